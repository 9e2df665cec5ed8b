/*
 * Copies the version text and number from the located settings into two observables, which hold
 * null and 0 until a model arrives.
 */
using Vornhalix.Data;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Frame;

namespace Vornhalix.Framework.Utilities;

/// <summary>Publishes the build's version text and code from the settings.</summary>
public sealed class SettingsVM : ViewModel<Settings>
{
    private Observable<string?> _versionString = null!;
    private Observable<int> _versionCode = null!;

    protected override void SetObservables()
    {
        base.SetObservables();
        AddObservable("_versionString", ref _versionString, null);
        AddObservable("_versionCode", ref _versionCode, 0);
    }

    protected override void OnStart()
    {
        // The model is assigned before the base start runs, so that start already finds the
        // settings in place.
        Model = Locator.Get<Settings>();
        base.OnStart();
    }

    protected override void OnModelChange()
    {
        // Without a model both observables keep their last values.
        if (M is not { } settings)
        {
            return;
        }
        _versionString.Value = settings.Version.VersionString;
        _versionCode.Value = settings.Version.VersionCode;
    }
}
