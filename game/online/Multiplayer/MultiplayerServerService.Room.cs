/*
 * Holds the one room the player is in and passes its messages on. JoinRoom needs a client, and on
 * success swaps the old connection for the new one; only then does SetOnMessageDelegate accept
 * handlers, and leaving a room empties them, so they must be registered again after each join.
 * Messages are queued from the join until StopQueueingMessages, so a table that loads slowly can
 * catch up. Callbacks compare their connection with _connection to ignore a room already left.
 */
using Vornhalix.Engine;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Online;

public sealed partial class MultiplayerServerService
{
    public void JoinRoom(
        string? roomId,
        string roomType,
        IReadOnlyDictionary<string, string> roomData,
        IReadOnlyDictionary<string, string> joinData,
        Action<bool> successCallback,
        Func<bool>? isAbandoned = null
    )
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        // The client is kept in a local so that the callback can tell whether another one took its
        // place during the join.
        if (_client is not { } client)
        {
            Log.Warning("[RoomService] JoinRoom before authentication");
            successCallback(false);
            return;
        }
        Log.Info("[RoomService] CreateJoinRoom: " + roomId);
        OnMain(
            client.CreateOrJoinRoomAsync(roomId, roomType, roomData, joinData),
            connection =>
            {
                // Nobody waits for this join any more: the player stays where they are.
                if (isAbandoned?.Invoke() == true || client != _client)
                {
                    Log.Info("[RoomService] Left the abandoned room " + connection.RoomId);
                    // The success callback is not called for an abandoned join. The task is
                    // discarded, so nothing waits for the leaving to finish.
                    _ = connection.DisconnectAsync();
                    return;
                }
                // The old room is left only now, so a failed join keeps the player in it. This
                // must come before the new connection is stored, or it would close the new one.
                DisconnectRoom();
                Log.Info("[RoomService] Joined Room " + connection.RoomId);
                // Set before the message handler is added, since OnRoomMessage drops messages
                // whose sender is not the current connection.
                _connection = connection;
                _connectionLost = false;
                _queueing = true;
                // The delegate is kept in a field because DisconnectRoom must remove this very
                // instance; a second lambda would not equal it.
                _onLost = reason => OnDisconnected(connection, reason);
                connection.AddDisconnectHandler(_onLost);
                connection.AddMessageHandler(OnRoomMessage);
                successCallback(true);
            },
            error =>
            {
                Log.Error("[RoomService] Error Joining Room: " + error);
                if (isAbandoned?.Invoke() == true)
                {
                    return;
                }
                Prompt(
                    string.Format(System.Globalization.CultureInfo.InvariantCulture, "Error Joining Room: {0}", error)
                );
                successCallback(false);
            }
        );
    }

    /// <summary>
    /// The live list: it grows with new messages and is emptied on leaving or when queueing stops.
    /// </summary>
    public IReadOnlyList<RoomMessage> GetQueuedMessages() => _messages;

    public void StopQueueingMessages()
    {
        _queueing = false;
        _messages.Clear();
    }

    public void SetOnMessageDelegate(RoomMessageHandler handler, bool add)
    {
        ArgumentNullException.ThrowIfNull(handler);
        // Without a room the call is ignored, for removal as well as for adding.
        if (_connection is null)
        {
            return;
        }
        // Removing first keeps a handler in the list once; adding it again moves it to the end of
        // the delivery order.
        _handlers.Remove(handler);
        if (add)
        {
            _handlers.Add(handler);
        }
    }

    public void SendMessage(string type, params RoomEntry[] parameters)
    {
        ArgumentNullException.ThrowIfNull(type);
        // Without a room the message is dropped silently rather than kept for the next one.
        if (_connection is null)
        {
            return;
        }
        var message = new RoomMessage(type, parameters ?? []);
        // Entries show as the library prints them: byte arrays by their length only.
        Log.Info("[RoomService] SendMessage: " + message);
        _connection.Send(message);
    }

    /// <summary>Leaves the current room by choice: no disconnect prompt, and the queue and handlers are emptied.</summary>
    public void DisconnectRoom()
    {
        if (_connection is not { } connection)
        {
            return;
        }
        Log.Info("[RoomService] DisconnectRoom");
        if (_onLost is not null)
        {
            connection.RemoveDisconnectHandler(_onLost);
            _onLost = null;
        }
        connection.RemoveMessageHandler(OnRoomMessage);
        // Cleared before the connection is closed, so messages of this room that still arrive fail
        // the sender check.
        _connection = null;
        _messages.Clear();
        _handlers.Clear();
        _ = connection.DisconnectAsync();
    }

    private void OnRoomMessage(RoomConnection sender, RoomMessage message)
    {
        // Work posted by a room already left may still arrive on the main thread.
        if (sender != _connection)
        {
            return;
        }
        if (_queueing)
        {
            _messages.Add(message);
        }
        // A copy is walked because handlers may register, unregister or leave the room during
        // delivery.
        foreach (var handler in _handlers.ToArray())
        {
            RoomMessageDelivery.Deliver(handler, this, message);
            // If the second of three handlers leaves the room, the third is still in the copy but
            // must not hear a message of a room that is gone.
            if (sender != _connection)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Runs for a loss the player did not choose, as DisconnectRoom removes this handler first. The
    /// connection, queue and handlers stay in place until DisconnectRoom clears them.
    /// </summary>
    private void OnDisconnected(RoomConnection connection, string reason)
    {
        if (connection != _connection)
        {
            return;
        }
        _connectionLost = true;
        Log.Warning("[RoomService] Disconnected: " + reason);
        Prompt("Disconnected: " + reason);
    }
}
