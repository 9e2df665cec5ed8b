namespace Vornhalix.Content.Builder;

/// <summary>A fault in a content source, reported with the file that holds it.</summary>
internal sealed class ContentError(string file, string message) : Exception($"{file}: {message}")
{
    public string File { get; } = file;
}
