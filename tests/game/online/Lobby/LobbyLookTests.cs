/*
 * Shows the lobby over a server that holds the starter content, with a made-up list of eight
 * rooms, and saves pictures of it at two window sizes. The models come from that server, while the
 * rooms come from the fake room service. The services must be in the locator before the lobby is
 * opened, and the pictures are saved only after the feed has loaded.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine.Ui.Widgets;
using Vornhalix.Game.Online;
using static Vornhalix.Game.Tests.Online.Lobby.LobbyFixture;

namespace Vornhalix.Game.Tests.Online.Lobby;

public sealed class LobbyLookTests : IDisposable
{
    /// <summary>
    /// Holds the server's data and the game's own folder. The test disposes of its screen, and so
    /// of the server, before xUnit calls Dispose here, so the deletion comes last.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("vornhalix-lobby-look-").FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
            // The database may still be closing; the temporary folder is left to the system.
        }
    }

    [Fact]
    public async Task The_feed_shows_the_newest_models_with_their_pictures_beside_a_full_list_of_rooms()
    {
        await using var screen = await LobbyScreen.StartWithContent(_data);
        var rooms = new FakeRoomService
        {
            Listing =
            [
                Room("1", "Ford at Harrowmere", "December 29, 2026 - 19:42:10", "!$1Tovik,!$1Maelis,$0Odrun"),
                Room("2", "League night, table 2", "December 29, 2026 - 19:30:00", "!$1Ysolde,$0Brannoc", "*"),
                Room("3", "New players welcome", "December 29, 2026 - 19:11:42", "!$0CalmOwl512"),
                Room(
                    "4",
                    "Siege of Greywater Keep",
                    "December 29, 2026 - 18:54:03",
                    "!$1Tovik,!$2Odrun,$1Maelis,$0Ysolde,$0Brannoc"
                ),
                Room("5", "Tovik and Odrun: the rematch", "December 29, 2026 - 18:20:19", "!$1Tovik,!$2Odrun", "*"),
                Room("6", "Small skirmish, one hour", "December 29, 2026 - 17:47:55", "!$0BraveBoar131"),
                Room(
                    "7",
                    "Winter campaign, round 4",
                    "December 29, 2026 - 16:05:31",
                    "!$1Maelis,!$1Ysolde,$1Brannoc,$0Odrun",
                    "*"
                ),
                Room("8", "Deployment practice", "December 28, 2026 - 23:18:07", "!$1Brannoc"),
            ],
        };
        // SignIn is not used here, so the test registers for itself the services that SignIn would
        // have put in place.
        Locator.Register(new ActiveRoomsService());
        Locator.Register(new LatestModelsActivityService());
        Locator.Register(new LobbyService());
        Locator.Register(new LoginService());
        Locator.Register<IMultiplayerServerService>(rooms);
        Locator.Register<IDataService>(
            new DataService
            {
                UserData = new UserDataModel { id = 11_111_321, username = "Maelis" },
            }
        );

        await screen.ShowLobby();
        // Models arrive first and their pictures later, so the wait asks for both: a loaded list
        // and at least six pictures.
        await screen.Until(
            () => Locator.Get<LatestModelsActivityService>().Model.Models is { Length: > 0 } && Pictures(screen) >= 6,
            "The newest models did not show with their pictures."
        );
        screen.Host.Step(2);
        screen.Save("lobby-look");

        // Each of the eight rooms has a name, players and a readable date, so the listing drops
        // none.
        Assert.Equal(8, Locator.Get<ActiveRoomsService>().Model.Rooms!.Length);

        screen.Host.Resize(1024, 600);
        screen.Host.Step(4);
        screen.Save("lobby-look-small");
    }

    private static int Pictures(LobbyScreen screen)
    {
        var images = new List<Image>();
        // Before the list exists nothing is found and the count is 0, so the caller's wait goes on
        // instead of failing.
        screen.Host.Find("ModelList")?.GetComponentsInChildren(images, includeInactive: false);
        return images.Count(i => i.Enabled && i.Sprite is not null);
    }
}
