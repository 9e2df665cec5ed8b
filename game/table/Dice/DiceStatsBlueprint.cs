/*
 * Builds the statistics window around a DiceStats component on a detached holder. When DiceStats
 * publishes its players, Fill clears the rows and builds a block per player, which holds a block
 * per kind of die, which holds a line per face. The bars take their values once, while being
 * built, so new numbers reach the screen through another Fill. A separate watcher on the rolls
 * flag covers an empty history.
 */
using System.Globalization;
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Table.Windows;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Table.Dice.DiceWords;

namespace Vornhalix.Game.Table.Dice;

/// <summary>The statistics window: per player and die, a bar per face with its share of the rolls.</summary>
public static class DiceStatsBlueprint
{
    public const string ASSET_NAME = "dicestats";

    public const float WIDTH = 340f * Theme.UNITS_PER_PIXEL;
    private const float LIST_HEIGHT = 420f * Theme.UNITS_PER_PIXEL;
    private const float BAR_HEIGHT = 18f * Theme.UNITS_PER_PIXEL;
    private const float BAR_LINE_HEIGHT = 22f * Theme.UNITS_PER_PIXEL;
    private const float FACE_WIDTH = 28f * Theme.UNITS_PER_PIXEL;
    private const float SHARE_WIDTH = 76f * Theme.UNITS_PER_PIXEL;
    /// <summary>
    /// What the window's width leaves for the bar: 340 - 28 - 76 = 236 pixels' worth, less both
    /// paddings and four gap steps. The row in Bar uses two of those steps between its three cells.
    /// </summary>
    private const float TRACK_WIDTH = WIDTH - 2 * Theme.PANEL_PADDING - FACE_WIDTH - SHARE_WIDTH - 4 * Theme.GAP_STEP;

    public static SceneObject Build(Vector2 place)
    {
        var holder = SceneObject.CreateDetached("DiceStatsLogic", ui: true);
        var stats = holder.AddComponent<DiceStats>();
        var texts = new ListTexts(
            DICE_STATS_LOADING.Localize(),
            DICE_STATS_EMPTY.Localize(),
            DICE_STATS_FAILED.Localize()
        );
        var list = ScrollList(LIST_HEIGHT, texts);
        list.Name = "Players";
        // Until the room answers the list is counting, not empty.
        list.GetComponent<ListStatus>()!.Count = null;
        // The rows are found by name, so this relies on ScrollList giving its list a child called
        // "Rows".
        var rows = list.Transform.Find("Rows")!.SceneObject;
        // The value is watched as a plain IList and cast here; null or another element type
        // reaches Fill as null and changes nothing.
        list.AddComponent<BoundValue>()
            .Watch<System.Collections.IList>(
                stats.Observe("_playersRolls"),
                (o, players) => Fill(o, rows, players as IList<PlayerRollerData>)
            );
        var refresh = SecondaryButton(DICE_STATS_REFRESH.Localize(), stats.Action("_refresh"));
        refresh.Name = "Refresh";
        var frame = TableWindowBlueprint.Build(
            "DiceStatsWindow",
            DICE_STATS_TITLE.Localize(),
            null,
            AddUnits.AddUnitsWords.WINDOW_CLOSE.Localize(),
            WIDTH,
            place,
            list,
            refresh
        );
        // An empty history publishes no player list, so Fill does not run and the count has to be
        // set to 0 here. When there are rolls, Fill sets the count itself.
        list.AddComponent<BoundValue>()
            .Watch<bool>(
                stats.Observe("_hasRolls"),
                (o, has) =>
                {
                    if (!has)
                    {
                        o.GetComponent<ListStatus>()!.Count = 0;
                    }
                }
            );
        return TableWindowBlueprint.HoldingLogic(frame, holder);
    }

    public static SceneObject Build() => Build(Vector2.Zero);

    // Counts arrive whole and seldom, so the blocks are built afresh for each answer.
    private static void Fill(SceneObject list, SceneObject rows, IList<PlayerRollerData>? players)
    {
        if (players is null)
        {
            return;
        }
        // Going from the last child down keeps the indices still to be visited valid while
        // children disappear.
        for (var i = rows.Transform.ChildCount - 1; i >= 0; i--)
        {
            rows.Transform.GetChild(i).SceneObject.DestroyNow();
        }
        foreach (var player in players)
        {
            PlayerBlock(player).Transform.SetParent(rows.Transform);
        }
        // Counts players, not dice or faces, and replaces the null that stood for an unanswered
        // request.
        list.GetComponent<ListStatus>()!.Count = players.Count;
    }

    private static SceneObject PlayerBlock(PlayerRollerData player)
    {
        var name = Title(player.username);
        var dice = player.diceRollOccurrences.Values.Select(DieBlock);
        var block = Column(Theme.GAP_STEP, [name, .. dice]);
        block.Name = "Player";
        // The view model must be on the block before the title's watcher is added, since that
        // watcher fetches it from there to observe the name.
        block.AddComponent<PlayerRollerVM>(vm => vm.Model = player);
        name.AddComponent<BoundValue>()
            .Watch<string>(
                block.GetComponent<PlayerRollerVM>()!.Observe("username"),
                static (o, text) => o.GetComponent<ThemedText>()!.Text = text ?? ""
            );
        return block;
    }

    private static SceneObject DieBlock(DiceRollOccurrencesData die)
    {
        // The localized text is a format: {0} receives the faces and {1} the number of dice
        // rolled.
        var heading = MutedText(
            string.Format(CultureInfo.InvariantCulture, DICE_STATS_DIE.Localize(), die.faces, die.amount)
        );
        // These bars feed the visible lines; the view model added below fills a list of its own
        // from the same die.
        var bars = new List<DiceFaceOccurrenceData>();
        DiceStatistics.FillBars(die, bars);
        var block = Column(0f, [heading, .. bars.Select(Bar)]);
        block.Name = "Die" + die.faces.ToString(CultureInfo.InvariantCulture);
        block.AddComponent<DiceRollOccurrencesVM>(vm => vm.Model = die);
        return block;
    }

    /// <summary>
    /// For a face that came up 3 times in 12 dice, where the most frequent came up 4 times, the
    /// fill covers 3 / 4 of the track and the text reads "25% (3)". Length compares with the top
    /// face, the percentage with all dice.
    /// </summary>
    private static SceneObject Bar(DiceFaceOccurrenceData face)
    {
        var number = Label(face.id.ToString(CultureInfo.InvariantCulture));
        number.GetComponent<ThemedText>()!.Align = TextAlign.Right;
        Width(number, FACE_WIDTH);
        var track = SceneObject.CreateDetached("Track", ui: true);
        track.RectTransform!.SizeDelta = new Vector2(TRACK_WIDTH, BAR_HEIGHT);
        track.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Raised;
            s.CornerRadius = Theme.CORNER / 2f;
        });
        var fill = SceneObject.CreateDetached("Fill", ui: true);
        var fillRect = fill.RectTransform!;
        fillRect.AnchorMin = Vector2.Zero;
        // The right anchor alone sets the length: with SizeDelta at zero the fill spans exactly
        // from the track's left edge to this share of its width, and a count of 0 leaves no width.
        fillRect.AnchorMax = new Vector2(face.normalizedValue, 1f);
        fillRect.Pivot = new Vector2(0f, 0.5f);
        fillRect.SizeDelta = Vector2.Zero;
        fill.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Accent;
            s.CornerRadius = Theme.CORNER / 2f;
        });
        fill.Transform.SetParent(track.Transform);
        var share = Label(face.percentString + " (" + face.amount.ToString(CultureInfo.InvariantCulture) + ")");
        Width(share, SHARE_WIDTH);
        var line = Row(Theme.GAP_STEP, number, track, share);
        line.Name = "Face" + face.id.ToString(CultureInfo.InvariantCulture);
        line.RectTransform!.SizeDelta = new Vector2(0f, BAR_LINE_HEIGHT);
        line.AddComponent<DiceFaceOccurrenceVM>(vm => vm.Model = face);
        return line;
    }
}
