/*
 * Builds the map browser popup and registers the builder under its asset name. Build creates one
 * MapsVM on the root and hands it to Lists, Preview and Actions, whose widgets bind to its
 * observables and actions by name. Choosing a row runs SelectMap with that row's map; LoadedMap
 * then drives the row marks and the name in the actions, while the picture follows Texture. The
 * private helpers only place objects, and the height constants must agree with the bands they
 * describe.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Text;
using Vornhalix.Engine.Ui;
using Vornhalix.Engine.Ui.Widgets;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Online;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Editors.Armies.ArmyEditorBlueprint;
using static Vornhalix.Game.Online.LobbyLayout;
using static Vornhalix.Game.Table.MapBrowser.MapBrowserWords;

namespace Vornhalix.Game.Table.MapBrowser;

/// <summary>The map browser: the four lists with the search on the left, the chosen map's picture and its actions on the right.</summary>
public static class MapBrowserBlueprint
{
    public const string ASSET_NAME = "mapbrowser";

    private const float PX = Theme.UNITS_PER_PIXEL;
    private const float WIDTH = 940f * PX;
    private const float HEIGHT = 540f * PX;
    private const float LIST_WIDTH = 380f * PX;
    /// <summary>
    /// Offsets count down from the top of the list pane: the tabs take one control height and a
    /// gap, and the search line takes the same again before LIST_TOP.
    /// </summary>
    private const float TOOLS_TOP = Theme.CONTROL_HEIGHT + Theme.GAP;
    private const float LIST_TOP = TOOLS_TOP + Theme.CONTROL_HEIGHT + Theme.GAP;
    private const float NAME_SHARE = 0.6f;
    /// <summary>
    /// Room for the three control rows that Actions stacks, with two gaps between them; adding a
    /// row there means enlarging this too.
    /// </summary>
    private const float ACTIONS_HEIGHT = 3 * Theme.CONTROL_HEIGHT + 2 * Theme.GAP;
    private const float RENAME_WIDTH = 110f * PX;

    public static AssetSource Address { get; } = new(ASSET_NAME, Chat.ChatBlueprints.BUNDLE);

    public static void Register() => Blueprints.Register(ASSET_NAME, Build);

    public static SceneObject Build()
    {
        var root = SceneObject.CreateDetached("MapBrowser", ui: true);
        var rect = root.RectTransform!;
        // Both anchors lie on the parent's top edge, so the zero X in SizeDelta means the parent's
        // full width, while the height is fixed and hangs down from the top pivot.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, HEIGHT);
        var vm = root.AddComponent<MapsVM>();
        var content = root.AddComponent<PopupContentVM>(c =>
        {
            c.Title = TITLE.Localize();
            c.Width = WIDTH;
        });
        var close = Named(QuietButton(CLOSE.Localize(), content.Action("_close")), "Close");
        var closeRect = close.RectTransform!;
        // Anchor and pivot share the bottom right corner, so a zero position sets the button flush
        // into it; the save button does the same at the bottom left.
        closeRect.AnchorMin = closeRect.AnchorMax = new Vector2(1f, 0f);
        closeRect.Pivot = new Vector2(1f, 0f);
        closeRect.AnchoredPosition = Vector2.Zero;
        var save = Named(
            ActiveWhen(SecondaryButton(SAVE_TABLE.Localize(), vm.Action("_saveTableMap")), vm.Observe("CanSaveMap")),
            "SaveTableMap"
        );
        save.AddComponent<HoverTip>(t => t.Text = SAVE_TABLE_TIP.Localize());
        var saveRect = save.RectTransform!;
        saveRect.AnchorMin = saveRect.AnchorMax = Vector2.Zero;
        saveRect.Pivot = Vector2.Zero;
        saveRect.AnchoredPosition = Vector2.Zero;
        var body = SceneObject.CreateDetached("Body", ui: true);
        // The lists keep a fixed width from the left edge, and the preview stretches over what
        // remains. At a popup width of 940 pixels and a list width of 380, the preview gets 560
        // less the panel padding.
        Holding(
            body,
            Across(Lists(vm), 0f, 0f, 0f, LIST_WIDTH),
            Across(Preview(vm), 0f, 1f, LIST_WIDTH + Theme.PANEL_PADDING, 0f)
        );
        // The bottom inset of one control height and a gap keeps the body clear of the save and
        // close buttons.
        return Holding(root, Below(body, 0f, Theme.CONTROL_HEIGHT + Theme.GAP), save, close);
    }

    private static SceneObject Lists(MapsVM vm)
    {
        var pane = SceneObject.CreateDetached("MapLists", ui: true);
        // The order of the captions must match MapsModel.Category: the tabs are bound to
        // CategoryIndex, and the tab to hide from guests is found below by its enum value.
        var tabs = Tabs(
            [BASIC.Localize(), MINE.Localize(), FAVOURITE.Localize(), SEARCH.Localize()],
            vm.Observe("CategoryIndex")
        );
        tabs.Name = "MapCategories";
        // A guest keeps no maps of their own.
        ActiveWhen(tabs.Transform.GetChild((int)MapsModel.Category.Mine).SceneObject, vm.Observe("IsRegistered"));
        var field = TextInput(vm.Observe("_searchText"), SEARCH_HINT.Localize(), vm.Action("_find"));
        field.Name = "MapSearchText";
        var pages = PaginationBlueprint.Stepper(vm.Observe("_searchPagination"), vm.Action("_searchPageChosen"));
        pages.Name = "MapSearchPages";
        // The field and its page stepper share one switch, so both disappear outside the search
        // list.
        var search = Named(ActiveWhen(Beside(field, pages), vm.Observe("IsSearch")), "MapSearchLine");
        // One list object serves all four categories: Maps supplies its rows, and MapsState
        // accompanies the texts for loading, empty and failed.
        var list = FitRows(
            ScrollList(
                0f,
                new ListTexts(LOADING.Localize(), EMPTY.Localize(), FAILED.Localize()),
                vm.Observe("Maps"),
                Row(vm),
                vm.Observe("MapsState")
            )
        );
        list.Name = "MapList";
        // The list rises into the search line's place while no search is shown.
        list.AddComponent<BoundValue>()
            .Watch<bool>(
                vm.Observe("IsSearch"),
                static (o, searching) =>
                {
                    // A top offset is negative when it points down from the parent's top edge.
                    // With the search shown, the list starts two control heights and two gaps
                    // down; otherwise it starts one of each down. The right edge in X is left as
                    // it was.
                    var rect = o.RectTransform!;
                    rect.OffsetMax = rect.OffsetMax with { Y = -(searching ? LIST_TOP : TOOLS_TOP) };
                }
            );
        return Holding(
            pane,
            TopBand(tabs, 0f, Theme.CONTROL_HEIGHT),
            TopBand(search, TOOLS_TOP, Theme.CONTROL_HEIGHT),
            Below(list, LIST_TOP)
        );
    }

    /// <summary>One map: its name and its owner; clicking it chooses it.</summary>
    private static MapRowVM Row(MapsVM vm)
    {
        // No action is given here because the click needs the row's own map, which is only
        // available once MapRowVM has been added.
        var row = ListRow(null);
        row.Name = "Map";
        var map = row.AddComponent<MapRowVM>();
        // The argument is the row's observable model and not a fixed map, so a row reused for
        // another map selects the one it holds now.
        row.AddComponent<BoundAction>(b => b.Action = new ActionObserver(vm, "SelectMap", 0, map.Observe("_model")));
        var name = Text(map.Observe("name"));
        name.Name = "MapName";
        name.GetComponent<ThemedText>()!.Face = FontFace.SemiBold;
        var owner = MutedText(map.Observe("username"));
        owner.Name = "MapOwner";
        // ShowChosen finds the mark by this exact name and does not expect it to be missing, so a
        // rename must be made in both places.
        var chosen = RowMark("ChosenMark");
        // Both watchers ignore the value they receive; ShowChosen reads the chosen map and the
        // row's map afresh.
        row.AddComponent<BoundValue>()
            .Watch<RawDBMatchDataModel?>(vm.Observe("LoadedMap"), static (o, _) => ShowChosen(o));
        row.AddComponent<BoundValue>()
            .Watch<RawDBMatchDataModel?>(map.Observe("_model"), static (o, _) => ShowChosen(o));
        // The name column ends at 60 percent of the width and the owner column starts there.
        // Negative right offsets pull the edges inwards, which leaves a gap between the two texts.
        Holding(
            row,
            chosen,
            Across(name, 0f, NAME_SHARE, Theme.PANEL_PADDING, -Theme.GAP),
            Across(owner, NAME_SHARE, 1f, 0f, -Theme.PANEL_PADDING)
        );
        return map;
    }

    private static SceneObject Preview(MapsVM vm)
    {
        var pane = SceneObject.CreateDetached("MapPreview", ui: true);
        var frame = SceneObject.CreateDetached("PictureFrame", ui: true);
        frame.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Background;
            s.BorderColor = Theme.Hairline;
            s.HitTarget = false;
        });
        var picture = SceneObject.CreateDetached("MapPicture", ui: true);
        Stretch(picture.RectTransform!, Theme.GAP, Theme.GAP);
        var image = picture.AddComponent<Image>(i =>
        {
            i.PreserveAspect = true;
            i.HitTarget = false;
            // Starts disabled because there is no sprite yet; the watcher below enables the image
            // only while it has one, and disables it again when the sprite becomes null.
            i.Enabled = false;
        });
        picture
            .AddComponent<BoundValue>()
            .Watch<Sprite?>(
                vm.Observe("Texture"),
                static (o, sprite) =>
                {
                    var shown = o.GetComponent<Image>()!;
                    shown.Sprite = sprite;
                    shown.Enabled = sprite is not null;
                }
            );
        _ = image;
        // The three notes lie in the same frame as the picture, each switched by its own
        // observable, so the view model decides which of them appears.
        Holding(
            frame,
            picture,
            Centred(ActiveWhen(MutedText(NONE_CHOSEN.Localize()), vm.Observe("HasNoLoadedMap")), "NoMapNote"),
            Centred(ActiveWhen(MutedText(PREVIEW_LOADING.Localize()), vm.Observe("PreviewLoading")), "PreviewLoading"),
            Centred(ActiveWhen(MutedText(PREVIEW_FAILED.Localize()), vm.Observe("PreviewFailed")), "PreviewFailed")
        );
        // The frame takes the height left above the actions, whose band is fixed at the bottom.
        return Holding(pane, Below(frame, 0f, ACTIONS_HEIGHT + Theme.GAP), BottomBand(Actions(vm), ACTIONS_HEIGHT));
    }

    // The chosen map's name (editable when it is the player's), its owner, and what may be done with it.
    private static SceneObject Actions(MapsVM vm)
    {
        var actions = SceneObject.CreateDetached("MapActions", ui: true);
        var name = Named(ActiveWhen(Title(""), vm.Observe("HasLoadedMap")), "LoadedMapName");
        // The title is built empty and filled from here; with no map or no name it returns to
        // empty text.
        name.AddComponent<BoundValue>()
            .Watch<RawDBMatchDataModel?>(
                vm.Observe("LoadedMap"),
                static (o, map) => o.GetComponent<ThemedText>()!.Text = map?.name ?? ""
            );
        // The field and the button beside it run the same _rename action, and the typed name
        // reaches it through _nameDraft.
        var nameField = TextInput(vm.Observe("_nameDraft"), "", vm.Action("_rename"));
        nameField.Name = "MapNameField";
        var rename = Named(SecondaryButton(RENAME.Localize(), vm.Action("_rename")), "RenameMap");
        var renameLine = Named(
            ActiveWhen(Beside(nameField, Kit.Width(rename, RENAME_WIDTH)), vm.Observe("IsLoadedMapPersonal")),
            "RenameLine"
        );
        var owner = Named(MutedText(vm.Observe("LoadedMapOwner")), "LoadedMapOwner");
        var more = Named(
            ActiveWhen(QuietButton(MORE_BY.Localize(), vm.Action("_moreByOwner")), vm.Observe("HasLoadedMap")),
            "MoreByOwner"
        );
        var delete = Named(
            ActiveWhen(
                DangerButton(DELETE.Localize(), vm.Action("DeleteLoadedMap")),
                vm.Observe("IsLoadedMapPersonal")
            ),
            "DeleteMap"
        );
        // Loading stays visible and is only made unpressable while CanLoad is false, whereas the
        // delete button disappears for maps that are not the player's.
        var load = Named(PrimaryButton(LOAD.Localize(), vm.Action("LoadMapOnTable")), "LoadMap");
        load.AddComponent<BoundValue>()
            .Watch<bool>(vm.Observe("CanLoad"), static (o, on) => o.GetComponent<Pressable>()!.Interactable = on);
        var top = SceneObject.CreateDetached("NameLine", ui: true);
        Holding(top, Across(name, 0f, 1f), Across(renameLine, 0f, 1f));
        var middle = Holding(SceneObject.CreateDetached("OwnerLine", ui: true), Across(owner, 0f, 0.5f), Right(more));
        // The bands start at zero, one and two steps of a control height plus a gap. The last ends
        // at three control heights and two gaps, which is exactly ACTIONS_HEIGHT.
        return Holding(
            actions,
            TopBand(top, 0f, Theme.CONTROL_HEIGHT),
            TopBand(middle, Theme.CONTROL_HEIGHT + Theme.GAP, Theme.CONTROL_HEIGHT),
            TopBand(
                RoomPasswordBlueprint.Buttons(delete, load),
                2 * (Theme.CONTROL_HEIGHT + Theme.GAP),
                Theme.CONTROL_HEIGHT
            )
        );
    }

    private static SceneObject Right(SceneObject button)
    {
        // Anchor and pivot sit at the middle of the right edge, so the button keeps its own size
        // and is centred vertically in the line.
        var rect = button.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 0.5f);
        rect.Pivot = new Vector2(1f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        return button;
    }

    private static SceneObject Centred(SceneObject text, string name)
    {
        // Needs an object that carries ThemedText itself, as the note texts passed in do; the text
        // is stretched over the frame with padding at the sides.
        text.Name = name;
        text.GetComponent<ThemedText>()!.Align = TextAlign.Center;
        Stretch(text.RectTransform!, Theme.PANEL_PADDING, 0f);
        return text;
    }

    private static SceneObject BottomBand(SceneObject target, float height)
    {
        // Both anchors lie on the bottom edge, so the offsets read directly as the band's bottom,
        // 0, and its top, the given height.
        var rect = target.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = new Vector2(0f, height);
        return target;
    }

    // Rows are handed on while scrolling, so both the chosen map and the row's own map are watched.
    private static void ShowChosen(SceneObject row)
    {
        var shown = row.GetComponent<MapRowVM>()?.Model;
        // Without a maps service nothing counts as chosen, so the mark is switched off.
        var chosen = Locator.Exists<MapsService>() ? Locator.Get<MapsService>().Model.LoadedMap : null;
        // Compares instances and not contents, so an equal map held in another object is not
        // marked. The null check matters because two null references are equal: without it, a row
        // with no map would be marked while nothing is chosen.
        row.Transform.Find("ChosenMark")!.SceneObject.SetActive(shown is not null && ReferenceEquals(chosen, shown));
    }
}

/// <summary>Publishes a map's name and owner for its row.</summary>
public sealed class MapRowVM : ViewModel<RawDBMatchDataModel>
{
    protected override void SetObservables()
    {
        // A row without a map, or a map without a name or owner, publishes empty text, which also
        // clears what a reused row showed before.
        Set("name", M?.name ?? "");
        Set("username", M?.username ?? "");
    }
}
