using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Controls;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation;

/// <summary>Keeps the slider beside it and an observed float in step, and tells an action of the user's changes.</summary>
public sealed class SliderBinder : Behaviour
{
    private Slider? _slider;
    private bool _disableOnSliderValueChanged;

    /// <summary>The observed float.</summary>
    public Observer? Value { get; set; }

    /// <summary>When set, the user's changes are written back to the observed float.</summary>
    public bool WriteBackToObservable { get; set; } = true;

    /// <summary>An action taking a float, told of the user's changes.</summary>
    public Observer? OnChangeAction { get; set; }

    /// <inheritdoc />
    protected override void OnStart()
    {
        _slider = GetComponent<Slider>();
        if (_slider is null || Value is null)
        {
            return;
        }
        _slider.ValueChanged += OnSliderValueChanged;
        Value.AddListener<float>(OnChange);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (_slider is not null)
        {
            _slider.ValueChanged -= OnSliderValueChanged;
        }
        Value?.Dispose();
        OnChangeAction?.Dispose();
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (SliderBinder)template;
        Value = source.Value?.CopyFor(clone);
        WriteBackToObservable = source.WriteBackToObservable;
        OnChangeAction = source.OnChangeAction?.CopyFor(clone);
    }

    private void OnChange(float v)
    {
        // The slider's own notice of this change is an echo, not the user's doing.
        _disableOnSliderValueChanged = true;
        try
        {
            _slider!.Value = v;
        }
        finally
        {
            _disableOnSliderValueChanged = false;
        }
    }

    private void OnSliderValueChanged(float v)
    {
        if (_disableOnSliderValueChanged)
        {
            return;
        }
        if (WriteBackToObservable && Value?.Observable is Observable<float> observed && observed.Value != v)
        {
            observed.Value = v;
        }
        if (OnChangeAction is { } action && action.IsSet() && action.Observable is IObservableAction parameter)
        {
            parameter.ParamValue = v;
            action.Invoke();
        }
    }
}
