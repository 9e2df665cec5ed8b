using Vornhalix.Rooms;

namespace Vornhalix.Server.Rooms;

/// <summary>What a room is made with: its id and type, whether it is the lobby, its name and password, its creator and its inactivity check.</summary>
internal sealed record RoomSettings(
    string Id,
    string Type,
    bool IsLobby,
    string Name,
    string Password,
    RoomUser Creator,
    int InactivityIntervalMs
);
