/*
 * Holds the current language and its dictionary in one model and keeps the language code in
 * preferences. Construction reads only the code; the texts arrive when one of the FromResources
 * methods reads and parses a file and passes the result to SetLocalization. That method updates
 * the model and raises its change, which is how LocalizationVM hears of a new language. Until a
 * load, lookups return the caller's default.
 */
using Vornhalix.Data;
using Vornhalix.Engine;

namespace Vornhalix.Framework.Texts;

/// <summary>Loads the shipped texts of the chosen language and answers lookups by key.</summary>
public sealed class LocalizationService : ILocalizationService
{
    public const string LANGUAGE_PREFERENCE = "language";

    private readonly LocalizationFiles _files;

    public LocalizationService()
        : this(new LocalizationFiles()) { }

    public LocalizationService(LocalizationFiles files)
    {
        _files = files;
        if (!Preferences.HasKey(LANGUAGE_PREFERENCE))
        {
            Preferences.SetString(LANGUAGE_PREFERENCE, LocalizationModel.DEFAULT_LANGUAGE);
        }
        Model = new LocalizationModel
        {
            Language = Preferences.GetString(LANGUAGE_PREFERENCE, LocalizationModel.DEFAULT_LANGUAGE),
        };
        DebugConsole.GameConsole.AddCallback(
            "Localization",
            "Set Language",
            (Action<string>)SetLanguageForNextStart,
            "Set the localization string locale, for example: en. Requires restart!"
        );
    }

    /// <summary>
    /// One instance for the service's whole life; it is changed in place because LocalizationVM
    /// holds on to it.
    /// </summary>
    public LocalizationModel Model { get; }

    // The texts of a language are read at start, so a new choice takes effect on the next one.
    private static void SetLanguageForNextStart(string language)
    {
        // Trimmed because LocalizationFiles compares codes exactly: " en " would match no file.
        // Case is kept, so "EN" does not select "en.json".
        Preferences.SetString(LANGUAGE_PREFERENCE, language.Trim());
        Log.Info("[Localization] The language is " + language.Trim() + " from the next start.");
    }

    public string GetLanguage() => Model.Language;

    public void SetLocalization(string language, Dictionary<string, string>? dictionary)
    {
        ArgumentNullException.ThrowIfNull(language);
        Log.Info("[Localization] Setting Language to '" + language + "'");
        Model.Language = language;
        Preferences.SetString(LANGUAGE_PREFERENCE, language);
        Model.Dictionary = dictionary;
        // Raised last, so that listeners find the new language and the new dictionary together.
        Model.RaiseChange();
    }

    public void SetCurrentLocalizationFromResources() => SetLocalizationFromResources(Model.Language);

    public void SetLocalizationFromResources(string language)
    {
        ArgumentNullException.ThrowIfNull(language);
        var text = _files.Read(language);
        if (text is null && language != LocalizationModel.DEFAULT_LANGUAGE)
        {
            Log.Warning("[Localization] Language '" + language + "' was not found, downloading 'en' instead!");
            text = _files.Read(LocalizationModel.DEFAULT_LANGUAGE);
        }
        if (text is null)
        {
            // Without even the English file every text shows its default.
            Log.Error("[Localization] No texts are shipped for '" + LocalizationModel.DEFAULT_LANGUAGE + "'.");
        }
        // Copied so that keys compare by exact case whatever comparer the parser's dictionary has.
        // A missing file or a null parse result gives null, and every lookup then returns its
        // default.
        var dictionary =
            text is null ? null
            : JSONParser.FromJsonString<Dictionary<string, string>>(text) is { } parsed
                ? new Dictionary<string, string>(parsed, StringComparer.Ordinal)
            : null;
        // The requested code is kept even when the English texts stand in, so GetLanguage returns
        // that code rather than "en".
        SetLocalization(language, dictionary);
    }

    public string Localize(LocalizableString text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Localize(text.LocalizationKey, text.DefaultString);
    }

    /// <summary>
    /// A null or empty key goes straight to the default. An entry that exists with an empty text is
    /// returned as it is.
    /// </summary>
    public string Localize(string? localizationKey, string defaultString) =>
        localizationKey is { Length: > 0 } key
        && Model.Dictionary is { } dictionary
        && dictionary.TryGetValue(key, out var found)
            ? found
            : defaultString;
}
