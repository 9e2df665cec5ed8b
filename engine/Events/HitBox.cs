namespace Vornhalix.Engine.Events;

/// <summary>A rectangular hit area.</summary>
public sealed class HitBox : HitShape
{
    /// <summary>The width and height in the object's local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <inheritdoc />
    protected override bool ContainsLocal(Vector2 local) => HitGeometry.InBox(local, Vector2.Zero, Size);

    /// <inheritdoc />
    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        Size = ((HitBox)template).Size;
    }
}
