/*
 * Mirrors the localisation service's model for bindings and passes their load requests to the
 * service. OnStart connects the action and then takes the model; later changes raised on it arrive
 * in OnModelChange.
 */
using Vornhalix.Data;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Texts;

/// <summary>Presents the current language: "_language", a pulse "_languageChanged", and "_setLocalizationFromResources".</summary>
public sealed class LocalizationVM : ViewModel<LocalizationModel>
{
    private readonly ObservableAction<string> _setLocalizationFromResources;
    private readonly Observable<string?> _language;
    private readonly ObservableTrigger _languageChanged;

    public LocalizationVM()
    {
        _setLocalizationFromResources = AddObservable(
            "_setLocalizationFromResources",
            ref _setLocalizationFromResources
        );
        _language = AddObservable("_language", ref _language, null);
        _languageChanged = AddObservable("_languageChanged", ref _languageChanged);
    }

    protected override void OnStart()
    {
        // Fetched without an existence check, so the service must be registered before this
        // starts.
        var service = Locator.Get<ILocalizationService>();
        _setLocalizationFromResources.Value = service.SetLocalizationFromResources;
        base.OnStart();
        Model = service.Model;
    }

    protected override void OnModelChange()
    {
        // Reloading the same language gives no pulse. The published value starts as null, so the
        // first language counts as a change.
        if (_language.Value != M.Language)
        {
            _language.Value = M.Language;
            _languageChanged.Invoke();
        }
    }
}
