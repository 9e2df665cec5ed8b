using System.Globalization;
using Vornhalix.Common;
using Vornhalix.Engine;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Online;

/// <summary>The multiplayer client over the room service's library; every result reaches the game on the main thread.</summary>
public sealed partial class MultiplayerServerService : IMultiplayerServerService
{
    /// <summary>The title of the client's own prompts.</summary>
    public const string PROMPT_TITLE = "Error";

    /// <summary>The authentication argument that carries an account's token from the web API.</summary>
    public const string HASHED_PASSWORD_ARGUMENT = "hashedPassword";

    private readonly RoomClientOptions _options;
    private readonly Func<IDataService> _dataService;
    private readonly List<RoomMessage> _messages = [];
    private readonly List<RoomMessageHandler> _handlers = [];
    private RoomServiceClient? _client;
    private RoomConnection? _connection;
    private bool _queueing;
    private bool _connectionLost;
    private Action<string>? _onLost;

    /// <summary>A client of the service at the address, reading the signed-in user from the data service.</summary>
    public MultiplayerServerService(Uri serviceUri, Func<IDataService>? dataService = null)
    {
        ArgumentNullException.ThrowIfNull(serviceUri);
        _options = new RoomClientOptions { ServiceUri = serviceUri, Post = MainThread.Post };
        _dataService = dataService ?? Data.Locator.Get<IDataService>;
    }

    /// <summary>Asks the popup layer for a message prompt: its title and its text.</summary>
    public event Action<string, string>? PromptRequested;

    public void Authenticate(string gameId, Action<bool> successCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        var arguments = AuthenticationArguments(_dataService().UserData);
        OnMain(
            RoomServiceClient.AuthenticateAsync(_options, gameId, arguments),
            client =>
            {
                Log.Info("[RoomService] Authenticated!!!");
                // A second sign-in without a logout replaces the first, whose ticket is then of no use.
                if (_client is { } earlier)
                {
                    _ = LogOutAsync(earlier);
                }
                _client = client;
                successCallback(true);
            },
            error =>
            {
                Log.Error("[RoomService] Authentication Error " + error);
                Prompt(string.Format(CultureInfo.InvariantCulture, "Authentication Error: {0}", error));
                successCallback(false);
            }
        );
    }

    public void ListRooms(string roomType, Action<RoomInfo[]> onListSuccessCallback, Action<string> onListErrorCallback)
    {
        ArgumentNullException.ThrowIfNull(onListSuccessCallback);
        ArgumentNullException.ThrowIfNull(onListErrorCallback);
        if (_client is null)
        {
            Log.Warning("[RoomService] ListRooms before authentication");
            onListErrorCallback(NOT_AUTHENTICATED);
            return;
        }
        OnMain(
            _client.ListRoomsAsync(roomType, RoomServiceClient.MAX_LISTED_ROOMS, 0),
            onListSuccessCallback,
            onListErrorCallback
        );
    }

    public void Logout()
    {
        DisconnectRoom();
        if (_client is not { } client)
        {
            return;
        }
        _client = null;
        _ = LogOutAsync(client);
    }

    public bool HasConnection() => _connection is { IsConnected: true } && !_connectionLost;

    private const string NOT_AUTHENTICATED = "Not authenticated with the room service.";

    private static async Task LogOutAsync(RoomServiceClient client)
    {
        try
        {
            await client.LogoutAsync().ConfigureAwait(false);
        }
        catch (Exception e) when (e is RoomServiceException or InvalidOperationException or IOException)
        {
            MainThread.Post(() =>
                Log.Warning(string.Format(CultureInfo.InvariantCulture, "[RoomService] {0}", e.Message))
            );
        }
    }

    private Dictionary<string, string> AuthenticationArguments(Common.WebApi.UserDataModel? user)
    {
        ArgumentNullException.ThrowIfNull(user, "The signed-in user");
        var arguments = new Dictionary<string, string>
        {
            [JoinDataTypes.UserId] = user.id.ToString(CultureInfo.InvariantCulture),
            [JoinDataTypes.Username] = user.username,
        };
        // An account proves itself with the web API's token; a guest with the secret this device keeps for it.
        if (!string.IsNullOrEmpty(user.hashedPassword))
        {
            arguments[HASHED_PASSWORD_ARGUMENT] = user.hashedPassword;
        }
        else
        {
            arguments[GuestDeviceSecret.ARGUMENT] = GuestDeviceSecret.Get();
        }
        return arguments;
    }

    private void Prompt(string text) => PromptRequested?.Invoke(PROMPT_TITLE, text);

    /// <summary>Runs the task off the main thread and hands its result or its error's text to the main thread.</summary>
    private static void OnMain<T>(Task<T> task, Action<T> onSuccess, Action<string> onError) =>
        _ = CompleteAsync(task, onSuccess, onError);

    private static async Task CompleteAsync<T>(Task<T> task, Action<T> onSuccess, Action<string> onError)
    {
        try
        {
            var result = await task.ConfigureAwait(false);
            MainThread.Post(() => onSuccess(result));
        }
        catch (Exception e)
            when (e
                    is RoomServiceException
                        or InvalidOperationException
                        or IOException
                        or OperationCanceledException
                        or System.Net.Http.HttpRequestException
            )
        {
            MainThread.Post(() => onError(e.Message));
        }
    }
}
