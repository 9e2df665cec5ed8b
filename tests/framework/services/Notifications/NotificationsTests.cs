/*
 * Checks that sending a local notification without a back end logs a notice, by both routes that
 * lead there: the console command and the states binder. The scene supplies the console and the
 * host, LogLines collects what is logged, and the two routes run one after the other against the
 * same collected lines.
 */
using Vornhalix.Data;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Notifications;
using Vornhalix.Framework.Tests.Core.Binding;
using Vornhalix.Framework.Tests.Services.Analytics;
using Vornhalix.Framework.Tests.Services.Console;
using Vornhalix.Framework.Texts;
using static Vornhalix.Framework.States.StatesBinderBase;

namespace Vornhalix.Framework.Tests.Services.Notifications;

public sealed class NotificationsTests
{
    private const string NO_BACK_END = "[Notifications] Define Symbol not set!!!";

    [Fact]
    public void The_console_command_and_the_binder_each_say_once_that_no_back_end_exists()
    {
        using var scene = new ConsoleScene();
        using var lines = new LogLines();
        Locator.Register<ILocalizationService>(new LocalizationService());
        Locator.Register(new NotificationsService());

        // Other lines may be logged too; the notice alone must occur exactly once.
        scene.Console.AllCommands.Single(c => c.Title == "Notifications - Send Local Notification").Invoke("");
        Assert.Single(lines.Messages, NO_BACK_END);

        var board = Scene.Add<Board>();
        // The case below matches 1, so starting at 0 keeps the binder quiet during its first step,
        // and the later change to 1 is what triggers it.
        board.Set("due", 0);
        var binder = board.SceneObject.AddComponent<LocalNotificationStatesBinder>();
        binder.Observers = [new Observer(board, "due")];
        binder.Cases =
        [
            new()
            {
                Evaluators = [new Evaluator { Comparer = Comparer.Equal, States = [1] }],
                Id = "turn",
                Title = new LocalizableString("", "Your turn"),
                Text = new LocalizableString("", "The room waits for you."),
                Seconds = 60,
            },
        ];
        scene.Host.Step();
        board.Set("due", 1);
        scene.Host.Step();

        // The count runs over the whole test: one notice from the command and one from the binder.
        // A third would mean that the binder fired at 0 or fired twice.
        Assert.Equal(2, lines.Messages.Count(m => m == NO_BACK_END));
    }
}
