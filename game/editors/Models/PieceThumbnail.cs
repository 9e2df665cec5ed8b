/*
 * Loads a piece's bundle, creates its picture tree under this object, and keeps that tree fitted
 * and hidden or shown as the list scrolls. Show starts a load, Arrived takes the finished tree,
 * and OnLateUpdate then looks after its size and visibility. Loading ends in callbacks, so a
 * running number tells a current result from one overtaken by a later Show or by destruction.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Extensions;

namespace Vornhalix.Game.Editors.Models;

/// <summary>
/// Shows a catalogue piece's picture tree fitted into its rectangle. The tree's pictures are not cut by the list
/// that scrolls them, so the tree hides while it is not wholly inside the list's view.
/// </summary>
public sealed class PieceThumbnail : Behaviour
{
    private AssetSource? _shown;
    private Routine? _creating;
    private SceneObject? _view;
    /// <summary>
    /// Raised by each new load and on destruction; a callback holding an older number is stale.
    /// </summary>
    private int _loadNumber;
    private Vector2 _fitted;

    /// <summary>Shows the piece at the address, or nothing.</summary>
    public void Show(AssetSource? source)
    {
        // The bundle name alone identifies a piece, as ModelPieceAddress gives every piece the
        // same asset name. Until the tree has arrived, a repeated call starts over.
        if (Equals(source?.AssetBundleName, _shown?.AssetBundleName) && _view.IsAlive())
            return;
        _shown = source;
        var number = ++_loadNumber;
        var assets = Locator.Get<IAssetService>();
        assets.StopRoutine(_creating);
        _creating = null;
        Transform.ClearImmediate();
        _view = null;
        if (source is null)
            return;
        assets.LoadAssetBundleAndDependencies(
            source.AssetBundleName,
            ok =>
            {
                // The bundle load itself is not stopped, so its answer may come after another
                // piece was asked for.
                if (!ok || number != _loadNumber || IsDestroyed)
                    return;
                _creating = assets.CreateAssetAsync<SceneObject>(source, view => Arrived(number, view), Transform);
            }
        );
    }

    protected override void OnLateUpdate()
    {
        if (!_view.IsAlive() || Transform is not RectTransform rect)
            return;
        // Fitting again only on a new size spares the work in other frames.
        if (rect.Rect.Size != _fitted)
            Fit(_view, rect);
        var inside = InsideClip(rect);
        if (_view.ActiveSelf != inside)
            _view.SetActive(inside);
    }

    protected override void OnDestroyed()
    {
        _loadNumber++;
        if (_creating is not null && Locator.Exists<IAssetService>())
            Locator.Get<IAssetService>().StopRoutine(_creating);
    }

    private void Arrived(int number, SceneObject? view)
    {
        _creating = null;
        if (view is null)
            return;
        if (number != _loadNumber || IsDestroyed)
        {
            // This tree was already created, so dropping the reference would leave it behind.
            view.DestroyNow();
            return;
        }
        _view = view;
        if (Transform is RectTransform rect)
            Fit(view, rect);
    }

    // The tree is centred on the rectangle, whose own origin may lie at an edge.
    private void Fit(SceneObject view, RectTransform rect)
    {
        var area = rect.Rect;
        _fitted = area.Size;
        // Scale and position are reset first, so that an earlier fit does not affect this one.
        view.Transform.LocalScale = Vector3.One;
        view.Transform.LocalPosition = Vector3.Zero;
        view.Transform.FitWithinSizes(area.Width, area.Height);
        // With the origin at the lower-left corner of a 100 by 80 rectangle, this moves the tree
        // by (50, 40).
        view.Transform.LocalPosition += new Vector3(area.Center, 0f);
    }

    private bool InsideClip(RectTransform rect)
    {
        var mine = rect.WorldRect;
        for (var current = SceneObject.Parent; current.IsAlive(); current = current.Parent)
        {
            // The nearest ancestor with an active clip decides alone; without one the tree shows.
            if (current.GetComponent<ClipRect>() is { IsActiveAndEnabled: true } && current.RectTransform is { } clip)
            {
                var shown = clip.WorldRect;
                // One unit of slack absorbs rounding: an edge 0.5 outside still counts as inside,
                // 1.5 does not.
                return mine.XMin >= shown.XMin - 1f
                    && mine.XMax <= shown.XMax + 1f
                    && mine.YMin >= shown.YMin - 1f
                    && mine.YMax <= shown.YMax + 1f;
            }
        }
        return true;
    }
}
