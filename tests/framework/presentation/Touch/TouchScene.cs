/*
 * Sets up the stage for the touch tests and translates world positions into pointer and finger
 * input. The constructor builds host, camera, input module and canvas in that order and runs one
 * frame; Add and Manager then put objects on the canvas. MoveMouse, Press, Release and Tap step
 * the host themselves, but Finger does not. Disposing the scene disposes the host, so each test
 * holds it in a using.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Tests.Presentation.Touch;

/// <summary>A headless engine with a camera, the input module and one canvas; one pixel is one world unit.</summary>
internal sealed class TouchScene : IDisposable
{
    /// <summary>
    /// Tests rely on this size for their numbers: the world runs from -500 to 500 on both axes.
    /// </summary>
    public const int SIZE_PIXELS = 1000;

    public TouchScene()
    {
        Host = new HeadlessHost(SIZE_PIXELS, SIZE_PIXELS);
        new SceneObject("camera").AddComponent<Camera>();
        Module = new SceneObject("events").AddComponent<ExtendedInputModule>();
        Root = SceneObject.CreateUi("canvas");
        Root.RectTransform!.SizeDelta = new Vector2(SIZE_PIXELS, SIZE_PIXELS);
        Root.AddComponent<Canvas>();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public ExtendedInputModule Module { get; }

    public SceneObject Root { get; }

    /// <summary>A user-interface object that catches the pointer, centred at a point of its parent (the canvas by default).</summary>
    public SceneObject Add(string name, Vector2 centre, Vector2 size, SceneObject? parent = null)
    {
        var created = SceneObject.CreateUi(name, (parent ?? Root).Transform);
        created.RectTransform!.AnchoredPosition = centre;
        created.RectTransform.SizeDelta = size;
        created.AddComponent<HitArea>();
        return created;
    }

    /// <summary>A touch manager on a new 100 × 100 object, with its events written to a log.</summary>
    public (TouchManager Manager, TouchLog Log) Manager(
        string name = "piece",
        Vector2 centre = default,
        SceneObject? parent = null,
        Action<TouchManager>? setup = null
    ) => Manager<TouchManager>(name, centre, parent, setup);

    public (T Manager, TouchLog Log) Manager<T>(
        string name,
        Vector2 centre = default,
        SceneObject? parent = null,
        Action<T>? setup = null
    )
        where T : TouchManager, new()
    {
        var target = Add(name, centre, new Vector2(100, 100), parent);
        // Setup runs while the component is being added, and the log is attached afterwards, so it
        // holds nothing that was told during setup.
        var manager = target.AddComponent<T>(m => setup?.Invoke(m));
        return (manager, new TouchLog(manager));
    }

    public Vector2 Pixel(Vector2 world) => Host.PixelOf(world);

    public void MoveMouse(Vector2 world, double seconds = HeadlessHost.FRAME_SECONDS)
    {
        Host.MovePointer(Pixel(world));
        Host.Step(seconds);
    }

    /// <summary>
    /// Takes two frames, one to move there and one to press, so the object is under the pointer
    /// before the button goes down.
    /// </summary>
    public void Press(Vector2 world)
    {
        MoveMouse(world);
        Host.PressPointer(Pixel(world));
        Host.Step();
    }

    public void Release(Vector2 world)
    {
        Host.ReleasePointer(Pixel(world));
        Host.Step();
    }

    /// <summary>
    /// Three frames in all: move, press, release. Tests that time their taps subtract them.
    /// </summary>
    public void Tap(Vector2 world)
    {
        Press(world);
        Release(world);
    }

    /// <summary>
    /// Leaves the step to the caller, so that several fingers can change within one frame.
    /// </summary>
    public void Finger(InputEventKind kind, int id, Vector2 world) => Host.Touch(kind, id, Pixel(world));

    public void Dispose() => Host.Dispose();
}
