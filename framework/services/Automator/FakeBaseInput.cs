using Vornhalix.Engine.Events;

namespace Vornhalix.Framework.Automation;

/// <summary>The pointer that a replay moves and presses; the event router reads it in place of the mouse.</summary>
public sealed class FakeBaseInput : IPointerSource
{
    /// <summary>Where the replay put the pointer, in world units; null leaves it where it was.</summary>
    public Vector2? fakeMousePosition { get; set; }

    public Vector2 Position => fakeMousePosition ?? Vornhalix.Engine.Input.PointerWorld;

    public bool IsDown { get; set; }
}
