using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Content.Builder.Pieces;

/// <summary>One entry of the piece catalogue: its id, the key of its name, its category and file.</summary>
internal sealed record PieceEntry(int Id, int LanguageId, string Category, string Filename)
{
    /// <summary>The name of the bundle that carries the piece's picture tree.</summary>
    public string BundleName => ModelPieceAddress.BundleName(Category, Filename);

    /// <summary>How sources and models name the piece.</summary>
    public string Path => $"{Category}/{Filename}";
}
