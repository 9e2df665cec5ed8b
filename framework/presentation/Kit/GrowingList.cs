/*
 * Builds a detached scroll view whose row holder hangs from the top edge and is filled by a
 * pooling binder that allows rows of different heights. The outer object clips, takes pointer
 * hits, scrolls and counts the items, while the holder beneath it carries the binder and the
 * template row. The same observable is watched twice, once for the rows and once for the count the
 * status line uses.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Engine.Ui;
using Vornhalix.Engine.Ui.Scrolling;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Lists;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>
/// A scrolling list of an observed list whose rows grow with their text: lines of the log wrap to any height, so
/// the list keeps each row's own height rather than the template's.
/// </summary>
public static class GrowingList
{
    public static SceneObject Build(string name, ListTexts texts, Observer items, ViewModelBase template)
    {
        var list = SceneObject.CreateDetached(name, ui: true);
        var rect = list.RectTransform!;
        list.AddComponent<HitArea>();
        list.AddComponent<ClipRect>();
        var content = SceneObject.CreateDetached("Rows", ui: true);
        content.Transform.SetParent(list.Transform);
        var contentRect = content.RectTransform!;
        // Both anchors sit on the top edge and so does the pivot, so the holder spans the list's
        // width and added height extends downwards.
        contentRect.AnchorMin = new Vector2(0f, 1f);
        contentRect.AnchorMax = Vector2.One;
        contentRect.Pivot = new Vector2(0.5f, 1f);
        template.SceneObject.RectTransform!.Pivot = new Vector2(0.5f, 0.5f);
        template.Transform.SetParent(content.Transform, false);
        var scroll = list.AddComponent<ScrollView>(s =>
        {
            s.Content = contentRect;
            s.Viewport = rect;
            s.Horizontal = false;
            s.Vertical = true;
            s.Movement = ScrollMovement.Clamped;
        });
        content.AddComponent<VariableSizePoolingListBinder>(b =>
        {
            b.ScrollRect = scroll;
            b.ListObserver = items;
            b.Templates = [new PoolingListBinder.Template(template)];
        });
        Kit.AddStatusLine(list, content, texts);
        // The callback needs a ListStatus on the list itself; a null list counts as zero items.
        list.AddComponent<BoundValue>()
            .Watch<System.Collections.IList>(
                new Observer(items.Component, items.ObservableName),
                static (o, shown) => o.GetComponent<ListStatus>()!.Count = shown?.Count ?? 0
            );
        return list;
    }
}
