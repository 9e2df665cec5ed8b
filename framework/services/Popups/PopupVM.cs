/*
 * Animates one popup's frame and reports when the motion ends. OnUpdate moves _openness towards
 * the target that the model's state asks for, and Show turns it into alpha and hit blocking. On
 * arrival the new state goes to the stack service: Ready after opening, Disposed after closing,
 * which also takes the popup off the stack.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Theming;
using Life = Vornhalix.Framework.Popups.PopupModel.States;

namespace Vornhalix.Framework.Popups;

/// <summary>The frame around a popup's content: shows its title and visibility and plays its opening and closing.</summary>
public sealed class PopupVM : ViewModel<PopupModel>
{
    // 0 is closed and 1 fully open; the frame fades and settles between them.
    private float _openness;

    public PopupVM() => SetAction<Life>("_setState", SetState);

    /// <summary>Where the content is put.</summary>
    public Transform? Container { get; set; }

    /// <summary>The panel, sized to the content's width.</summary>
    public RectTransform? Window { get; set; }

    /// <summary>The group that fades the whole frame.</summary>
    public WidgetGroup? Group { get; set; }

    public Transform? GetContainer() => Container;

    protected override void SetObservables()
    {
        var popup = M;
        Set("_width", popup?.Width);
        Set("_height", popup?.Height);
        Set("_hasTitle", !string.IsNullOrEmpty(popup?.Title));
        Set("_title", popup?.Title);
        Set("_disableDefaultClose", popup?.DisableDefaultClose);
        Set("_state", popup?.State);
        Set("_hidden", popup?.Hidden);
    }

    /// <summary>
    /// A change of Hidden or Width shows at once, without waiting for the animation to move.
    /// </summary>
    protected override void OnModelChange() => Show();

    protected override void OnUpdate()
    {
        var popup = M;
        var target = popup?.State switch
        {
            Life.Start or Life.Ready => 1f,
            _ => 0f,
        };
        // NotSet waits for the binder to set Start, and Disposed is final; neither may animate or
        // report a state again.
        if (popup is null || _openness == target || popup.State is Life.NotSet or Life.Disposed)
        {
            return;
        }
        var step = Time.UnscaledDeltaTime / Theme.MOTION_SECONDS;
        // Clamping lands exactly on 0 or 1, which makes the equality test below dependable: with a
        // step of 0.3, opening goes 0.3, 0.6, 0.9, 1.
        _openness = Math.Clamp(_openness + (target > _openness ? step : -step), 0f, 1f);
        Show();
        if (_openness == target)
        {
            SetState(target == 1f ? Life.Ready : Life.Disposed);
        }
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (PopupVM)template;
        Container = clone.Map(source.Container);
        Group = clone.Map(source.Group);
        Window = clone.Map(source.Window);
    }

    private void SetState(Life state)
    {
        if (M is { } popup)
        {
            Locator.Get<IPopupsStackService>().SetState(popup, state);
        }
    }

    private void Show()
    {
        if (Group is null || M is not { } popup)
        {
            return;
        }
        // Hiding leaves _openness alone, so a popup uncovered later is back at full alpha without
        // replaying its opening.
        Group.Alpha = popup.Hidden ? 0f : Ease.Out(_openness);
        Group.BlocksHits = !popup.Hidden && popup.State is Life.Start or Life.Ready;
        Group.Interactable = Group.BlocksHits;
        // A width of zero or less means none was set, and the panel keeps the size it has.
        if (Window is not null && popup.Width > 0)
        {
            Window.SizeDelta = Window.SizeDelta with { X = popup.Width };
        }
    }
}
