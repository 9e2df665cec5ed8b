namespace Vornhalix.Framework.Texts;

/// <summary>Holds the current language's dictionary and answers lookups of texts by key.</summary>
public interface ILocalizationService
{
    LocalizationModel Model { get; }

    string GetLanguage();

    /// <summary>Makes the dictionary the current one, replacing the last, and remembers the language.</summary>
    void SetLocalization(string language, Dictionary<string, string>? dictionary);

    /// <summary>Loads the shipped texts of the remembered language.</summary>
    void SetCurrentLocalizationFromResources();

    /// <summary>Loads the shipped texts of a language; English stands in for a language that is not shipped.</summary>
    void SetLocalizationFromResources(string language);

    string Localize(LocalizableString text);

    /// <summary>The dictionary's text for the key, or the default when there is no dictionary or no such key.</summary>
    string Localize(string? localizationKey, string defaultString);
}
