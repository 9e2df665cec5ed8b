namespace Vornhalix.Engine.Events;

/// <summary>A set of hit areas drawn together, such as a canvas of widgets, that finds its own topmost hit.</summary>
public interface IHitLayer
{
    /// <summary>Where the layer lies among the others.</summary>
    HitOrder HitOrder { get; }

    /// <summary>The topmost object of the layer under a world point, or null.</summary>
    SceneObject? HitTest(Vector2 world);
}
