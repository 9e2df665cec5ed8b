using Vornhalix.Content.Builder.Pieces;

namespace Vornhalix.Content.Builder.Sources;

/// <summary>Every source of the starter content, read and checked.</summary>
internal sealed class ContentSet : IDisposable
{
    public required IReadOnlyDictionary<string, string> Texts { get; init; }

    /// <summary>The bundles of compiled screens and popups: bundle name, then the names of its screens.</summary>
    public required IReadOnlyDictionary<string, List<string>> BlueprintBundles { get; init; }

    public required IReadOnlyList<PieceEntry> Pieces { get; init; }
    public required IReadOnlyDictionary<int, PieceArt> Art { get; init; }
    public required IReadOnlyList<UserSource> Users { get; init; }
    public required IReadOnlyList<ArmySource> Armies { get; init; }
    public required IReadOnlyList<ModelSource> UnitSymbols { get; init; }
    public required IReadOnlyList<ModelSource> Tools { get; init; }
    public required int SymbolsOwner { get; init; }
    public required IReadOnlyList<GroundSource> Grounds { get; init; }
    public required IReadOnlyList<MapSource> Maps { get; init; }

    /// <summary>Every model with the account that owns it and its army (0 for symbols and tools).</summary>
    public IEnumerable<(ModelSource Model, int UserId, int ArmyId)> AllModels =>
        Armies
            .SelectMany(a => a.Models.Select(m => (m, a.UserId, a.Id)))
            .Concat(UnitSymbols.Concat(Tools).Select(m => (m, SymbolsOwner, 0)));

    public void Dispose()
    {
        foreach (var art in Art.Values)
        {
            art.Dispose();
        }
    }
}
