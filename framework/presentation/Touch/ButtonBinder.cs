using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation;

/// <summary>The framework's push button: a touch manager that greys and shrinks while pressed and runs its action on a click.</summary>
public partial class ButtonBinder : TouchManager
{
    /// <summary>How many buttons can be held at once and still cancel each other.</summary>
    public const int PRESSED_SLOTS = 5;

    /// <summary>How long the press effect runs, in seconds.</summary>
    public const float PRESS_SECONDS = 0.2f;

    /// <summary>How long the release effect runs, in seconds.</summary>
    public const float RELEASE_SECONDS = 0.25f;

    /// <summary>The scale of a held button.</summary>
    public const float PRESSED_SCALE = 0.95f;

    /// <summary>The grey that a held button's colour goes to.</summary>
    public const float PRESSED_GREY = 0.85f;

    // Buttons held now, shared by all, so that letting go of one cancels the others.
    private static readonly TouchManager?[] _pressedButtons = new TouchManager?[PRESSED_SLOTS];

    private ObservableAction _mainAction = null!;
    private TweenerManager? _tweener;

    /// <summary>When set, a press does not shrink the button.</summary>
    public bool DisableScaleOnPress { get; set; }

    /// <summary>When set, a press does not grey the button.</summary>
    public bool DisableColorOnPress { get; set; }

    /// <summary>The action a click runs.</summary>
    public ActionObserver? ActionObserver { get; set; }

    /// <summary>The sound a click plays, or none.</summary>
    public AudioClip? ClickAudio { get; set; }

    /// <summary>The buttons held now; an empty slot holds nothing or a destroyed button.</summary>
    internal static IReadOnlyList<TouchManager?> PressedButtons => _pressedButtons;

    /// <summary>The press effect's tween player, made at the first press.</summary>
    internal TweenerManager? Tweener => _tweener;

    /// <inheritdoc />
    protected override void SetObservables()
    {
        base.SetObservables();
        // Clicking by name runs the action only: no effect, no sound.
        AddObservable("_mainAction", ref _mainAction).Value = () => ActionObserver?.Invoke();
    }

    /// <inheritdoc />
    protected override void TouchDownInteractionEffect()
    {
        if (DisableColorOnPress && DisableScaleOnPress)
        {
            return;
        }
        if (_tweener is not null)
        {
            _tweener.StopTween(true);
        }
        else
        {
            _tweener = new TweenerManager(Transform) { SpeedMultiplier = 1f };
            _tweener.SetEquation(TweenEquation.EquationEnum.CubicEaseOut);
            TickerController.AddUpdateable(_tweener);
        }
        _tweener.Tween(PRESS_SECONDS, 0f).SetEquation(TweenEquation.EquationEnum.SineEaseOut);
        if (!DisableColorOnPress)
        {
            TweenerExtensionMisc.ColorTo(_tweener, new Color(PRESSED_GREY, PRESSED_GREY, PRESSED_GREY, 1f));
        }
        if (!DisableScaleOnPress)
        {
            TweenerExtensionTransform.ScaleToX(_tweener, PRESSED_SCALE);
            TweenerExtensionTransform.ScaleToY(_tweener, PRESSED_SCALE);
        }
    }

    /// <inheritdoc />
    protected override void TouchUpInteractionEffect(bool validTouch)
    {
        if (!validTouch)
        {
            // A cancelled press gives up its slot too, or five cancels would leave no room for any button.
            FreeSlots();
        }
        if ((!DisableColorOnPress || !DisableScaleOnPress) && _tweener is not null)
        {
            _tweener.StopTween(true);
            _tweener
                .Tween(RELEASE_SECONDS, 0f)
                .SetEquation(
                    validTouch ? TweenEquation.EquationEnum.BackEaseOut_Strong : TweenEquation.EquationEnum.CubicEaseOut
                );
            if (!DisableColorOnPress)
            {
                TweenerExtensionMisc.ColorTo(_tweener, Color.White);
            }
            if (!DisableScaleOnPress)
            {
                if (validTouch)
                {
                    Transform.LocalScale = new Vector3(PRESSED_SCALE, PRESSED_SCALE, 1f);
                }
                TweenerExtensionTransform.ScaleToX(_tweener, 1f);
                TweenerExtensionTransform.ScaleToY(_tweener, 1f);
            }
        }
        if (!validTouch)
        {
            return;
        }
        if (ActionObserver is not null && ActionObserver.IsSet() && IsActiveAndEnabled)
        {
            ActionObserver.Invoke();
        }
        if (ClickAudio is not null && Locator.Exists<ISoundPlayer>())
        {
            Locator.Get<ISoundPlayer>().PlaySound(ClickAudio, 0f);
        }
    }

    /// <inheritdoc />
    protected override void InvokeTouchDownDelegate()
    {
        for (var i = 0; i < _pressedButtons.Length; i++)
        {
            if (!_pressedButtons[i].IsAlive())
            {
                _pressedButtons[i] = this;
                break;
            }
        }
        base.InvokeTouchDownDelegate();
    }

    /// <inheritdoc />
    protected override void InvokeTouchUpDelegate()
    {
        FreeSlots();
        for (var i = 0; i < _pressedButtons.Length; i++)
        {
            if (_pressedButtons[i] is { } other && other.IsAlive())
            {
                other.InvalidateTouch();
            }
        }
        base.InvokeTouchUpDelegate();
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        // A button enabled again shows its rest state, not half an effect.
        if (_tweener is { IsTweening: true })
        {
            _tweener.FastForward();
        }
        base.OnDisabled();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        FreeSlots();
        TickerController.RemoveUpdateable(_tweener);
        base.OnDestroyed();
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (ButtonBinder)template;
        DisableScaleOnPress = source.DisableScaleOnPress;
        DisableColorOnPress = source.DisableColorOnPress;
        ActionObserver = source.ActionObserver?.CopyFor(clone);
        ClickAudio = source.ClickAudio;
    }

    private void FreeSlots()
    {
        for (var i = 0; i < _pressedButtons.Length; i++)
        {
            if (ReferenceEquals(_pressedButtons[i], this))
            {
                _pressedButtons[i] = null;
            }
        }
    }
}
