namespace Vornhalix.Engine.Events;

/// <summary>A hit area bounded by a closed outline.</summary>
public sealed class HitPolygon : HitShape
{
    private Vector2[] _corners = [];

    /// <summary>The outline's corners in order, in the object's local units; a copy is kept.</summary>
    public IReadOnlyList<Vector2> Corners
    {
        get => _corners;
        set => _corners = [.. value];
    }

    /// <inheritdoc />
    protected override bool ContainsLocal(Vector2 local) => HitGeometry.InPolygon(local, _corners);

    /// <inheritdoc />
    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        _corners = [.. ((HitPolygon)template)._corners];
    }
}
