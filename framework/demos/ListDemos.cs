using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Lists;

namespace Vornhalix.Framework.Demos;

/// <summary>A list item that names the template it is shown with.</summary>
public sealed class Test_MyModel : ObservableModel, ITemplatized
{
    public enum Templates
    {
        ItemA = 0,
        ItemB = 1,
        ItemC = 2,
    }

    public string? Name { get; set; }

    public Templates Template { get; set; }

    public int GetTemplateId() => (int)Template;
}

/// <summary>Shows one <see cref="Test_MyModel"/> in a list: its name and template, with a pulse on every change.</summary>
public class Test_MyModelVM : ViewModel<Test_MyModel>, IListItem
{
    private Observable<string?> _name = null!;
    private Observable<Test_MyModel.Templates> _template = null!;
    private ObservableTrigger _modelChanged = null!;

    protected override void SetObservables()
    {
        base.SetObservables();
        AddObservable("_name", ref _name, null);
        AddObservable("_template", ref _template, Test_MyModel.Templates.ItemA);
        AddObservable("_modelChanged", ref _modelChanged);
    }

    protected override void OnModelChange()
    {
        _name.Value = M?.Name;
        _template.Value = M?.Template ?? Test_MyModel.Templates.ItemA;
        _modelChanged.Invoke();
    }
}

/// <summary>A list item that stays at the edge of the list while its place is scrolled away.</summary>
public sealed class Test_MyModelVM_StickyInScroller : Test_MyModelVM, IStickyInScroller;

/// <summary>Feeds two lists of items of mixed templates, one with a sticky item, and adds and removes items.</summary>
public sealed class Test_ObservableListsVM : ObservableBehaviour
{
    private const string PLAIN = "AAABABBBAAAAAAA";
    private const string WITH_STICKY = "AAABABBCAAAAAAA";

    private ObservableList<Test_MyModel> _list = null!;
    private ObservableList<Test_MyModel> _listAWith1Sticky = null!;

    /// <summary>Where a removed item is picked; the engine's own generator unless a test gives one.</summary>
    public Random Random { get; set; } = Random.Shared;

    public IList<Test_MyModel>? List => _list.Value;

    protected override void SetObservables()
    {
        AddObservable("_list", ref _list, null);
        AddObservable("_listAWith1Sticky", ref _listAWith1Sticky, null);
        SetAction("_addOneMoreA", AddOneMoreA);
        SetAction("_addOneMoreB", AddOneMoreB);
        SetAction("_removeRandom", RemoveRandom);
    }

    protected override void OnStart()
    {
        _list.Value = Models(PLAIN);
        _listAWith1Sticky.Value = Models(WITH_STICKY);
    }

    public void AddOneMoreA() => Add(Test_MyModel.Templates.ItemA);

    public void AddOneMoreB() => Add(Test_MyModel.Templates.ItemB);

    /// <summary>Removes an item, never the last one unless it is the only one.</summary>
    public void RemoveRandom()
    {
        if (_list.Value is not { Count: > 0 } list)
        {
            return;
        }
        list.RemoveAt(list.Count == 1 ? 0 : Random.Next(0, list.Count - 1));
        _list.Invoke();
    }

    private void Add(Test_MyModel.Templates template)
    {
        var list = _list.Value ?? [];
        list.Add(new Test_MyModel { Name = NameOf(template, list.Count), Template = template });
        _list.ForceSet((System.Collections.IList)list);
    }

    private static List<Test_MyModel> Models(string templates) =>
        [
            .. templates.Select(
                (letter, i) =>
                {
                    var template = (Test_MyModel.Templates)(letter - 'A');
                    return new Test_MyModel { Name = NameOf(template, i), Template = template };
                }
            ),
        ];

    private static string NameOf(Test_MyModel.Templates template, int index) =>
        template.ToString()[^1..] + " " + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
