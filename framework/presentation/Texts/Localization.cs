using Vornhalix.Data;

namespace Vornhalix.Framework.Texts;

/// <summary>Looks texts up for components that may run before the localisation service is registered.</summary>
public static class Localization
{
    /// <summary>The service's text for the key; the default text while no service is registered.</summary>
    public static string Text(string? key, string defaultString) =>
        Locator.Exists<ILocalizationService>()
            ? Locator.Get<ILocalizationService>().Localize(key, defaultString)
            : defaultString;

    public static string Text(LocalizableString text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Text(text.LocalizationKey, text.DefaultString);
    }
}
