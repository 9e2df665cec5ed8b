/*
 * This binder shows and hides objects by fading their alpha, with one tweener per object shared by
 * all cases. A new state first stops the running fades and pending timers, then fades out what
 * only other cases list and fades in what the matching case lists. Fade chooses between switching
 * now, switching by timer and tweening. OnUpdate moves the tweens on, while the timers run in
 * TickerController, so they have to be cancelled separately.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Binders;

/// <summary>Fades the matching case's objects in and the other cases' objects out.</summary>
public sealed class FadeActiveStatesBinder : StatesBinder<FadeActiveStatesBinder.Properties>
{
    private const float DEFAULT_DURATION_SECONDS = 0.3f;
    private const float INSTANT_SECONDS = 0.001f;

    /// <summary>
    /// Holds the timers started for the current state, so that the next state or destruction can
    /// cancel them.
    /// </summary>
    private readonly List<TickerTimeout> _delayedSwitches = [];
    /// <summary>
    /// Null until the first state arrives, then built once and kept; OnUpdate has nothing to do
    /// before that.
    /// </summary>
    private Dictionary<SceneObject, TweenerManager>? _tweeners;

    /// <summary>A case: the objects it shows, and how they fade.</summary>
    public sealed class Properties : PropertiesBase
    {
        public float Duration { get; set; }

        public float Delay { get; set; }

        public TweenEquation.EquationEnum TweenEquation { get; set; }

        public MultiTargetSceneObject? Target { get; set; }

        public override PropertiesBase CopyFor(CloneContext clone)
        {
            var copy = (Properties)base.CopyFor(clone);
            copy.Target = Target?.CopyFor(clone);
            return copy;
        }
    }

    protected override void OnProperties(Properties properties)
    {
        // This has to come first: it builds the tweeners that Fade looks up and fills in the
        // default durations read below.
        StopAllFades();
        foreach (var other in Cases)
        {
            if (other == properties)
            {
                continue;
            }
            foreach (var target in Targets(other))
            {
                if (!Targets(properties).Contains(target))
                {
                    // A target fades out with the duration and delay of the case that lists it,
                    // not with those of the matching case.
                    Fade(target, false, other.Duration, other.Delay);
                }
            }
        }
        foreach (var target in Targets(properties))
        {
            Fade(target, true, properties.Duration, properties.Delay);
        }
    }

    protected override void OnPropertiesNull()
    {
        StopAllFades();
        foreach (var other in Cases)
        {
            foreach (var target in Targets(other))
            {
                Fade(target, false, other.Duration, other.Delay);
            }
        }
    }

    // The fades advance only here, so they pause while this object is inactive.
    protected override void OnUpdate()
    {
        if (_tweeners is null)
        {
            return;
        }
        foreach (var tweener in _tweeners.Values)
        {
            tweener.Update();
        }
    }

    protected override void OnDestroyed()
    {
        // The timers do not belong to this object, so without this they could still switch targets
        // after it is gone.
        CancelDelayedSwitches();
        base.OnDestroyed();
    }

    private void StopAllFades()
    {
        _tweeners ??= Prepare();
        // A delayed switch of an earlier state would otherwise land after this one and win.
        CancelDelayedSwitches();
        foreach (var tweener in _tweeners.Values)
        {
            tweener.StopTween(true);
        }
    }

    private Dictionary<SceneObject, TweenerManager> Prepare()
    {
        var tweeners = new Dictionary<SceneObject, TweenerManager>();
        foreach (var properties in Cases)
        {
            // The defaults are written into the cases themselves, so Fade can use the values
            // without asking what is exposed. An unexposed Duration of 2 thus becomes 0.3.
            if (!IsExposed(nameof(Properties.Duration)))
            {
                properties.Duration = DEFAULT_DURATION_SECONDS;
            }
            if (!IsExposed(nameof(Properties.TweenEquation)))
            {
                properties.TweenEquation = Presentation.TweenEquation.EquationEnum.CubicEaseOut;
            }
        }
        foreach (var properties in Cases)
        {
            foreach (var target in properties.Target?.Targets ?? [])
            {
                // When several cases list the same object, the first one in order decides its
                // equation. Objects already destroyed get no tweener.
                if (target.IsAlive() && !tweeners.ContainsKey(target))
                {
                    tweeners[target] = new TweenerManager(target.Transform).SetEquation(properties.TweenEquation);
                }
            }
        }
        return tweeners;
    }

    private void Fade(SceneObject target, bool show, float duration, float delay)
    {
        // With duration 0 and delay 0 the object switches here; with duration 0 and delay 2 a
        // timer switches it after two seconds; with duration 0.3 a tween runs, whatever the delay.
        if (duration < INSTANT_SECONDS && delay < INSTANT_SECONDS)
        {
            if (target.ActiveSelf != show)
            {
                target.SetActive(show);
            }
            return;
        }
        if (duration < INSTANT_SECONDS)
        {
            if (target.ActiveSelf != show)
            {
                _delayedSwitches.Add(
                    TickerController.AddTimeout(delay, () => SwitchLater(target, show), repeat: false)
                );
            }
            return;
        }
        // The lookup throws for an object without a tweener, so a target added to a case after the
        // first state cannot be faded.
        var tweener = _tweeners![target];
        if (show)
        {
            // Alpha is set to 0 before activation so that the object does not appear at full
            // strength first. An object that is already active keeps its alpha, so one caught
            // halfway through fading out rises from there.
            if (!target.ActiveSelf)
            {
                (target.GetComponent<WidgetGroup>() ?? target.AddComponent<WidgetGroup>()).Alpha = 0f;
                target.SetActive(true);
            }
            TweenerExtensionMisc.CanvasGroupAlpha(tweener.Tween(duration, delay), 1f);
        }
        else if (target.ActiveSelf)
        {
            // The object is deactivated only when the fade completes, since an inactive one could
            // not be seen fading. One already inactive needs no tween.
            TweenerExtensionMisc
                .CanvasGroupAlpha(tweener.Tween(duration, delay), 0f)
                .SetCompleteDelegate(() => target.SetActive(false));
        }
    }

    private static void SwitchLater(SceneObject target, bool show)
    {
        // The target may have been destroyed or switched by something else during the delay, so
        // both are checked again.
        if (target.IsAlive() && target.ActiveSelf != show)
        {
            target.SetActive(show);
        }
    }

    private void CancelDelayedSwitches()
    {
        foreach (var timeout in _delayedSwitches)
        {
            timeout.Dispose();
        }
        _delayedSwitches.Clear();
    }

    private static IEnumerable<SceneObject> Targets(Properties properties) => properties.Target?.LiveTargets() ?? [];
}
