namespace Vornhalix.Engine.Events;

/// <summary>A synthetic pointer that replaces the mouse and the fingers while it is installed, as replayed input does.</summary>
public interface IPointerSource
{
    /// <summary>Where the pointer is, in world units.</summary>
    Vector2 Position { get; }

    /// <summary>Whether the pointer is held down.</summary>
    bool IsDown { get; }
}
