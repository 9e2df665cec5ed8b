using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Game.Table.Windows;

/// <summary>The template of an element's name tag: a plate in the owner's colour with the name in white.</summary>
public static class NameTagBlueprint
{
    /// <summary>Millimetres of table per unit of the tag, so that a tag reads at the table's usual zoom.</summary>
    public const float TAG_SCALE = 0.5f;

    /// <summary>The size of a tag's letters, in tag units.</summary>
    public const float FONT_SIZE = 24f;

    /// <summary>The rounding of a plate's corners, in tag units.</summary>
    public const float PLATE_CORNER = 6f;

    /// <summary>The players' colours, in the order players come to the table.</summary>
    public static IReadOnlyList<Color> PlayerColors { get; } =
    [
        Color.FromArgb(0xFFC8403Au),
        Color.FromArgb(0xFF2E8B9Au),
        Color.FromArgb(0xFF4E7AB8u),
        Color.FromArgb(0xFF5E9E4Fu),
        Color.FromArgb(0xFF8A5BB0u),
        Color.FromArgb(0xFFD07A2Eu),
    ];

    public static SceneObject Build()
    {
        var tag = SceneObject.CreateDetached("NameTag");
        tag.Transform.LocalScale = new Vector3(TAG_SCALE, TAG_SCALE, 1f);
        var plate = SceneObject.CreateDetached("Plate");
        plate.Transform.SetParent(tag.Transform);
        var background = plate.AddComponent<FillRenderer>(b =>
        {
            b.SortingOrder = TableLayers.OVERLAY;
            b.CornerRadius = PLATE_CORNER;
        });
        var words = SceneObject.CreateDetached("Name");
        words.Transform.SetParent(tag.Transform);
        var text = words.AddComponent<TextLabel>(t =>
        {
            t.FontSize = FONT_SIZE;
            t.Face = FontFace.SemiBold;
            t.Color = Theme.Text;
            t.Align = TextAlign.Center;
            t.VerticalAlign = TextVerticalAlign.Middle;
            t.Overflow = TextOverflow.Ellipsis;
            t.Wrap = false;
            t.ParseTags = false;
            t.SortingOrder = TableLayers.OVERLAY + 1;
        });
        tag.AddComponent<ElementNameLabel>(l =>
        {
            l.Text = text;
            l.Background = background;
            l.Colors = [.. PlayerColors];
        });
        return tag;
    }
}
