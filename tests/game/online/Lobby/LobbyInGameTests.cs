/*
 * Plays one path through the whole started game: from the sign-in screen as a guest to the lobby,
 * and back by signing out. StartedGame runs the real screens on a headless host, and each click
 * waits until the screen it needs is shown.
 */
using Vornhalix.Engine;
using Vornhalix.Game.Online;
using Vornhalix.Game.Tests.Online.Start;

namespace Vornhalix.Game.Tests.Online.Lobby;

public sealed class LobbyInGameTests
{
    [Fact]
    public async Task In_the_started_game_a_guest_reaches_the_lobby_and_signing_out_shows_one_sign_in_screen()
    {
        await using var game = await StartedGame.Create();
        game.Launch();
        LobbyBlueprints.Register();
        await game.UntilShown(StartScreens.LOGIN);
        game.Host.Click("PlayAsGuest");

        await game.UntilShown(LobbyBlueprints.LOBBY);
        await game.Until(() => game.Host.Find("RoomList") is not null, "The lobby's room list never showed.");
        // The table's wheel zoom reaches the game's pointer through the extended router.
        Assert.NotNull(Framework.Presentation.ExtendedInputModule.Instance);
        Assert.Same(Engine.Events.EventRouter.Current, Framework.Presentation.ExtendedInputModule.Instance);
        game.Host.Click("SignOut");

        await game.UntilShown(StartScreens.LOGIN);
        // Runs ten more frames, so that a second sign-in screen opened a little late would be
        // counted too.
        game.Host.Step(10);
        Assert.Null(game.Host.Find(LobbyBlueprints.LOBBY));
        Assert.Equal(1, Count(game.Host, StartScreens.LOGIN));
    }

    private static int Count(Engine.Headless.HeadlessHost host, string name)
    {
        var count = 0;
        // Walks the whole tree instead of using Find, because a single match cannot show a
        // duplicate.
        foreach (var root in host.Loop.Roots)
        {
            count += Walk(root.Transform);
        }
        return count;

        int Walk(Transform transform)
        {
            // An object counts only while it and its parents are active, so a hidden screen adds
            // nothing.
            var here = transform.SceneObject.Name == name && transform.SceneObject.ActiveInHierarchy ? 1 : 0;
            for (var i = 0; i < transform.ChildCount; i++)
            {
                here += Walk(transform.GetChild(i));
            }
            return here;
        }
    }
}
