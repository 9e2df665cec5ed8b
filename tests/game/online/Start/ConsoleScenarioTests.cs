/*
 * Replays a recorded pair of clicks through the debug console against a started game and a running
 * server. The test launches the game with the console, saves the recording in the device's script
 * folder, invokes the console command with the script's name and then waits for the popup and for
 * the end of the replay. Dispose resets the sorting layers, which are shared state that the
 * console extends.
 */
using Vornhalix.Data;
using Vornhalix.Engine.Drawing;
using Vornhalix.Framework.Automation;
using Vornhalix.Framework.DebugConsole;
using Vornhalix.Framework.Popups;

namespace Vornhalix.Game.Tests.Online.Start;

public sealed class ConsoleScenarioTests : IDisposable
{
    // Two clicks as the recorder wrote them in the game: play as a guest, then open a new room.
    private const string GUEST_AND_NEW_ROOM = """
        [{"wait":0,"action":2,"name":"Application/login/Panel/Column/Row/PlayAsGuest","posX":-0.94,"posY":0.67,"i":-1,"text":null},
         {"wait":0,"action":3,"name":"","posX":-0.94,"posY":0.67,"i":-1,"text":null},
         {"wait":1.5,"action":2,"name":"Application/lobby/Body/Beside/Main/Banner/CreateRoom","posX":-0.78,"posY":0.28,"i":-1,"text":null},
         {"wait":0,"action":3,"name":"","posX":-0.78,"posY":0.28,"i":-1,"text":null}]
        """;

    // The console adds its drawing layer to the game's; the other stories draw without it.
    public void Dispose() => SortingLayers.Define();

    [Fact]
    public async Task A_script_started_from_the_console_signs_in_as_a_guest_and_opens_a_new_room()
    {
        Assert.SkipWhen(Framework.Frame.BuildConfiguration.IsRelease, "The console exists only in a Debug build.");
        await using var game = await StartedGame.Create();
        game.Launch(console: true);
        // The first recorded click needs this button, so the script must not start before it is
        // shown.
        await game.UntilShown("PlayAsGuest");
        Assert.True(GameConsole.IsInitialized);
        var scripts = Path.Combine(game.Device, AutomationScripts.FOLDER);
        Directory.CreateDirectory(scripts);
        File.WriteAllText(Path.Combine(scripts, "guest-room.json"), GUEST_AND_NEW_ROOM);

        // The script is named without its folder or its .json ending; the file has to exist before
        // the command runs.
        GameConsole.Instance!.AllCommands.Single(c => c.Title == "Automator - Start").Invoke("guest-room");

        // Recognised by its asset name, which does not depend on the popup's visible text.
        await game.Until(
            () =>
                Locator
                    .Get<IPopupsStackService>()
                    .Model.Popups.Any(p => p.ContentAssetSource.AssetName == "roomcreation"),
            "The new room's popup never opened."
        );
        Assert.True(StartedGame.Login.Connected);
        // The popup can open while recorded steps are still left, so the end of playback is
        // awaited separately before its log line is checked.
        await game.Until(() => Automator.Instance is { IsPlaying: false }, "The replay never ended.");
        Assert.True(game.Logged("Automator Playback ended after"));
    }
}
