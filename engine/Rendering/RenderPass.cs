/*
 * Turns the scene tree into drawing calls, one camera at a time. DrawAll puts the cameras in depth
 * order, and for each one Collect gathers the visible renderers, sorts them and hands them to
 * DrawUnguarded, which draws them through one reused DrawContext. The renderer and index lists are
 * scratch space shared by all cameras: they must be empty when a camera starts, so one camera's
 * drawing has to end before the next begins.
 */
using SkiaSharp;

namespace Vornhalix.Engine;

/// <summary>Collects the renderers each camera shows, sorts them and draws them; reuses its storage between frames.</summary>
internal sealed class RenderPass
{
    private readonly List<Camera> _cameras = [];
    private readonly List<Renderer> _renderers = [];
    /// <summary>
    /// Indices into _renderers; sorting these rather than the renderers lets the comparison use the
    /// collection position to break ties.
    /// </summary>
    private readonly List<int> _treeOrder = [];
    private readonly DrawContext _context = new();
    private readonly Comparison<int> _drawingOrder;
    private readonly SceneRoots _scene;

    public RenderPass(SceneRoots scene)
    {
        _scene = scene;
        _drawingOrder = CompareDrawingOrder;
    }

    /// <summary>
    /// Relies on _cameras being in depth order, so a changed Depth counts only after the next
    /// DrawAll has sorted.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            for (var i = 0; i < _cameras.Count; i++)
                if (_cameras[i].Target is null)
                    return _cameras[i];
            return null;
        }
    }

    public void AddCamera(Camera camera)
    {
        var index = 0;
        // Passing equal depths too puts a new camera behind those already there, so it draws after
        // them.
        while (index < _cameras.Count && _cameras[index].Depth <= camera.Depth)
            index++;
        _cameras.Insert(index, camera);
    }

    public void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    /// <summary>Draws every camera; those with a target first, then those of the window onto its surface.</summary>
    public void DrawAll(SKSurface? window)
    {
        SortCameras();
        for (var i = 0; i < _cameras.Count; i++)
            if (_cameras[i].Target is { IsDisposed: false } target)
                Draw(_cameras[i], target.Surface.Canvas);
        // Without a window surface the off-screen targets have still been drawn.
        if (window is null)
            return;
        for (var i = 0; i < _cameras.Count; i++)
            if (_cameras[i].Target is null)
                Draw(_cameras[i], window.Canvas);
        window.Canvas.Flush();
    }

    /// <summary>
    /// Does nothing for a camera without a target, because the window's surface is only passed to
    /// DrawAll.
    /// </summary>
    public void RenderNow(Camera camera)
    {
        if (camera.Target is { IsDisposed: false } target)
            Draw(camera, target.Surface.Canvas);
    }

    private void SortCameras()
    {
        // Depth may have changed since a camera was added; insertion sort keeps equal depths in place.
        for (var i = 1; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            var j = i - 1;
            while (j >= 0 && _cameras[j].Depth > camera.Depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }
            _cameras[j + 1] = camera;
        }
    }

    private void Draw(Camera camera, SKCanvas canvas)
    {
        try
        {
            DrawUnguarded(camera, canvas);
        }
        catch (Exception e)
        {
            // One failing camera must not stop the other cameras or the frame.
            Log.Exception(e);
            // A failure can leave both lists partly filled, and the next camera would then draw
            // these leftovers.
            _renderers.Clear();
            _treeOrder.Clear();
        }
    }

    private void DrawUnguarded(Camera camera, SKCanvas canvas)
    {
        Collect(camera);
        canvas.ResetMatrix();
        if (camera.Clears)
            canvas.Clear(camera.ClearColor.ToSkia());
        _context.Begin(canvas, camera, camera.WorldToPixelMatrix, camera.PixelsPerUnit);
        for (var i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            canvas.Save();
            try
            {
                renderer.Draw(_context);
            }
            catch (Exception e)
            {
                // Caught here so that Restore still runs and the remaining renderers are drawn.
                Log.Exception(e);
            }
            canvas.Restore();
        }
        canvas.ResetMatrix();
        _renderers.Clear();
        _treeOrder.Clear();
    }

    private void Collect(Camera camera)
    {
        var roots = _scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            Collect(roots[i], camera);
        for (var i = 0; i < _renderers.Count; i++)
            _treeOrder.Add(i);
        // A cached comparison: sorting through an IComparer would allocate a delegate on every sort.
        _treeOrder.Sort(_drawingOrder);
        // _treeOrder now lists renderer indices in drawing order; lay the renderers out in that order.
        for (var i = 0; i < _treeOrder.Count; i++)
            _renderers.Add(_renderers[_treeOrder[i]]);
        // The sorted copy was appended behind the unsorted entries, which now go: A, B, C with
        // order 2, 0, 1 grows to A, B, C, C, A, B and ends as C, A, B.
        _renderers.RemoveRange(0, _treeOrder.Count);
    }

    private void Collect(SceneObject sceneObject, Camera camera)
    {
        // An inactive object hides its whole subtree, whereas a layer the camera doesn't show
        // skips only that object's own renderers.
        if (!sceneObject.ActiveInHierarchy)
            return;
        if (camera.ShowsLayer(sceneObject.Layer))
        {
            var components = sceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Renderer { IsActiveAndEnabled: true } renderer)
                    _renderers.Add(renderer);
        }
        var children = sceneObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i].SceneObject, camera);
    }

    private int CompareDrawingOrder(int x, int y)
    {
        var a = _renderers[x];
        var b = _renderers[y];
        var byLayer = a.SortingLayer.CompareTo(b.SortingLayer);
        if (byLayer != 0)
            return byLayer;
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        // List.Sort isn't stable, so the index decides ties and keeps parents before their
        // children.
        return byOrder != 0 ? byOrder : x.CompareTo(y);
    }
}
