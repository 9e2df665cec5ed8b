using Vornhalix.Engine.Events;

namespace Vornhalix.Engine.Ui.Controls;

/// <summary>A switch that a click turns on and off; in a toggle group, at most one of the group is on.</summary>
public sealed class Toggle : Control, IClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>Raised with the new state whenever it changes, by a click or by code.</summary>
    public event Action<bool>? ValueChanged;

    private Widget? _checkmark;

    /// <summary>The widget shown while the toggle is on.</summary>
    public Widget? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowCheckmark();
        }
    }

    /// <summary>Whether the toggle is on.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The group this toggle belongs to, or null.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
            {
                return;
            }
            _group?.Leave(this);
            _group = value;
            if (IsActiveAndEnabled)
            {
                _group?.Join(this);
            }
        }
    }

    /// <summary>Sets the state without raising <see cref="ValueChanged"/> or touching the group.</summary>
    public void SetIsOnWithoutNotify(bool on)
    {
        _isOn = on;
        ShowCheckmark();
    }

    /// <inheritdoc />
    public void OnClick(PointerRecord pointer)
    {
        if (CanInteract)
        {
            IsOn = !_isOn;
        }
    }

    internal void Set(bool on, bool notify)
    {
        if (on == _isOn)
        {
            return;
        }
        if (!on && _group is { AllowSwitchOff: false } group && group.IsMember(this) && IsActiveAndEnabled)
        {
            // A group that must keep one toggle on refuses to turn off the one that is on.
            return;
        }
        _isOn = on;
        ShowCheckmark();
        if (on && IsActiveAndEnabled)
        {
            _group?.TurnedOn(this);
        }
        if (notify)
        {
            ValueChanged?.Invoke(on);
        }
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _group?.Join(this);
        ShowCheckmark();
    }

    /// <inheritdoc />
    protected override void OnDisabled() => _group?.Leave(this);

    /// <inheritdoc />
    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (Toggle)template;
        _isOn = source._isOn;
        _group = clone.Map(source._group);
        _checkmark = clone.Map(source._checkmark);
    }

    private void ShowCheckmark()
    {
        if (_checkmark.IsAlive())
        {
            _checkmark.Enabled = _isOn;
        }
    }
}
