/*
 * Holds the rooms in a concurrent dictionary by id. Find hands them out: it opens the lobby, makes
 * a game room when no id is given, or checks the password of an existing room. List pages through
 * the rooms of one type. Find, List and the timer's Sweep ask a room ExpireIfIdle, so an expired
 * game room is refused or left out even before a sweep removes and disposes it. The rooms share
 * the one RoomServices built in the constructor.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Options;
using Vornhalix.Common;
using Vornhalix.Rooms;
using Vornhalix.Server.Security;

namespace Vornhalix.Server.Rooms;

/// <summary>All rooms of the service: it makes them, finds them for joining and listing, and closes those left empty too long.</summary>
internal sealed class RoomRegistry : IDisposable
{
    private readonly ConcurrentDictionary<string, Room> _rooms = new(StringComparer.Ordinal);
    private readonly RoomServices _services;
    /// <summary>
    /// Keyed by user id alone, so wrong guesses at different rooms use up the same allowance.
    /// </summary>
    private readonly AttemptLimiter _wrongPasswords;
    private readonly ITimer _sweeper;

    public RoomRegistry(IOptions<RoomServiceOptions> options, TimeProvider clock, ILogger<RoomRegistry> log)
    {
        var settings = options.Value;
        _services = new RoomServices(new RoomRecords(), new CryptoRandom(), settings, clock, log);
        _wrongPasswords = new AttemptLimiter(settings.WrongPasswordAttempts, settings.WrongPasswordWindow, clock);
        // A quarter of the lifetime: the default 30 minutes gives a sweep every 7.5 minutes.
        var sweep = settings.EmptyRoomLifetime / 4;
        // Started last, because Sweep reads the clock from _services.
        _sweeper = clock.CreateTimer(_ => Sweep(), null, sweep, sweep);
    }

    public RoomServiceOptions Options => _services.Options;

    /// <summary>Makes a new room with the creator's room data, or finds the room with the id and checks its password.</summary>
    public Room Find(RoomUser user, string? roomId, string roomType, IReadOnlyDictionary<string, string> roomData)
    {
        if (roomType != RoomDataTypes.RoomType)
        {
            throw new RoomRefusal($"This service holds no rooms of the type \"{roomType}\".");
        }
        // The lobby is made on first request and returned before the password check is reached.
        if (roomId == RoomDataTypes.LOBBY_ROOM_ID)
        {
            return _rooms.GetOrAdd(roomId, id => new Room(LobbySettings(id), _services));
        }
        if (string.IsNullOrEmpty(roomId))
        {
            // GameRoomSettings throws on bad room data before the room is stored, so a refused
            // request adds nothing to the dictionary.
            var room = new Room(GameRoomSettings(user, roomType, roomData), _services);
            _rooms[room.Id] = room;
            return room;
        }
        // A room that has expired but was not yet swept counts as gone; it stays in the dictionary
        // until Sweep removes it.
        if (!_rooms.TryGetValue(roomId, out var existing) || existing.ExpireIfIdle(_services.Clock.GetUtcNow()))
        {
            throw new RoomRefusal("The room is gone.");
        }
        CheckPassword(user, existing, roomData.GetValueOrDefault(RoomDataTypes.Password));
        return existing;
    }

    /// <summary>The rooms of a type, newest first.</summary>
    public RoomInfo[] List(string roomType, int maxResults, int offset)
    {
        var now = _services.Clock.GetUtcNow();
        // A negative offset counts as 0, and maxResults is held between 0 and MAX_LISTED_ROOMS.
        // Rooms whose Listing is null drop out after the page is cut, so a page may come back
        // shorter than asked.
        return
        [
            .. _rooms
                .Values.Where(r => r.Type == roomType && !r.ExpireIfIdle(now))
                .OrderByDescending(r => r.CreatedAt)
                .Skip(Math.Max(offset, 0))
                .Take(Math.Clamp(maxResults, 0, RoomServiceClient.MAX_LISTED_ROOMS))
                .Select(r => r.Listing())
                .OfType<RoomInfo>(),
        ];
    }

    public void Dispose()
    {
        // The timer goes first, so that no further sweep is started while the rooms are being
        // disposed.
        _sweeper.Dispose();
        foreach (var room in _rooms.Values)
        {
            room.Dispose();
        }
    }

    private void CheckPassword(RoomUser user, Room room, string? password)
    {
        if (!room.IsProtected)
        {
            return;
        }
        // Once the wrong guesses are used up, even the right password waits, or guessing would go on unchecked.
        var key = user.Id.ToString(CultureInfo.InvariantCulture);
        if (_wrongPasswords.IsBlocked(key))
        {
            throw new RoomRefusal("Too many wrong passwords; try again later.");
        }
        if (!room.PasswordMatches(password))
        {
            // Only a wrong guess is counted; a right password neither uses up an attempt nor
            // resets the count.
            _wrongPasswords.TryAttempt(key);
            throw new RoomRefusal("Wrong password.");
        }
    }

    // Nobody made the lobby, and nobody plays in it.
    private static RoomSettings LobbySettings(string id) =>
        new(id, RoomDataTypes.RoomType, true, RoomDataTypes.LOBBY_NAME, string.Empty, new RoomUser(0, "", 0), 0);

    private RoomSettings GameRoomSettings(RoomUser user, string roomType, IReadOnlyDictionary<string, string> roomData)
    {
        var options = _services.Options;
        var name = Text(roomData, RoomDataTypes.Name);
        if (name.Length == 0)
        {
            throw new RoomRefusal("A room needs a name.");
        }
        // A missing entry takes the shared default. A given one must be plain digits: "5000" is
        // read as 5000, while "-5", " 5" or a number too large for an int becomes -1, which the
        // range check below refuses under the default minimum of 1000.
        var interval = roomData.TryGetValue(RoomDataTypes.InactivityCheckInterval, out var text)
            ? int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var ms)
                ? ms
                : -1
            : int.Parse(RoomDataTypes.INACTIVITY_CHECK_INTERVAL_VALUE, CultureInfo.InvariantCulture);
        if (interval < options.MinInactivityIntervalMs || interval > options.MaxInactivityIntervalMs)
        {
            throw new RoomRefusal(
                $"The inactivity check is {options.MinInactivityIntervalMs} to {options.MaxInactivityIntervalMs} ms."
            );
        }
        var password = roomData.GetValueOrDefault(RoomDataTypes.Password) ?? string.Empty;
        if (password.Length > options.MaxRoomDataValueLength)
        {
            throw new RoomRefusal($"A room password holds at most {options.MaxRoomDataValueLength} characters.");
        }
        // The "N" format gives an id of 32 hex digits without dashes.
        return new RoomSettings(Guid.NewGuid().ToString("N"), roomType, false, name, password, user, interval);
    }

    private string Text(IReadOnlyDictionary<string, string> data, string key)
    {
        var value = data.GetValueOrDefault(key) ?? string.Empty;
        var max = _services.Options.MaxRoomDataValueLength;
        // Longer text is cut, not refused: with the default limit, a name of 300 characters keeps
        // its first 256.
        return value.Length > max ? value[..max] : value;
    }

    private void Sweep()
    {
        var now = _services.Clock.GetUtcNow();
        foreach (var (id, room) in _rooms)
        {
            // TryRemove succeeds for one caller only, so overlapping sweeps cannot both dispose
            // the same room.
            if (room.ExpireIfIdle(now) && _rooms.TryRemove(id, out _))
            {
                room.Dispose();
            }
        }
    }
}
