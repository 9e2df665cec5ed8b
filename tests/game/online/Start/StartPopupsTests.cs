/*
 * Plays the two popups of the start on the whole game with a real server: the one that holds back
 * an outdated build and the one that resets a password. Each test launches a StartedGame, waits
 * for objects by name, and acts through clicks and keys as a player would.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Popups;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Tests.Online.Start;

public sealed class StartPopupsTests
{
    [Fact]
    public async Task An_outdated_build_stops_behind_a_popup_that_stays_and_whose_download_opens_the_web_site()
    {
        await using var game = await StartedGame.Create();
        // The server says that every version up to 0 may no longer run.
        game.Launch(versionCode: 0);

        await game.UntilShown("Download");
        game.Host.Step(10);
        game.Screenshot("outdated");
        Assert.True(StartedGame.Loader.IsError);
        Assert.NotNull(game.Host.Find("Retry"));
        // Without a "Later" button the popup offers no way past it, and the Escape below must not
        // provide one.
        Assert.Null(game.Host.Find("Later"));

        game.Host.TapKey(Key.Escape);
        // Gives a wrongly closing popup time to go before it is counted.
        game.Host.Step(20);
        Assert.Equal(1, StartedGame.OpenPopups);

        game.Host.Click("Download");
        game.Host.Step();
        Assert.Equal([new Uri(StartedGame.WEBSITE)], game.Host.Platform.UrlOpener.Opened);
    }

    [Fact]
    public async Task The_reset_popup_sends_the_address_and_says_so_and_Escape_leaves_registration()
    {
        await using var game = await StartedGame.Create();
        game.Launch();
        await game.UntilShown(StartScreens.LOGIN);
        game.Host.Click("Forgot");
        await game.UntilShown("Email");
        game.Host.Type("nobody@example.org");
        game.Screenshot("reset");
        game.Host.TapKey(Key.Enter);

        await game.UntilShown("Close");
        // The popup swaps its "Send" button for "Close" once the address has gone out.
        Assert.Null(game.Host.Find("Send"));
        game.Screenshot("reset-sent");
        // This test registers no account for the address, and the server must still answer 200.
        await game.Until(
            () => game.Logged("ForgotPassword.php -> Code [200]"),
            "The reset request was never answered."
        );
        game.Host.Click("Close");
        await game.Until(() => StartedGame.OpenPopups == 0, "The reset popup stayed open.");

        game.Host.Click("Register");
        await game.UntilShown(StartScreens.REGISTER);
        // Escape has to lead back to the sign-in screen and remove the registration screen, not
        // merely cover it.
        game.Host.TapKey(Key.Escape);
        await game.UntilShown(StartScreens.LOGIN);
        Assert.Null(game.Host.Find(StartScreens.REGISTER));
    }
}
