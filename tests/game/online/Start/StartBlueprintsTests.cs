/*
 * Guards the names that tie the start screens to their models and texts, which the compiler cannot
 * check. One test builds each listed screen without running it and collects the bindings that
 * found no target, using Bindings to read them from each component type. The other reads the text
 * keys from static fields by reflection and compares them with the English texts that StartContent
 * gathers.
 */
using System.Reflection;
using Vornhalix.Engine;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Texts;
using Vornhalix.Game.Online;
using Vornhalix.Game.Tests.Online.Accounts;

namespace Vornhalix.Game.Tests.Online.Start;

public sealed class StartBlueprintsTests : IDisposable
{
    private readonly SignInBench _bench = new();

    public void Dispose() => _bench.Dispose();

    public static TheoryData<string> Screens =>
        [
            StartScreens.LOGIN,
            StartScreens.REGISTER,
            StartScreens.FORGOT_PASSWORD,
            StartScreens.DEPRECATION,
            "loading",
            Game.Editors.Armies.ArmyEditorBlueprints.ARMY_EDITOR,
            Game.Table.Matches.SaveLoadMatchBlueprint.ASSET_NAME,
            Game.Table.MapBrowser.MapBrowserBlueprint.ASSET_NAME,
        ];

    // A name that does not resolve fails silently at run time, so every binding of every screen is looked up here.
    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_binding_of_a_start_screen_finds_its_value_or_action(string screen)
    {
        // Blueprints.Build finds a screen by its name, so the registrations have to come first.
        GameBlueprints.RegisterAll();
        var built =
            screen == "loading"
                // A frame that is never placed, so it never starts and leaves the log's level alone.
                ? LoadingScreenBlueprint.Build(SceneObject.CreateDetached("Frame").AddComponent<Main>())
                : Blueprints.Build(screen)!;

        // Failures are gathered instead of asserted one by one, so a single run names each broken
        // binding as object, component and property.
        var unresolved = new List<string>();
        var components = new List<Component>();
        // Inactive objects are included because error texts and other parts that start hidden have
        // bindings too.
        built.GetComponentsInChildren(components, includeInactive: true);
        foreach (var component in components)
        {
            foreach (var (name, bound) in Bindings(component))
            {
                if (!bound)
                {
                    unresolved.Add(component.SceneObject.Name + "." + component.GetType().Name + "." + name);
                }
            }
        }
        Assert.Empty(unresolved);
    }

    [Fact]
    public void Every_text_key_of_the_game_has_its_english_words()
    {
        var english = StartContent.EnglishTexts();
        // The cast requires each public static field of these classes to hold a LocalizableString;
        // an unrelated type would throw here.
        var keys = new[] { typeof(Words), typeof(StartTexts), typeof(AccountTexts) }
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Select(f => ((LocalizableString)f.GetValue(null)!).LocalizationKey)
            .ToArray();

        // Adding or removing a public static field of Words means changing this number too.
        Assert.Equal(44, typeof(Words).GetFields(BindingFlags.Public | BindingFlags.Static).Length);
        Assert.DoesNotContain(keys, k => !english.ContainsKey(k));
        // Two fields sharing a key fail here, even when the key has its text.
        Assert.Equal(keys.Length, keys.Distinct(StringComparer.Ordinal).Count());
    }

    /// <summary>
    /// For most components a missing observer or action counts as unresolved, since null == true is
    /// false. The popup's title and submit are optional: null != false is true, so only one that
    /// exists but is not set is reported.
    /// </summary>
    private static IEnumerable<(string, bool)> Bindings(Component component) =>
        component switch
        {
            BoundValue v => [("value", v.Observer?.IsSet() == true)],
            BoundAction a => [("action", a.Action?.IsSet() == true)],
            ScreenSwitch s => [("when", s.When?.IsSet() == true)],
            BackButtonBinder b =>
            [
                ("stop", b.StopPropagation?.IsSet() == true),
                ("back", b.BackButtonAction?.IsSet() == true),
            ],
            PopupContentVM p => [("title", p.TitleObserver?.IsSet() != false), ("submit", p.Submit?.IsSet() != false)],
            _ => [],
        };
}
