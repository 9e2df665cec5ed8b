namespace Vornhalix.Engine.Drawing;

/// <summary>
/// The named sorting layers of the game, bottom first. A renderer's sorting layer is the index of its name
/// here, so later names draw on top; "Default" is always the first.
/// </summary>
public static class SortingLayers
{
    public const string DEFAULT = "Default";

    private static readonly List<string> s_names = [DEFAULT];

    public static IReadOnlyList<string> Names => s_names;

    /// <summary>Sets the layers in drawing order; "Default" is put first when the list leaves it out.</summary>
    public static void Define(params string[] names)
    {
        s_names.Clear();
        if (!names.Contains(DEFAULT, StringComparer.Ordinal))
            s_names.Add(DEFAULT);
        foreach (string name in names)
        {
            if (!s_names.Contains(name, StringComparer.Ordinal))
                s_names.Add(name);
        }
    }

    public static bool Exists(string name) => s_names.Contains(name, StringComparer.Ordinal);

    /// <summary>The layer value of a name; the default layer's for a name that was never defined.</summary>
    public static int ValueOf(string name)
    {
        int index = s_names.IndexOf(name);
        return index < 0 ? s_names.IndexOf(DEFAULT) : index;
    }

    /// <summary>The name of a layer value; "Default" for a value outside the list.</summary>
    public static string NameOf(int value) => value >= 0 && value < s_names.Count ? s_names[value] : DEFAULT;
}
