/*
 * Translates the loader's single model into values the loading screen can bind to. Once the frame
 * reports ready, it fetches the loader, subscribes to its changes and starts it; from then on each
 * change recomputes all step states and the error from the model. Because nothing is carried over
 * between changes, a retry needs no separate reset here.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Frame;

namespace Vornhalix.Game.Online;

/// <summary>
/// The loading screen's view of the start: it starts the loader once the services are up, and publishes the
/// state of each step ("_step1" to "_step3": 0 waiting, 1 running, 2 done, 3 failed), "_isError" with
/// "_errorText", and the retry "_load".
/// </summary>
public sealed class StartLoadingVM : ObservableBehaviour
{
    public const int WAITING = 0;
    public const int RUNNING = 1;
    public const int DONE = 2;
    public const int FAILED = 3;

    private const int SHOWN_STEPS = 3;

    private IInitialLoaderService? _loader;

    /// <summary>The application frame, whose ready flag says when the services exist.</summary>
    public Main? Frame { get; set; }

    protected override void SetObservables()
    {
        // Holds no action until OnReady supplies the loader's Load, since the loader service may
        // not exist yet.
        SetAction("_load", null);
        Set("_isError", false);
        Set("_errorText", "");
        for (var step = 1; step <= SHOWN_STEPS; step++)
        {
            Set(StepName(step), WAITING);
        }
    }

    public static string StepName(int step) =>
        "_step" + step.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnStart() => Frame?.Ready.AddListener(OnReady);

    protected override void OnDestroyed()
    {
        Frame?.Ready.RemoveListener(OnReady);
        if (_loader is not null)
        {
            _loader.Model.OnChange -= Show;
        }
        Dispose();
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        Frame = clone.Map(((StartLoadingVM)template).Frame);
    }

    private void OnReady(bool ready)
    {
        // A set _loader means the start has already begun; a repeated ready signal would otherwise
        // subscribe Show twice and load again.
        if (!ready || _loader is not null)
        {
            return;
        }
        _loader = Locator.Get<IInitialLoaderService>();
        // Subscribed before Load is called, so that changes raised during the call itself reach
        // Show. The field is set first because Show reads it without a null check.
        _loader.Model.OnChange += Show;
        SetAction("_load", _loader.Load);
        _loader.Load();
    }

    private void Show()
    {
        var model = _loader!.Model;
        // A finished model counts as standing at STEP_DONE, which must lie above SHOWN_STEPS for
        // all rows to show as done.
        var current = model.IsDone ? CustomInitialLoaderService.STEP_DONE : model.StepId;
        for (var step = 1; step <= SHOWN_STEPS; step++)
        {
            // With StepId 2, step 1 is DONE, step 3 is WAITING and step 2 is RUNNING, or FAILED
            // when the model reports an error.
            var state =
                step < current ? DONE
                : step > current ? WAITING
                : model.IsError ? FAILED
                : RUNNING;
            Set(StepName(step), state);
        }
        Set("_isError", model.IsError);
        Set("_errorText", model.IsError ? ErrorText(model.StepId).Localize() : "");
    }

    /// <summary>
    /// A failure at any step not named here, such as one past the shown rows, gets the screen error
    /// text.
    /// </summary>
    private static Framework.Texts.LocalizableString ErrorText(int step) =>
        step switch
        {
            CustomInitialLoaderService.STEP_GAME_DATA => StartTexts.ErrorGameData,
            CustomInitialLoaderService.STEP_ASSET_MANIFEST => StartTexts.ErrorContent,
            CustomInitialLoaderService.STEP_START_CHECKS => StartTexts.ErrorStopped,
            _ => StartTexts.ErrorScreen,
        };
}
