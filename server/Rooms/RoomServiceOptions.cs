namespace Vornhalix.Server.Rooms;

/// <summary>The room service's settings: which game it serves, and its limits of time, size and rate.</summary>
public sealed class RoomServiceOptions
{
    /// <summary>The game id that clients authenticate with.</summary>
    public string GameId { get; set; } = "Vornhalix";

    /// <summary>How long a room that everybody left stays listed and joinable.</summary>
    public TimeSpan EmptyRoomLifetime { get; set; } = TimeSpan.FromMinutes(30);

    /// <summary>Shortest inactivity check a room may ask for, in milliseconds.</summary>
    public int MinInactivityIntervalMs { get; set; } = 1_000;

    /// <summary>Longest inactivity check a room may ask for, in milliseconds.</summary>
    public int MaxInactivityIntervalMs { get; set; } = 3_600_000;

    /// <summary>What a client may leave unread before it is disconnected, in bytes.</summary>
    public long OutboxMaxBytes { get; set; } = 64L * 1024 * 1024;

    /// <summary>How many messages a client may leave unread before it is disconnected.</summary>
    public int OutboxMaxMessages { get; set; } = 65_536;

    /// <summary>Messages a client may send at once before the steady rate applies.</summary>
    public int FloodBurstMessages { get; set; } = 6_000;

    /// <summary>Messages a client may send each second over time.</summary>
    public int FloodMessagesPerSecond { get; set; } = 600;

    /// <summary>Bytes a client may send at once before the steady rate applies.</summary>
    public long FloodBurstBytes { get; set; } = 48L * 1024 * 1024;

    /// <summary>Bytes a client may send each second over time.</summary>
    public long FloodBytesPerSecond { get; set; } = 8L * 1024 * 1024;

    /// <summary>Wrong room passwords a user may try in one window.</summary>
    public int WrongPasswordAttempts { get; set; } = 5;

    /// <summary>The window of wrong room passwords; once they are used up, the user waits for its end.</summary>
    public TimeSpan WrongPasswordWindow { get; set; } = TimeSpan.FromMinutes(1);

    /// <summary>Room names, user texts and room data values are cut to this many characters.</summary>
    public int MaxRoomDataValueLength { get; set; } = 256;
}
