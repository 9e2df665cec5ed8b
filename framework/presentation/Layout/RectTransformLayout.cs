using Vornhalix.Engine;
using Vornhalix.Framework.Lists;

namespace Vornhalix.Framework.Presentation.Layout;

/// <summary>
/// Places the active children of its rectangle in a row or a column (several per line as a grid), with padding
/// and spacing, and sizes its own rectangle to them along the axes its anchors do not stretch.
/// </summary>
public sealed partial class RectTransformLayout : Behaviour, IRectTransformLayout, ILayoutTarget
{
    /// <summary>The direction items flow in.</summary>
    public enum LayoutType
    {
        /// <summary>Nothing is placed.</summary>
        None = 0,

        /// <summary>Top to bottom.</summary>
        Vertical = 1,

        /// <summary>Left to right.</summary>
        Horizontal = 2,
    }

    private static readonly Vector2 VerticalChildAnchor = new(0.5f, 1f);
    private static readonly Vector2 HorizontalChildAnchor = new(0f, 0.5f);

    private readonly List<RectTransform> _line = [];
    private LayoutType _layoutType;
    private int _gridConstraint = 1;
    private float _sizeConstraint;
    private float _spacing;
    private bool _flexibleSpacing;
    private float _extraPaddingStart;
    private float _extraPaddingEnd;
    private bool _invert;
    private List<SceneObject> _ignoreList = [];
    private RectTransformLayout? _parent;
    private bool _isDirty;
    private int _seenShape;

    /// <summary>The direction items flow in.</summary>
    public LayoutType Type
    {
        get => _layoutType;
        set => Store(ref _layoutType, value);
    }

    /// <summary>Items per line; a pass runs only when it is above 0.</summary>
    public int GridConstraint
    {
        get => _gridConstraint;
        set => Store(ref _gridConstraint, value);
    }

    /// <summary>When above 0, the largest extent of a line across the flow and the cap of the cross size.</summary>
    public float SizeConstraint
    {
        get => _sizeConstraint;
        set => Store(ref _sizeConstraint, value);
    }

    /// <summary>Whether the spacing is computed so that the items fill the extent.</summary>
    public bool FlexibleSpacing
    {
        get => _flexibleSpacing;
        set => Store(ref _flexibleSpacing, value);
    }

    /// <summary>Whether the children are taken from last to first.</summary>
    public bool Invert
    {
        get => _invert;
        set => Store(ref _invert, value);
    }

    /// <inheritdoc />
    public float Spacing
    {
        get => _spacing;
        set => Store(ref _spacing, value);
    }

    /// <inheritdoc />
    public float ExtraPaddingStart
    {
        get => _extraPaddingStart;
        set => Store(ref _extraPaddingStart, value);
    }

    /// <inheritdoc />
    public float ExtraPaddingEnd
    {
        get => _extraPaddingEnd;
        set => Store(ref _extraPaddingEnd, value);
    }

    /// <summary>Whether a pass is due.</summary>
    public bool IsDirty => _isDirty;

    /// <summary>Marks the layout for a pass in this frame's late update.</summary>
    public void SetDirty() => _isDirty = true;

    /// <summary>Marks the layout and runs its pass at once.</summary>
    public void ForceUpdate()
    {
        SetDirty();
        OnLateUpdate();
    }

    /// <summary>Leaves a child out of the layout; duplicates are kept, so each add needs its own remove.</summary>
    public void AddToIgnoreList(SceneObject? sceneObject)
    {
        if (!sceneObject.IsAlive())
        {
            return;
        }
        _ignoreList.Add(sceneObject);
        SetDirty();
    }

    /// <summary>Takes one occurrence of a child off the ignore list.</summary>
    public void RemoveFromIgnoreList(SceneObject? sceneObject)
    {
        if (!sceneObject.IsAlive())
        {
            return;
        }
        _ignoreList.Remove(sceneObject);
        SetDirty();
    }

    /// <inheritdoc />
    public void ApplyLayout() => SetDirty();

    /// <inheritdoc />
    protected override void OnEnabled() => SetDirty();

    /// <inheritdoc />
    protected override void OnDisabled() => SetDirty();

    /// <inheritdoc />
    protected override void OnStart() => _parent = SceneObject.Parent?.GetComponent<RectTransformLayout>();

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }
        // The engine reports no size or child changes, so the layout compares what it laid out last.
        if (Shape() != _seenShape)
        {
            _isDirty = true;
        }
        if (!_isDirty || _gridConstraint <= 0)
        {
            return;
        }
        Pass();
        _isDirty = false;
        _seenShape = Shape();
        if (_parent.IsAlive())
        {
            _parent.ForceUpdate();
        }
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (RectTransformLayout)template;
        _layoutType = source._layoutType;
        _gridConstraint = source._gridConstraint;
        _sizeConstraint = source._sizeConstraint;
        _spacing = source._spacing;
        _flexibleSpacing = source._flexibleSpacing;
        _extraPaddingStart = source._extraPaddingStart;
        _extraPaddingEnd = source._extraPaddingEnd;
        _invert = source._invert;
        _ignoreList = clone.MapList(source._ignoreList) ?? [];
    }

    private void Store<T>(ref T field, T value)
    {
        field = value;
        SetDirty();
    }

    /// <summary>A fingerprint of what the pass depends on: the own size and each child's activity and size.</summary>
    private int Shape()
    {
        if (SceneObject.RectTransform is not { } own)
        {
            return 0;
        }
        var hash = new HashCode();
        hash.Add(own.Size);
        var transform = own as Transform;
        hash.Add(transform.ChildCount);
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            hash.Add(child.SceneObject.ActiveSelf);
            if (child is RectTransform rect)
            {
                hash.Add(rect.SizeDelta);
                hash.Add(rect.AnchorMin);
                hash.Add(rect.AnchorMax);
            }
        }
        return hash.ToHashCode();
    }
}
