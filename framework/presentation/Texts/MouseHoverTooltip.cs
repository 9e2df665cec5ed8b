using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Texts;

/// <summary>Opens a tooltip, with the element's keyboard shortcut, once the pointer rests on the element.</summary>
public sealed class MouseHoverTooltip : Behaviour, IEnterHandler, IExitHandler
{
    /// <summary>How long the pointer rests on the element before the tooltip opens, in seconds.</summary>
    public const float DELAY_TOOLTIP_OPEN = 0.7f;

    // Far below zero, so that the tooltip opens once per hover.
    private const float OPENED = -999f;

    private bool _isEntered;
    private float _time;
    private ITooltipService? _tooltipService;
    private KeyboardPressBinder? _keyboardPressBinder;

    /// <summary>The observed text; without it <see cref="String"/> is shown.</summary>
    public Observer? StringObserver { get; set; }

    public LocalizableString String { get; set; } = new();

    /// <summary>The text with the element's shortcut: "Undo (Ctrl + Z)".</summary>
    public string TooltipText()
    {
        var text =
            StringObserver is { } observer && observer.IsSet() ? observer.GetValue<string>() ?? "" : String.Localize();
        if (!_keyboardPressBinder.IsAlive())
        {
            return text;
        }
        var key = _keyboardPressBinder!.KeyCode.ToString();
        return _keyboardPressBinder.ComboKeys == KeyboardPressBinder.Combo.None
            ? text + " (" + key + ")"
            : text
                + " ("
                + _keyboardPressBinder.ComboKeys.ToString().Replace("Plus", " + ", StringComparison.Ordinal)
                + " + "
                + key
                + ")";
    }

    public void OnEnter(PointerRecord pointer)
    {
        _isEntered = true;
        _time = 0f;
    }

    public void OnExit(PointerRecord pointer)
    {
        _isEntered = false;
        Close();
    }

    protected override void OnStart()
    {
        // Without the service (a scene shown before the game's start-up) the element simply has no tooltip.
        _tooltipService = Locator.Exists<ITooltipService>() ? Locator.Get<ITooltipService>() : null;
        _keyboardPressBinder = GetComponent<KeyboardPressBinder>();
    }

    protected override void OnUpdate()
    {
        if (!_isEntered || _tooltipService is null)
        {
            return;
        }
        // A press on the element is the player acting on it, so the tooltip gives way until the next hover.
        if (Input.WasButtonPressed(PointerButton.Left) || FingerWentDown())
        {
            _isEntered = false;
            Close();
            return;
        }
        if (_tooltipService.IsOpened())
        {
            return;
        }
        _time += Time.UnscaledDeltaTime;
        if (_time > DELAY_TOOLTIP_OPEN)
        {
            _time = OPENED;
            _tooltipService.OpenTooltip(TooltipText(), TouchManager.GetTouchPosition(-1), Transform);
        }
    }

    protected override void OnDisabled()
    {
        if (_isEntered)
        {
            _isEntered = false;
            Close();
        }
    }

    protected override void OnDestroyed() => StringObserver?.Dispose();

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (MouseHoverTooltip)template;
        StringObserver = source.StringObserver?.CopyFor(clone);
        String = source.String;
    }

    private static bool FingerWentDown()
    {
        var touches = Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase == TouchPhase.Began)
            {
                return true;
            }
        }
        return false;
    }

    private void Close()
    {
        if (_tooltipService?.IsOpened() == true)
        {
            _tooltipService.CloseTooltip();
        }
    }
}
