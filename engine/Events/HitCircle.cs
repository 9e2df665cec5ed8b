namespace Vornhalix.Engine.Events;

/// <summary>A round hit area.</summary>
public sealed class HitCircle : HitShape
{
    /// <summary>The radius in the object's local units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <inheritdoc />
    protected override bool ContainsLocal(Vector2 local) => HitGeometry.InCircle(local, Vector2.Zero, Radius);

    /// <inheritdoc />
    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        Radius = ((HitCircle)template).Radius;
    }
}
