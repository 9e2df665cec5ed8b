using Microsoft.Extensions.Logging;

namespace Vornhalix.Server.Rooms;

/// <summary>What every room shares: the records and rules, the dice generator, the settings, the clock and the log.</summary>
internal sealed record RoomServices(
    RoomRecords Records,
    Random Random,
    RoomServiceOptions Options,
    TimeProvider Clock,
    ILogger Log
);
