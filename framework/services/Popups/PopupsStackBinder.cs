/*
 * Keeps the built frames in step with the stack service's list. A change of that list runs
 * Refresh, which opens new popups, destroys frames whose model left and reorders the rest. Open
 * builds at once or after a bundle load, and Create then joins content and frame and sets the
 * state to Start, from which the frame animates itself. A model is in _pendingPopupModels from
 * Open until it is built or dropped, so a Refresh in between does not open it twice.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Ui.Fields;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Spinner;

namespace Vornhalix.Framework.Popups;

/// <summary>
/// Builds a framed popup for each popup of the stack, loading its bundle under the spinner first, destroys the
/// frames of popups that left, keeps later popups drawn above earlier ones, and closes the top one on the back button.
/// </summary>
public sealed class PopupsStackBinder : Behaviour, IBackButtonHandler
{
    private const string BACK_BUTTON_ID = "Popups";

    /// <summary>
    /// Holds frames in the order they were built; reordering the stack changes sibling indexes
    /// only. Find the top frame through the stack's last model, as TopContent does.
    /// </summary>
    private readonly List<PopupVM> _popups = [];
    private readonly List<PopupModel> _pendingPopupModels = [];
    private IPopupsStackService? _stack;

    /// <summary>Builds the frame that a content is put in.</summary>
    public Func<SceneObject> DefaultSkeleton { get; set; } = PopupFrameBlueprint.Build;

    /// <summary>The frames built, bottom first.</summary>
    public IReadOnlyList<PopupVM> Frames => _popups;

    public string GetId() => BACK_BUTTON_ID;

    /// <summary>
    /// Returns true whenever the stack has a popup, even if the top one has DisableDefaultClose set
    /// and stays open.
    /// </summary>
    public bool OnBackButton()
    {
        if (_stack is not { Model.Popups.Count: > 0 } stack)
        {
            return false;
        }
        stack.TryCloseLastPopup();
        return true;
    }

    protected override void OnStart()
    {
        _stack = Locator.Get<IPopupsStackService>();
        _stack.Model.OnChange += OnStackChanged;
        Locator.Get<BackButtonService>().Register(this);
        // Picks up popups added before this component started, for which no change will arrive.
        Refresh();
    }

    protected override void OnUpdate()
    {
        if (!Input.WasKeyPressed(Key.Enter) && !Input.WasKeyPressed(Key.KeypadEnter))
        {
            return;
        }
        // A focused field or button answers Enter itself.
        if (EventRouter.Current?.Focused is { } focused && focused.GetComponent<IFocusHandler>() is not null)
        {
            return;
        }
        // Enter does nothing while the top popup is still opening or already closing.
        if (TopContent() is { Model.State: PopupModel.States.Ready, Submit: { } submit })
        {
            submit.Invoke();
        }
    }

    protected override void OnDestroyed()
    {
        if (_stack is not null)
        {
            _stack.Model.OnChange -= OnStackChanged;
            Locator.Get<BackButtonService>().Unregister(this);
        }
    }

    private void OnStackChanged()
    {
        // The service also raises plain changes when readiness is recomputed; those leave the list
        // as it was and need no rebuild.
        if (_stack!.Model.GetChangedProperty() == PopupsStackModel.POPUPS_CHANGE)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        var list = _stack!.Model.Popups;
        // Open can build or fail at once, and a failure removes the popup from this list, so the
        // walk needs a copy.
        foreach (var popup in list.ToArray())
        {
            if (!_pendingPopupModels.Contains(popup) && !_popups.Exists(f => f.Model == popup))
            {
                Open(popup);
            }
        }
        for (var i = _popups.Count - 1; i >= 0; i--)
        {
            if (!list.Contains(_popups[i].Model))
            {
                _popups[i].SceneObject.Destroy();
                _popups.RemoveAt(i);
            }
        }
        foreach (var frame in _popups)
        {
            // If the upper of two popups loads first, the lower one is attached after it; the
            // Refresh that ends Create then puts them at 1 and 0.
            var index = list.IndexOf(frame.Model);
            if (frame.Transform.SiblingIndex != index)
            {
                frame.Transform.SiblingIndex = index;
            }
        }
    }

    /// <summary>
    /// Gives null while the top popup has no frame yet, so Enter does not reach the popup below it.
    /// </summary>
    private PopupContentVM? TopContent() =>
        _popups.Count > 0 && _stack!.Model.Popups is [.., var top] && _popups.Find(f => f.Model == top) is { } frame
            ? frame.Container?.GetComponentInChildren<PopupContentVM>()
            : null;

    private void Open(PopupModel popup)
    {
        _pendingPopupModels.Add(popup);
        var bundle = popup.ContentAssetSource.AssetBundleName;
        var assets = Locator.Get<IAssetService>();
        if (bundle.Length == 0 || assets.IsAssetCached(bundle))
        {
            Create(popup);
            return;
        }
        // Cancelling from the spinner disposes this token, which runs Failed and takes the popup
        // off the stack; a load result arriving after that is dropped.
        var load = Locator
            .Get<LoadingSpinnerService>()
            .Add(new AsyncSuccessCallback(ok => Loaded(popup, ok), () => Failed(popup)));
        assets.LoadAssetBundleAndDependencies(bundle, load.Success);
    }

    private void Loaded(PopupModel popup, bool success)
    {
        if (success)
        {
            Create(popup);
        }
        else
        {
            Failed(popup);
        }
    }

    // A popup that cannot be built leaves the stack, so that asking for it again tries again.
    private void Failed(PopupModel popup)
    {
        Log.Info($"Failed to load Popup: {popup.ContentAssetSource}");
        _pendingPopupModels.Remove(popup);
        _stack?.RemovePopup(popup);
    }

    private void Create(PopupModel popup)
    {
        // The popup may have been removed, or this object destroyed, while the bundle was loading;
        // then nothing is built.
        if (!SceneObject.IsAlive() || !_stack!.Model.Popups.Contains(popup))
        {
            _pendingPopupModels.Remove(popup);
            return;
        }
        var content = Blueprints.Build(popup.ContentAssetSource);
        var frameObject = DefaultSkeleton();
        var frame = frameObject.GetComponent<PopupVM>();
        var contentVM = content?.GetComponent<PopupContentVM>();
        // Content, container and content view model are all required; if one is missing, whatever
        // was built is destroyed before the popup is dropped.
        if (content is null || frame?.Container is null || contentVM is null)
        {
            content?.Destroy();
            frameObject.Destroy();
            Failed(popup);
            return;
        }
        frameObject.Name = popup.ContentAssetSource.AssetName;
        content.Name = "Content";
        content.Transform.SetParent(frame.Container);
        frameObject.Transform.SetParent(Transform);
        // The sizes are filled in before the frame receives the model, because Show reads Width
        // from it.
        popup.Width = contentVM.Width > 0 ? contentVM.Width : PopupFrameBlueprint.DEFAULT_WIDTH;
        popup.Height = content.RectTransform?.SizeDelta.Y ?? 0f;
        frame.Model = popup;
        contentVM.Model = popup;
        _popups.Add(frame);
        _pendingPopupModels.Remove(popup);
        // Start gives the frame an opening target of 1; until now its state left it idle.
        popup.State = PopupModel.States.Start;
        popup.RaiseChange();
        // Typing goes to the new popup's first field; Enter without a field submits the popup.
        EventRouter.Current?.Focus(content.GetComponentInChildren<TextField>()?.SceneObject);
        Refresh();
    }
}
