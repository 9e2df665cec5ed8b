/*
 * Checks how a text note behaves on the table: its card fits the words, it stays readable when
 * zoomed out and upright when the view is turned, and markup is shown as typed. The constructor
 * queues a single note as the room's current data and then opens the scene; xUnit builds a new
 * instance for each test, so no test sees another's changes.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Game.Table;
using Vornhalix.Game.Table.Markers;
using Vornhalix.Game.Table.Notes;
using Vornhalix.Game.Table.Tools;
using Vornhalix.Rooms;
using static Vornhalix.Game.Tests.Table.TableScene;

namespace Vornhalix.Game.Tests.Table.Notes;

public sealed class TextOnTableTests : IDisposable
{
    private const int NOTE = 30;
    private readonly TableScene _scene = new();

    public TextOnTableTests()
    {
        EnglishTexts.Use();
        ToolsPart.Register();
        _scene.Fake.Queue(
            CurrentData([
                new ElementBinaryData
                {
                    uniqueId = NOTE,
                    modelId = LocalConstants.TEXT_ON_TABLE_ID,
                    elementType = (byte)ElementType.Tool,
                    name = ToolsWindow.NOTE_NAME,
                    info = ToolsWindow.NOTE_TEXT,
                },
            ])
        );
        _scene.Open();
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The cast holds because the queued element is a tool with the text note's model id. The
    /// lookup works only after the scene has opened and built its elements.
    /// </summary>
    private TextOnTable Note => (TextOnTable)_scene.Content.AllElementsOnTable[NOTE];

    [Fact]
    public void A_short_note_s_card_fits_its_text_and_a_long_one_wraps_and_grows_downwards_for_every_client()
    {
        var note = Note;
        var label = note.Label;
        Assert.Equal(label.PreferredWidth + TextOnTable.CARD_PADDING_X_MM, note.Model.width, 3);
        Assert.Equal(label.PreferredHeight + TextOnTable.CARD_PADDING_Y_MM, note.Model.length, 3);
        Assert.Equal(new Vector2(note.Model.width, note.Model.length), note.Card.Size);
        // Kept as a number, because the model's length changes with the edit below.
        var oneLine = note.Model.length;

        // Another client's edit arrives as the room's information change.
        _scene.Fake.Deliver(
            Message(
                MessageTypeNames.ChangeModelInfo,
                NOTE,
                RoomEntry.Text("Hold the ford until the fourth turn, then fall back behind the mill and the hedges.")
            )
        );
        Assert.Equal(TextOnTable.WRAP_WIDTH_MM + TextOnTable.CARD_PADDING_X_MM, note.Model.width, 3);
        Assert.True(note.Model.length > 2 * oneLine - TextOnTable.CARD_PADDING_Y_MM);
        Assert.True(label.LineCount > 1);
    }

    [Fact]
    public void A_note_keeps_a_readable_size_when_the_table_is_far_and_reads_upright_in_a_turned_view()
    {
        var note = Note;
        _scene.Tc.TableZoom.ResetTableFit();
        _scene.Host.Step(2);
        var zoom = _scene.Tc.TableRoot.LocalScale.X;
        // Confirms that the fitted table is small enough on screen for the note to need enlarging;
        // otherwise the next check would not test it.
        Assert.True(zoom < ScreenUpright.MIN_READABLE_UNITS_PER_MM);
        // The note's scale makes up for the table's, so their product is the readable minimum. At
        // half that minimum the note would be scaled by 2.
        Assert.Equal(ScreenUpright.MIN_READABLE_UNITS_PER_MM / zoom, note.Transform.LocalScale.X, 3);
        _scene.Tc.TableZoom.ZoomIn(4f);
        _scene.Host.Step(2);
        // Once the table itself is large enough the note is back at its true size, with no
        // shrinking below 1.
        Assert.Equal(1f, note.Transform.LocalScale.X);

        Locator.Get<TableMapService>().ToggleRotation();
        _scene.Host.Step(2);
        // The label turns by half a circle against the table's own turn, so the words stay upright
        // on the screen.
        Assert.Equal(180f, note.Label.Transform.LocalEulerAngles.Z, 3);
        // The card and its hit area are the same either way up; only the words turn.
        Assert.Equal(0f, note.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void A_note_shows_markup_as_it_was_typed()
    {
        _scene.Content.ChangeInfoModel(NOTE, "<b>Charge</b> <#FF0000FF>now</#>");
        // The text must come out unchanged, tags included, so what a player types cannot restyle
        // the note.
        Assert.Equal("<b>Charge</b> <#FF0000FF>now</#>", Note.Label.ShownText);
    }
}
