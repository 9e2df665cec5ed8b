using System.Text.Json;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Gateway;

/// <summary>
/// The base of a screen's gateway room client: joins a room, sends to it, learns who is in it from join messages
/// and hands every message it receives to <see cref="ParseMessage"/>. A subclass supplies the connection.
/// </summary>
public abstract class GatewayWSClientVM : WSClientVM
{
    private static readonly string[] NoData = [];

    private readonly Observable<bool> _inRoom;
    private readonly Dictionary<string, RoomGateway.User> _roomUsers = new(StringComparer.Ordinal);
    private int _messagesParsed;

    protected GatewayWSClientVM()
    {
        _inRoom = AddObservable("_inRoom", ref _inRoom, false);
        SetAction("_connect", Connect);
        SetAction("_joinRoom", JoinRoom);
        SetAction("_sendMessage", SendMessage);
    }

    /// <summary>True while the client is in a gateway room; the subclass decides when.</summary>
    protected Observable<bool> InRoom => _inRoom;

    /// <summary>This client's connection id at the gateway, as the subclass learns it.</summary>
    protected string ConnectionId { get; set; } = "";

    protected string RoomId { get; set; } = "";

    /// <summary>The data of the next <see cref="SendMessage"/>.</summary>
    protected string[] MessageToSend { get; set; } = NoData;

    /// <summary>Everybody seen joining the room, by connection id.</summary>
    public IReadOnlyDictionary<string, RoomGateway.User> RoomUsers => _roomUsers;

    protected abstract void Connect();

    protected virtual void JoinRoom() => Send(RoomGateway.EMIT_ALL, RoomGateway.TYPE_JOIN, RoomId, NoData);

    protected virtual void SendMessage() =>
        Send(RoomGateway.EMIT_ALL_NO_SELF, RoomGateway.TYPE_MESSAGE, RoomId, MessageToSend);

    /// <summary>Sends one body, without the envelope the gateway adds, and does not wait for it.</summary>
    protected virtual void Send(string emit, string type, string room, string[] data)
    {
        var body = new RoomGateway.Message.Body
        {
            Emit = emit,
            Type = type,
            Room = room,
            Data = data,
        };
        _ = Locator.Get<WSClientService>().Send(JSONParser.ToJsonString(body));
    }

    protected abstract void ParseMessage(RoomGateway.Message message);

    protected override void OnModelChange()
    {
        base.OnModelChange();
        var messages = M.Messages;
        for (var i = _messagesParsed; i < messages.Count; i++)
        {
            if (Read(messages[i]) is not { } message)
                continue;
            if (message.Content is { Type: RoomGateway.TYPE_JOIN } join)
                AddUsers(join.Data);
            ParseMessage(message);
        }
        _messagesParsed = messages.Count;
    }

    protected override void OnDestroyed()
    {
        Service?.Disconnect();
        base.OnDestroyed();
    }

    // Consecutive triples of connection id, user id and user name; a short last one is not a user.
    private void AddUsers(string[]? data)
    {
        if (data is null)
            return;
        for (var i = 0; i + 2 < data.Length; i += 3)
            _roomUsers.TryAdd(data[i], new RoomGateway.User(data[i], data[i + 1], data[i + 2], Connected: true));
    }

    private static RoomGateway.Message? Read(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<RoomGateway.Message>(text);
        }
        catch (JsonException e)
        {
            // A message that is no gateway message is passed over; the ones after it still count.
            Log.Warning("[Gateway] Skipped a message that does not parse: " + e.Message);
            return null;
        }
    }
}
