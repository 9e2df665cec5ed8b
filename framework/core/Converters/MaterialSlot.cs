using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Ui;

namespace Vornhalix.Framework.Converters;

/// <summary>Reads and writes the material of an object's widget, else of its renderer.</summary>
internal static class MaterialSlot
{
    public static Material? Get(SceneObject target) => Holder(target)?.Material;

    public static void Set(SceneObject target, Material? material)
    {
        if (Holder(target) is { } holder)
        {
            holder.Material = material;
        }
    }

    /// <summary>The object's material, replaced on it by its own copy when asked, so that others sharing it stay as they are.</summary>
    public static Material? Take(SceneObject target, bool generateNew)
    {
        var found = Get(target);
        if (found is null || !generateNew)
        {
            return found;
        }
        var copy = found.Copy();
        Set(target, copy);
        return copy;
    }

    // A widget wins over another renderer on the same object.
    private static TintedRenderer? Holder(SceneObject target) =>
        target.GetComponent<Widget>() ?? target.GetComponent<TintedRenderer>();
}
