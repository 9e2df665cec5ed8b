/*
 * Follows two room steps through RoomStepSpinner.Show, one that is answered and one that is
 * cancelled from the spinner, with the ticker advanced by hand before the spinner's state is read.
 */
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Spinner;
using Vornhalix.Game.Online;
using RoomStep = Vornhalix.Game.Online.AsyncSuccessCallback;

namespace Vornhalix.Game.Tests.Online.Start;

public sealed class RoomStepSpinnerTests : IDisposable
{
    private readonly HeadlessHost _host = new(8, 8);
    private readonly LoadingSpinnerService _spinner = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_spinner_shows_while_a_room_step_runs_and_its_cancel_drops_the_step()
    {
        // Both steps add to this one list, so an answer that slips through after the cancel would
        // make it [true, true].
        var answers = new List<bool>();
        var answered = new RoomStep(answers.Add);
        var cancelled = new RoomStep(answers.Add);
        RoomStepSpinner.Show(_spinner, answered);
        Assert.True(_spinner.IsAnyProcessAlive());

        answered.Success(true);
        TickerController.Update();
        Assert.False(_spinner.IsAnyProcessAlive());

        RoomStepSpinner.Show(_spinner, cancelled);
        // Killing the spinner's processes has to dispose the step, which turns the late Success
        // below into a call without effect.
        _spinner.KillAllProcesses();
        cancelled.Success(true);
        TickerController.Update();

        Assert.True(cancelled.IsDisposed);
        Assert.Equal([true], answers);
        Assert.False(_spinner.IsAnyProcessAlive());
    }
}
