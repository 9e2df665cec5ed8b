/*
 * Replays the loaded steps in a routine that StartPlayback starts. PlaybackRoutine finds each
 * step's object by its scene path and hands over by kind: SearchAndPress looks for a point that
 * reaches the object and presses there, Type fills a field, and Glide carries the held pointer
 * through the moves that follow until one lets go. They share _step, which both PlaybackRoutine
 * and Glide advance, and _fakeBaseInput, the pointer that the event router reads once
 * InstallPointer has made it the override. ReleasePointer undoes this at the end, on a stop and
 * when the automator is destroyed.
 */
using System.Globalization;
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Ui.Fields;
using Vornhalix.Framework.DebugConsole;
using Vornhalix.Framework.Extensions;
using static Vornhalix.Framework.Automation.AutomationStep;

namespace Vornhalix.Framework.Automation;

/// <summary>Replay: each step finds its object again and the replay's pointer presses, glides and lets go there.</summary>
public sealed partial class Automator
{
    /// <summary>
    /// Five attempts, with a pause after each of the first four; the pauses are in real seconds, so
    /// Speed does not shorten them.
    /// </summary>
    private const int FIND_ATTEMPTS = 5;
    private const double FIND_RETRY_SECONDS = 1;
    private const double SEARCH_INTERVAL_SECONDS = 0.1;
    private const double QUIT_DELAY_SECONDS = 2;
    private const int SEARCHES_PER_SECOND = 10;
    private const int CIRCLE_MIN_UNITS = 15;
    private const int CIRCLE_SPREAD_UNITS = 15;

    private SceneObject? _currentSceneObject;
    /// <summary>
    /// The sum of recorded waits, not divided by the speed, so that the closing log line can set it
    /// beside the real time taken.
    /// </summary>
    private double _totalWait;

    private IEnumerator<object?> PlaybackRoutine(bool quitOnFinish)
    {
        ResetRandom(RandomSeed);
        _totalWait = 0;
        var started = Time.RealTimeSinceStart;
        // This speeds up the game and its waits; Glide reads real time instead and divides by the
        // speed itself.
        Time.TimeScale = _speed;
        _step = 0;
        InstallPointer();
        var ended = false;
        while (!ended && _step < _automationSteps.Count)
        {
            var step = _automationSteps[_step];
            _currentSceneObject = null;
            for (var attempt = 1; ; attempt++)
            {
                // Glide spends the waits of moves and releases as travel time, and Keyboard and
                // Console steps go ahead at once, so a pause is made here just for a press or the
                // start of a drag.
                if (step.action is ActionState.Press or ActionState.StartDrag && step.wait > 0)
                {
                    _totalWait += step.wait;
                    yield return Wait.Seconds(step.wait);
                }
                LogStep(started, _step, step);
                if (step.action == ActionState.Console)
                {
                    break;
                }
                _currentSceneObject = FindStepObject(step);
                if (_currentSceneObject is not null)
                {
                    break;
                }
                if (attempt >= FIND_ATTEMPTS)
                {
                    Log.Error("Automation: CANNOT FIND " + step.name);
                    // The flag ends the outer loop as well, so that no later step acts on a scene
                    // that has gone another way.
                    ended = true;
                    break;
                }
                yield return Wait.RealSeconds(FIND_RETRY_SECONDS);
            }
            if (ended)
            {
                break;
            }
            if (step.action == ActionState.Console)
            {
                GameConsole.AutomationCommand(step.text ?? "");
                _step++;
                continue;
            }
            var target = _currentSceneObject!;
            // The offset is added to where the object is now, so the step still lands on it when
            // the layout has moved. A centre of (400, 300) and an offset of (10, -5) give (410,
            // 295).
            var point = ReferencePoint(target) + new Vector2(step.posX, step.posY);
            MovePointer(point);
            _currentActionState.Value = step.action;
            switch (step.action)
            {
                case ActionState.Press:
                    var search = SearchAndPress(target, point, step);
                    while (search.MoveNext())
                    {
                        yield return search.Current;
                    }
                    if (!target.IsAlive() || !target.ActiveInHierarchy)
                    {
                        Log.Error("Automation: " + step.name + " went away while it was searched; the replay ends.");
                        ended = true;
                        continue;
                    }
                    // Leaves one frame with the pointer down, so that the router can see the press
                    // before a glide lets go.
                    yield return null;
                    break;
                case ActionState.StartDrag:
                    _fakeBaseInput.IsDown = true;
                    yield return null;
                    break;
                case ActionState.Keyboard:
                    Type(target, step.text ?? "");
                    yield return null;
                    break;
            }
            _step++;
            // Recorded moves and releases carry no object name, so they are played here, while the
            // object they belong to is at hand.
            if (target.IsAlive() && _step < _automationSteps.Count && IsGlide(_automationSteps[_step].action))
            {
                var glide = Glide(target, started);
                while (glide.MoveNext())
                {
                    yield return glide.Current;
                }
            }
        }
        Log.Info(
            "Automator Playback ended after: "
                + (Time.RealTimeSinceStart - started).ToString("0.00", CultureInfo.InvariantCulture)
                + ". All Wait times total: "
                + _totalWait.ToString("0.00", CultureInfo.InvariantCulture)
        );
        // From here it does the work of StopPlayback without calling it, since that would stop the
        // very routine that is running.
        ReleasePointer();
        _currentActionState.Value = ActionState.Unknown;
        _step = 0;
        Time.TimeScale = 1f;
        if (quitOnFinish)
        {
            yield return Wait.RealSeconds(QUIT_DELAY_SECONDS);
            Application.Quit();
        }
        // Cleared last, so that IsPlaying still holds during the delay before quitting.
        _playbackRoutine = null;
    }

    private static bool IsGlide(ActionState action) =>
        action is ActionState.Position or ActionState.Release or ActionState.EndDrag or ActionState.Invalidate;

    private static void LogStep(double started, int index, AutomationStep step) =>
        Log.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                "[{0}] Automation: Processing Step {1}, {2}",
                (Time.RealTimeSinceStart - started).ToString("0.00", CultureInfo.InvariantCulture),
                index,
                step
            )
        );

    /// <summary>
    /// The path leads to an object and the index then chooses among siblings that share its name.
    /// Null when the path finds nothing, which makes PlaybackRoutine try again.
    /// </summary>
    private static SceneObject? FindStepObject(AutomationStep step) =>
        ScenePaths.Find(step.name) is { } found ? ScenePaths.AtIndex(found, step.i) : null;

    // Looks for a point where the pointer reaches the object: at the offset, then on the object itself, then
    // round the offset; in the end it presses on the object's own position whatever lies above it.
    private IEnumerator<object?> SearchAndPress(SceneObject target, Vector2 point, AutomationStep step)
    {
        // With the default of 5 seconds there are 50 tries and half is 25: after the first look,
        // tries 1 to 24 stay at the recorded offset, 25 goes to the centre, 26 to 50 go once round
        // the offset, and 51 forces the press. At 0 seconds the first miss forces it, before
        // anything is divided by half.
        var tries = FailAfterSeconds * SEARCHES_PER_SECOND;
        var half = tries / 2;
        var radiusX = CIRCLE_MIN_UNITS + RandomUtil.Int(0, CIRCLE_SPREAD_UNITS);
        var radiusY = CIRCLE_MIN_UNITS + RandomUtil.Int(0, CIRCLE_SPREAD_UNITS);
        var offset = new Vector2(step.posX, step.posY);
        for (var n = 0; ; )
        {
            // Checked on each pass, because the object can be destroyed or hidden during the wait.
            // The pointer is then still up, and PlaybackRoutine ends the replay.
            if (!target.IsAlive() || !target.ActiveInHierarchy)
            {
                yield break;
            }
            var hit = EventRouter.Raycast(point);
            if (IsWithin(hit, target))
            {
                break;
            }
            Log.Warning(
                "Automation: UNTOUCHABLE "
                    + step.name
                    + ", instead Touching: "
                    + (hit.IsAlive() ? ScenePaths.GetSceneObjectFullPath(hit) : "")
            );
            n++;
            // Read again on each pass, so that the search follows an object that is still moving.
            var centre = ReferencePoint(target);
            if (n > tries)
            {
                Log.Warning("Automation: Bypassing position for " + step.name + "!");
                point = centre;
                MovePointer(point);
                if (EventRouter.Current is { } router)
                {
                    router.ForcedHover = target;
                }
                break;
            }
            point = centre + offset;
            if (n == half)
            {
                point = centre;
            }
            else if (n > half)
            {
                // At try 26 of 50 the angle is 1/25 of a turn, or 14.4 degrees; at try 50 it is a
                // whole turn.
                var angle = (n - half) / (float)half * 2f * MathF.PI;
                point += new Vector2(MathF.Sin(angle) * radiusX, MathF.Cos(angle) * radiusY);
            }
            MovePointer(point);
            yield return Wait.Seconds(SEARCH_INTERVAL_SECONDS);
        }
        _fakeBaseInput.IsDown = true;
    }

    /// <summary>
    /// Climbs from the hit through its parents, so a hit on a button's label counts as the button;
    /// no hit gives false.
    /// </summary>
    private static bool IsWithin(SceneObject? hit, SceneObject target)
    {
        for (var current = hit; current.IsAlive(); current = current.Parent)
        {
            if (current == target)
            {
                return true;
            }
        }
        return false;
    }

    // Moves the held pointer through the steps that follow a press, each over its own recorded time, and lets go
    // at the end as the last of them says.
    private IEnumerator<object?> Glide(SceneObject target, double started)
    {
        // Taken once: the recorder measures a whole press from where the object stood at its
        // start, so the origin must not follow an object that moves with the pointer.
        var origin = ReferencePoint(target);
        while (_step < _automationSteps.Count && IsGlide(_automationSteps[_step].action))
        {
            var step = _automationSteps[_step];
            // In real seconds: a recorded 0.5 at speed 2 takes 0.25.
            var duration = step.wait / _speed;
            _totalWait += step.wait;
            var begin = _fakeBaseInput.fakeMousePosition ?? origin;
            var end = origin + new Vector2(step.posX, step.posY);
            var from = Time.RealTimeSinceStart;
            for (var t = 0f; t < 1f; )
            {
                // A duration of 0 reaches the end in one pass. Otherwise 0.2 seconds into 0.5
                // gives 0.4 of the way, and the cap at 1 lands the last pass on the recorded point
                // however late the frame comes.
                t = duration <= 0f ? 1f : (float)Math.Min(1, (Time.RealTimeSinceStart - from) / duration);
                MovePointer(Vector2.Lerp(begin, end, t));
                yield return null;
            }
            LogStep(started, _step, step);
            _currentActionState.Value = step.action;
            _step++;
            if (step.action == ActionState.Position)
            {
                // The pointer stays down for the next step; the other three kinds let go below and
                // end the glide.
                continue;
            }
            if (step.action == ActionState.Invalidate)
            {
                // Taking the pointer away while it is held lets go of the press without a click.
                CancelPress();
            }
            _fakeBaseInput.IsDown = false;
            // A forced hover has to last through the frame in which the router sees the release,
            // so it is cleared after this.
            yield return null;
            if (EventRouter.Current is { } router)
            {
                router.ForcedHover = null;
            }
            // The mark shows a held pointer; left standing, it would be caught in the backdrop of a popup that opens.
            if (TouchIndicator.IsAlive())
            {
                TouchIndicator.SetActive(false);
            }
            yield break;
        }
    }

    private static void Type(SceneObject target, string text)
    {
        var field = target.GetComponent<TextField>() ?? target.GetComponentInChildren<TextField>();
        if (field is null)
        {
            return;
        }
        if (text == RETURN_TEXT)
        {
            field.Submit();
        }
        else
        {
            // A step holds the field's whole content rather than single keys, so it replaces what
            // is there, and an empty text clears the field.
            field.Text = text;
        }
    }

    private void MovePointer(Vector2 point)
    {
        _fakeBaseInput.fakeMousePosition = point;
        ShowIndicator(point);
    }

    private void InstallPointer()
    {
        if (EventRouter.Current is { } router)
        {
            router.PointerOverride = _fakeBaseInput;
        }
    }

    private void CancelPress()
    {
        if (EventRouter.Current is { } router && router.PointerOverride == _fakeBaseInput)
        {
            router.PointerOverride = null;
            // By the next frame Glide has lifted the button, so the pointer comes back without
            // pressing anew.
            StartRoutine(ReinstallNextFrame());
        }
    }

    private IEnumerator<object?> ReinstallNextFrame()
    {
        yield return null;
        // The replay may have ended or been stopped meanwhile, and the override must then stay
        // off.
        if (IsPlaying)
        {
            InstallPointer();
        }
    }

    private void ReleasePointer()
    {
        _fakeBaseInput.IsDown = false;
        _fakeBaseInput.fakeMousePosition = null;
        // An override that belongs to another pointer is left in place.
        if (EventRouter.Current is { } router && router.PointerOverride == _fakeBaseInput)
        {
            router.PointerOverride = null;
            router.ForcedHover = null;
        }
        if (TouchIndicator.IsAlive())
        {
            TouchIndicator.SetActive(false);
        }
    }

    private void ShowIndicator(Vector2 point)
    {
        if (!TouchIndicator.IsAlive() || TouchIndicator.RectTransform is not { } rect)
        {
            return;
        }
        TouchIndicator.SetActive(true);
        var parent = TouchIndicator.Parent?.RectTransform;
        // The position is given from the parent's centre: a point at (300, 200) in a parent
        // centred on (100, 50) gives (200, 150).
        rect.AnchoredPosition = parent is null ? point : point - parent.WorldRect.Center;
    }
}
