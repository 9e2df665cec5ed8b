using Vornhalix.Data;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.States;
using Vornhalix.Framework.Texts;

namespace Vornhalix.Framework.Binders;

/// <summary>Publishes the matching case's text as "_localizableString", for a text binder to show.</summary>
public sealed class LocalizableStringStatesBinder
    : StatesBinder<LocalizableStringStatesBinder.Properties>,
        IHasObservables
{
    private readonly Observable<LocalizableString?> _localizableString;

    /// <summary>A case: the text it publishes.</summary>
    public sealed class Properties : PropertiesBase
    {
        public LocalizableString? LocalizableString { get; set; }
    }

    public LocalizableStringStatesBinder() =>
        _localizableString = this.AddObservable("_localizableString", ref _localizableString);

    public Dictionary<string, IObservable>? Observables { get; set; }

    protected override void OnProperties(Properties properties) =>
        _localizableString.Value = properties.LocalizableString;
}
