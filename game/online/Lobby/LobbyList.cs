using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Lists;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Layout;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Game.Online;

/// <summary>
/// A scrolling list of an observed list with one row per item, all of them made: the lobby's lists are short
/// (at most 99 rooms and 20 models), and rows that stretch or stand in a grid are laid out by the column's flow.
/// </summary>
internal static class LobbyList
{
    public static SceneObject Build(
        ListTexts texts,
        Observer items,
        ViewModelBase template,
        Observer state,
        int perLine = 1,
        float gap = 0f
    )
    {
        var list = ScrollList(0f, texts, template.SceneObject);
        var rows = list.Transform.Find("Rows")!.SceneObject;
        var flow = rows.GetComponent<RectTransformLayout>()!;
        flow.GridConstraint = perLine;
        flow.Spacing = gap;
        rows.AddComponent<ListBinder>(b =>
        {
            b.ListObserver = items;
            b.Template = template;
        });
        var status = list.GetComponent<ListStatus>()!;
        status.Count = null;
        list.AddComponent<BoundValue>()
            .Watch<System.Collections.IList>(
                new Observer(items.Component, items.ObservableName),
                static (o, shown) => o.GetComponent<ListStatus>()!.Count = shown?.Count ?? 0
            );
        list.AddComponent<BoundValue>()
            .Watch<ListState>(state, static (o, s) => o.GetComponent<ListStatus>()!.Reported = s);
        return list;
    }
}
