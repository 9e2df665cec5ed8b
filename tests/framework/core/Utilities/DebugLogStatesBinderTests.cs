/*
 * Drives a DebugLogStatesBinder through five states and compares what reaches the log with the
 * expected level and message pairs. A board publishes the observed value, each case built by the
 * helper matches exactly one state, and a subscribed list collects the log entries. The binder
 * must log on entering a state and still be alive at the end.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.States;
using Vornhalix.Framework.Tests.Presentation.Support;
using Vornhalix.Framework.Utilities;

namespace Vornhalix.Framework.Tests.Utilities;

public sealed class DebugLogStatesBinderTests
{
    [Fact]
    public void Each_entered_case_logs_its_message_at_its_level_and_an_assertion_logs_nothing()
    {
        using var host = new HeadlessHost(100, 100);
        var heard = new List<LogEntry>();
        Log.Subscribe(heard.Add);
        try
        {
            var board = Board.Create();
            var observer = board.Publish("_state", 0);
            var binder = new SceneObject("log").AddComponent<DebugLogStatesBinder>(b =>
            {
                b.Observers = [observer];
                b.Cases =
                [
                    Case(0, DebugLogType.Log, "idle"),
                    Case(1, DebugLogType.Warning, "slow"),
                    Case(2, DebugLogType.Error, "lost"),
                    Case(3, DebugLogType.Exception, "broken"),
                    Case(4, DebugLogType.Assert, "quiet"),
                ];
            });
            // State 0 is never set again after publishing, so its "idle" entry has to come from
            // the value the binder finds at the start.
            host.Step();
            for (var state = 1; state <= 4; state++)
            {
                board.Set("_state", state);
            }

            Assert.Equal(
                [
                    (LogLevel.Info, "idle"),
                    (LogLevel.Warning, "slow"),
                    (LogLevel.Error, "lost"),
                    (LogLevel.Exception, "broken"),
                ],
                heard
                    .Where(l => l.Message is "idle" or "slow" or "lost" or "broken" or "quiet")
                    .Select(l => (l.Level, l.Message))
            );
            Assert.True(binder.IsAlive());
        }
        finally
        {
            // This makes a second delegate, equal to the subscribed one because list and method
            // are the same.
            Log.Unsubscribe(heard.Add);
        }
    }

    private static DebugLogStatesBinder.Properties Case(int state, DebugLogType type, string message) =>
        new()
        {
            Evaluators =
            [
                new StatesBinderBase.Evaluator { Comparer = StatesBinderBase.Comparer.Equal, States = [state] },
            ],
            LogType = type,
            Message = message,
        };
}
