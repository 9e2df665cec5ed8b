/*
 * Takes a list from an observer and keeps a row of placeholders in step with it, lending pooled
 * views to them. Initialise runs once after the first enable: it registers the templates,
 * subscribes to scrolling and then listens for lists. OnList returns the views in use to their
 * pools, refills the row with front extras, items and end extras, and finishes with
 * SortPlaceholders and ForceUpdate, in that order. Scrolling needs only ForceUpdate, while a new
 * spacing or padding needs both. Template ids key the templates and the pools alike, and
 * subclasses adapt the behaviour through CreatePlaceholder, CreateVM and
 * CalculateCenterDifference.
 */
using System.Collections;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Scrolling;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Lists;

/// <summary>
/// Shows a long observed list in a scroll view while making item views only for the places on screen: every
/// item is laid out as a placeholder, and scrolling hands pooled views to the placeholders that come into view.
/// </summary>
public partial class PoolingListBinder : ObservableBehaviour, IRectTransformLayout
{
    /// <summary>
    /// Negative, so that an extra can't be confused with an item, whose ListIndex starts at 0.
    /// </summary>
    private const int FRONT_EXTRA = -1;
    private const int END_EXTRA = -2;

    private readonly ObservableTrigger _listChanged;
    private readonly ObservableTrigger _newListStarted;
    /// <summary>
    /// Views out of use, by template id; Initialise creates the inner list for each id.
    /// </summary>
    private readonly Dictionary<int, List<ViewModelBase>> _pool = [];
    private readonly List<ViewModelBase> _visibleItems = [];
    private readonly List<Placeholder> _placeholders = [];
    private readonly Dictionary<int, ViewModelBase> _templatesDictionary = [];
    private readonly List<int> _pendingPlaceholderAssignmentList = [];
    /// <summary>
    /// The template id behind each view, which tells ReturnToPool where the view belongs.
    /// </summary>
    private readonly Dictionary<ViewModelBase, int> _madeFrom = [];
    private bool _invokeNewListStarted;
    private int _countAllInstantiated;
    private RectTransform? _rectTransform;
    private float _lastPositionX;
    private float _lastPositionY;
    private float _spacing;
    private float _extraPaddingStart;
    private float _extraPaddingEnd;

    public PoolingListBinder()
    {
        // Passing a readonly field by ref compiles only in a constructor, so these registrations
        // can't move to a later method.
        _listChanged = AddObservable("_listChanged", ref _listChanged);
        _newListStarted = AddObservable("_newListStarted", ref _newListStarted);
    }

    public ScrollView? ScrollRect { get; set; }

    /// <summary>The list, or an int N read as the numbers 0 to N-1.</summary>
    public Observer? ListObserver { get; set; }

    public Template[] Templates { get; set; } = [];

    public SceneObject[] AdditionalItemsFront { get; set; } = [];

    public SceneObject[] AdditionalItemsEnd { get; set; } = [];

    /// <summary>Items per line; 1 makes a simple list.</summary>
    public int GridConstraint { get; set; } = 1;

    public bool Invert { get; set; }

    /// <summary>How many item views this binder has made.</summary>
    public int CountAllInstantiated => _countAllInstantiated;

    public IReadOnlyList<ViewModelBase> VisibleItems => _visibleItems;

    public IReadOnlyList<Placeholder> Placeholders => _placeholders;

    public virtual float Spacing
    {
        get => _spacing;
        set => Relayout(ref _spacing, value);
    }

    public virtual float ExtraPaddingStart
    {
        get => _extraPaddingStart;
        set => Relayout(ref _extraPaddingStart, value);
    }

    public virtual float ExtraPaddingEnd
    {
        get => _extraPaddingEnd;
        set => Relayout(ref _extraPaddingEnd, value);
    }

    protected override void OnEnabled()
    {
        // A null _rectTransform means not yet initialised, so enabling again after a completed
        // start doesn't subscribe a second time.
        if (_rectTransform is null && SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Initialise());
        }
    }

    protected override void OnDestroyed()
    {
        ListObserver?.RemoveListener();
        if (ScrollRect is not null)
        {
            ScrollRect.ValueChanged -= OnScroll;
        }
        Dispose();
    }

    protected virtual Placeholder CreatePlaceholder() => new();

    /// <summary>
    /// TemplateId must be a registered template id here; for an extra it is an array index, so
    /// extras must not come this way.
    /// </summary>
    protected virtual ViewModelBase CreateVM(Placeholder placeholder)
    {
        var template = _templatesDictionary[placeholder.TemplateId];
        var copy = SceneObject.Clone(template.SceneObject, Transform);
        copy.Name = $"{template.Name} ({_countAllInstantiated})";
        return copy.GetComponent<ViewModelBase>()!;
    }

    protected virtual void CalculateCenterDifference(Placeholder p, RectTransform content, RectTransform viewport) =>
        p.CenterDifference = Vector2.Zero;

    /// <summary>
    /// Runs on every assignment, even of an equal value; setting several properties in a row costs
    /// one full pass each.
    /// </summary>
    private void Relayout(ref float field, float value)
    {
        field = value;
        SortPlaceholders();
        ForceUpdate();
    }

    private IEnumerator<object?> Initialise()
    {
        if (
            Templates.Length == 0
            || !Templates[0].Blueprint.IsAlive()
            || !ScrollRect.IsAlive()
            || ScrollRect.Content is null
            || ScrollRect.Viewport is null
        )
        {
            DataLog.Warning("Pooling List Binder not set: " + this);
            // Leaves _rectTransform null, so the next enable tries again once the references are
            // set.
            yield break;
        }
        yield return Wait.EndOfFrame;
        _rectTransform = (RectTransform)Transform;
        foreach (var template in Templates)
        {
            // With a duplicate id the later template wins. The blueprint itself is switched off
            // because it serves only as the source of copies.
            _templatesDictionary[template.TemplateId] = template.Blueprint!;
            template.Blueprint!.SceneObject.SetActive(false);
            _pool[template.TemplateId] = [];
        }
        ScrollRect.ValueChanged += OnScroll;
        // Listening comes last because OnList needs the registered templates to size its
        // placeholders.
        if (ListObserver is { } observer)
        {
            observer.AddListener<IList>(OnList);
            observer.AddListener<int>(count => OnList(ModelIdentity.Numbers(count)));
        }
    }

    private void OnScroll(Vector2 normalized)
    {
        var position = ScrollRect!.Content!.Position;
        // The content's own position decides, not the normalized argument. A missing viewport
        // makes the comparison with 0 false, so nothing is updated then.
        if ((position.X != _lastPositionX || position.Y != _lastPositionY) && ScrollRect.Viewport?.Rect.Width > 0)
        {
            ForceUpdate();
        }
    }

    private void OnList(IList? list)
    {
        // A null list counts as empty, so the item branch below, which indexes the list, isn't
        // reached for it.
        var n = list?.Count ?? 0;
        // Listeners are told before anything changes and still find the previous placeholders and
        // visible items.
        _listChanged.Invoke();
        foreach (var view in _visibleItems)
        {
            ReturnToPool(view);
        }
        _visibleItems.Clear();
        foreach (var placeholder in _placeholders)
        {
            placeholder.ViewModel = null;
        }
        var front = AdditionalItemsFront.Length;
        var wanted = front + n + AdditionalItemsEnd.Length;
        // Surplus places go from the front. Without extras, going from A, B, C to B, C drops A's
        // place, so B and C meet their own placeholders again and keep their measured sizes.
        while (wanted < _placeholders.Count)
        {
            _placeholders.RemoveAt(0);
        }
        // With 1 front extra, 3 items and 2 end extras, wanted is 6: position 0 is the front
        // extra, position 2 is item 1 and position 5 is end extra 1.
        for (var position = 0; position < wanted; position++)
        {
            if (position == _placeholders.Count)
            {
                _placeholders.Add(CreatePlaceholder());
            }
            var placeholder = _placeholders[position];
            if (position < front)
            {
                SetExtra(placeholder, AdditionalItemsFront[position], position, FRONT_EXTRA);
            }
            else if (position < front + n)
            {
                SetItem(placeholder, list![position - front], position - front);
            }
            else
            {
                SetExtra(placeholder, AdditionalItemsEnd[position - front - n], position - front - n, END_EXTRA);
            }
        }
        SortPlaceholders();
        // Raised before ForceUpdate, so the flag is already up when that update runs.
        _invokeNewListStarted = true;
        ForceUpdate();
    }

    private static void SetExtra(Placeholder placeholder, SceneObject extra, int index, int listIndex)
    {
        // For an extra this is the index into its own array, and ListIndex tells which of the two
        // arrays is meant.
        placeholder.TemplateId = index;
        placeholder.ListIndex = listIndex;
        placeholder.ViewModel = null;
        placeholder.Transform = extra.Transform;
        // Clearing the model makes SetItem choose a template and size afresh if this place later
        // holds an item.
        placeholder.ModelObject = null;
        placeholder.Rect = extra.RectTransform is { } rect ? new Rect(0, 0, rect.Size.X, rect.Size.Y) : default;
    }

    private void SetItem(Placeholder placeholder, object? item, int index)
    {
        // Refreshed even for an unchanged object, since the same object may now stand at another
        // index.
        placeholder.ListIndex = index;
        placeholder.ViewModel = null;
        placeholder.Transform = null;
        // A place that shows the very same object keeps its template and its measured size.
        if (ReferenceEquals(placeholder.ModelObject, item) && item is not null)
        {
            return;
        }
        placeholder.ModelObject = item;
        placeholder.TemplateId = item is ITemplatized templatized ? templatized.GetTemplateId() : 0;
        if (_templatesDictionary.TryGetValue(placeholder.TemplateId, out var template))
        {
            placeholder.SetTemplate(template);
        }
    }

    private void ReturnToPool(ViewModelBase view)
    {
        // The Contains check keeps a view from being pooled twice, which could lend it to two
        // places at once. A view without an entry in _madeFrom throws here.
        if (_pool.TryGetValue(_madeFrom[view], out var pool) && !pool.Contains(view))
        {
            pool.Add(view);
        }
        if (view.SceneObject.ActiveSelf)
        {
            view.SceneObject.SetActive(false);
        }
    }
}
