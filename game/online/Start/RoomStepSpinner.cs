using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Spinner;

namespace Vornhalix.Game.Online;

/// <summary>Shows the loading spinner while a room service step runs; the spinner's cancel drops the step.</summary>
internal sealed class RoomStepSpinner : Disposable
{
    private readonly AsyncSuccessCallback _step;

    private RoomStepSpinner(AsyncSuccessCallback step) => _step = step;

    /// <summary>Lists the step with the spinner until it answers or is cancelled.</summary>
    public static void Show(LoadingSpinnerService spinner, AsyncSuccessCallback step)
    {
        var shown = spinner.Add(new RoomStepSpinner(step));
        // The step has no completion event of its own; the pump looks at it once a frame.
        TickerController.AddFunctionRoutine(() =>
        {
            if (!shown.IsDisposed && step.IsDisposed)
            {
                shown.Dispose();
            }
            return shown.IsDisposed;
        });
    }

    protected override void OnDisposed() => _step.Dispose();
}
