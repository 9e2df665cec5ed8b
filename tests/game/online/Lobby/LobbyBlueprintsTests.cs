/*
 * Guards the lobby's blueprints against two silent mistakes: a binding to a name that no view
 * model publishes, and a text without an English entry. The first test builds each blueprint,
 * walks its components by reflection and asks each binding found in a public property whether it
 * is set. The second compares the keys the lobby uses with the en.json in the server's built
 * content folder.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Texts;
using Vornhalix.Game.Online;
using Vornhalix.Server.Hosting;

namespace Vornhalix.Game.Tests.Online.Lobby;

public sealed class LobbyBlueprintsTests
{
    public static TheoryData<string> Names =>
        [LobbyBlueprints.LOBBY, LobbyBlueprints.ROOM_CREATION, LobbyBlueprints.ROOM_PASSWORD, "stepper"];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_binding_of_a_blueprint_names_something_its_view_model_publishes(string name)
    {
        using var host = new HeadlessHost(64, 64);
        LobbyBlueprints.Register();
        // The stepper is not built by name: it needs an observer of a pagination model, so a
        // source object is made for it here.
        var built =
            name == "stepper"
                ? PaginationBlueprint.Stepper(
                    new Observer(new SceneObject("source").AddComponent<PaginationModelGenerator>(), "_paginationModel")
                )
                : Blueprints.Build(name)!;

        // Gathered rather than asserted one by one, so that a failure lists all the broken
        // bindings together.
        var unresolved = new List<string>();
        foreach (var component in Components(built))
        {
            foreach (var property in component.GetType().GetProperties(BindingFlags.Instance | BindingFlags.Public))
            {
                // An indexer cannot be read without arguments; GetValue would throw on it.
                if (property.GetIndexParameters().Length > 0)
                {
                    continue;
                }
                foreach (var binding in Bindings(property.GetValue(component)))
                {
                    var (set, what) = binding switch
                    {
                        ObserverBase o => (o.IsSet(), o.ObservableName),
                        ActionObserver a => (a.IsSet(), a.GetObservableName()),
                        _ => (true, ""),
                    };
                    if (!set)
                    {
                        unresolved.Add(
                            $"{component.SceneObject.Name}.{component.GetType().Name}.{property.Name}: {what}"
                        );
                    }
                }
            }
        }

        Assert.Empty(unresolved);
    }

    [Fact]
    public void Every_text_the_lobby_shows_is_in_the_shipped_english_texts()
    {
        // The server assembly carries the path of its content folder as metadata. First throws
        // when the entry is missing, so the test fails instead of passing unchecked.
        var folder = typeof(ServerHost)
            .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .First(a => a.Key == "BuiltContentFolder")
            .Value!;
        var texts = JsonSerializer.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(folder, "texts", "en.json"))
        )!;
        LocalizableString[] used =
        [
            .. LobbyTexts.All,
            Words.error,
            Words.pleaseEnterAName,
            Words.unexpectedServerError,
            Words.MULTIPLAYER_ERROR_JOIN,
            Words.playField,
        ];

        // Looks only for the key; an entry with an empty text would pass.
        var missing = used.Select(t => t.LocalizationKey).Where(key => !texts.ContainsKey(key)).ToList();
        Assert.Empty(missing);
        // This text takes a value, which would be lost if the translation had no {0}.
        Assert.Contains("{0}", texts[LobbyTexts.ModelBy.LocalizationKey], StringComparison.Ordinal);
    }

    /// <summary>
    /// A property may hold one binding or a collection of them. Strings are ruled out because they
    /// are enumerable too, and null gives nothing.
    /// </summary>
    private static IEnumerable<object> Bindings(object? value) =>
        value switch
        {
            ObserverBase or ActionObserver => [value],
            IEnumerable many and not string => many.OfType<object>().Where(v => v is ObserverBase or ActionObserver),
            _ => [],
        };

    private static List<Component> Components(SceneObject root)
    {
        var found = new List<Component>();
        // Inactive objects are included, or bindings in parts that start hidden would go
        // unchecked.
        root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }
}
