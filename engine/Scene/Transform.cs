namespace Vornhalix.Engine;

/// <summary>The placement of a scene object (position, angles, scale) and its place in the tree of objects.</summary>
public partial class Transform : Component
{
    private readonly List<Transform> _children = [];

    // How many of _children were destroyed and are still in the list; see DetachDestroyed.
    private int _leaving;

    // Destroyed, and out of the tree, though its parent's list may still hold it until that list is next read.
    private bool _gone;
    private Transform? _parent;
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private Matrix4x4 _worldToLocal;
    private bool _dirty = true;

    /// <summary>The parent transform, or null for a root of the scene.</summary>
    public Transform? Parent => _parent;

    /// <summary>The number of direct children.</summary>
    public int ChildCount => Kids.Count;

    /// <summary>The child at the given index, in drawing and layout order.</summary>
    public Transform GetChild(int index) => Kids[index];

    /// <summary>Position relative to the parent.</summary>
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value)
                return;
            _localPosition = value;
            Changed();
        }
    }

    /// <summary>Angles relative to the parent in degrees, stored as written and read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Angles.Normalize(_localEuler);
        set
        {
            if (_localEuler == value)
                return;
            _localEuler = value;
            Changed();
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => Angles.ToRotation(_localEuler);
        set => LocalEulerAngles = Angles.ToEuler(value);
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value)
                return;
            _localScale = value;
            Changed();
        }
    }

    /// <summary>Position in world units.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>Rotation in the world.</summary>
    public Quaternion Rotation
    {
        get => _parent is null ? LocalRotation : Quaternion.Concatenate(LocalRotation, _parent.Rotation);
        set =>
            LocalRotation = _parent is null
                ? value
                : Quaternion.Concatenate(value, Quaternion.Inverse(_parent.Rotation));
    }

    /// <summary>World angles in degrees, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => _parent is null ? LocalEulerAngles : Angles.ToEuler(Rotation);
        set
        {
            if (_parent is null)
                LocalEulerAngles = value;
            else
                Rotation = Angles.ToRotation(value);
        }
    }

    /// <summary>The scale in the world, as the product of the local scales up the tree.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    /// <summary>The matrix from this transform's space to the world, for row vectors.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    /// <summary>The matrix from the world to this transform's space; a zero scale maps to zero, never to NaN.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            Refresh();
            return _worldToLocal;
        }
    }

    /// <summary>A point of this transform's space in world units.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>A world point in this transform's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>A vector of this transform's space in the world, scaled and rotated but not moved.</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    /// <summary>A world vector in this transform's space.</summary>
    public Vector3 InverseTransformVector(Vector3 world) => Vector3.TransformNormal(world, WorldToLocal);

    /// <inheritdoc />
    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        var source = (Transform)template;
        _localPosition = source._localPosition;
        _localEuler = source._localEuler;
        _localScale = source._localScale;
        _dirty = true;
    }

    private Matrix4x4 ComputeLocalMatrix() =>
        Matrix4x4.CreateScale(_localScale)
        * Matrix4x4.CreateFromQuaternion(Angles.ToRotation(_localEuler))
        * Matrix4x4.CreateTranslation(LocalPosition);

    /// <summary>Records a change of placement: the world matrices below are recomputed and the frame redrawn.</summary>
    protected void Changed()
    {
        Invalidate();
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
            return;
        MarkChanged();
    }

    internal void Invalidate()
    {
        if (_dirty)
            return;
        _dirty = true;
        var children = Kids;
        for (var i = 0; i < children.Count; i++)
            children[i].Invalidate();
    }

    private void Refresh()
    {
        if (!_dirty)
            return;
        var local = ComputeLocalMatrix();
        var inverse = SafeInverse(local);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldToLocal = inverse;
        }
        else
        {
            _localToWorld = local * _parent.LocalToWorld;
            _worldToLocal = _parent.WorldToLocal * inverse;
        }
        _dirty = false;
    }

    private Matrix4x4 SafeInverse(Matrix4x4 local)
    {
        if (Matrix4x4.Invert(local, out var inverse) && !float.IsNaN(inverse.M11))
            return inverse;
        // A zero scale has no inverse; collapsing that axis keeps every later result finite.
        static float Reciprocal(float s) => s == 0f ? 0f : 1f / s;
        var scale = new Vector3(Reciprocal(_localScale.X), Reciprocal(_localScale.Y), Reciprocal(_localScale.Z));
        var translation = new Vector3(local.M41, local.M42, local.M43);
        return Matrix4x4.CreateTranslation(-translation)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Angles.ToRotation(_localEuler)))
            * Matrix4x4.CreateScale(scale);
    }
}
