/*
 * Assembles the table screen as a detached object tree and wires its controls to the controllers.
 * Build puts a TableComponents registry on the root, BuildTable fills it and adds the controllers,
 * and BuildUi then looks those up to bind the bars, so the two must run in that order. The halves
 * meet in the TableSlot region, whose rectangle TableArea follows to place the table. Parts
 * registered through AddPart run last, on the finished TableScreenParts, and Register gives the
 * blueprint registry a factory that returns only the root.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Layout;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Online;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Game.Table;

/// <summary>
/// The table screen: the table itself (ground, frame, grid and the four element planes under one zoomed and panned
/// root) and over it the screen's bars and panels, with named places that features fill.
/// </summary>
public static class TableScreenBlueprint
{
    /// <summary>The screen's asset name; joining a room opens it.</summary>
    public const string ASSET_NAME = "table";

    /// <summary>
    /// View units, converted from pixels. The rail and side panel widths both size those panels and
    /// inset the table's slot, so one constant keeps the edges together. TopBar is not passed
    /// TOP_BAR_HEIGHT; the regions below only leave that much room for it.
    /// </summary>
    public const float RAIL_WIDTH = 56f * Theme.UNITS_PER_PIXEL;
    public const float SIDE_PANEL_WIDTH = 290f * Theme.UNITS_PER_PIXEL;
    public const float TOP_BAR_HEIGHT = 64f * Theme.UNITS_PER_PIXEL;
    public const float BOTTOM_BAR_HEIGHT = 56f * Theme.UNITS_PER_PIXEL;

    /// <summary>
    /// Private use code points, which have a picture only in a font that defines them;
    /// BarButton.Make draws its glyph with FontFace.Icons for that reason.
    /// </summary>
    private const string ICON_ZOOM_IN = "\uf00e";
    private const string ICON_ZOOM_OUT = "\uf010";
    private const string ICON_FIT = "\uf065";
    private const string ICON_LEAVE = "\uf2f5";
    private const string ICON_GRID = "\uf00a";
    private const string ICON_NAME_TAGS = "\uf02b";
    private const string ICON_LOCK = "\uf023";
    private const string ICON_TURN_VIEW = "\uf2f1";

    /// <summary>
    /// Shared by all builds and kept in order of registration, which is the order the parts run in.
    /// </summary>
    private static readonly List<Action<TableScreenParts>> s_parts = [];

    /// <summary>Makes the screen known by its asset name.</summary>
    public static void Register() => Blueprints.Register(ASSET_NAME, () => Build().Root);

    /// <summary>Adds a feature's part to every table screen built from now on; it runs once the screen's places exist.</summary>
    public static void AddPart(Action<TableScreenParts> part)
    {
        // Delegates are equal when they have the same method and target, so registering one static
        // method twice adds it once, while two lambdas with separate captures both stay.
        if (!s_parts.Contains(part))
        {
            s_parts.Add(part);
        }
    }

    public static TableScreenParts Build()
    {
        var root = SceneObject.CreateDetached("Table screen", ui: true);
        var tc = root.AddComponent<TableComponents>();
        var area = BuildTable(root, tc);
        var ui = BuildUi(root, tc, area);
        // The list is being enumerated here, so a part must not register a new part while it runs:
        // changing the list would make the loop throw.
        foreach (var part in s_parts)
        {
            part(ui);
        }
        return ui;
    }

    /// <summary>
    /// Builds everything that lies under the canvas and stores it in the registry. The returned
    /// area still has no slot; BuildUi sets it once the slot exists.
    /// </summary>
    private static TableArea BuildTable(SceneObject root, TableComponents tc)
    {
        // Needs a RectTransform, hence the ui flag: TableArea does nothing on an object without
        // one.
        var areaObject = SceneObject.CreateDetached("TableArea", ui: true);
        areaObject.Transform.SetParent(root.Transform);
        var area = areaObject.AddComponent<TableArea>();

        var background = Child(areaObject, "Background");
        // No size is set here. TableArea gives the fill and its hit box the slot's size in its
        // late update.
        area.Background = background.AddComponent<FillRenderer>(f =>
        {
            f.Color = Theme.Background;
            f.SortingOrder = TableLayers.BACKGROUND;
        });
        area.BackgroundHit = background.AddComponent<HitBox>();
        tc.Background = background;

        var tableRoot = SceneObject.CreateDetached("TableRoot", ui: true);
        tableRoot.Transform.SetParent(areaObject.Transform);
        Kit.Stretch(tableRoot.RectTransform!, 0f, 0f);
        tc.TableRoot = tableRoot.RectTransform!;

        // Frame, ground and grid share one range and differ by single steps: -120000, -119999 and
        // -119998, so the ground covers the frame and the grid lies over both.
        tc.TableBorders = Child(tableRoot, "Borders")
            .AddComponent<GroundFrameRenderer>(b => b.SortingOrder = TableLayers.FRAME);
        var ground = Child(tableRoot, "Ground");
        // Gives the ground the layer that RenderCamera's mask selects below; the two must name the
        // same layer or the camera misses the ground.
        ground.Layer = TableContent.MAP_SCENE_LAYER;
        tc.Ground = ground.AddComponent<TiledGroundRenderer>(g => g.SortingOrder = TableLayers.GROUND);
        tc.GroundCollider = ground.AddComponent<HitBox>();
        var grid = Child(tableRoot, "Grid");
        tc.Grid = grid.AddComponent<GroundGridRenderer>(g => g.SortingOrder = TableLayers.GRID);
        grid.SetActive(false);

        tc.Scenics = Plane(tableRoot, "Scenics", TableLayers.SCENICS);
        tc.ModelBases = Plane(tableRoot, "Bases", TableLayers.BASES);
        tc.Models = Plane(tableRoot, "Models", TableLayers.MODELS);
        tc.Tools = Plane(tableRoot, "Tools", TableLayers.TOOLS);

        var camera = Child(tableRoot, "RenderCamera");
        // The mask has a single bit, the ground's layer, so the borders and grid, given no layer
        // here, are not assigned to this camera's view. The object starts inactive.
        tc.RenderCamera = camera.AddComponent<Camera>(c =>
        {
            c.LayerMask = 1u << TableContent.MAP_SCENE_LAYER;
            c.Depth = -1;
        });
        camera.SetActive(false);

        // A child of the area and not of TableRoot, so that the zoom and pan of the root do not
        // move or scale the box. It starts hidden.
        var box = Child(areaObject, "SelectionBox");
        tc.SquaredLine = box.AddComponent<SelectionBoxRenderer>(b => b.SortingOrder = TableLayers.OVERLAY);
        box.SetActive(false);

        tc.ElementNameLabel = ElementNameLabel.Template();
        // The first read of the placeholder draws it; later table screens get the same sprite.
        tc.TableContent = root.AddComponent<TableContent>(c =>
            c.DefaultMissingElementSprite = PlaceholderPicture.Sprite
        );
        tc.TableZoom = root.AddComponent<TableZoom>();
        root.AddComponent<TableGround>();
        // Added before the ScreenSwitch, which observes it. Observables and actions are looked up
        // by string, so a renamed one must be changed here too; the compiler will not notice.
        var vm = root.AddComponent<TableVM>();
        root.AddComponent<ScreenSwitch>(s =>
        {
            s.When = vm.Observe("GoToLobbyTrigger");
            s.Target = LobbyBlueprints.LobbyAddress;
        });
        root.AddComponent<TableMapVM>();
        return area;
    }

    /// <summary>
    /// Builds the canvas with its bars, panels and floating layer, and gives the area its slot. The
    /// lookups on the root rely on BuildTable having added the view models, TableGround,
    /// TableContent and TableZoom.
    /// </summary>
    private static TableScreenParts BuildUi(SceneObject root, TableComponents tc, TableArea area)
    {
        var ui = SceneObject.CreateDetached("TableUi", ui: true);
        ui.Transform.SetParent(root.Transform);
        ui.AddComponent<Canvas>(c => c.OverrideSorting = true);
        ui.AddComponent<ViewFill>();
        var vm = root.GetComponent<TableVM>()!;
        var map = root.GetComponent<TableMapVM>()!;
        var content = tc.TableContent;
        var zoom = tc.TableZoom;

        // The name starts at its widest; TopBarFit later sets its width to what the buttons leave,
        // within its limits.
        var left = Row(
            Theme.GAP,
            BarButton.Make(
                "Leave",
                ICON_LEAVE,
                TableTexts.Leave.Localize(),
                TableTexts.LeaveTip.Localize(),
                vm.Action("GoToLobbyRoom"),
                ButtonKind.Secondary
            ),
            Named(Width(RoomName(vm), TopBarFit.NAME_WIDEST), "RoomName")
        );
        // The order decides which words go first on a narrow bar. TopBarFit walks this row from
        // its end, so TurnView loses its words before Lock, NameTags and Grid, and Leave in the
        // other row follows. A bar button added after TurnView would give way before it. Grid is
        // switched by TableGround but lit from TableMapVM's HasGrid.
        var right = Row(
            Theme.GAP,
            BarToggle(
                "Grid",
                ICON_GRID,
                TableTexts.Grid.Localize(),
                TableTexts.GridTip.Localize(),
                root.GetComponent<TableGround>()!.Action("ToggleGrid"),
                map.Observe("HasGrid")
            ),
            BarToggle(
                "NameTags",
                ICON_NAME_TAGS,
                TableTexts.NameTags.Localize(),
                TableTexts.NameTagsTip.Localize(),
                content.Action("_toggleNameLabelsActive"),
                content.Observe("_isNameLabelsActive")
            ),
            BarToggle(
                "Lock",
                ICON_LOCK,
                TableTexts.LockScenery.Localize(),
                TableTexts.LockSceneryTip.Localize(),
                map.Action("ToggleLock"),
                map.Observe("Locked")
            ),
            Named(IconButton(ICON_ZOOM_OUT, TableTexts.ZoomOut.Localize(), zoom.Action("ZoomOut")), "ZoomOut"),
            Named(IconButton(ICON_ZOOM_IN, TableTexts.ZoomIn.Localize(), zoom.Action("ZoomIn")), "ZoomIn"),
            Named(IconButton(ICON_FIT, TableTexts.Fit.Localize(), zoom.Action("ResetTableFit")), "Fit"),
            BarToggle(
                "TurnView",
                ICON_TURN_VIEW,
                TableTexts.TurnView.Localize(),
                TableTexts.TurnViewTip.Localize(),
                map.Action("ToggleRotation"),
                map.Observe("Rotated")
            )
        );
        var topBar = TopBar(left, right);
        topBar.Transform.SetParent(ui.Transform);
        topBar.AddComponent<TopBarFit>(f =>
        {
            f.Left = left.RectTransform;
            f.Right = right.RectTransform;
            // Found by the name given in the left row above; if the two names differ, the lookup
            // gives null and the build fails.
            f.RoomName = left.Transform.Find("RoomName")!.SceneObject.RectTransform;
        });

        // Anchored along the whole left edge; the offsets then make it RAIL_WIDTH wide and end it
        // below the top bar.
        var rail = Region(ui, "LeftRail", Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(0.5f, 0.5f));
        rail.RectTransform!.OffsetMin = Vector2.Zero;
        rail.RectTransform.OffsetMax = new Vector2(RAIL_WIDTH, -TOP_BAR_HEIGHT);
        rail.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Panel;
            s.CornerRadius = 0f;
            s.HitTarget = false;
        });
        var side = Region(ui, "RightPanel", new Vector2(1f, 0f), Vector2.One, Vector2.Zero, new Vector2(0.5f, 0.5f));
        side.RectTransform!.OffsetMin = new Vector2(-SIDE_PANEL_WIDTH, 0f);
        side.RectTransform.OffsetMax = new Vector2(0f, -TOP_BAR_HEIGHT);
        side.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Panel;
            s.BorderColor = Theme.Hairline;
            s.CornerRadius = 0f;
            s.HitTarget = false;
        });

        // Draws nothing and only marks the free area. In a view of 1920 by 1080 pixels it measures
        // 1920 - 56 - 290 = 1574 by 1080 - 64 = 1016. The bottom bar takes nothing from it, as
        // that bar floats over the table.
        var slot = Region(ui, "TableSlot", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0.5f, 0.5f));
        var slotRect = slot.RectTransform!;
        slotRect.OffsetMin = new Vector2(RAIL_WIDTH, 0f);
        slotRect.OffsetMax = new Vector2(-SIDE_PANEL_WIDTH, -TOP_BAR_HEIGHT);
        // Joins the two halves: until the slot is set, TableArea leaves the table's position and
        // size alone.
        area.Slot = slotRect;

        // Takes the slot's offsets, so a change to the slot's insets carries over to the floating
        // layer and to the bar and notice inside it.
        var windows = Region(ui, "Windows", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0.5f, 0.5f));
        windows.RectTransform!.OffsetMin = slotRect.OffsetMin;
        windows.RectTransform.OffsetMax = slotRect.OffsetMax;

        var bottom = Region(
            windows,
            "BottomBar",
            new Vector2(0.5f, 0f),
            new Vector2(0.5f, 0f),
            new Vector2(0f, BOTTOM_BAR_HEIGHT),
            new Vector2(0.5f, 0f)
        );
        // Set after Region, which puts every region at zero; this lifts the bar one gap off the
        // lower edge.
        bottom.RectTransform!.AnchoredPosition = new Vector2(0f, Theme.GAP);

        var notice = Panel(Text(TableTexts.Watching.Localize()));
        notice.Name = "SpectatorNotice";
        var noticeRect = notice.RectTransform!;
        noticeRect.AnchorMin = new Vector2(0.5f, 1f);
        noticeRect.AnchorMax = new Vector2(0.5f, 1f);
        noticeRect.Pivot = new Vector2(0.5f, 1f);
        noticeRect.SizeDelta = new Vector2(520f * Theme.UNITS_PER_PIXEL, 0f);
        noticeRect.AnchoredPosition = new Vector2(0f, -Theme.GAP);
        notice.Transform.SetParent(windows.Transform);
        // Follows the view model, so the notice goes away when a spectator is allowed to play.
        ActiveWhen(notice, vm.Observe("IsSpectator"));

        return new TableScreenParts(root, ui, left, right, rail, side, bottom, windows, tc);
    }

    /// <summary>A top bar switch with an icon before its words, lit while it is on; a narrow bar shows the icon alone.</summary>
    internal static SceneObject BarToggle(
        string name,
        string icon,
        string text,
        string tip,
        ActionObserver toggle,
        Observer isOn
    ) => LightWhenOn(BarButton.Make(name, icon, text, tip, toggle), isOn);

    /// <summary>A button that shows whether its switch is on, as the bars' switches do.</summary>
    internal static SceneObject Toggle(string name, string text, ActionObserver toggle, Observer isOn)
    {
        var button = Button(ButtonKind.Quiet, text, toggle);
        button.Name = name;
        return LightWhenOn(button, isOn);
    }

    /// <summary>
    /// Expects a button that carries a ControlLook, and changes that look in place before returning
    /// the same button.
    /// </summary>
    private static SceneObject LightWhenOn(SceneObject button, Observer isOn)
    {
        var look = button.GetComponent<ControlLook>()!;
        // The with expression makes a changed copy, so other buttons that started from the same
        // palette keep theirs. In a bar button the icon takes on SelectedText as well, since it
        // copies the label's colour.
        look.Palette = look.Palette with
        {
            SelectedFill = Theme.Darken(Theme.Accent, 0.55f),
            SelectedText = Theme.Accent,
        };
        // Reads the observer whenever the look asks, so no listener has to be added or removed.
        look.IsSelected = () => isOn.GetValue<bool>();
        return button;
    }

    /// <summary>
    /// Starts empty and takes its text from the view model; a null name shows as empty text.
    /// </summary>
    private static SceneObject RoomName(TableVM vm)
    {
        var title = Title("");
        title
            .AddComponent<BoundValue>()
            .Watch<string>(vm.Observe("RoomName"), static (o, name) => o.GetComponent<ThemedText>()!.Text = name ?? "");
        return title;
    }

    /// <summary>
    /// Elements sort upwards from the base. Scenics start at -100000 and Bases at -80000, which
    /// leaves 20000 orders before one plane would run into the next.
    /// </summary>
    private static ElementsPlane Plane(SceneObject tableRoot, string name, int sortingBase) =>
        Child(tableRoot, name).AddComponent<ElementsPlane>(p => p.SortingBase = sortingBase);

    /// <summary>
    /// Makes a placed ui object for the canvas. Callers that stretch between anchors pass a zero
    /// size and set the offsets afterwards, while the bottom bar passes a fixed height.
    /// </summary>
    private static SceneObject Region(
        SceneObject parent,
        string name,
        Vector2 anchorMin,
        Vector2 anchorMax,
        Vector2 sizeDelta,
        Vector2 pivot
    )
    {
        var region = SceneObject.CreateDetached(name, ui: true);
        var rect = region.RectTransform!;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = Vector2.Zero;
        region.Transform.SetParent(parent.Transform);
        return region;
    }

    /// <summary>
    /// Makes a plain object without the ui flag, for pieces of the table that have no need of a
    /// RectTransform.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = SceneObject.CreateDetached(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }
}
