using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation.Layout;

/// <summary>Publishes "_overlap": whether the world boxes of two rectangles overlap, checked every frame.</summary>
public sealed class RectTransformsOverlapCheck : ObservableBehaviour
{
    private Observable<bool> _overlap = null!;

    /// <summary>The first rectangle.</summary>
    public RectTransform? First { get; set; }

    /// <summary>The second rectangle.</summary>
    public RectTransform? Second { get; set; }

    /// <inheritdoc />
    protected override void SetObservables() => AddObservable("_overlap", ref _overlap, false);

    /// <inheritdoc />
    protected override void OnUpdate() =>
        _overlap.Value = First.IsAlive() && Second.IsAlive() && First.WorldRect.Overlaps(Second.WorldRect);

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (RectTransformsOverlapCheck)template;
        First = clone.Map(source.First);
        Second = clone.Map(source.Second);
    }
}
