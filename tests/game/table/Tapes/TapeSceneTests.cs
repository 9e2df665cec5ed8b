/*
 * Exercises tapes inside a table scene whose room is a fake that queues incoming messages and
 * records sent ones. Table opens such a scene with given elements as player or spectator,
 * TapeRecord builds the tape's record, and DragHandle plays a pointer drag on one of its ends. The
 * tests then compare the handles, the label, the sent ChangeModelInfo texts and the undo history.
 * Changes from the room are delivered through scene.Fake, and the host must be stepped before a
 * glide or a drag shows its result.
 */
using System.Globalization;
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Framework.Utilities;
using Vornhalix.Game.Table;
using Vornhalix.Game.Table.Commands;
using Vornhalix.Game.Table.Tapes;
using Vornhalix.Game.Tests.Table.Selection;
using static Vornhalix.Game.Tests.Table.TableScene;

namespace Vornhalix.Game.Tests.Table.Tapes;

public sealed class TapeSceneTests
{
    private static readonly Color Selected = new(0.5f, 0.5f, 1f);

    private const int ME = 7;
    private const int TAPE = 40;

    /// <summary>
    /// The position x, y belongs to the element, while the ends in info are relative to it: a tape
    /// at (50, 20) with "0_0_0_100" still has its second handle at (0, 100).
    /// </summary>
    private static ElementBinaryData TapeRecord(string info, float x = 0f, float y = 0f)
    {
        var tape = Model(TAPE, x, y, type: ElementType.Tool);
        (tape.modelId, tape.info, tape.width, tape.length) = (LocalConstants.SPECIAL_METER_ID, info, 0f, 0f);
        return tape;
    }

    /// <summary>
    /// Both messages are queued before Open, so the returned scene already holds the elements and
    /// knows whether the user may play.
    /// </summary>
    private static TableScene Table(bool spectator, params ElementBinaryData[] elements)
    {
        SelectionSceneTests.Prepare();
        TapesPart.Register();
        var scene = new TableScene();
        scene.Fake.Queue(CurrentData([.. elements]));
        scene.Fake.Queue(Joined(ME, spectator));
        return scene.Open();
    }

    /// <summary>
    /// IsType demands exactly SpecialMeter, so a tape record that was turned into another kind of
    /// element fails here and not in a later assertion.
    /// </summary>
    private static SpecialMeter TapeOf(TableScene scene) =>
        Assert.IsType<SpecialMeter>(scene.Content.AllElementsOnTable[TAPE]);

    /// <summary>
    /// Starts from the handle's current pixel, so it works whatever the zoom or turn of the view.
    /// The steps after the release let the scene take it in before the caller asserts.
    /// </summary>
    private static void DragHandle(TableScene scene, TouchManagerOf handle, Vector2 byPixels)
    {
        var from = scene.Host.PixelOf(handle.Object);
        SelectionSceneTests.Hold(scene, from, from + byPixels, steps: 8);
        scene.Host.ReleasePointer(from + byPixels);
        scene.Host.Step(2);
    }

    private readonly record struct TouchManagerOf(SceneObject Object);

    [Fact]
    public void A_new_tape_stands_where_its_template_puts_it_and_the_first_information_places_it_at_once()
    {
        using var scene = Table(false, TapeRecord(""));
        var tape = TapeOf(scene);
        Assert.Contains(tape, scene.Tc.Tools.Elements);
        // Empty information leaves the ends as the template has them. 76.2 mm is 3 inches, and a
        // label of 6'' at 0° puts the other end 3 inches on the far side of the tape's origin.
        Assert.Equal(new Vector2(0, -76.2f), tape.Handle1);
        Assert.Equal("6''\n0°", tape.Text.Text);
        // A selected tape is tinted, its bar and handles included; its figures are not.
        scene.Content.AddToSelectedModels(TAPE);
        scene.Content.UpdateSelectionState();
        scene.Host.Step();
        Assert.Equal(Theme.Text, tape.Text.Color);
        var handle = tape.Circle1.SceneObject.GetComponent<TapeHandleRenderer>()!;
        Assert.Equal((Selected, Selected), (tape.Bar.Color, handle.Color));
        scene.Content.UnselectAll();
        scene.Host.Step();
        Assert.Equal((Color.White, Color.White), (tape.Bar.Color, handle.Color));

        scene.Fake.Deliver(Message(MessageTypeNames.ChangeModelInfo, TAPE, "0_0_100_0"));
        // Checked before the host is stepped: the first readable information must place the ends
        // at once, where a glide would still be under way.
        Assert.False(tape.IsTweening);
        Assert.Equal((Vector2.Zero, new Vector2(100, 0)), (tape.Handle1, tape.Handle2));
        Assert.Equal(100f, tape.Bar.Length, 3);
        // The hit box is one inch (25.4 mm) wide and has to follow the bar's length, or the tape
        // could not be grabbed where it is drawn.
        Assert.Equal(new Vector2(25.4f, 100f), tape.BarHitBox.Size);
        Assert.Equal("3.9''\n270°", tape.Text.Text);

        // Another player's later change glides there.
        scene.Fake.Deliver(Message(MessageTypeNames.ChangeModelInfo, TAPE, "0_0_0_254"));
        Assert.True(tape.IsTweening);
        scene.Host.Step(30);
        Assert.False(tape.IsTweening);
        Assert.Equal(new Vector2(0, 254), tape.Handle2);
        Assert.Equal("10''\n0°", tape.Text.Text);
    }

    [Fact]
    public void Malformed_information_moves_nothing_and_an_unreadable_number_counts_as_none()
    {
        using var scene = Table(false, TapeRecord("10_20_30_40"));
        var tape = TapeOf(scene);
        // Neither text has four non-empty parts. Stepping after each one gives a wrongly started
        // glide time to move the handles and be noticed.
        foreach (var bad in new[] { "1_2_3", "1__3_4" })
        {
            scene.Content.ChangeInfoModel(TAPE, bad);
            scene.Host.Step(30);
            Assert.Equal((new Vector2(10, 20), new Vector2(30, 40)), (tape.Handle1, tape.Handle2));
        }
        scene.Content.ChangeInfoModel(TAPE, "10_oops_5_5");
        scene.Host.Step(30);
        // The unreadable second number becomes 0 and drops both fives after it, yet the change is
        // applied: the ends go to (10, 0) and (0, 0).
        Assert.Equal((new Vector2(10, 0), Vector2.Zero), (tape.Handle1, tape.Handle2));
    }

    [Theory]
    // With the view turned the handle still follows the pointer on the screen.
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Dragging_a_handle_sends_the_new_places_and_undo_brings_the_old_ones_back(bool turnedView, bool zoomed)
    {
        using var scene = Table(false, TapeRecord("0_0_0_100", x: 50, y: 20));
        if (turnedView)
        {
            Locator.Get<TableMapService>().ToggleRotation();
        }
        if (zoomed)
        {
            scene.Tc.TableZoom.ZoomIn();
        }
        // Lets the turned or zoomed view take effect before pixels are measured; the scale and the
        // handle's position below depend on it.
        scene.Host.Step(2);
        // The scale is measured as the distance on the screen between two table points 1 mm apart,
        // so the test needs no knowledge of the zoom factor.
        var pixelsPerMm = Vector2.Distance(scene.PixelOfTable(Vector2.UnitX), scene.PixelOfTable(Vector2.Zero));
        var tape = TapeOf(scene);
        var handle = tape.Circle2.SceneObject;
        var before = scene.Host.PixelOf(handle);

        DragHandle(scene, new TouchManagerOf(handle), new Vector2(120, 0));

        Assert.Equal(before.X + 120, scene.Host.PixelOf(handle).X, 1f);
        Assert.Equal(before.Y, scene.Host.PixelOf(handle).Y, 1f);
        // The pointer moves in eight steps but exactly one message may go out, so the moves in
        // between must not be sent.
        var sent = Assert.Single(scene.Fake.SentOf(MessageTypeNames.ChangeModelInfo));
        Assert.Equal(TAPE, sent.GetInt(0));
        Assert.Equal(tape.GetParsedString(), sent.GetText(1));
        Assert.Equal(tape.Model.info, sent.GetText(1));
        // The user's own drag has already put the handle in place, so it must not glide; the undo
        // below does.
        Assert.False(tape.IsTweening);
        // The handle went as far on the table as the pointer on the screen, whatever the zoom.
        Assert.Equal(120f / pixelsPerMm, Vector2.Distance(new Vector2(0, 100), tape.Handle2), 1f);

        var history = (TableCommandsUndoRedo)scene.Tc.TableCommandsUndoRedo!;
        history.Undo();
        // Undo has to tell the room as well, otherwise the other players would keep the dragged
        // ends. It sends the whole old text again.
        Assert.Equal("0_0_0_100", scene.Fake.SentOf(MessageTypeNames.ChangeModelInfo).Last().GetText(1));
        Assert.True(tape.IsTweening);
        scene.Host.Step(30);
        Assert.Equal(new Vector2(0, 100), tape.Handle2);
    }

    [Fact]
    public void A_spectator_s_drag_moves_and_records_nothing()
    {
        using var scene = Table(true, TapeRecord("0_0_0_100"));
        var tape = TapeOf(scene);
        DragHandle(scene, new TouchManagerOf(tape.Circle1.SceneObject), new Vector2(80, 40));

        // A refused drag must leave no trace in three places: the handle, the messages to the room
        // and the undo history.
        Assert.Equal(Vector2.Zero, tape.Handle1);
        Assert.Empty(scene.Fake.SentOf(MessageTypeNames.ChangeModelInfo));
        Assert.False(
            ((TableCommandsUndoRedo)scene.Tc.TableCommandsUndoRedo!).Get<bool>(TableCommandsUndoRedo.CAN_UNDO)
        );
    }

    [Fact]
    public void Tapes_read_alike_under_another_number_format_and_show_it_in_the_reader_s_own()
    {
        var before = CultureInfo.CurrentCulture;
        using var scene = Table(false);
        // The setting is kept by key outside the scene, so disposing the scene does not clear it;
        // the finally block deletes it for later tests.
        KeyValueStoreProxy.SetInt(TableContent.USE_CENTIMETERS, 1);
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            // Delivered after the culture is switched, so both reading the text and building the
            // label run under German settings.
            scene.Fake.Deliver(Added(9, TapeRecord("0.5_-12.25_0.5_241.75")));
            scene.Host.Step(2);
            var tape = TapeOf(scene);
            Assert.Equal((new Vector2(0.5f, -12.25f), new Vector2(0.5f, 241.75f)), (tape.Handle1, tape.Handle2));
            // From -12.25 to 241.75 is 254 mm, which is 10'' or 25.4 cm. Only the label takes the
            // reader's decimal comma; the information text below keeps its points.
            Assert.Equal("10''\n25,4cm\n0°", tape.Text.Text);
            Assert.Equal("0.5_-12.25_0.5_241.75", tape.GetParsedString());
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
            KeyValueStoreProxy.DeleteKey(TableContent.USE_CENTIMETERS);
        }
    }
}
