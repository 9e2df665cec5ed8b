using System.Globalization;
using Vornhalix.Common;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Online.Mocks;

/// <summary>The room listing of the substitute: nine rooms of various ages, some with a password.</summary>
internal static class MockRooms
{
    private const string PASSWORD = "1";

    // Hours before now, and whether the room asks for a password.
    private static readonly (int Hours, bool Locked, string Name)[] Rooms =
    [
        (2, false, "Border skirmish"),
        (0, true, "Club night"),
        (1, true, "Siege of the ford"),
        (11, false, "Practice table"),
        (30, false, "Campaign, week 3"),
        (4, false, "Open game"),
        (8, true, "League match"),
        (3, true, "Rematch"),
        (0, false, "Newcomers welcome"),
    ];

    public static RoomInfo[] List(DateTime utcNow, Random random) =>
        [
            .. Rooms.Select(
                (r, i) => CreateRoom(r.Name, utcNow.AddHours(-r.Hours), Players(i, random), r.Locked ? PASSWORD : "")
            ),
        ];

    /// <summary>A listed room: a new id, and as many online as it names players.</summary>
    public static RoomInfo CreateRoom(string name, DateTime date, string players, string password) =>
        new(
            Guid.NewGuid().ToString(),
            new Dictionary<string, string>(StringComparer.Ordinal)
            {
                [RoomDataTypes.Name] = name,
                [RoomDataTypes.Date] = date.ToString(RoomDataTypes.DATE_FORMAT, CultureInfo.InvariantCulture),
                [RoomDataTypes.PlayersNames] = players,
                [RoomDataTypes.Password] = password,
            },
            players.Split(',').Length
        );

    // Fixed names mixed with guests' names; "!" marks a player, "$0" to "$3" a rank.
    private static string Players(int room, Random random) =>
        (room % 3) switch
        {
            0 => "!$2Halvard,!" + GuestNamesFactory.GenerateGuestName(random),
            1 => "!$1Oskar,$0Mirren," + GuestNamesFactory.GenerateGuestName(random),
            _ => "!$3Brannoc," + GuestNamesFactory.GenerateGuestName(random) + ",!$0Ysolde,Tamsin",
        };
}
