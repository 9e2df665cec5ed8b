using System.Globalization;
using System.Reflection;
using System.Runtime.Loader;
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Game.Online;
using Vornhalix.Game.Table;

namespace Vornhalix.Game.Tests.Table;

/// <summary>
/// A second player with a table of their own. The engine, the locator and the preferences are static, so this
/// player's game runs in a load context of its own, with its own copy of every game assembly.
/// </summary>
internal static class SecondPlayer
{
    /// <summary>Starts the second player's game in its own load context; it reports through <paramref name="report"/>.</summary>
    public static Task<string> Start(
        Uri server,
        string roomId,
        int userId,
        string name,
        int[] counts,
        Action<string> report
    )
    {
        return InOwnContext(
            typeof(SecondPlayer),
            nameof(Play),
            server.ToString(),
            roomId,
            userId,
            name,
            counts,
            report
        );
    }

    /// <summary>
    /// Runs a public static method of this assembly in a load context of its own; its arguments and result must be
    /// of types that both contexts share, such as those of the standard library.
    /// </summary>
    public static Task<string> InOwnContext(Type type, string method, params object[] arguments)
    {
        var path = typeof(SecondPlayer).Assembly.Location;
        var context = new OwnContext(path);
        var own = context.LoadFromAssemblyPath(path).GetType(type.FullName!)!;
        // Were the game's assemblies shared, the two players would share one engine and one locator.
        Assert.NotSame(
            typeof(TableContent).Assembly,
            own.Assembly.GetType(typeof(TableScene).FullName!)!
                .GetProperty(nameof(TableScene.Content))!
                .PropertyType.Assembly
        );
        var play = own.GetMethod(method, BindingFlags.Public | BindingFlags.Static)!;
        return (Task<string>)play.Invoke(null, arguments)!;
    }

    /// <summary>
    /// Joins the room, opens the table and, each time it holds the next of the element counts, reports the
    /// ground and where every element stands. Runs inside the second player's own load context.
    /// </summary>
    public static async Task<string> Play(
        string server,
        string roomId,
        int userId,
        string name,
        int[] counts,
        Action<string> report
    )
    {
        var user = new UserDataModel { id = userId, username = name };
        await using var rooms = await TableServer.Attach(new Uri(server));
        var client = rooms.Client(user);
        using var scene = new TableScene(user, client, rooms.Host);
        await Join(rooms, client, user, roomId);
        scene.Open();
        foreach (var count in counts)
        {
            await rooms.Until(
                () => scene.Content.AllElementsOnTable.Count == count,
                "The table never held " + count + "."
            );
            // Moves of another player slide for a moment; report where they end.
            rooms.Host.Step(30);
            report(Snapshot(scene));
        }
        return "done";
    }

    /// <summary>Signs the client in and joins the room, and waits for the room's state.</summary>
    public static async Task Join(TableServer rooms, MultiplayerServerService client, UserDataModel user, string roomId)
    {
        Data.Locator.Register(BinaryDataConverterGeneratedParsers.CreateRegistry());
        Assert.True(await rooms.Answer(done => client.Authenticate(RoomServiceHelper.RoomserviceGameId, done)));
        Assert.True(
            await rooms.Answer(done =>
                client.JoinRoom(
                    roomId,
                    RoomDataTypes.RoomType,
                    RoomServiceHelper.GetRoomData("", "", false, user),
                    RoomServiceHelper.GetJoinData(user),
                    done
                )
            )
        );
        await rooms.Until(
            () => client.GetQueuedMessages().Any(m => m.Type == MessageTypeNames.RoomCurrentData),
            "No room state."
        );
    }

    /// <summary>The ground and lock, then each element's id and place on the table, by id.</summary>
    public static string Snapshot(TableScene scene)
    {
        var map = scene.Map;
        var places = scene
            .Content.AllElementsOnTable.Values.OrderBy(e => e.UniqueId)
            .Select(e =>
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{e.UniqueId}:{e.Transform.LocalPosition.X:F2},{e.Transform.LocalPosition.Y:F2},{e.Model.rotation:F1}"
                )
            );
        return string.Create(
                CultureInfo.InvariantCulture,
                $"{map.GroundId} {map.Width}x{map.Height} {(map.Locked ? "locked" : "open")} | "
            ) + string.Join(" ", places);
    }

    /// <summary>
    /// A load context with its own copy of the game's assemblies, whose statics are the second player's; every other
    /// assembly, the test framework's among them, is shared with the first player.
    /// </summary>
    private sealed class OwnContext(string mainAssembly) : AssemblyLoadContext("second player")
    {
        private const string OWN_PREFIX = "Vornhalix.";

        private readonly AssemblyDependencyResolver _resolver = new(mainAssembly);

        protected override Assembly? Load(AssemblyName assemblyName) =>
            assemblyName.Name?.StartsWith(OWN_PREFIX, StringComparison.Ordinal) == true
            && _resolver.ResolveAssemblyToPath(assemblyName) is { } path
                ? LoadFromAssemblyPath(path)
                : null;

        protected override IntPtr LoadUnmanagedDll(string unmanagedDllName) =>
            _resolver.ResolveUnmanagedDllToPath(unmanagedDllName) is { } path
                ? LoadUnmanagedDllFromPath(path)
                : IntPtr.Zero;
    }
}
