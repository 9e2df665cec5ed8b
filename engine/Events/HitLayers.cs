namespace Vornhalix.Engine.Events;

/// <summary>The hit layers that take part in pointer hits; a layer joins while it is enabled.</summary>
public static class HitLayers
{
    private static readonly List<IHitLayer> Live = [];

    internal static IReadOnlyList<IHitLayer> All => Live;

    /// <summary>Lets a layer take part in hits.</summary>
    public static void Add(IHitLayer layer)
    {
        if (!Live.Contains(layer))
        {
            Live.Add(layer);
        }
    }

    /// <summary>Takes a layer out of hits.</summary>
    public static void Remove(IHitLayer layer) => Live.Remove(layer);
}
