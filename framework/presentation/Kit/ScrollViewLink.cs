/*
 * Forwards the geometry and settings of the engine's scroll view to list code and translates the
 * engine's movement enum into the lists' own. Every read goes through View, which finds the
 * component on first use. Enabling and disabling add and remove the one subscription that passes
 * the engine's ValueChanged on as this class's own event.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Scrolling;
using Vornhalix.Framework.Lists;
using EngineMovement = Vornhalix.Engine.Ui.Scrolling.ScrollMovement;

namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>Presents the scroll view on its object to the list binders, which fill its content.</summary>
public sealed class ScrollViewLink : Behaviour, IScrollView
{
    private ScrollView? _view;

    /// <inheritdoc />
    public event Action? ValueChanged;

    /// <inheritdoc />
    public RectTransform Content =>
        View.Content ?? throw new InvalidOperationException("The scroll view has no content.");

    /// <inheritdoc />
    public RectTransform Viewport => View.Viewport ?? SceneObject.RectTransform!;

    /// <inheritdoc />
    public bool Horizontal => View.Horizontal;

    /// <inheritdoc />
    public bool Vertical => View.Vertical;

    /// <inheritdoc />
    public Lists.ScrollMovement MovementType =>
        View.Movement switch
        {
            EngineMovement.Unrestricted => Lists.ScrollMovement.Unrestricted,
            EngineMovement.Clamped => Lists.ScrollMovement.Clamped,
            _ => Lists.ScrollMovement.Elastic,
        };

    /// <summary>
    /// Searches again once the cached component is no longer alive, and throws instead of returning
    /// null, so callers need no check.
    /// </summary>
    private ScrollView View =>
        _view.IsAlive()
            ? _view
            : _view =
                GetComponent<ScrollView>()
                ?? throw new InvalidOperationException($"{SceneObject.Name} has no scroll view.");

    /// <inheritdoc />
    protected override void OnEnabled() => View.ValueChanged += Moved;

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        // Tests the field, not View, so that disabling after the scroll view is gone neither
        // searches nor throws.
        if (_view.IsAlive())
        {
            _view.ValueChanged -= Moved;
        }
    }

    private void Moved(Vector2 position) => ValueChanged?.Invoke();
}
