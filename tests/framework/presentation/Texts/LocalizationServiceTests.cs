/*
 * Tests text lookup by key, the choice of language and what happens when a language cannot be
 * loaded. The constructor writes two small dictionaries into the scene's texts folder; each test
 * then registers a service and loads from there. Registering alone loads no texts, so lookups give
 * their defaults until one of the load calls runs. The remembered language lives in Preferences,
 * and the last test checks that the view model passes language changes on.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Texts;

namespace Vornhalix.Framework.Tests.Presentation.Texts;

public sealed class LocalizationServiceTests : IDisposable
{
    private readonly TextsScene _scene = new();

    public LocalizationServiceTests()
    {
        // ONLY_EN is absent from the German texts, so it tells whether dictionaries are replaced
        // or merged. EMPTY tells a present but blank text from an unknown key.
        _scene.WriteLanguage("en", """{ "TIME_NOW": "now!", "ONLY_EN": "English", "EMPTY": "" }""");
        _scene.WriteLanguage("de", """{ "TIME_NOW": "jetzt" }""");
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Lookups_give_the_default_until_a_dictionary_is_loaded_and_without_a_service()
    {
        Assert.Equal("now", new LocalizableString("TIME_NOW", "now").Localize());
        var service = _scene.RegisterService();
        Assert.Equal("now", service.Localize("TIME_NOW", "now"));
        service.SetCurrentLocalizationFromResources();
        Assert.Equal("now!", new LocalizableString("TIME_NOW", "now").Localize());
        // A key that exists with a blank text gives that blank text; the default is only for keys
        // that are not found, empty or null.
        Assert.Equal("", service.Localize("EMPTY", "default"));
        Assert.Equal("default", service.Localize("", "default"));
        Assert.Equal("default", service.Localize(null, "default"));
        Assert.Equal("KEY - ", new LocalizableString("KEY").ToString());
    }

    [Fact]
    public void The_remembered_language_is_loaded_and_a_second_language_replaces_the_whole_dictionary()
    {
        Preferences.SetString(LocalizationService.LANGUAGE_PREFERENCE, "de");
        var service = _scene.RegisterService();
        Assert.Equal("de", service.GetLanguage());
        service.SetLocalizationFromResources("en");
        Assert.Equal("English", service.Localize("ONLY_EN", "default"));
        var changes = 0;
        // Attached after the first load, so the expected two changes are the reload of English,
        // which the call above made the current language, and the switch to German.
        service.Model.OnChange += () => changes++;
        service.SetCurrentLocalizationFromResources();
        service.SetLocalizationFromResources("de");
        Assert.Equal("jetzt", service.Localize("TIME_NOW", "now"));
        Assert.Equal("default", service.Localize("ONLY_EN", "default"));
        Assert.Equal(2, changes);
    }

    [Theory]
    [InlineData("fr")]
    [InlineData("../en")]
    [InlineData("/etc/passwd")]
    [InlineData("EN")]
    public void A_language_that_is_not_shipped_gets_the_English_texts_and_is_still_remembered(string language)
    {
        // A decoy one folder above the texts. If "../en" were followed as a path, the lookup would
        // give "outside" instead of "now!".
        File.WriteAllText(Path.Combine(_scene.TextsFolder, "..", "en.json"), """{ "TIME_NOW": "outside" }""");
        var service = _scene.RegisterService();
        service.SetLocalizationFromResources(language);
        Assert.Equal("now!", service.Localize("TIME_NOW", "now"));
        // The requested name is kept even though English texts were loaded in its place.
        Assert.Equal(language, service.GetLanguage());
        Assert.Equal(language, Preferences.GetString(LocalizationService.LANGUAGE_PREFERENCE));
        Assert.Contains(
            _scene.Logged,
            l =>
                l.Level == LogLevel.Warning
                && l.Message.Contains($"Language '{language}' was not found", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void A_file_that_does_not_parse_or_is_missing_leaves_every_text_at_its_default()
    {
        // A number where a text is expected makes the whole file fail. Unlike an unknown language
        // this does not fall back to English: the result is "now", not "now!".
        _scene.WriteLanguage("de", """{ "TIME_NOW": 3 }""");
        var service = _scene.RegisterService();
        service.SetLocalizationFromResources("de");
        Assert.Null(service.Model.Dictionary);
        Assert.Equal("now", service.Localize("TIME_NOW", "now"));

        File.Delete(Path.Combine(_scene.TextsFolder, "en.json"));
        service.SetLocalizationFromResources("en");
        Assert.Equal("now", service.Localize("TIME_NOW", "now"));
        Assert.Contains(_scene.Logged, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_view_model_publishes_the_language_and_pulses_when_it_changes()
    {
        var service = _scene.RegisterService();
        var vm = new SceneObject("localization").AddComponent<LocalizationVM>();
        var pulses = 0;
        ((ObservableTrigger)vm.Observables["_languageChanged"]).AddListener(_ => pulses++);
        _scene.Step();
        Assert.Equal("en", vm.Get<string>("_language"));
        // The first step publishes the starting language and counts as one pulse, which the later
        // counts build on.
        Assert.Equal(1, pulses);

        // Loads the dictionary but keeps the language at "en", so no pulse may follow.
        service.SetCurrentLocalizationFromResources();
        Assert.Equal(1, pulses);
        var set = (ObservableAction<string>)vm.Observables["_setLocalizationFromResources"];
        // Calls the published action's delegate directly; the new language and the pulse are there
        // without another step.
        set.Value!("de");
        Assert.Equal("de", vm.Get<string>("_language"));
        Assert.Equal(2, pulses);
        Assert.Equal("jetzt", service.Localize("TIME_NOW", "now"));
    }
}
