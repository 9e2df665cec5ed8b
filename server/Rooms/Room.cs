using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.Logging;
using Vornhalix.Common;
using Vornhalix.Rooms;

namespace Vornhalix.Server.Rooms;

/// <summary>One room: its members, who of them play, and the one order in which everything said in it is delivered.</summary>
/// <remarks>Every change and every delivery happens under one lock, so all members receive the room's messages in one order.</remarks>
internal sealed partial class Room : IDisposable
{
    /// <summary>The answer to a message that broke the room rather than one of its rules.</summary>
    public const string SERVER_FAULT = "The room could not take this message.";

    private readonly Lock _gate = new();
    private readonly ILogger _log;
    private readonly RoomRecords _records;
    private readonly Random _random;
    private readonly RoomTable _table;
    private readonly string _creatorName;
    private readonly RoomServiceOptions _options;
    private readonly TimeProvider _clock;
    private readonly List<RoomMember> _members = [];

    // Outboxes given something while they were idle, under the lock, that start writing when it is let go.
    private readonly List<ClientOutbox> _idleOutboxes = [];
    private readonly HashSet<int> _players = [];
    private readonly Dictionary<string, string> _data;
    private readonly byte[] _password;
    private readonly ITimer? _inactivityTimer;
    private long _lastPing;
    private DateTimeOffset? _emptiedAt;
    private bool _closed;

    public Room(RoomSettings settings, RoomServices services)
    {
        _records = services.Records;
        _log = services.Log;
        _random = services.Random;
        _options = services.Options;
        var clock = services.Clock;
        _table = new RoomTable(_records);
        _creatorName = settings.Creator.Name;
        _clock = clock;
        Id = settings.Id;
        Type = settings.Type;
        IsLobby = settings.IsLobby;
        Name = settings.Name;
        _password = Encoding.UTF8.GetBytes(settings.Password);
        _data = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [RoomDataTypes.Name] = settings.Name,
            [RoomDataTypes.Password] = settings.Password.Length == 0 ? string.Empty : RoomWire.PASSWORD_MARKER,
            [RoomDataTypes.RoomCreatedBy] = settings.Creator.Name,
            [RoomDataTypes.IsLobby] = settings.IsLobby ? "1" : "0",
            [RoomDataTypes.Date] = clock.GetUtcNow().ToString(RoomDataTypes.DATE_FORMAT, CultureInfo.InvariantCulture),
            [RoomDataTypes.PlayersNames] = string.Empty,
        };
        if (!settings.IsLobby)
        {
            _players.Add(settings.Creator.Id);
            _data[RoomDataTypes.InactivityCheckInterval] = settings.InactivityIntervalMs.ToString(
                CultureInfo.InvariantCulture
            );
            var interval = TimeSpan.FromMilliseconds(settings.InactivityIntervalMs);
            _lastPing = clock.GetTimestamp();
            _inactivityTimer = clock.CreateTimer(_ => CheckInactivity(), null, interval, interval);
        }
        CreatedAt = clock.GetUtcNow();
        _emptiedAt = CreatedAt;
    }

    public DateTimeOffset CreatedAt { get; }

    public string Id { get; }

    public string Type { get; }

    public bool IsLobby { get; }

    public string Name { get; }

    public bool IsProtected => _password.Length > 0;

    public bool PasswordMatches(string? password) =>
        CryptographicOperations.FixedTimeEquals(_password, Encoding.UTF8.GetBytes(password ?? string.Empty));

    /// <summary>Puts a connection in the room; the same user's earlier connection makes way for it.</summary>
    public RoomMember Join(RoomUser user, ClientOutbox outbox)
    {
        using (Locked())
        {
            if (_closed)
            {
                throw new RoomRefusal("The room is gone.");
            }
            var earlier = _members.Find(m => m.Id == user.Id);
            if (earlier is not null)
            {
                Detach(earlier);
                earlier.Outbox.Close("You joined this room from another connection.");
            }
            var member = new RoomMember(user, outbox, IsLobby || !_players.Contains(user.Id), _clock.GetTimestamp());
            _members.Add(member);
            _emptiedAt = null;
            Welcome(member);
            UpdatePlayersNames();
            return member;
        }
    }

    /// <summary>Takes a connection out of the room and tells the others.</summary>
    public void Leave(RoomMember member)
    {
        using (Locked())
        {
            if (member.IsPresent)
            {
                Detach(member);
                Announce(PlayerLeft(member.Id));
                UpdatePlayersNames();
            }
        }
    }

    /// <summary>Takes one message of a member in the room's order; a refused message changes nothing and is answered.</summary>
    public void Receive(RoomMember member, RoomMessage message)
    {
        using (Locked())
        {
            if (!member.IsPresent)
            {
                Send(member, OutboxItem.Refusal(message.Type, "You are no longer in this room."));
                return;
            }
            member.LastHeard = _clock.GetTimestamp();
            try
            {
                Dispatch(member, message);
            }
            catch (RoomRefusal refusal)
            {
                Send(member, OutboxItem.Refusal(message.Type, refusal.Message));
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // A fault of the service's own must not take the room down with it; the message is answered and logged.
                _log.LogError(e, "The room {Room} failed on a {Type} message", Id, message.Type);
                Send(member, OutboxItem.Refusal(message.Type, SERVER_FAULT));
            }
        }
    }

    /// <summary>The room as a listing shows it, or nothing once it is gone.</summary>
    public RoomInfo? Listing()
    {
        lock (_gate)
        {
            return _closed ? null : new RoomInfo(Id, new Dictionary<string, string>(_data), _members.Count);
        }
    }

    /// <summary>Closes the room when it has been empty for the whole lifetime; the lobby stays.</summary>
    public bool ExpireIfIdle(DateTimeOffset now)
    {
        lock (_gate)
        {
            if (!IsLobby && _emptiedAt is { } emptied && now - emptied >= _options.EmptyRoomLifetime)
            {
                _closed = true;
            }
            return _closed;
        }
    }

    public void Dispose() => _inactivityTimer?.Dispose();

    private void Detach(RoomMember member)
    {
        member.IsPresent = false;
        _members.Remove(member);
        if (_members.Count == 0)
        {
            _emptiedAt = _clock.GetUtcNow();
        }
    }

    private void Announce(RoomMessage message)
    {
        var item = OutboxItem.Of(message);
        foreach (var member in _members)
        {
            Send(member, item);
        }
    }

    private void AnnounceExcept(RoomMember sender, RoomMessage message)
    {
        var item = OutboxItem.Of(message);
        foreach (var member in _members)
        {
            if (member != sender)
            {
                Send(member, item);
            }
        }
    }

    private void Send(RoomMember member, RoomMessage message) => Send(member, OutboxItem.Of(message));

    private void Send(RoomMember member, OutboxItem item)
    {
        if (member.Outbox.Enqueue(item))
        {
            _idleOutboxes.Add(member.Outbox);
        }
    }

    /// <summary>
    /// Holds the room's lock; what was sent meanwhile is queued in the room's order, and the outboxes that were
    /// idle start writing once the lock is let go, so that no member waits on another's writes to enter.
    /// </summary>
    private LockedRoom Locked()
    {
        _gate.Enter();
        return new LockedRoom(this);
    }

    private readonly ref struct LockedRoom(Room room)
    {
        public void Dispose()
        {
            var outboxes = room._idleOutboxes;
            if (outboxes.Count == 0)
            {
                room._gate.Exit();
                return;
            }
            var starting = outboxes.ToArray();
            outboxes.Clear();
            room._gate.Exit();
            foreach (var outbox in starting)
            {
                outbox.Write();
            }
        }
    }

    private RoomMember? Find(int userId) => _members.Find(m => m.Id == userId);

    private void UpdatePlayersNames()
    {
        var names = new StringBuilder();
        foreach (var member in _members)
        {
            if (names.Length > 0)
            {
                names.Append(',');
            }
            if (!member.IsSpectator)
            {
                names.Append('!');
            }
            names.Append('$').Append(member.User.Rank.ToString(CultureInfo.InvariantCulture)).Append(member.User.Name);
        }
        _data[RoomDataTypes.PlayersNames] = names.ToString();
    }

    private void CheckInactivity()
    {
        using (Locked())
        {
            if (_closed)
            {
                return;
            }
            // Whoever has said nothing since the last ping, not even its answer, is gone.
            foreach (var member in _members.Where(m => m.LastHeard < _lastPing).ToList())
            {
                Send(member, RoomMessage.Create(MessageTypeNames.InactivityDisconnect));
                member.Outbox.Close("No answer from this connection for too long.");
                Detach(member);
                Announce(PlayerLeft(member.Id));
            }
            UpdatePlayersNames();
            _lastPing = _clock.GetTimestamp();
            Announce(RoomMessage.Create(MessageTypeNames.AlivePing));
        }
    }
}
