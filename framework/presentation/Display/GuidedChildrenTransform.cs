using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation;

/// <summary>Keeps each child where the guide's child of the same index stands, with its rotation and local scale.</summary>
public sealed class GuidedChildrenTransform : Behaviour
{
    private bool _isDirty;
    private int _childCount = -1;

    /// <summary>The transform whose children are followed.</summary>
    public Transform? Guide { get; set; }

    /// <summary>Places the children now.</summary>
    public void ForceUpdate()
    {
        _isDirty = true;
        OnLateUpdate();
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        // Children added or removed call for a new placement; the count is how the change shows here.
        if (Transform.ChildCount != _childCount)
            (_childCount, _isDirty) = (Transform.ChildCount, true);
        if (!_isDirty || !Enabled || !Guide.IsAlive())
            return;
        int count = Math.Min(Transform.ChildCount, Guide.ChildCount);
        for (int i = 0; i < count; i++)
        {
            Transform child = Transform.GetChild(i),
                guide = Guide.GetChild(i);
            child.Position = guide.Position;
            child.Rotation = guide.Rotation;
            child.LocalScale = guide.LocalScale;
        }
        _isDirty = false;
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        Guide = clone.Map(((GuidedChildrenTransform)template).Guide);
    }
}
