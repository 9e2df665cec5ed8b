namespace Vornhalix.Content.Builder.Pieces;

/// <summary>The names of the parts that the model editor colours and switches apart.</summary>
internal static class PartNames
{
    private static readonly HashSet<string> NAMES = new(
        [
            "Harness",
            "Color",
            "Armor",
            "Tattoo",
            "Shape",
            "Blood",
            "Cannon",
            "Legs",
            "Hair",
            "Cloak",
            "Horns",
            "Wings",
            "Top",
            "Head",
            "Tail",
            "Skin",
            "Filter",
            "Fangs",
            "Eyes",
            "Torso",
            "Body",
            "Shadow",
        ],
        StringComparer.OrdinalIgnoreCase
    );

    /// <summary>A part name, or a part name followed by "_" and a suffix, as several layers of one part are named.</summary>
    public static bool IsLayerName(string name)
    {
        var cut = name.IndexOf('_', StringComparison.Ordinal);
        return NAMES.Contains(cut < 0 ? name : name[..cut]);
    }
}
