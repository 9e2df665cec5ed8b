using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Controls;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>Slides a switch's knob to the end that says whether the switch is on.</summary>
public sealed class SwitchKnob : Behaviour
{
    private float _at = float.NaN;
    private float _from;
    private float _elapsed = float.PositiveInfinity;
    private bool _wasOn;

    /// <summary>The switch the knob shows.</summary>
    public Toggle? Toggle { get; set; }

    /// <summary>The knob's own fill, dark on the accent and light on the track.</summary>
    public Surface? Knob { get; set; }

    /// <summary>Where the knob stands, 0 at the off end and 1 at the on end.</summary>
    public float Position => float.IsNaN(_at) ? 0f : _at;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!Toggle.IsAlive() || SceneObject.RectTransform is not { } rect)
        {
            return;
        }
        var on = Toggle.IsOn;
        if (float.IsNaN(_at))
        {
            Place(rect, on ? 1f : 0f, on);
            _wasOn = on;
            return;
        }
        if (on != _wasOn)
        {
            _wasOn = on;
            _from = _at;
            _elapsed = 0f;
        }
        if (_elapsed < Theme.MOTION_SECONDS)
        {
            _elapsed += Time.UnscaledDeltaTime;
            var t = Ease.Out(_elapsed / Theme.MOTION_SECONDS);
            Place(rect, _from + ((on ? 1f : 0f) - _from) * t, on);
        }
    }

    private void Place(RectTransform rect, float at, bool on)
    {
        _at = at;
        rect.AnchorMin = rect.AnchorMin with { X = at };
        rect.AnchorMax = rect.AnchorMax with { X = at };
        rect.Pivot = rect.Pivot with { X = at };
        if (Knob.IsAlive())
        {
            Knob.Color = on ? Theme.OnAccent : Theme.Text;
        }
    }
}
