using Vornhalix.Engine;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Game.Table;

/// <summary>
/// Keeps the table's top bar from overlapping itself: the room's name gives up room first, then the buttons' words
/// give way to their icons, a button at a time. It works only when the bar's width or its controls change.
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

    /// <summary>Whether every button shows its icon alone.</summary>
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

    /// <summary>
    /// Lays the bar out for a width in view units. Buttons give up their words one at a time, those farthest from
    /// the room's name first, so a bar with some room keeps as many words as fit.
    /// </summary>
    public void Fit(float width)
    {
        var room = width - 2 * MARGIN - SEPARATION;
        var buttons = GivingWay();
        var needed = Needed();
        var compacted = 0;
        while (compacted < buttons.Count && needed + NAME_NARROWEST > room)
        {
            needed -= buttons[compacted].FullWidth - BarButton.CompactWidth;
            compacted++;
        }
        Compact = compacted == buttons.Count && buttons.Count > 0;
        var floor = Compact ? NAME_NARROWEST_COMPACT : NAME_NARROWEST;
        if (RoomName is not null)
        {
            RoomName.SizeDelta = RoomName.SizeDelta with { X = Math.Clamp(room - needed, floor, NAME_WIDEST) };
        }
        for (var i = 0; i < buttons.Count; i++)
        {
            buttons[i].SetCompact(i < compacted);
        }
    }

    // The shown buttons in the order they give up their words: the right row from its end, then the left row's.
    private List<BarButton> GivingWay()
    {
        var buttons = new List<BarButton>();
        foreach (var row in (ReadOnlySpan<RectTransform>)[Right!, Left!])
        {
            for (var i = row.Transform.ChildCount - 1; i >= 0; i--)
            {
                var child = row.Transform.GetChild(i).SceneObject;
                if (child.ActiveSelf && child.GetComponent<BarButton>() is { } button)
                {
                    buttons.Add(button);
                }
            }
        }
        return buttons;
    }

    // The width of both rows without the room's name, every button with its words.
    private float Needed() => Row(Left!) + Row(Right!);

    private float Row(RectTransform row)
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
            sum += child.GetComponent<BarButton>() is { } button ? button.FullWidth : child.RectTransform!.SizeDelta.X;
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
