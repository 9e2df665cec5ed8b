/*
 * Builds the left pane from top to bottom: the category tabs, one band shared by the search line
 * and the new army button, and the scrolling list. Nothing is stored here; the controls observe
 * the ArmiesVM or call its actions by name, so those names must match its members. Row makes the
 * template the list shows its armies with, and ShowOpen and ShowDefault refresh a row's two marks
 * whenever the army in the row or the editor's state changes.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Online;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Editors.Armies.ArmyEditorBlueprint;
using static Vornhalix.Game.Online.LobbyLayout;

namespace Vornhalix.Game.Editors.Armies;

/// <summary>The army editor's left side: the four lists as tabs, the search line, new army, and the list itself.</summary>
internal static class ArmyListPane
{
    private const float PX = Theme.UNITS_PER_PIXEL;
    private const float TOOLS_TOP = Theme.CONTROL_HEIGHT + Theme.GAP;
    private const float LIST_TOP = TOOLS_TOP + Theme.CONTROL_HEIGHT + Theme.GAP;
    private const float NAME_SHARE = 0.55f;
    /// <summary>
    /// Width of one icon column. Two are kept free at the right of a row: the default mark spans 80
    /// to 40 pixels from the edge, shifted in by the padding, the star takes the last 40 beside the
    /// gap, and the owner's name ends where the mark begins.
    /// </summary>
    private const float ICON_SPACE = 40f * PX;
    private const string STAR_ICON = "\uf005";
    private const string DEFAULT_ICON = "\uf00c";

    public static SceneObject Build(ArmiesVM vm)
    {
        var pane = SceneObject.CreateDetached("Lists", ui: true);
        // The order must follow EditArmy.Category, since the loop below uses the enum's numbers as
        // child positions: 1 for Mine and 2 for Favourite. A tab inserted before them would make
        // it hide the wrong ones.
        var tabs = Tabs(
            [
                ArmyEditorTexts.Basic.Localize(),
                ArmyEditorTexts.Mine.Localize(),
                ArmyEditorTexts.Favourite.Localize(),
                ArmyEditorTexts.Search.Localize(),
            ],
            vm.Observe("CategoryIndex")
        );
        tabs.Name = "Categories";
        // A guest keeps no armies and stars none, so those two lists are not offered.
        for (var i = (int)EditArmy.Category.Mine; i <= (int)EditArmy.Category.Favourite; i++)
        {
            ActiveWhen(tabs.Transform.GetChild(i).SceneObject, vm.Observe("IsRegistered"));
        }
        var list = ScrollList(
            0f,
            new ListTexts(
                ArmyEditorTexts.Loading.Localize(),
                ArmyEditorTexts.NoArmies.Localize(),
                ArmyEditorTexts.ListFailed.Localize()
            ),
            vm.Observe("Armies"),
            Row(vm),
            vm.Observe("ArmiesState")
        );
        list.Name = "ArmyList";
        FitRows(list);
        // The search line and the new army line lie in the same band. Each has its own condition,
        // IsSearch and CanMakeArmies, so they would overlap if both held at once.
        return Holding(
            pane,
            TopBand(tabs, 0f, Theme.CONTROL_HEIGHT),
            TopBand(Search(vm), TOOLS_TOP, Theme.CONTROL_HEIGHT),
            TopBand(NewArmy(vm), TOOLS_TOP, Theme.CONTROL_HEIGHT),
            Below(list, LIST_TOP)
        );
    }

    private static SceneObject Search(ArmiesVM vm)
    {
        var field = TextInput(vm.Observe("_searchText"), ArmyEditorTexts.SearchHint.Localize(), vm.Action("_find"));
        field.Name = "SearchText";
        var pages = PaginationBlueprint.Stepper(vm.Observe("_searchPagination"), vm.Action("_searchPageChosen"));
        pages.Name = "SearchPages";
        return Named(ActiveWhen(Beside(field, pages), vm.Observe("IsSearch")), "SearchLine");
    }

    private static SceneObject NewArmy(ArmiesVM vm)
    {
        var add = PrimaryButton(ArmyEditorTexts.New.Localize(), vm.Action("AddNewArmy"));
        add.Name = "NewArmy";
        var rect = add.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.Pivot = new Vector2(0f, 0.5f);
        // The button hangs in a line of its own: the band placement applies to the line, while the
        // button stays anchored at its left middle.
        var line = SceneObject.CreateDetached("NewArmyLine", ui: true);
        add.Transform.SetParent(line.Transform);
        return ActiveWhen(line, vm.Observe("CanMakeArmies"));
    }

    /// <summary>One army: its name and owner, the default mark and the star; clicking it opens it.</summary>
    private static ArmyDataVM Row(ArmiesVM vm)
    {
        var row = ListRow(null);
        row.Name = "Army";
        var army = row.AddComponent<ArmyDataVM>();
        // The army is observed and not captured, so a row that has been handed on to another army
        // opens the one it shows now.
        row.AddComponent<BoundAction>(b => b.Action = new ActionObserver(vm, "GetModels", 0, army.Observe("_model")));
        row.AddComponent<BoundValue>().Watch<ArmyDataModel?>(vm.Observe("LoadedArmy"), static (o, _) => ShowOpen(o));
        row.AddComponent<BoundValue>().Watch<ArmyDataModel?>(army.Observe("_model"), static (o, _) => ShowOpen(o));
        var name = Text(army.Observe("name"));
        name.Name = "ArmyName";
        name.GetComponent<ThemedText>()!.Face = FontFace.SemiBold;
        var owner = MutedText(army.Observe("username"));
        owner.Name = "Owner";
        var mark = LobbyRoomList.Icon(DEFAULT_ICON, Theme.Success);
        mark.Name = "DefaultMark";
        mark.AddComponent<HoverTip>(t => t.Text = ArmyEditorTexts.IsDefault.Localize());
        mark.AddComponent<BoundValue>().Watch<int?>(army.Observe("id"), static (o, _) => ShowDefault(o));
        // The observed id serves only as a signal. ShowDefault reads the default from the user
        // data, which therefore has to be up to date before DefaultArmyId announces a change.
        mark.AddComponent<BoundValue>().Watch<int>(vm.Observe("DefaultArmyId"), static (o, _) => ShowDefault(o));
        var star = IconButton(
            STAR_ICON,
            ArmyEditorTexts.Star.Localize(),
            new ActionObserver(vm, "StarArmy", 0, army.Observe("_model"))
        );
        star.Name = "Star";
        // An unknown favourite state, null, is coloured like an army that is not starred.
        star.AddComponent<BoundValue>()
            .Watch<bool?>(
                army.Observe("favourite"),
                static (o, on) =>
                    o.GetComponentInChildren<ThemedText>()!.Color = on == true ? Theme.Accent : Theme.Muted
            );
        ActiveWhen(star, vm.Observe("IsRegistered"));
        // The cells are placed by their columns over the row's whole height, not by a flow.
        Holding(
            row,
            RowMark("OpenMark"),
            Across(name, 0f, NAME_SHARE, Theme.PANEL_PADDING, -Theme.GAP),
            Across(owner, NAME_SHARE, 1f, 0f, -2 * ICON_SPACE - Theme.PANEL_PADDING),
            Across(mark, 1f, 1f, -2 * ICON_SPACE - Theme.PANEL_PADDING, -ICON_SPACE - Theme.PANEL_PADDING),
            Across(star, 1f, 1f, -ICON_SPACE - Theme.GAP, -Theme.GAP)
        );
        return army;
    }

    // The open army's row is marked by a bar of the accent; rows are handed on while scrolling, so both ends are
    // watched.
    private static void ShowOpen(SceneObject row)
    {
        var shown = row.GetComponent<ArmyDataVM>()?.Model;
        var open = OpenArmyPane.Editor(row)?.Model?.LoadedArmy;
        // Compared by reference, so LoadedArmy must be the very instance in the list; another
        // object with the same id leaves the bar hidden. The null test keeps an empty row from
        // matching when no army is open.
        row.Transform.Find("OpenMark")!.SceneObject.SetActive(shown is not null && ReferenceEquals(open, shown));
    }

    private static void ShowDefault(SceneObject mark)
    {
        // The mark must be a direct child of the row, because the army is read from its parent.
        // Before it is attached there is no parent, and the mark just stays off.
        var shown = mark.Transform.Parent?.SceneObject.GetComponent<ArmyDataVM>()?.Model;
        var user = Locator.Exists<IDataService>() ? Locator.Get<IDataService>().UserData : null;
        // Unlike the open bar this goes by id, so separate instances of one army match. Only the
        // text is switched, not its object.
        mark.GetComponent<ThemedText>()!.Enabled =
            shown is not null && user is not null && shown.id == user.defaultArmyId;
    }
}
