using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Lists;

/// <summary>A marker for item view models that stay pinned at the viewport's edge while their place is scrolled away.</summary>
public interface IStickyInScroller;

/// <summary>A pooling list whose sticky items stay at the top or bottom edge of the viewport.</summary>
public sealed class StickyPoolingListBinder : PoolingListBinder
{
    /// <summary>A place that knows whether its template sticks.</summary>
    public sealed class StickyPlaceholder : Placeholder
    {
        public bool IsSticky { get; set; }

        public override void SetTemplate(ViewModelBase vm)
        {
            base.SetTemplate(vm);
            IsSticky = vm is IStickyInScroller;
        }
    }

    // A sticky item may be drawn far from its place, so the walk cannot stop after the visible window.
    protected override bool KeepsWalking => true;

    protected override Placeholder CreatePlaceholder() => new StickyPlaceholder();

    protected override ViewModelBase CreateVM(Placeholder placeholder)
    {
        var vm = base.CreateVM(placeholder);
        // Sticky views are drawn above the rows that scroll under them.
        if (placeholder is StickyPlaceholder { IsSticky: true })
        {
            vm.Transform.SetAsLastSibling();
        }
        else
        {
            vm.Transform.SetAsFirstSibling();
        }
        return vm;
    }

    protected override void CalculateCenterDifference(Placeholder p, RectTransform content, RectTransform viewport)
    {
        if (p is not StickyPlaceholder { IsSticky: true })
        {
            p.CenterDifference = Vector2.Zero;
            return;
        }
        var contentY = content.LocalPosition.Y;
        var bottom = p.Rect.Y + contentY;
        var viewHeight = viewport.Rect.Height;
        var height = p.Rect.Height;
        var c =
            bottom < -viewHeight ? -viewHeight
            : bottom > -height ? -height
            : bottom;
        p.CenterDifference = new Vector2(0, c - contentY - p.Rect.Y);
    }
}
