/*
 * Sets up a ChatService on a fake room with its services in the Locator, and records what the chat
 * does to the player: prompts in Said, and counts of kicks and sign-outs. Tests usually chain
 * InRoom to the constructor, so that the chat registers with a room that already has members. The
 * key-value store is cleared at both ends, which keeps saved values from passing between tests.
 */
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Utilities;
using Vornhalix.Game.Chat;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Tests.Table.Chat;

/// <summary>A chat over a fake room, with the local player Ann (id 7) signed in and the English texts loaded.</summary>
internal sealed class ChatFixture : IDisposable
{
    public const int ANN = 7;
    public const int BEN = 8;
    public const int CAL = 9;

    public ChatFixture(bool spectator = false)
    {
        Host = new HeadlessHost(320, 240);
        KeyValueStoreProxy.DeleteAll();
        EnglishTexts.Use();
        Data = new DataService
        {
            UserData = new UserDataModel { id = ANN, username = "Ann" },
        };
        // Set before InRoom, which reads this flag to tell the room whether Ann joins as a
        // spectator.
        Data.PlayerBasicData.isSpectator = spectator;
        Locator.Register<IDataService>(Data);
        Locator.Register<IMultiplayerServerService>(Room);
        Prompts = Locator.Register(new MessagePromptDeliveryService());
        Prompts.Model.OnChange += () =>
        {
            // The model also changes when no prompt is left; such changes are not recorded.
            if (Prompts.Model.Message is { } prompt)
            {
                Said.Add(prompt.Message);
            }
        };
        // The last two callbacks only count, so a test can see that the chat asked for a kick or a
        // sign-out without one taking place.
        Chat = new ChatService(() => Room, () => Data, () => Kicked++, () => SignedOut++);
        Locator.Register(Chat);
    }

    public HeadlessHost Host { get; }

    public FakeChatRoom Room { get; } = new();

    public DataService Data { get; }

    public ChatService Chat { get; }

    public MessagePromptDeliveryService Prompts { get; }

    public List<string> Said { get; } = [];

    public int Kicked { get; private set; }

    public int SignedOut { get; private set; }

    public ChatModel Model => Chat.Model;

    public static string Text(string key) => EnglishTexts.English[key];

    /// <summary>Ann in a room with Ben and Cal, the chat registered.</summary>
    public ChatFixture InRoom()
    {
        // Ben and Cal are there from the welcome, while Ann arrives by a join; the chat registers
        // only after both.
        Room.Welcome("Ford", FakeChatRoom.Player(BEN, "Ben"), FakeChatRoom.Player(CAL, "Cal", spectator: true));
        Room.Joined(FakeChatRoom.Player(ANN, "Ann", Data.PlayerBasicData.isSpectator));
        Chat.RegisterToMultiplayer();
        return this;
    }

    /// <summary>
    /// Records changes from this call on, so call it after the setup whose changes do not matter. A
    /// change without a property name is kept as an empty string.
    /// </summary>
    public List<string> Changes()
    {
        var names = new List<string>();
        Model.OnChange += () => names.Add(Model.GetChangedProperty() ?? "");
        return names;
    }

    public void Dispose()
    {
        KeyValueStoreProxy.DeleteAll();
        Host.Dispose();
    }
}
