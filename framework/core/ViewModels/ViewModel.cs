using Vornhalix.Data;

namespace Vornhalix.Framework.Binding;

/// <summary>
/// Presents one model to the view: holds it as "_model" and republishes its values by name whenever the model is
/// replaced or raises a change.
/// </summary>
public abstract class ViewModel<Mo> : ViewModelBase
{
    private const string MODEL = "_model";

    // A member initialiser, so the model observable exists before SetObservables first reads it.
    private readonly Observable<Mo> _model = new();

    protected ViewModel() => Observables[MODEL] = _model;

    public Mo Model
    {
        get => _model.Value;
        set => _model.Value = value;
    }

    protected Mo M => _model.Value;

    /// <summary>
    /// The model as an object. A record that merely equals the held one still replaces it, so that a reused
    /// list row shows the very item it was given.
    /// </summary>
    public override object? ModelObject
    {
        get => _model.Value;
        set
        {
            var model = value switch
            {
                Mo typed => typed,
                null when default(Mo) is null => default!,
                _ => throw new InvalidCastException(
                    $"{GetType().Name} presents {typeof(Mo).Name}, not {value?.GetType().Name ?? "nothing"}."
                ),
            };
            if (model is not ValueType && !ReferenceEquals(model, _model.Value) && Equals(model, _model.Value))
            {
                _model.ForceSet(model);
            }
            else
            {
                SetValue(model);
            }
        }
    }

    protected void SetValue(Mo value) => _model.Value = value;

    public override void ForceCallOnModelChange() => OnModelChange();

    /// <summary>Reacts to a new or changed model; the model may be absent.</summary>
    protected virtual void OnModelChange() { }

    protected override void OnStart() => _model.AddListener(OnChangeInternal);

    protected override void OnDestroyed() => Dispose();

    private void OnChangeInternal(Mo model)
    {
        if (model is not null)
        {
            if (model is ITemplatized templatized)
            {
                TemplateId = templatized.GetTemplateId();
            }
            OnModelChange();
        }
        SetObservables();
    }
}
