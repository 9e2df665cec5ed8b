using Vornhalix.Engine.Events;
using Vornhalix.Engine.Headless;
using Vornhalix.Engine.Ui;

namespace Vornhalix.Engine.Tests.Ui.Support;

/// <summary>A headless engine with a camera, an event router and one canvas; one pixel is one world unit.</summary>
internal sealed class UiScene : IDisposable
{
    public const int SIZE_PIXELS = 1000;

    public UiScene()
    {
        Host = new HeadlessHost(SIZE_PIXELS, SIZE_PIXELS);
        new SceneObject("camera").AddComponent<Camera>();
        Router = new SceneObject("events").AddComponent<EventRouter>();
        Root = SceneObject.CreateUi("canvas");
        Root.RectTransform!.SizeDelta = new Vector2(SIZE_PIXELS, SIZE_PIXELS);
        Canvas = Root.AddComponent<Canvas>();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public EventRouter Router { get; }

    public SceneObject Root { get; }

    public Canvas Canvas { get; }

    /// <summary>A user-interface object centred at a point of its parent (the canvas by default).</summary>
    public SceneObject Add(string name, Vector2 centre, Vector2 size, SceneObject? parent = null)
    {
        var created = SceneObject.CreateUi(name, (parent ?? Root).Transform);
        created.RectTransform!.AnchoredPosition = centre;
        created.RectTransform.SizeDelta = size;
        return created;
    }

    /// <summary>The pixel that shows a world point.</summary>
    public Vector2 Pixel(Vector2 world) => Host.PixelOf(world);

    public void Click(Vector2 world) => Host.Click(Pixel(world));

    public void Drag(Vector2 from, Vector2 to, int steps = 10) => Host.Drag(Pixel(from), Pixel(to), steps);

    public void Dispose() => Host.Dispose();
}
