/*
 * Connects the selected element's sight settings to the observables and actions of a menu. A
 * change of selection arrives through Element and OnChange, which swaps Model; SetObservables then
 * copies the model's values out, or defaults when there is none. User actions go the other way:
 * they write to the model and raise its change. Without a model they do nothing.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Game.Table.Sight;

/// <summary>
/// The line-of-sight menu of the single selected base or model: which parts of its overlay show and how far they
/// reach. Anybody may look, spectators too, for the settings are this player's view alone.
/// </summary>
public sealed class SimpleLinesOfSightOnElementHandler : ViewModel<SimpleLinesOfSightModel>
{
    /// <summary>
    /// These fields stay null until the constructor registers them by reflection, so nothing may
    /// read them earlier.
    /// </summary>
    private Observable<bool> _submenuVisible = null!;
    private Observable<bool> _canEditLinesOfSight = null!;
    private Observable<bool> _hasCircle = null!;
    private Observable<bool> _hasCorners = null!;
    private Observable<bool> _hasWheels = null!;
    private Observable<int> _distanceCircle = null!;
    private Observable<int> _distanceCorners = null!;
    private ObservableAction _toggleSubmenu = null!;
    private ObservableAction _toggleCircle = null!;
    private ObservableAction _toggleCorners = null!;
    private ObservableAction _toggleWheels = null!;
    private ObservableAction<int> _setDistanceCircle = null!;
    private ObservableAction<int> _setDistanceCorners = null!;
    private ElementBinaryData? _elementBinaryData;

    public SimpleLinesOfSightOnElementHandler()
    {
        // Must come first: it fills the observable fields, and the assignments below would fail on
        // null.
        AddObservablesWithReflections();
        _toggleSubmenu.Value = () => _submenuVisible.Value = !_submenuVisible.Value;
        _toggleCircle.Value = ToggleCircle;
        _toggleCorners.Value = ToggleCorners;
        _toggleWheels.Value = ToggleWheels;
        _setDistanceCircle.Value = SetDistanceCircle;
        _setDistanceCorners.Value = SetDistanceCorners;
    }

    /// <summary>The single selected element, set by the table screen.</summary>
    public Observer Element { get; set; } = new();

    public bool SubmenuVisible => _submenuVisible.Value;

    public bool CanEditLinesOfSight => _canEditLinesOfSight.Value;

    /// <summary>
    /// Accepts only a living container or model; anything else, null included, clears the menu.
    /// Moving straight from one unit to another leaves the submenu as it was, while losing the unit
    /// closes it.
    /// </summary>
    public void OnChange(ElementOnTable? element)
    {
        if (
            element is not null
            && element.SceneObject.IsAlive()
            && element.ElementType is ElementType.Container or ElementType.Model
        )
        {
            _canEditLinesOfSight.Value = true;
            _elementBinaryData = element.Model;
            Model = element.SimpleLinesOfSight;
            return;
        }
        _canEditLinesOfSight.Value = false;
        _submenuVisible.Value = false;
        _elementBinaryData = null;
        Model = null!;
    }

    public void ToggleCircle() => Flip(m => m.HasCircle = !m.HasCircle);

    public void ToggleCorners() => Flip(m => m.HasCorners = !m.HasCorners);

    public void ToggleWheels() => Flip(m => m.HasWheels = !m.HasWheels);

    /// <summary>
    /// Raises the settings alone, not the element's record as the toggles do. The distance is
    /// stored as given, with no range check.
    /// </summary>
    public void SetDistanceCircle(int distance)
    {
        if (Model is { } m)
        {
            m.DistanceCircle = distance;
            m.RaiseChange();
        }
    }

    public void SetDistanceCorners(int distance)
    {
        if (Model is { } m)
        {
            m.DistanceCorners = distance;
            m.RaiseChange();
        }
    }

    /// <summary>Tells the overlay, then the element, which sizes its settings and makes its overlay when it has none.</summary>
    public void Raise()
    {
        if (_elementBinaryData is null || Model is not { } m)
        {
            return;
        }
        m.RaiseChange();
        _elementBinaryData.RaiseChange();
    }

    /// <summary>
    /// Element must be set before this runs, since the listener goes on the observer held now. The
    /// direct call picks up a selection made before the listener existed.
    /// </summary>
    protected override void OnStart()
    {
        base.OnStart();
        Element.AddListener<ElementOnTable?>(OnChange);
        OnChange(Element.GetValue<ElementOnTable?>());
    }

    /// <summary>
    /// One field is tested on behalf of all five written here, so it has to be the last of them
    /// registered; keep it declared after the others.
    /// </summary>
    protected override void SetObservables()
    {
        // The base class asks once while the fields are still being registered.
        if (_distanceCorners is null)
        {
            return;
        }
        var m = Model;
        _hasCircle.Value = m?.HasCircle ?? false;
        _hasCorners.Value = m?.HasCorners ?? false;
        _hasWheels.Value = m?.HasWheels ?? false;
        _distanceCircle.Value = m?.DistanceCircle ?? SimpleLinesOfSightModel.ELEMENT_CIRCLE_INCHES;
        _distanceCorners.Value = m?.DistanceCorners ?? SimpleLinesOfSightModel.ELEMENT_CORNERS_INCHES;
    }

    /// <summary>
    /// The observer is handed in from outside, yet this menu owns it and disposes it.
    /// </summary>
    protected override void OnDestroyed()
    {
        Element.Dispose();
        base.OnDestroyed();
    }

    /// <summary>
    /// The flag changes before Raise, so listeners read the new value.
    /// </summary>
    private void Flip(Action<SimpleLinesOfSightModel> flip)
    {
        if (Model is { } m)
        {
            flip(m);
            Raise();
        }
    }
}
