using System.Globalization;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Texts;

namespace Vornhalix.Framework.Utilities;

/// <summary>Publishes "_openUrl", which opens an address built from a format and bound parameter values.</summary>
public sealed class OpenUrlVM : ObservableBehaviour
{
    private ObservableAction _openUrl = null!;
    private string?[]? _params;

    /// <summary>An address, or a format with placeholders {0}, {1}, … filled from the parameters.</summary>
    public string Url { get; set; } = "";

    public Observer[] ParamsObservers { get; set; } = [];

    /// <summary>The escaped parameter texts; null until the first parameter arrives.</summary>
    public IReadOnlyList<string?>? Params => _params;

    protected override void SetObservables() => AddObservable("_openUrl", ref _openUrl).Set(OpenUrl);

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (OpenUrlVM)template;
        Url = source.Url;
        ParamsObservers = [.. source.ParamsObservers.Select(o => o.CopyFor(clone))];
    }

    protected override void OnStart()
    {
        foreach (var observer in ParamsObservers)
        {
            if (!observer.IsSet())
            {
                continue;
            }
            observer.AddListener<string>(_ => Rebuild());
            observer.AddListener<int>(_ => Rebuild());
            observer.AddListener<double>(_ => Rebuild());
            observer.AddListener<LocalizableString>(_ => Rebuild());
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var observer in ParamsObservers)
        {
            observer.Dispose();
        }
        Dispose();
    }

    public void OpenUrl()
    {
        var address = _params is null ? Url : string.Format(CultureInfo.InvariantCulture, Url, _params);
        Application.OpenUrl(address);
    }

    private void Rebuild()
    {
        var texts = new string?[ParamsObservers.Length];
        for (var i = 0; i < texts.Length; i++)
        {
            var observer = ParamsObservers[i];
            if (observer.IsSet())
            {
                texts[i] = Uri.EscapeDataString(TextOf(observer.Observable!.GetValueObject()));
            }
        }
        _params = texts;
    }

    // A localizable text goes in as the words of the current language, which is what a link to a page expects.
    private static string TextOf(object? value) =>
        value switch
        {
            string text => text,
            int number => number.ToString(CultureInfo.InvariantCulture),
            double number => number.ToString(CultureInfo.InvariantCulture),
            LocalizableString localizable => localizable.Localize(),
            _ => "",
        };
}
