using Vornhalix.Engine;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Game.Table;

/// <summary>
/// Keeps the table's top bar from overlapping itself: the room's name gives up room first, then the buttons' words
/// give way to their icons. It works only when the bar's width or its controls change.
/// </summary>
public sealed class TopBarFit : Behaviour
{
    /// <summary>The room's name at its widest and at its narrowest beside words and beside icons alone.</summary>
    public const float NAME_WIDEST = 320f * Theme.UNITS_PER_PIXEL;
    public const float NAME_NARROWEST = 140f * Theme.UNITS_PER_PIXEL;
    public const float NAME_NARROWEST_COMPACT = 100f * Theme.UNITS_PER_PIXEL;

    // The bar's margin at each end and the least room left between the two rows.
    private const float MARGIN = 6 * Theme.GAP_STEP;
    private const float SEPARATION = 2 * Theme.GAP;

    private float _seenWidth = float.NaN;
    private int _seenChildren = -1;

    /// <summary>The row from the left, holding the room's name.</summary>
    public RectTransform? Left { get; set; }

    /// <summary>The row from the right.</summary>
    public RectTransform? Right { get; set; }

    /// <summary>The room's name in the left row.</summary>
    public RectTransform? RoomName { get; set; }

    /// <summary>Whether the buttons show their icons alone.</summary>
    public bool Compact { get; private set; }

    protected override void OnLateUpdate()
    {
        if (SceneObject.RectTransform is not { } own || Left is null || Right is null)
        {
            return;
        }
        var width = own.Size.X;
        var children = Left.Transform.ChildCount + Right.Transform.ChildCount;
        if (width == _seenWidth && children == _seenChildren)
        {
            return;
        }
        (_seenWidth, _seenChildren) = (width, children);
        Fit(width);
    }

    /// <summary>Lays the bar out for a width in view units.</summary>
    public void Fit(float width)
    {
        var room = width - 2 * MARGIN - SEPARATION;
        var full = Needed(compact: false);
        Compact = full + NAME_NARROWEST > room;
        var others = Compact ? Needed(compact: true) : full;
        var floor = Compact ? NAME_NARROWEST_COMPACT : NAME_NARROWEST;
        if (RoomName is not null)
        {
            RoomName.SizeDelta = RoomName.SizeDelta with { X = Math.Clamp(room - others, floor, NAME_WIDEST) };
        }
        Apply(Left!);
        Apply(Right!);
    }

    private void Apply(RectTransform row)
    {
        for (var i = 0; i < row.Transform.ChildCount; i++)
        {
            if (row.Transform.GetChild(i).SceneObject.GetComponent<BarButton>() is { } button)
            {
                button.SetCompact(Compact);
            }
        }
    }

    // The width of both rows without the room's name, with the buttons' words or without them.
    private float Needed(bool compact) => Row(Left!, compact) + Row(Right!, compact);

    private float Row(RectTransform row, bool compact)
    {
        var sum = 0f;
        var shown = 0;
        for (var i = 0; i < row.Transform.ChildCount; i++)
        {
            var child = row.Transform.GetChild(i).SceneObject;
            if (!child.ActiveSelf)
            {
                continue;
            }
            shown++;
            if (child.RectTransform == RoomName)
            {
                continue;
            }
            sum += child.GetComponent<BarButton>() is { } button
                ? compact
                    ? BarButton.CompactWidth
                    : button.FullWidth
                : child.RectTransform!.SizeDelta.X;
        }
        return sum + Math.Max(0, shown - 1) * Theme.GAP;
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (TopBarFit)template;
        Left = clone.Map(source.Left);
        Right = clone.Map(source.Right);
        RoomName = clone.Map(source.RoomName);
    }
}
