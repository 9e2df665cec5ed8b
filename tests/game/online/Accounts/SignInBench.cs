/*
 * Fills the global Locator with the services a sign-in needs and lets the test play the server by
 * hand. The SignInBench constructor starts a headless host, writes the English texts to a
 * temporary folder and registers the services one by one. A request made through IRemoteCaller
 * then lands in FakeWebApi.Calls and stays open until the test calls Answer, while AgreeingRooms
 * runs its callbacks inside the call itself. The Locator outlives a bench, so Dispose must empty
 * it before another test builds its own.
 */
using System.Text.Json;
using Vornhalix.Data;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Spinner;
using Vornhalix.Framework.Texts;
using Vornhalix.Framework.Utilities;
using Vornhalix.Framework.Web;
using Vornhalix.Game.Online;
using Vornhalix.Game.Tests.Online.Start;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Tests.Online.Accounts;

/// <summary>
/// The sign-in's services without a network: a web API caller that keeps requests until the test answers them, a
/// room service that says yes, the English texts, and the prompts the user was shown.
/// </summary>
internal sealed class SignInBench : IDisposable
{
    public const int VERSION_CODE = 10;

    /// <summary>
    /// The GUID gives each bench its own folder, so the recursive delete in Dispose cannot take
    /// another bench's texts.
    /// </summary>
    private readonly string _texts = Path.Combine(
        Path.GetTempPath(),
        "vornhalix-texts-" + Guid.NewGuid().ToString("N")
    );

    public SignInBench()
    {
        Host = new HeadlessHost(64, 64);
        // Cleared before LoginService is built, so that values stored by an earlier test do not
        // reach this one.
        KeyValueStoreProxy.DeleteAll();
        Directory.CreateDirectory(_texts);
        // The file has to be on disk before the localization service is asked for "en" below.
        File.WriteAllText(Path.Combine(_texts, "en.json"), JsonSerializer.Serialize(StartContent.EnglishTexts()));
        var localization = new LocalizationService(new LocalizationFiles(_texts));
        localization.SetLocalizationFromResources("en");
        Locator.Register<ILocalizationService>(localization);
        Locator.Register(
            new Settings
            {
                Version = new GameVersion { VersionCode = VERSION_CODE },
                AssetSourcesRepository = new Framework.Assets.AssetSourcesList
                {
                    AssetSources = [StartScreens.Deprecation],
                },
                CustomSettings = new CustomSettings(),
            }
        );
        // Web, Rooms and Popups come from property initializers, which run before the constructor
        // body, so the Locator and the test hold the same instances.
        Locator.Register<IRemoteCaller>(Web);
        Locator.Register<IMultiplayerServerService>(Rooms);
        Locator.Register<IDataService>(new DataService());
        Locator.Register<IPopupsStackService>(Popups);
        Locator.Register(new LoadingSpinnerService());
        var prompts = new MessagePromptDeliveryService();
        // Adds one entry for each change notification, so the list keeps the prompts in the order
        // they were raised.
        prompts.Model.OnChange += () => Prompts.Add(prompts.Model.Message!);
        Locator.Register(prompts);
        // Registered last, so that whatever it looks up in the Locator is already there.
        Locator.Register(new LoginService());
    }

    public HeadlessHost Host { get; }

    public FakeWebApi Web { get; } = new();

    public AgreeingRooms Rooms { get; } = new();

    public PopupsStackService Popups { get; } = new();

    public List<MessagePromptModel> Prompts { get; } = [];

    /// <summary>
    /// Looked up on each use rather than kept, so it is the service of the bench that registered
    /// last.
    /// </summary>
    public static LoginService Login => Locator.Get<LoginService>();

    /// <summary>The English words of a key.</summary>
    public static string English(LocalizableString text) => text.Localize();

    /// <summary>Forgets the services a run registers, so that the next test starts without them.</summary>
    public static void ForgetServices()
    {
        // The list goes beyond what the constructor registers, with IMain and the asset, audio and
        // analytics services among others, so that tests which start more of the game can call it
        // too. A service that a run newly registers needs a line here, or it stays for the next
        // test.
        Forget<IMain>();
        Forget<Settings>();
        Forget<IRemoteCaller>();
        Forget<Framework.Assets.IAssetService>();
        Forget<Framework.Audio.IAudioService>();
        Forget<ILocalizationService>();
        Forget<IPopupsStackService>();
        Forget<IMultiplayerServerService>();
        Forget<Framework.Analytics.IAnalyticsService>();
        Forget<Vornhalix.Data.BinaryDataConverterParser>();
        Forget<IDataService>();
        Forget<LoginService>();
        Forget<IInitialLoaderService>();
        Forget<ITooltipService>();
        Forget<LoadingSpinnerService>();
        Forget<MessagePromptDeliveryService>();
    }

    private static void Forget<T>()
        where T : class
    {
        // The instance, the type and the factory are separate fields of the container, so all
        // three are reset.
        Locator.Container<T>.Object = null!;
        Locator.Container<T>.Type = null;
        Locator.Container<T>.CustomFactory = null;
    }

    public void Dispose()
    {
        ForgetServices();
        Host.Dispose();
        // Recursive because the folder still holds en.json, and a plain delete throws on a folder
        // that is not empty.
        Directory.Delete(_texts, recursive: true);
    }
}

/// <summary>Keeps every request with its handler; the test answers them.</summary>
internal sealed class FakeWebApi : IRemoteCaller
{
    /// <summary>
    /// Oldest first, and answering removes nothing. The handler is held as a plain Delegate because
    /// T differs from call to call.
    /// </summary>
    public List<(string EndPoint, object? Body, Delegate? Handler, RemoteCall Call)> Calls { get; } = [];

    /// <summary>
    /// Returns without running the handler, so the caller stays in its waiting state until Answer
    /// is called.
    /// </summary>
    public RemoteCall Call<T>(
        string endPoint,
        object? obj,
        Action<T?>? responseHandler,
        IReadOnlyDictionary<string, string>? extraHeaders = null,
        bool isWWWForm = false
    )
        where T : class
    {
        var call = new RemoteCall(endPoint, obj, extraHeaders, isWWWForm);
        Calls.Add((endPoint, obj, responseHandler, call));
        return call;
    }

    /// <summary>The body of the last request, as the fields it names.</summary>
    public IReadOnlyDictionary<string, object?> LastBody => (IReadOnlyDictionary<string, object?>)Calls[^1].Body!;

    /// <summary>
    /// Goes to the last request only. T must fit the type that request was made with, or the cast
    /// throws; a null answer is passed on to the handler. A second Answer without a new request
    /// runs the same handler again.
    /// </summary>
    public void Answer<T>(T? answer)
        where T : class => ((Action<T?>)Calls[^1].Handler!)(answer);
}

/// <summary>A room service that lets everybody in at once.</summary>
internal sealed class AgreeingRooms : IMultiplayerServerService
{
    public int Logouts { get; private set; }

    public bool Connected { get; private set; }

    /// <summary>
    /// Leaves Connected as it was: only JoinRoom sets it, and Logout clears it.
    /// </summary>
    public void Authenticate(string gameId, Action<bool> successCallback) => successCallback(true);

    public void JoinRoom(
        string? roomId,
        string roomType,
        IReadOnlyDictionary<string, string> roomData,
        IReadOnlyDictionary<string, string> joinData,
        Action<bool> successCallback,
        Func<bool>? isAbandoned = null
    )
    {
        // Set before the callback, so that code asking HasConnection from inside it already gets
        // true.
        Connected = true;
        successCallback(true);
    }

    public IReadOnlyList<RoomMessage> GetQueuedMessages() => [];

    public void StopQueueingMessages() { }

    public void SetOnMessageDelegate(RoomMessageHandler handler, bool add) { }

    public void SendMessage(string type, params RoomEntry[] parameters) { }

    public void ListRooms(
        string roomType,
        Action<RoomInfo[]> onListSuccessCallback,
        Action<string> onListErrorCallback
    ) => onListSuccessCallback([]);

    public void Logout()
    {
        // Counts each call, also one made without a connection.
        Logouts++;
        Connected = false;
    }

    public bool HasConnection() => Connected;
}
