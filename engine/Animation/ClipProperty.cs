namespace Vornhalix.Engine;

/// <summary>What one track of a clip moves on its object.</summary>
public enum ClipProperty
{
    PositionX,
    PositionY,
    RotationZ,
    ScaleX,
    ScaleY,

    /// <summary>The opacity of the object's widget group, made when missing.</summary>
    Alpha,
}
