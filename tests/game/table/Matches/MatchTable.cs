/*
 * Sets up the table, the web API and the popup in the order they depend on each other: the room's
 * messages are queued on the scene's fake connection, the scene is opened, and only then is the
 * popup created. A test then drives Popup, finds a request with Call, answers it by its index
 * through Api, and reads the outcome from Scene.Fake, Prompts or the popup itself.
 */
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Web;
using Vornhalix.Game.Online;
using Vornhalix.Game.Table.Matches;
using static Vornhalix.Game.Tests.Table.TableScene;

namespace Vornhalix.Game.Tests.Table.Matches;

/// <summary>
/// A player's table with one of every kind of element, a scripted web API, the prompts the player is shown, and
/// the save and load popup's view model on it.
/// </summary>
internal sealed class MatchTable : IDisposable
{
    public const int ME = 7;
    public const int OTHER = 9;
    public const int MY_BASE = 100;
    public const int OTHER_BASE = 200;

    /// <summary>
    /// A guest is a user whose hashedPassword is null. A spectator is a user for whom no Joined
    /// message is queued.
    /// </summary>
    public MatchTable(bool spectator = false, bool guest = false, string slots = "3")
    {
        Scene = new TableScene(
            new UserDataModel
            {
                id = ME,
                username = "Maelis",
                hashedPassword = guest ? null : "token",
            }
        );
        EnglishTexts.Use();
        Api = new ScriptedWebApi();
        // Has to be registered before the popup exists, because the popup asks for a player's
        // slots while this constructor is still running.
        Locator.Register<IRemoteCaller>(Api);
        Locator.Get<IDataService>().GameData = new GameDataModel
        {
            game_configs = new GameConfigsDataModel { max_saving_slots = slots },
        };
        var delivery = Locator.Get<MessagePromptDeliveryService>().Model;
        // The model holds only the current prompt, so each one is copied to the list as it
        // appears; a change that leaves no message is skipped.
        delivery.OnChange += () =>
        {
            if (delivery.Message is { } prompt)
            {
                Prompts.Add(prompt);
            }
        };
        // Seven elements in all: one piece of scenery, my base with two models (3), the other
        // player's base with one (2), and one tool linked to my base. The tests count on that
        // number and on these links.
        var elements = new List<ElementBinaryData> { Model(1, 40f, 60f, type: ElementType.Scenic) };
        elements[0].modelId = 3001;
        elements.AddRange(Unit(MY_BASE, 2, 1, userId: ME, x: -100f));
        elements.AddRange(Unit(OTHER_BASE, 1, 1, userId: OTHER, name: "Reavers", x: 200f));
        var tool = Model(300, -100f, 40f, userId: ME, baseId: MY_BASE, type: ElementType.Tool);
        tool.modelId = 112;
        tool.info = "banner";
        elements.Add(tool);
        Scene.Fake.Queue(CurrentData(elements, 48, 24));
        if (!spectator)
        {
            Scene.Fake.Queue(Joined(ME, spectator: false));
        }
        Scene.Open();
        Popup = new SceneObject("SaveLoad").AddComponent<SaveLoadMatchPopup>();
        Scene.Host.Step(2);
    }

    public TableScene Scene { get; }

    public ScriptedWebApi Api { get; }

    public List<MessagePromptModel> Prompts { get; } = [];

    public SaveLoadMatchPopup Popup { get; }

    public IEnumerable<string> Problems => Prompts.Select(p => p.Message);

    /// <summary>The index of the last call to the end point with that event.</summary>
    public int Call(string endPoint, string @event)
    {
        // Searches from the newest call, so after a repeated request, such as a second save to a
        // slot, the test answers the latest one.
        for (var i = Api.Calls.Count - 1; i >= 0; i--)
        {
            if (Api.Calls[i].EndPoint == endPoint && Equals(Api.Calls[i].Body[EndPoints.EVENT_FIELD], @event))
            {
                return i;
            }
        }
        Assert.Fail($"No {@event} was sent to {endPoint}.");
        // Assert.Fail throws, so this is not reached; the compiler still wants a value on this
        // path.
        return -1;
    }

    public int Calls(string endPoint) => Api.Calls.Count(c => c.EndPoint == endPoint);

    /// <summary>The elements of the table's last addition request.</summary>
    public List<ElementBinaryData> SentElements() =>
        Scene
            .Fake.SentOf(MessageTypeNames.AddElementsList)
            .Last()
            .GetBytes(0)
            .GetObject<ElementsListBinaryData>()
            .elements;

    public static string Text(Framework.Texts.LocalizableString key) => EnglishTexts.English[key.LocalizationKey];

    public void Dispose()
    {
        // A test may have destroyed the popup already. Otherwise it goes first, while the scene it
        // works on still exists.
        if (Popup.SceneObject.IsAlive())
        {
            Popup.SceneObject.DestroyNow();
        }
        Scene.Dispose();
    }
}
