using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;

namespace Vornhalix.Framework.Popups;

/// <summary>
/// The view model at the root of every popup content: gives the content its model, its title and close settings,
/// and the close action "_close".
/// </summary>
public sealed class PopupContentVM : ViewModel<PopupModel>
{
    private bool _settingsApplied;

    public PopupContentVM() => SetAction("_close", Close);

    /// <summary>The frame's title; null leaves the popup's own.</summary>
    public string? Title { get; set; }

    /// <summary>An observed text that the frame's title follows.</summary>
    public Observer? TitleObserver { get; set; }

    /// <summary>The content's main action, which Enter runs.</summary>
    public ActionObserver? Submit { get; set; }

    /// <summary>The content's width in units; 0 takes the frame's default.</summary>
    public float Width { get; set; }

    /// <summary>True keeps the popup open on the generic close (Escape).</summary>
    public bool DisableDefaultClose { get; set; }

    /// <summary>A view model on the content that receives the popup's content model.</summary>
    public ViewModelBase? ContentModelVMInject { get; set; }

    /// <summary>Closes the popup whenever an observed trigger fires, as a content does once its work is done.</summary>
    public void CloseOn(Observer trigger) =>
        SceneObject
            .AddComponent<BoundValue>()
            .Watch<bool>(
                trigger,
                static (o, fired) =>
                {
                    if (fired)
                    {
                        o.GetComponent<PopupContentVM>()!.Get<Action>("_close")?.Invoke();
                    }
                }
            );

    protected override void SetObservables()
    {
        Set("_contentModel", M?.ContentModel);
        Set("_state", M?.State);
    }

    protected override void OnModelChange()
    {
        if (_settingsApplied || M is not { } popup)
        {
            return;
        }
        _settingsApplied = true;
        popup.DisableDefaultClose |= DisableDefaultClose;
        if (Title is not null)
        {
            popup.Title = Title;
        }
        if (ContentModelVMInject.IsAlive() && popup.ContentModel is not null)
        {
            ContentModelVMInject!.ModelObject = popup.ContentModel;
        }
        popup.RaiseChange();
    }

    protected override void OnStart()
    {
        base.OnStart();
        TitleObserver?.AddListener<string>(FollowTitle);
    }

    protected override void OnDestroyed()
    {
        TitleObserver?.Dispose();
        base.OnDestroyed();
    }

    private void FollowTitle(string? title)
    {
        if (M is { } popup && popup.Title != title)
        {
            Title = title;
            popup.Title = title;
            popup.RaiseChange();
        }
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (PopupContentVM)template;
        Title = source.Title;
        TitleObserver = source.TitleObserver?.CopyFor(clone);
        Submit = source.Submit?.CopyFor(clone);
        Width = source.Width;
        DisableDefaultClose = source.DisableDefaultClose;
        ContentModelVMInject = clone.Map(source.ContentModelVMInject);
    }

    private void Close()
    {
        if (M is { } popup)
        {
            Locator.Get<IPopupsStackService>().SetState(popup, PopupModel.States.Close);
        }
    }
}
