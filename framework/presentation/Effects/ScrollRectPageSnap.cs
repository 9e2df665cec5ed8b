/*
 * Each late update runs a small state machine over a scroll view. A drag or wheel turn starts a
 * search that follows the nearest page until the view is slow enough, while GoToPage names a page
 * directly; both end in a glide that eases the view there. The first frame with pages and a sized
 * content initialises the layout and registers for screen resizes. Page, page count, position and
 * each page's relative centre are published as observables, and frames are requested while a
 * search or glide is pending.
 */
using System.Collections;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Ui.Scrolling;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Lists;

namespace Vornhalix.Framework.Presentation;

/// <summary>Turns a horizontal scroll view over a row of equal-width pages into a pager that glides to the nearest page.</summary>
public sealed class ScrollRectPageSnap : ObservableBehaviour, IDragHandler, IWheelHandler
{
    private const float SNAP_DECELERATION_RATE = 0.01f;
    private const float CURRENT_PAGE_BIAS = 0.25f;
    private const float ARRIVAL_TOLERANCE = 0.0001f;
    private const float CONTENT_SIZE_TOLERANCE_UNITS = 1f;
    private const double QUICK_SWIPE_SECONDS = 0.25;
    private const float QUICK_SWIPE_DISTANCE_PIXELS = 150f;
    private const float SPACE_MULTIPLIER_EPSILON = 0.01f;

    private ScrollView? _scrollRect;
    /// <summary>
    /// The page being headed for, not wrapped: in unrestricted movement it can be negative or past
    /// the count, while _page holds the wrapped index.
    /// </summary>
    private int _tempPage;
    private bool _isPressing;
    private bool _findPage;
    private bool _moveToCenterOfPage;
    private float _lastContentSize;
    private bool _moveImmediately;
    /// <summary>
    /// Pages to add after a flick: 1 for the next, -1 for the previous, 0 for none.
    /// </summary>
    private int _quickSwipe;
    private bool _initialized;
    private IRectTransformLayout? _rectTransformLayout;

    private Observable<int> _page = null!;
    private Observable<int> _pagesCount = null!;
    private Observable<float> _normalizedPosition = null!;
    private ObservableAction _goPreviousPage = null!;
    private ObservableAction _goNextPage = null!;
    private ObservableList<float> _relativePositions = null!;

    /// <summary>Optional list whose count is the page count.</summary>
    public Observer? ListObserver { get; set; }

    /// <summary>Snapping starts once the horizontal speed falls below this, units per second.</summary>
    public float DecelerationThreshold { get; set; } = 900f;

    /// <summary>Each frame the glide covers one part in this many of the remaining distance.</summary>
    public float CenteringSpeedFactor { get; set; } = 12f;

    /// <summary>When its magnitude exceeds 0.01, pages are this many view widths apart.</summary>
    public float RTLSpaceMultiplier { get; set; }

    public int Page => _page.Value;

    /// <summary>Still on its way to a page.</summary>
    internal bool IsGliding => _moveToCenterOfPage || _findPage;

    protected override void SetObservables()
    {
        AddObservable("_page", ref _page, 0);
        AddObservable("_pagesCount", ref _pagesCount, 0);
        AddObservable("_normalizedPosition", ref _normalizedPosition, 0f);
        AddObservable("_goPreviousPage", ref _goPreviousPage);
        AddObservable("_goNextPage", ref _goNextPage);
        AddObservable("_relativePositions", ref _relativePositions, null);
    }

    protected override void OnStart()
    {
        _scrollRect = GetComponent<ScrollView>();
        if (_scrollRect is not null)
        {
            _scrollRect.DecelerationRate = SNAP_DECELERATION_RATE;
            _rectTransformLayout = _scrollRect.Content?.SceneObject.GetComponent<IRectTransformLayout>();
        }
        _goPreviousPage.Set(GoPreviousPage);
        _goNextPage.Set(GoNextPage);
        ListObserver?.AddListener<IList?>(list =>
        {
            if (list is not null)
            {
                PagesCount();
            }
        });
    }

    protected override void OnDestroyed()
    {
        // The resize delegate was registered with a static helper, so it has to be taken off here
        // or the helper would go on holding this component.
        ScreenSizeHelper.SetResizeDelegate(AdjustLayout, false);
        ListObserver?.Dispose();
        base.OnDestroyed();
    }

    /// <summary>The number of pages, which it also publishes.</summary>
    public int PagesCount()
    {
        // A set observer holding a list decides the count; otherwise the content's children are
        // counted, or 0 without content.
        var count =
            ListObserver is { } observer && observer.IsSet() && observer.GetValue<IList?>() is { } list
                ? list.Count
                : _scrollRect?.Content?.ChildCount ?? 0;
        _pagesCount.Value = count;
        return count;
    }

    /// <summary>The normalised distance between two neighbouring pages.</summary>
    public float NormalizedInterval
    {
        get
        {
            var steps = _pagesCount.Value - 1;
            // A single page has no neighbour to be any distance from.
            if (steps <= 0)
            {
                return 0f;
            }
            if (
                _scrollRect?.Content is { } content
                && _scrollRect.Viewport is { } viewport
                && _rectTransformLayout is { } layout
                && _scrollRect.Movement == ScrollMovement.Unrestricted
                && content.Size.X > viewport.Size.X
            )
            {
                // Padding and spacing shift the pages, so an even split would miss them. Content
                // 3300, view 1000, spacing 100, no padding and three pages give 2200 / 2300 / 2,
                // about 0.478, which is 1100 units of the 2300 that scroll.
                var width = content.Size.X;
                var view = viewport.Size.X;
                return (width + layout.ExtraPaddingStart + layout.ExtraPaddingEnd - layout.Spacing - view)
                    / (width - view)
                    / steps;
            }
            return 1f / steps;
        }
    }

    private bool Unrestricted => _scrollRect?.Movement == ScrollMovement.Unrestricted;

    /// <summary>The page under the view, biased against the direction of travel.</summary>
    public int GetCurrentPage()
    {
        if (_scrollRect is null)
        {
            return 0;
        }
        var interval = NormalizedInterval;
        // The interval is 0 for a single page, which then counts as page 0 instead of dividing by
        // zero.
        var p = interval > 0 ? _scrollRect.HorizontalNormalizedPosition / interval : 0;
        if (!Unrestricted)
        {
            p = Math.Clamp(p, 0, Math.Max(0, _pagesCount.Value - 1));
        }
        // Positive velocity lowers the value, zero or negative raises it: 1.6 becomes 1.35 and
        // page 1, or 1.85 and page 2. A view exactly on page 1 gives 0.75 or 1.25, so it stays 1
        // either way.
        p += _scrollRect.Velocity.X > 0 ? -CURRENT_PAGE_BIAS : CURRENT_PAGE_BIAS;
        return (int)MathF.Round(p, MidpointRounding.ToEven);
    }

    public void GoToPage(int page, bool moveImmediately)
    {
        // Before initialisation the count may still be 0, and clamping would turn any request into
        // page 0.
        if (_initialized && !Unrestricted && _scrollRect is not null)
        {
            page = Math.Clamp(page, 0, Math.Max(0, _pagesCount.Value - 1));
        }
        _tempPage = page;
        // A running search would overwrite the requested page on the next late update, so it is
        // ended here.
        _findPage = false;
        _moveToCenterOfPage = true;
        _moveImmediately = moveImmediately;
        EngineLoop.Current?.RequestFrame();
    }

    public void GoPreviousPage() => GoToPage(GetCurrentPage() - 1, false);

    public void GoNextPage() => GoToPage(GetCurrentPage() + 1, false);

    public void OnDragStart(PointerRecord pointer)
    {
        _isPressing = true;
        // The nearest page is followed during the drag, but _isPressing holds back the glide until
        // release.
        _findPage = true;
        _moveToCenterOfPage = false;
    }

    public void OnDrag(PointerRecord pointer) { }

    public void OnDragEnd(PointerRecord pointer)
    {
        _isPressing = false;
        _quickSwipe = 0;
        var travelled = pointer.Position.X - pointer.PressPosition.X;
        if (
            Time.RealTimeSinceStart - pointer.PressTime < QUICK_SWIPE_SECONDS
            && MathF.Abs(travelled) > QUICK_SWIPE_DISTANCE_PIXELS
        )
        {
            // Moving left leads to the next page: 200 pixels left within 0.2 seconds gives 1, the
            // same to the right gives -1.
            _quickSwipe = travelled < 0 ? 1 : -1;
        }
        EngineLoop.Current?.RequestFrame();
    }

    public void OnWheel(PointerRecord pointer)
    {
        _findPage = true;
        EngineLoop.Current?.RequestFrame();
    }

    protected override void OnLateUpdate()
    {
        // Tried again each frame until there is content with pages and a size.
        if (!_initialized && !TryInitialize())
        {
            return;
        }
        var scroll = _scrollRect!;
        var count = _pagesCount.Value;
        if (_findPage)
        {
            _tempPage = GetCurrentPage();
            if (!_isPressing && MathF.Abs(scroll.Velocity.X) < DecelerationThreshold)
            {
                _findPage = false;
                _moveToCenterOfPage = true;
                // The flick counts only while the nearest page is still the published one; if the
                // drag already reached another page, adding it would skip one.
                if (_quickSwipe != 0 && Wrap(_tempPage, count) == _page.Value)
                {
                    _tempPage += _quickSwipe;
                    if (!Unrestricted)
                    {
                        // A flick past the first or last page stays on it.
                        _tempPage = Math.Clamp(_tempPage, 0, Math.Max(0, count - 1));
                    }
                }
            }
        }
        if (!_isPressing && _moveToCenterOfPage)
        {
            // Left-over inertia would pull against the glide.
            scroll.Velocity = Vector2.Zero;
            var target = NormalizedInterval * _tempPage;
            _page.Value = Wrap(GetCurrentPage(), count);
            var position = scroll.HorizontalNormalizedPosition;
            if (_moveImmediately || MathF.Abs(position - target) <= ARRIVAL_TOLERANCE)
            {
                scroll.HorizontalNormalizedPosition = target;
                _moveToCenterOfPage = false;
                // Measured before the jump, the page would still name the one the view left.
                _page.Value = Wrap(GetCurrentPage(), count);
            }
            else
            {
                // At a factor of 12, a distance of 0.5 shrinks by about 0.042 this frame and by
                // less in each later one, until the arrival tolerance ends the glide.
                scroll.HorizontalNormalizedPosition = position - (position - target) / CenteringSpeedFactor;
            }
        }
        var width = scroll.Content!.Size.X;
        var d = MathF.Abs(_lastContentSize - width);
        if (d > CONTENT_SIZE_TOLERANCE_UNITS || _moveImmediately || _findPage || _moveToCenterOfPage)
        {
            _lastContentSize = width;
            _normalizedPosition.Value = scroll.HorizontalNormalizedPosition;
            RecomputeRelativePositions();
            if (d > CONTENT_SIZE_TOLERANCE_UNITS)
            {
                // A new content width changes what a normalised position means, so the view heads
                // for _tempPage again. _moveImmediately stays set in this case, so a requested
                // jump is repeated at the new width. The first frame also comes here, as the last
                // width starts at 0.
                _moveToCenterOfPage = true;
            }
            else
            {
                _moveImmediately = false;
            }
        }
        if (_findPage || _moveToCenterOfPage)
        {
            EngineLoop.Current?.RequestFrame();
        }
    }

    private bool TryInitialize()
    {
        // PagesCount also publishes the count, which the lines below and NormalizedInterval read.
        if (_scrollRect?.Content is not { } content || PagesCount() <= 0 || content.Size.X <= 0 || content.Size.Y <= 0)
        {
            return false;
        }
        _initialized = true;
        AdjustLayout();
        ScreenSizeHelper.SetResizeDelegate(AdjustLayout, true);
        _relativePositions.ForceSet(new List<float>(new float[_pagesCount.Value]));
        return true;
    }

    private void AdjustLayout()
    {
        if (_rectTransformLayout is not { } layout || _scrollRect?.Content is not { ChildCount: > 0 } content)
        {
            return;
        }
        var w = ((RectTransform)content.GetChild(0)).Size.X;
        var v = ((RectTransform)_scrollRect.Transform).Size.X;
        if (MathF.Abs(RTLSpaceMultiplier) > SPACE_MULTIPLIER_EPSILON)
        {
            // Makes page width plus spacing equal the wanted step: view 1000, multiplier 1.2 and
            // page 800 give spacing 400, a step of 1200.
            layout.Spacing = v * RTLSpaceMultiplier - w;
        }
        // Half the spare width on each side lets the end pages sit centred: (1000 - 800) / 2 is
        // 100.
        layout.ExtraPaddingStart = layout.ExtraPaddingEnd = (v - w) / 2;
    }

    private void RecomputeRelativePositions()
    {
        if (_scrollRect?.Content is not { ChildCount: > 0 } content)
        {
            return;
        }
        var count = _pagesCount.Value;
        var w = ((RectTransform)content.GetChild(0)).Size.X;
        var start = _rectTransformLayout?.ExtraPaddingStart ?? 0;
        var spacing = _rectTransformLayout?.Spacing ?? 0;
        var view = ((RectTransform)_scrollRect.Transform).Size.X;
        // The published list is refilled in place while its length still matches the page count.
        IList<float> list =
            _relativePositions.Value is { } old && old.Count == count ? old : new List<float>(new float[count]);
        for (var i = 0; i < count; i++)
        {
            // Centre of page i, moved by the content's position. With width 800, start 100,
            // spacing 400 and the content at 0, pages 0 and 1 lie at 500 and 1700, or 0.5 and 1.7
            // in a view of 1000.
            var c = w / 2 + start + (w + spacing) * i + content.LocalPosition.X;
            if (Unrestricted)
            {
                c = WrapFloat(c, content.Size.X);
            }
            list[i] = c / view;
        }
        _relativePositions.ForceSet((IList)list);
    }

    /// <summary>
    /// The remainder keeps the sign of the value in C#, hence the second step: with 5 pages, -1
    /// becomes 4 and 5 becomes 0.
    /// </summary>
    private static int Wrap(int value, int count) => count <= 0 ? 0 : ((value % count) + count) % count;

    private static float WrapFloat(float value, float range) => range <= 0 ? value : ((value % range) + range) % range;
}
