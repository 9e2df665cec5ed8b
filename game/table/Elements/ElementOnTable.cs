using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Extensions;
using Vornhalix.Framework.Presentation;
using Vornhalix.Game.Table.Sight;

namespace Vornhalix.Game.Table;

/// <summary>The view of one element on the table, presenting its record: place, facing and whether the player may edit it.</summary>
public abstract class ElementOnTable : ViewModel<ElementBinaryData>
{
    private Observable<bool> _isInteractable = null!;
    private SceneObject? _elementNameLabel;
    private SimpleLinesOfSightVMBinder? _simpleLinesOfSightVMBinder;

    protected ElementOnTable() => AddObservable("_isInteractable", ref _isInteractable, false);

    /// <summary>The element's pointer handler, fetched or added when the view wakes.</summary>
    public TouchManager TouchManager { get; private set; } = null!;

    public int UserId => Model.userId;

    public int UniqueId => Model.uniqueId;

    public int ModelId => Model.modelId;

    public string Info => Model.info;

    public ElementType ElementType => Model.ElementType;

    /// <summary>True when the local player may edit the element: not a spectator, and the element is shared or theirs.</summary>
    public bool IsInteractable => Model is { } record && TableContent.IsEditable(record);

    /// <summary>This player's line-of-sight settings of the element; never sent.</summary>
    public SimpleLinesOfSightModel SimpleLinesOfSight { get; } = new();

    /// <summary>The element's line-of-sight overlay, once one was first asked for.</summary>
    public SimpleLinesOfSightVMBinder? LinesOfSightOverlay => _simpleLinesOfSightVMBinder;

    /// <summary>The table this view stands on.</summary>
    protected static TableComponents Tc => Locator.Get<TableComponents>();

    /// <summary>The name tag, once it was first shown.</summary>
    public SceneObject? NameLabel => _elementNameLabel;

    /// <summary>Shows the name tag, making it from the table's template on first use, or hides it when there is one.</summary>
    public void ToggleElementNameLabel(bool show)
    {
        if (!show)
        {
            if (_elementNameLabel.IsAlive() && _elementNameLabel.ActiveSelf)
            {
                _elementNameLabel.SetActive(false);
            }
            return;
        }
        if (!_elementNameLabel.IsAlive())
        {
            if (Tc.ElementNameLabel is not { } template)
            {
                return;
            }
            _elementNameLabel = SceneObject.Clone(template, Transform);
            if (_elementNameLabel.GetComponent<ViewModelBase>() is { } label)
            {
                label.ModelObject = Model;
            }
        }
        if (!_elementNameLabel.ActiveSelf)
        {
            _elementNameLabel.SetActive(true);
        }
    }

    /// <summary>The width and height of the upright box around the element's turned rectangle.</summary>
    public Size GetBoundsSize() =>
        new RotatedRectangle(Model.x, Model.y, Model.width, Model.length, Model.rotation).GetBoundsSize();

    /// <summary>Takes the element off its plane and destroys its object; the registry forgets it separately.</summary>
    public virtual void Delete()
    {
        if (SceneObject.Parent?.GetComponent<ElementsPlane>() is { } plane)
        {
            plane.Delete(this);
        }
        SceneObject.Destroy();
    }

    /// <summary>Republishes whether the player may edit the element, after a change of who the player is.</summary>
    internal void RefreshInteractable() => _isInteractable.Value = IsInteractable;

    protected override void OnWake()
    {
        TouchManager = SceneObject.GetComponent<TouchManager>() ?? SceneObject.AddComponent<TouchManager>();
        TouchManager.DisablePointerExitHandler = true;
        TouchManager.ChangeHoveringCursor = true;
    }

    protected override void OnModelChange()
    {
        _isInteractable.Value = IsInteractable;
        Transform.SetPositionAndRotation2D(Model.x, Model.y, Model.rotation);
        FollowLinesOfSight();
    }

    // The overlay is made the first time a part of it is asked for, and kept hidden for later while none is.
    private void FollowLinesOfSight()
    {
        var sight = SimpleLinesOfSight;
        if (!sight.AnyShown)
        {
            return;
        }
        if (sight.FollowRecord(Model))
        {
            sight.RaiseChange();
        }
        if (_simpleLinesOfSightVMBinder.IsAlive() || Tc.SimpleLinesOfSight is not { } template)
        {
            return;
        }
        var overlay = SceneObject.Clone(template, Transform);
        _simpleLinesOfSightVMBinder = overlay.GetComponent<SimpleLinesOfSightVMBinder>();
        if (_simpleLinesOfSightVMBinder is { } binder)
        {
            binder.Model = sight;
        }
    }
}
