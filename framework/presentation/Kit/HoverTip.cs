using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Framework.Texts;

namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>
/// Shows its text in the application's one tooltip bubble, above its object, once the pointer has rested on it
/// for a moment; below it when there is no room above.
/// </summary>
public sealed class HoverTip : Behaviour, IEnterHandler, IExitHandler, IPressHandler
{
    private const float BUBBLE_OFFSET = 2 * Theme.GAP_STEP;

    private static TooltipService? _kitTooltips;

    private bool _entered;
    private bool _opened;
    private float _rested;

    /// <summary>The words of the bubble.</summary>
    public string Text { get; set; } = "";

    /// <summary>
    /// The tooltip service the game registered; before it has one (a screen shown ahead of the start-up, a
    /// test), one of the kit's own with the themed bubble.
    /// </summary>
    public static ITooltipService Service =>
        Locator.Exists<ITooltipService>()
            ? Locator.Get<ITooltipService>()
            : _kitTooltips ??= new TooltipService(TooltipBlueprint.Build);

    /// <summary>Whether this object's tip is the one shown.</summary>
    public bool IsOpen => _opened && Service.IsOpened();

    /// <summary>The bubble while it shows this object's tip.</summary>
    public SceneObject? Bubble => IsOpen ? (Service as TooltipService)?.Bubble?.SceneObject : null;

    /// <inheritdoc />
    public void OnEnter(PointerRecord pointer)
    {
        _entered = true;
        _rested = 0f;
    }

    /// <inheritdoc />
    public void OnExit(PointerRecord pointer)
    {
        _entered = false;
        Close();
    }

    /// <inheritdoc />
    public void OnPress(PointerRecord pointer)
    {
        // A press means the player found what they wanted; the bubble would only cover it.
        _entered = false;
        Close();
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        _entered = false;
        Close();
    }

    /// <inheritdoc />
    protected override void OnDestroyed() => Close();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!_entered || _opened || Text.Length == 0)
        {
            return;
        }
        _rested += Time.UnscaledDeltaTime;
        if (_rested >= Theme.TOOLTIP_DELAY_SECONDS)
        {
            Open();
            return;
        }
        // A resting pointer sends no events, so the wait itself asks for the frame in which the tip opens.
        EngineLoop.Current?.RequestFrame(Theme.TOOLTIP_DELAY_SECONDS - _rested);
    }

    private void Close()
    {
        if (!_opened)
        {
            return;
        }
        _opened = false;
        Service.CloseTooltip();
    }

    private void Open()
    {
        if (SceneObject.RectTransform is not { } own || TopRect() is not { } top)
        {
            return;
        }
        var width = TooltipBlueprint.WidthFor(Text);
        var height = TooltipBlueprint.BUBBLE_HEIGHT;
        var bounds = own.WorldRect;
        var area = top.WorldRect;
        var above = bounds.YMax + BUBBLE_OFFSET + height <= area.YMax;
        var y = above ? bounds.YMax + BUBBLE_OFFSET + height / 2f : bounds.YMin - BUBBLE_OFFSET - height / 2f;
        var x = Math.Clamp(
            bounds.Center.X,
            area.XMin + width / 2f,
            Math.Max(area.XMin + width / 2f, area.XMax - width / 2f)
        );
        Service.OpenTooltip(Text, new Vector2(x, y), top);
        _opened = true;
    }

    private RectTransform? TopRect()
    {
        RectTransform? top = null;
        for (var current = SceneObject; current.IsAlive(); current = current.Parent)
        {
            if (current.GetComponent<Canvas>() is not null && current.RectTransform is { } rect)
            {
                top = rect;
            }
        }
        return top;
    }
}
