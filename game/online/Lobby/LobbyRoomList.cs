/*
 * Builds the rooms panel of the lobby in code. Build puts ActiveRoomsVM on a card and binds the
 * filter, the refresh button and the list to its observables and actions by name, so the view
 * model has to exist before those controls. Row makes one template row around a MatchContainer,
 * which LobbyList hands to the list's binder to stand for each room. Heads and Row share the same
 * column fractions, and that is what keeps a heading above its cells.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Layout;
using Vornhalix.Framework.Presentation.Theming;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Online.LobbyLayout;

namespace Vornhalix.Game.Online;

/// <summary>The lobby's panel of rooms: the filter and refresh, the column heads and one row per room.</summary>
internal static class LobbyRoomList
{
    private const float PX = Theme.UNITS_PER_PIXEL;
    /// <summary>
    /// Columns are fractions of the width: the room takes 0 to 0.5, the players 0.5 to 0.74 and the
    /// date 0.74 to 1. Heads and Row both read them, so a change moves headings and cells together.
    /// </summary>
    private const float PLAYERS_COLUMN = 0.5f;
    private const float CREATED_COLUMN = 0.74f;
    private const float NAME_INDENT = 64f * PX;
    /// <summary>
    /// The lock sits between this indent and the name's: from 28 pixels to 64 less one gap.
    /// </summary>
    private const float LOCK_INDENT = 28f * PX;
    private const float CHEVRON_SPACE = 44f * PX;
    private const float FILTER_TOP = 16f * PX;
    /// <summary>
    /// The heads start at 70 pixels and are 34 high, so the list is placed from 104; changing
    /// either number moves the list too.
    /// </summary>
    private const float HEADS_TOP = 70f * PX;
    private const float HEADS_HEIGHT = 34f * PX;

    public static SceneObject Build()
    {
        var panel = LobbyBlueprint.Card("Rooms", Theme.Panel);
        var rooms = panel.AddComponent<ActiveRoomsVM>();
        var filter = TextInput(rooms.Observe("Filter"), LobbyTexts.Filter.Localize());
        filter.Name = "Filter";
        var refresh = SecondaryButton(LobbyTexts.Refresh.Localize(), rooms.Action("RefreshRooms"));
        refresh.Name = "Refresh";
        // The three texts go in the order loading, empty, failed; RoomsState is watched apart from
        // the rooms themselves, so a count of zero can be told from a load still under way.
        var list = LobbyList.Build(
            new ListTexts(
                LobbyTexts.RoomsLoading.Localize(),
                LobbyTexts.NoRooms.Localize(),
                LobbyTexts.RoomsFailed.Localize()
            ),
            rooms.Observe("Rooms"),
            Row(),
            rooms.Observe("RoomsState")
        );
        list.Name = "RoomList";
        return Holding(
            panel,
            TopBand(Beside(filter, refresh), FILTER_TOP, Theme.CONTROL_HEIGHT, Theme.PANEL_PADDING),
            TopBand(Heads(), HEADS_TOP, HEADS_HEIGHT),
            Below(list, HEADS_TOP + HEADS_HEIGHT, Theme.GAP_STEP)
        );
    }

    private static SceneObject Heads()
    {
        var heads = SceneObject.CreateDetached("Heads", ui: true);
        return Holding(
            heads,
            Across(Label(LobbyTexts.ColumnRoom.Localize()), 0f, PLAYERS_COLUMN, NAME_INDENT),
            Across(Label(LobbyTexts.ColumnPlayers.Localize()), PLAYERS_COLUMN, CREATED_COLUMN),
            Across(Label(LobbyTexts.ColumnCreated.Localize()), CREATED_COLUMN, 1f),
            Hairline()
        );
    }

    /// <summary>The template of one room's row: lock, name, people, date and the arrow that says it opens.</summary>
    private static MatchContainer Row()
    {
        // The row is made without an action because its action belongs to the MatchContainer that
        // is added to the row itself; the binding follows once that component exists.
        var row = ListRow(null);
        row.Name = "Room";
        var room = row.AddComponent<MatchContainer>();
        row.AddComponent<BoundAction>(b => b.Action = room.Action("_join"));

        var padlock = Icon(LobbyIcons.LOCK, Theme.Accent);
        padlock.Name = "Lock";
        // Switches the glyph's text and not the whole object, so the object that carries this
        // listener stays active and can show the lock again. The callback works on the object it
        // is given and captures nothing.
        padlock
            .AddComponent<BoundValue>()
            .Watch<bool>(room.Observe("_hasPassword"), static (o, on) => o.GetComponent<ThemedText>()!.Enabled = on);
        padlock.AddComponent<HoverTip>(t => t.Text = LobbyTexts.Protected.Localize());

        var name = Text(room.Observe("_name"));
        name.Name = "RoomName";
        name.GetComponent<ThemedText>()!.Face = FontFace.SemiBold;

        // PlayersLine fills this cell with children when the list changes or the cell's width
        // does; the horizontal layout sets them side by side and the clip cuts what passes the
        // column's edge.
        var people = SceneObject.CreateDetached("Players", ui: true);
        people.AddComponent<Engine.Ui.ClipRect>();
        people.AddComponent<RectTransformLayout>(l => l.Type = RectTransformLayout.LayoutType.Horizontal);
        people.AddComponent<PlayersLine>(p => p.Players = room.Observe("_players"));

        var date = MutedText(room.Observe("_date"));
        date.Name = "Created";
        date.GetComponent<ThemedText>()!.Wrap = false;

        var chevron = Icon(LobbyIcons.CHEVRON_RIGHT, Theme.Muted);
        var inner = row.Transform.Find("Row")!.SceneObject;
        // Equal start and end fractions give a cell of fixed width measured from one edge: the
        // lock from the left, the chevron from the right. The date stops 44 pixels short of the
        // right edge, which leaves the chevron its room.
        Holding(
            inner,
            Across(padlock, 0f, 0f, LOCK_INDENT, NAME_INDENT - Theme.GAP),
            Across(name, 0f, PLAYERS_COLUMN, NAME_INDENT, -Theme.GAP),
            Across(people, PLAYERS_COLUMN, CREATED_COLUMN, 0f, -Theme.GAP),
            Across(date, CREATED_COLUMN, 1f, 0f, -CHEVRON_SPACE),
            Across(chevron, 1f, 1f, -CHEVRON_SPACE, -Theme.PANEL_PADDING)
        );
        // The cells are placed by their columns over the row's whole height, not by the row's flow.
        inner.GetComponent<RectTransformLayout>()!.Type = RectTransformLayout.LayoutType.None;
        // Stretches the row's inner part over the full height while keeping its horizontal
        // anchors; with a zero size delta its size is exactly the span of its anchors.
        var innerRect = inner.RectTransform!;
        innerRect.AnchorMin = new Vector2(innerRect.AnchorMin.X, 0f);
        innerRect.AnchorMax = new Vector2(innerRect.AnchorMax.X, 1f);
        innerRect.SizeDelta = Vector2.Zero;
        return room;
    }

    /// <summary>
    /// Draws the glyph as text in the icon face, so the string has to be a character of that face,
    /// such as those in LobbyIcons.
    /// </summary>
    internal static SceneObject Icon(string glyph, Color color)
    {
        var icon = SceneObject.CreateDetached("Icon", ui: true);
        icon.AddComponent<ThemedText>(t =>
        {
            t.Text = glyph;
            t.Face = FontFace.Icons;
            t.FontSize = Theme.ICON_SIZE;
            t.Color = color;
            t.Align = TextAlign.Center;
        });
        return icon;
    }

    /// <summary>
    /// A line along the parent's bottom edge: it stretches across the width, and the pivot at the
    /// bottom makes its thickness grow upward. It is no hit target, so it does not take the pointer
    /// from what lies beneath.
    /// </summary>
    private static SceneObject Hairline()
    {
        var line = SceneObject.CreateDetached("Hairline", ui: true);
        var rect = line.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(0f, Theme.HAIRLINE);
        line.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Hairline;
            s.CornerRadius = 0f;
            s.HitTarget = false;
        });
        return line;
    }
}
