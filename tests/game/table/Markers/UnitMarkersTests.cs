/*
 * Tests the marks that remember where units stood, and the wound badge on a model. The constructor
 * opens a table with a unit of the player's, a unit of another player's and a free model; each
 * test then moves records, presses or calls SetMarker and looks at the marks, which are keyed by
 * element id. A mark keeps the positions of everything in its unit, and that is what going back to
 * it restores. The fake room shows what the others are told.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Game.Table;
using Vornhalix.Game.Table.Markers;
using Vornhalix.Game.Table.Selection;
using static Vornhalix.Game.Tests.Table.TableScene;

namespace Vornhalix.Game.Tests.Table.Markers;

public sealed class UnitMarkersTests : IDisposable
{
    private const int ME = 7;
    private const int OTHER = 9;
    private const int MY_UNIT = 100;
    private const int THEIR_UNIT = 200;
    private const int FREE_MODEL = 300;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test starts from a fresh
    /// table, and Dispose closes it.
    /// </summary>
    private readonly TableScene _scene = new();

    /// <summary>
    /// Registering the parts and queueing the room's messages both come before Open, since the
    /// scene builds its controls and reads the queue from then on.
    /// </summary>
    public UnitMarkersTests()
    {
        EnglishTexts.Use();
        SelectionControls.Register();
        MarkersPart.Register();
        _scene.Fake.Queue(
            CurrentData([
                .. Unit(MY_UNIT, 2, 1, userId: ME, x: -200f),
                .. Unit(THEIR_UNIT, 2, 1, userId: OTHER, x: 200f),
                Model(FREE_MODEL, 0f, 150f, userId: ME, name: "Scout"),
            ])
        );
        _scene.Fake.Queue(Joined(ME, spectator: false));
        _scene.Open();
    }

    public void Dispose() => _scene.Dispose();

    private UnitMarkersManager Markers => _scene.Screen.Root.GetComponent<UnitMarkersManager>()!;

    private ElementBinaryData Record(int id) => _scene.Content.AllElementsOnTable[id].Model;

    /// <summary>
    /// Changes the record in place and raises its change so that the table follows. Nothing goes to
    /// the room, so the only MoveElements message a test sees comes from the marks.
    /// </summary>
    private void Move(int id, float dx)
    {
        var record = Record(id);
        record.x += dx;
        record.RaiseChange();
    }

    [Fact]
    public void A_press_marks_my_bases_and_free_models_a_second_takes_unmoved_marks_away_and_a_moved_unit_is_marked_anew()
    {
        _scene.Host.Click("Markers");
        // Only the player's own things are marked, one mark for a whole unit under the id of its
        // base; unit 200 belongs to OTHER and gets none.
        Assert.Equal([MY_UNIT, FREE_MODEL], Markers.Markers.Keys.Order());
        var mark = Markers.Markers[MY_UNIT].Model;
        var unitBase = Record(MY_UNIT);
        // The mark stands half the base's length along y from its position, while its list covers
        // the base 100 and the models 101 and 102.
        Assert.Equal((unitBase.x, unitBase.y + unitBase.length / 2), (mark.MarkerX, mark.MarkerY));
        Assert.Equal([MY_UNIT, MY_UNIT + 1, MY_UNIT + 2], mark.ElementsPositionsList.elements.Select(p => p.uniqueId));
        _scene.Host.Step(2);
        _scene.Host.SaveScreenshot(Path.Combine(Path.GetTempPath(), "vornhalix-markers.png"));

        // One of the two marked things moves, so the next press renews its mark, from x 0 to 40,
        // and keeps the other. Only the press after that, with nothing moved since, clears them
        // all.
        Move(FREE_MODEL, 40f);
        Markers.SetMarker();
        Assert.Equal([MY_UNIT, FREE_MODEL], Markers.Markers.Keys.Order());
        Assert.Equal(40f, Markers.Markers[FREE_MODEL].Model.x);
        Markers.SetMarker();
        Assert.Empty(Markers.Markers);

        // One model of a unit picked alone gets a mark of its own.
        _scene.Content.AddToSelectedModels(MY_UNIT + 1);
        Markers.SetMarker();
        Assert.Equal([MY_UNIT + 1], Markers.Markers.Keys);
    }

    [Fact]
    public void Going_back_to_a_mark_moves_what_is_still_on_the_table_undoably_and_a_mark_of_a_gone_unit_goes()
    {
        Markers.SetMarker();
        var mark = Markers.Markers[MY_UNIT].Model;
        // Model 102 is left out because it is deleted before the return.
        var before = (Record(MY_UNIT).x, Record(MY_UNIT + 1).x);
        Move(MY_UNIT, 100f);
        Move(MY_UNIT + 1, 100f);
        Move(MY_UNIT + 2, 100f);
        _scene.Content.DeleteModelById(MY_UNIT + 2);

        // The mark still lists 100, 101 and 102, but the last is gone from the table, so one
        // message moves only the first two.
        Markers.MoveElementToPosition(mark);
        Assert.Equal(before, (Record(MY_UNIT).x, Record(MY_UNIT + 1).x));
        var sent = Assert.Single(_scene.Fake.SentOf(MessageTypeNames.MoveElements));
        var moved = sent.GetBytes(1).GetObject<ElementsPositionsListBinaryData>();
        Assert.Equal([MY_UNIT, MY_UNIT + 1], moved.elements.Select(p => p.uniqueId));
        Assert.Equal((0f, 0f), (sent.GetFloat(2), sent.GetFloat(3)));

        // Undo takes back the return alone, so the base stands again where Move had put it, 100 to
        // the right of the mark.
        _scene.Host.Click(SelectionControls.UNDO);
        Assert.Equal(before.Item1 + 100f, Record(MY_UNIT).x);

        _scene.Content.DeleteModelById(FREE_MODEL);
        // Asking for the mark of a deleted element is what removes it, and the highlighter stays
        // off because there is nothing to point at.
        Markers.HighlightElement(Markers.Markers[FREE_MODEL].Model);
        Assert.False(Markers.Markers.ContainsKey(FREE_MODEL));
        Assert.False(Markers.Highlighter.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_wound_badge_shows_at_most_99_hides_at_0_and_keeps_upright()
    {
        var model = (ModelOnTable)_scene.Content.AllElementsOnTable[FREE_MODEL];
        Assert.Null(model.WoundsCounter);
        // The cases run in this order on one model: 120 is capped to "99", 3 is shown as it is,
        // and 0 and -4 hide the badge. There is no badge before the first wound, but once made it
        // is kept and only hidden.
        foreach (
            var (wounds, shown, text) in new[] { (120, true, "99"), (3, true, "3"), (0, false, ""), (-4, false, "") }
        )
        {
            model.Model.wounds = wounds;
            model.Model.rotation = 90f;
            model.Model.RaiseChange();
            _scene.Host.Step();
            var badge = model.WoundsCounter!.GetComponent<WoundsCounter>()!;
            Assert.Equal((shown, text), (badge.Shown, badge.Text));
        }
        // A selected model is tinted; its badge keeps its colours, so the count still reads.
        model.Model.wounds = 2;
        model.Model.RaiseChange();
        _scene.Content.AddToSelectedModels(model);
        _scene.Content.UpdateSelectionState();
        var disc = model.WoundsCounter!.Transform.Find("Disc")!.SceneObject.GetComponent<FillRenderer>()!;
        Assert.Equal(Framework.Presentation.Theming.Theme.Danger, disc.Color);
        var placed = model.WoundsCounter!.Transform;
        Assert.Equal(new Vector3(12.5f - 2f, 2f - 12.5f, 0f), placed.LocalPosition);
        // The model was turned by 90 above, so the badge is turned by the remaining 270 to
        // complete the circle and keep the number upright.
        Assert.Equal(270f, placed.LocalEulerAngles.Z, 3);
    }
}
