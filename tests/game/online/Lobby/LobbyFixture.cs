/*
 * Sets up what the lobby tests share: a headless host, a signed-in user and the lobby's services
 * in the Locator, with FakeRoomService in place of the network. The constructor also listens to
 * two models, so that a test can read the prompts shown from Prompts and the moves to the table
 * from ToTable. Room builds the listed rooms the tests feed in. Dispose takes services out of the
 * Locator again and ends the host.
 */
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Texts;
using Vornhalix.Game.Online;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Tests.Online.Lobby;

/// <summary>A small engine with the lobby's services over a fake room service, recording the prompts it shows.</summary>
internal sealed class LobbyFixture : IDisposable
{
    public LobbyFixture()
    {
        Host = new HeadlessHost(64, 64);
        Locator.Register<IMultiplayerServerService>(Rooms);
        Locator.Register<IDataService>(
            new DataService
            {
                UserData = new UserDataModel { id = 42, username = "Maelis" },
            }
        );
        Locator.Register<IPopupsStackService>(Popups);
        var localization = new LocalizationService();
        // The texts are handed over directly, so no file is needed and a prompt shows which key it
        // came from.
        localization.SetLocalization("en", Texts);
        Locator.Register<ILocalizationService>(localization);
        var prompts = new MessagePromptDeliveryService();
        prompts.Model.OnChange += () =>
        {
            // The model can also change without holding a message; such a change is not a prompt
            // and is skipped.
            if (prompts.Model.Message is { } message)
            {
                Prompts.Add(message.Title + ": " + message.Message);
            }
        };
        Locator.Register(prompts);
        Locator.Register(new ActiveRoomsService());
        Locator.Register(new LobbyService());
        // Looks the service up in the Locator, so it has to come after the registration above.
        Locator.Get<LobbyService>().Model.OnChange += () =>
        {
            // The model reports all its changes through one event, so the changed property decides
            // whether this one is the move to the table.
            if (Locator.Get<LobbyService>().Model.GetChangedProperty() == LobbyService.GO_TO_TABLE)
            {
                ToTable++;
            }
        };
    }

    /// <summary>The texts the prompts are checked by: each key stands for itself.</summary>
    public static Dictionary<string, string> Texts { get; } =
        new[]
        {
            Words.error,
            Words.pleaseEnterAName,
            Words.unexpectedServerError,
            Words.MULTIPLAYER_ERROR_JOIN,
            Words.playField,
            LobbyTexts.TooLong,
        }.ToDictionary(w => w.LocalizationKey, w => "<" + w.LocalizationKey + ">");

    public HeadlessHost Host { get; }

    public FakeRoomService Rooms { get; } = new();

    public PopupsStackService Popups { get; } = new();

    public List<string> Prompts { get; } = [];

    /// <summary>How often the lobby announced the move to the table.</summary>
    public int ToTable { get; private set; }

    /// <summary>
    /// Gives the form in which the constructor records a prompt, title, colon and message, with 399
    /// as the key of the title. A text with the key 12 would give "&lt;399&gt;: &lt;12&gt;".
    /// </summary>
    public static string Prompt(LocalizableString text) => "<399>: <" + text.LocalizationKey + ">";

    /// <summary>
    /// A null argument leaves the entry out of the room data, while an empty string keeps it with
    /// no text. By default the password is therefore present but empty, as in an open room.
    /// </summary>
    public static RoomInfo Room(string id, string? name, string? date, string? players = "Ann", string? password = "")
    {
        var data = new Dictionary<string, string>();
        if (name is not null)
        {
            data[RoomDataTypes.Name] = name;
        }
        if (date is not null)
        {
            data[RoomDataTypes.Date] = date;
        }
        if (players is not null)
        {
            data[RoomDataTypes.PlayersNames] = players;
        }
        if (password is not null)
        {
            data[RoomDataTypes.Password] = password;
        }
        return new RoomInfo(id, data, 1);
    }

    public void Dispose()
    {
        Forget.Service<IMultiplayerServerService>();
        Forget.Service<IDataService>();
        Forget.Service<IPopupsStackService>();
        Forget.Service<ILocalizationService>();
        Forget.Service<MessagePromptDeliveryService>();
        Host.Dispose();
    }
}
