using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Engine.Ui;
using Vornhalix.Engine.Ui.Scrolling;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Lists;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>Lists: a scrolling column of rows with its loading, empty and failed lines.</summary>
public static partial class Kit
{
    /// <summary>The texts a list shows in place of its rows.</summary>
    public readonly record struct ListTexts(string Loading, string Empty, string Failed);

    /// <summary>
    /// A list that scrolls up and down inside its rectangle, as high as its parent (tall) or of a fixed height.
    /// Its rows sit in the object named "Rows", the content of the scroll view found on the list itself.
    /// </summary>
    public static SceneObject ScrollList(float height, ListTexts texts, params SceneObject[] rows)
    {
        var list = ScrollFrame(height, texts, Column(0f, rows), out _);
        list.GetComponent<ListStatus>()!.Count = rows.Length;
        return list;
    }

    /// <summary>
    /// A scrolling list of an observed list, given each item as the model of a copy of the row template. Only
    /// the rows in view exist, and scrolling hands them on, so a list of thousands costs what fits on screen.
    /// An empty list shows the empty line; an observed <see cref="ListState"/> shows loading and failure.
    /// </summary>
    public static SceneObject ScrollList(
        float height,
        ListTexts texts,
        Observer items,
        ViewModelBase template,
        Observer? state = null
    )
    {
        // The pooling binder places each row by its centre; a column's flow would fight it over the rows.
        var content = Ui("Rows");
        var contentRect = content.RectTransform!;
        contentRect.Pivot = new Vector2(0.5f, 1f);
        var templateRect = template.SceneObject.RectTransform!;
        templateRect.Pivot = new Vector2(0.5f, 0.5f);
        template.Transform.SetParent(content.Transform, false);
        var list = ScrollFrame(height, texts, content, out var scroll);
        content.AddComponent<PoolingListBinder>(b =>
        {
            b.ScrollRect = scroll;
            b.ListObserver = items;
            b.Templates = [new PoolingListBinder.Template(template)];
        });
        list.GetComponent<ListStatus>()!.Count = null;
        list.AddComponent<BoundValue>()
            .Watch<System.Collections.IList>(
                new Observer(items.Component, items.ObservableName),
                static (o, shown) => o.GetComponent<ListStatus>()!.Count = shown?.Count ?? 0
            );
        if (state is not null)
        {
            list.AddComponent<BoundValue>()
                .Watch<ListState>(state, static (o, s) => o.GetComponent<ListStatus>()!.Reported = s);
        }
        return list;
    }

    // The scroll view, its clip and its status line around the object that holds the rows.
    private static SceneObject ScrollFrame(float height, ListTexts texts, SceneObject content, out ScrollView scroll)
    {
        var list = Ui("ScrollList");
        var rect = list.RectTransform!;
        StretchAcross(rect);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, height);
        list.AddComponent<HitArea>();
        list.AddComponent<ClipRect>();
        content.Name = "Rows";
        content.Transform.SetParent(list.Transform);
        var contentRect = content.RectTransform!;
        contentRect.AnchorMin = new Vector2(0f, 1f);
        contentRect.AnchorMax = Vector2.One;
        scroll = list.AddComponent<ScrollView>(s =>
        {
            s.Content = contentRect;
            s.Viewport = rect;
            s.Horizontal = false;
            s.Vertical = true;
            s.Movement = Vornhalix.Engine.Ui.Scrolling.ScrollMovement.Clamped;
        });
        AddStatusLine(list, content, texts);
        return list;
    }

    /// <summary>One row of a list: cells from the left, a hairline below, and a highlight under the pointer.</summary>
    public static SceneObject ListRow(Action? onClick, params SceneObject[] cells)
    {
        var palette = new ControlPalette(
            Theme.Panel with
            {
                A = 0f,
            },
            Theme.Raised,
            Theme.Darken(Theme.Raised, 0.2f),
            Theme.Text,
            Color.Clear
        );
        var row = Pressable("ListRow", palette, onClick, enabled: true, out var surface);
        surface.CornerRadius = 0f;
        var rect = row.RectTransform!;
        StretchAcross(rect);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, LIST_ROW_HEIGHT);
        BottomHairline(row);
        var inner = Row(Theme.GAP, cells);
        inner.Transform.SetParent(row.Transform);
        var innerRect = inner.RectTransform!;
        innerRect.AnchorMin = new Vector2(0f, 0.5f);
        innerRect.AnchorMax = new Vector2(1f, 0.5f);
        innerRect.SizeDelta = new Vector2(-2 * Theme.PANEL_PADDING, 0f);
        return row;
    }

    private const float LIST_ROW_HEIGHT = 56f * Theme.UNITS_PER_PIXEL;
    private const float ROW_MARK_WIDTH = 3f * Theme.UNITS_PER_PIXEL;

    /// <summary>A thin accent bar down a row's left edge, which marks the row that is open or chosen.</summary>
    public static SceneObject RowMark(string name)
    {
        var bar = SceneObject.CreateDetached(name, ui: true);
        var rect = bar.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.SizeDelta = new Vector2(ROW_MARK_WIDTH, 0f);
        bar.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Accent;
            s.CornerRadius = 0f;
            s.HitTarget = false;
        });
        return bar;
    }

    /// <summary>
    /// Gives a scrolling list its status line: the loading, empty or failed words in place of the rows while the
    /// list has no rows to show.
    /// </summary>
    public static ListStatus AddStatusLine(SceneObject list, SceneObject rows, ListTexts texts)
    {
        var message = Child(list, "Status");
        Stretch(message.RectTransform!, Theme.PANEL_PADDING, 0f);
        var line = message.AddComponent<ThemedText>(t =>
        {
            t.Color = Theme.Muted;
            t.Align = TextAlign.Center;
            t.Wrap = true;
        });
        return list.AddComponent<ListStatus>(s =>
        {
            s.Rows = rows;
            s.Message = line;
            s.LoadingText = texts.Loading;
            s.EmptyText = texts.Empty;
            s.FailedText = texts.Failed;
        });
    }
}
