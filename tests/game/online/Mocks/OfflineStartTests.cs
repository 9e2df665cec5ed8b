/*
 * Covers running the game with its room and web substitutes in place of a server. One test checks
 * the settings that switch them on, the other launches the game, signs in through the login form
 * and reads the substitute's room list. What both expect depends on the build: in a release build
 * the switches stay off and the launch test is skipped.
 */
using Vornhalix.Data;
using Vornhalix.Framework.Frame;
using Vornhalix.Game.Online;
using Vornhalix.Game.Online.Mocks;
using Vornhalix.Game.Tests.Online.Start;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Tests.Online.Mocks;

/// <summary>The whole game with both substitutes on and no server anywhere.</summary>
public sealed class OfflineStartTests
{
    private static bool ReleaseBuild => Framework.Frame.BuildConfiguration.IsRelease;

    [Fact]
    public void Only_a_debug_build_turns_the_substitutes_and_the_console_on()
    {
        // All the switches are requested as true, so a false in the result can come only from the
        // build type.
        var settings = GameSettings.Create(
            new Uri("http://127.0.0.1:5170/"),
            new GameVersion { GameName = "Vornhalix", VersionCode = 1 },
            console: true,
            offlineRooms: true,
            offlineWebApi: true
        );
        var custom = (CustomSettings)settings.CustomSettings!;
        Assert.Equal(
            (!ReleaseBuild, !ReleaseBuild, !ReleaseBuild, !ReleaseBuild),
            (
                custom.UseMultiplayerServerMock,
                custom.UseRemoteCallerMock,
                settings.AllInStreamingAssets,
                settings.GameConsoleActive
            )
        );
    }

    [Fact]
    public async Task Without_any_server_a_player_signs_in_and_the_lobby_lists_the_substitute_rooms()
    {
        Assert.SkipWhen(ReleaseBuild, "The substitutes exist only in a Debug build.");
        await using var game = await StartedGame.Create(serverUp: false);
        var mocks = Path.Combine(game.Content, RemoteCallerMock.MOCKS_FOLDER);
        // The answer files have to be in the game's content folder before Launch, since signing in
        // depends on them.
        Directory.CreateDirectory(mocks);
        // The hand-written answers as they ship; the builder only adds the starter models to them.
        foreach (var name in new[] { "GameDataMock.json", "LoadUser.json" })
            File.Copy(Path.Combine(SourceMocks(), name), Path.Combine(mocks, name));

        game.Launch(offline: true);
        await game.UntilShown(StartScreens.LOGIN);
        game.Fill("Username", "anybody");
        game.Fill("Password", "anything");
        game.Host.Click("SignIn");
        await game.UntilShown(StartedGame.LOBBY);

        // The form was filled with "anybody", so the user comes from the prepared answer and not
        // from what was typed.
        Assert.Equal(
            ("Tester", 1001),
            (Locator.Get<IDataService>().UserData!.username, Locator.Get<IDataService>().UserData!.id)
        );
        var rooms = Locator.Get<IMultiplayerServerService>();
        Assert.IsType<MultiplayerServerMockService>(rooms);
        RoomInfo[]? listed = null;
        rooms.ListRooms(Vornhalix.Common.RoomDataTypes.RoomType, r => listed = r, _ => { });
        // The null-conditional makes a callback that never ran fail as null against 9.
        Assert.Equal(9, listed?.Length);
        // No line with this tag may appear, which shows that the game made no logged remote call
        // along the way.
        Assert.False(game.Logged("[RemoteCall]"));
    }

    private static string SourceMocks()
    {
        // Climbs from the test output folder towards the drive root and takes the nearest ancestor
        // holding the content folder with the answers, so it works at any build output depth
        // inside the source tree.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var mocks = Path.Combine(folder.FullName, "content", RemoteCallerMock.MOCKS_FOLDER);
            if (Directory.Exists(mocks))
                return mocks;
        }
        throw new DirectoryNotFoundException("the content sources");
    }
}
