/*
 * Checks what a player sees on the table: how far a window can be dragged, which colour a name tag
 * takes and when it is worked out anew, what the selection line shows, and where an element's
 * marker stands. The colour rule and the marker are called directly with plain data. The other
 * tests build their objects beside a ChatFixture, drive them through events or record changes, and
 * read the result from the object or its bindings.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;
using Vornhalix.Game.Table;
using Vornhalix.Game.Table.Windows;
using Vornhalix.Game.Tests.Table.Chat;
using static Vornhalix.Game.Tests.Table.Chat.ChatFixture;

namespace Vornhalix.Game.Tests.Table.Windows;

public sealed class TableWindowsTests
{
    /// <summary>
    /// Three colours for three players who play, so the index can be told from the result and index
    /// 3 has to wrap to the first.
    /// </summary>
    private static readonly Color[] COLORS = [new(1f, 0f, 0f, 1f), new(0f, 1f, 0f, 1f), new(0f, 0f, 1f, 1f)];

    /// <summary>
    /// The window is anchored at the middle of an 800 by 600 parent, so its position may run from
    /// -400 to 400 across and from -300 to 300 up and down, with CHAT_SIZE more on the left alone.
    /// </summary>
    [Fact]
    public void A_window_follows_the_pointer_but_stops_a_chat_s_width_past_the_left_and_at_the_other_edges()
    {
        using var f = new ChatFixture();
        var parent = SceneObject.CreateUi("Windows", null).RectTransform!;
        parent.SizeDelta = new Vector2(800f, 600f);
        var window = SceneObject.CreateUi("Window", parent).RectTransform!;
        window.AnchorMin = window.AnchorMax = new Vector2(0.5f, 0.5f);
        // Made after the window, this one would lie in front; the index of 1 below shows that the
        // draggable title bar brought its window forward.
        var other = SceneObject.CreateUi("Other", parent);
        var draggable = SceneObject.CreateUi("TitleBar", window).AddComponent<DraggableWindow>();
        f.Host.Step(2);
        Assert.Equal(1, window.SiblingIndex);

        var touch = window.SceneObject.GetComponent<TouchManager>()!;
        // The moves add up, as each starts where the last one stopped: the third goes from (400,
        // 300) by -100 to x 300, and its -9000 is held at -300.
        foreach (
            var (delta, expected) in new[]
            {
                (new Vector2(-5000f, 0f), new Vector2(-DraggableWindow.CHAT_SIZE - 400f, 0f)),
                (new Vector2(9000f, 9000f), new Vector2(400f, 300f)),
                (new Vector2(-100f, -9000f), new Vector2(300f, -300f)),
            }
        )
        {
            touch.DeltaMovementPosition = delta;
            draggable.OnTouchMove();
            Assert.Equal(expected, window.AnchoredPosition);
        }

        // Pinning does not stop a drag: the window still goes from 300 by -50 to 250.
        draggable.TogglePin();
        touch.DeltaMovementPosition = new Vector2(-50f, 0f);
        draggable.OnTouchMove();
        Assert.Equal((true, 250f), (draggable.IsPinned, window.AnchoredPosition.X));
        draggable.ToggleOpenClose();
        Assert.False(window.SceneObject.ActiveSelf);
        _ = other;
    }

    /// <summary>
    /// Owner 0 gets the shared colour. Ann is second, so index 1; Cal is fourth but gets index 2,
    /// because Dan only watches and is passed over. Owner 404 gets the count of three, which wraps
    /// over three colours to index 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(ANN, 1)]
    [InlineData(CAL, 2)]
    [InlineData(404, 3)]
    public void A_tag_takes_the_colour_of_its_owner_s_place_among_the_players_who_play(int owner, int expected)
    {
        // Ben and Ann play and Dan watches before Cal; an owner not listed counts everybody who plays.
        PlayerBasicData[] players =
        [
            FakeChatRoom.Player(BEN, "Ben"),
            FakeChatRoom.Player(ANN, "Ann"),
            FakeChatRoom.Player(10, "Dan", spectator: true),
            FakeChatRoom.Player(CAL, "Cal"),
        ];
        var colours = new[] { PlayerColors.Shared, COLORS[1], COLORS[2], COLORS[0] };
        Assert.Equal(colours[expected], PlayerColors.Of(owner, players, COLORS));
    }

    [Fact]
    public void A_tag_keeps_its_colour_as_players_come_and_takes_it_anew_with_a_new_name()
    {
        using var f = new ChatFixture().InRoom();
        var tag = ElementNameLabel.Template();
        tag.Transform.SetParent(new SceneObject("Spears").Transform);
        var record = new ElementBinaryData
        {
            name = "Spears",
            userId = ANN,
            length = 50f,
        };
        tag.GetComponent<ElementNameLabel>()!.ModelObject = record;
        f.Host.Step(2);
        var plate = tag.GetComponent<FillRenderer>()!;
        Assert.Equal(PlayerColors.Palette[1], plate.Color);

        // Ann's place moves from 1 to 2, yet a change that leaves the name alone must not recolour
        // the plate; only the new name below makes the tag look up the place again.
        f.Model.Players.Insert(0, FakeChatRoom.Player(99, "Early"));
        record.RaiseChange();
        Assert.Equal(PlayerColors.Palette[1], plate.Color);

        record.name = "Old spears";
        record.RaiseChange();
        Assert.Equal(PlayerColors.Palette[2], plate.Color);
    }

    [Fact]
    public void The_selection_line_names_an_element_hides_for_tapes_and_timers_and_cuts_the_rotation_toward_zero()
    {
        using var f = new ChatFixture();
        var line = new SceneObject("Selected").AddComponent<SelectedElementInfo>();
        line.OnChange(
            new ElementBinaryData
            {
                name = "Spears",
                rotation = 359.7f,
                info = "Brave",
            }
        );
        Assert.Equal(
            (true, "Spears", 359, true),
            (
                line.Get<bool>("_isModelSelected"),
                line.Get<string>("_selectedModelName"),
                line.Get<int>("_selectedModelRotation"),
                line.Get<bool>("_selectedModelHasInfo")
            )
        );

        line.OnChange(
            new ElementBinaryData
            {
                name = "Tape",
                modelId = 27,
                elementType = (byte)ElementType.Tool,
            }
        );
        // A tool clears only the selected flag, and the name of the element before it stays in the
        // binding.
        Assert.Equal((false, "Spears"), (line.Get<bool>("_isModelSelected"), line.Get<string>("_selectedModelName")));
        line.OnChange(
            new ElementBinaryData
            {
                name = "Note",
                modelId = 28,
                rotation = -12.9f,
            }
        );
        Assert.Equal((true, -12), (line.Get<bool>("_isModelSelected"), line.Get<int>("_selectedModelRotation")));
        line.OnChange(
            new ElementBinaryData
            {
                name = "Old base",
                modelId = 29,
                elementType = (byte)ElementType.Container,
            }
        );
        Assert.Equal((true, "Old base"), (line.Get<bool>("_isModelSelected"), line.Get<string>("_selectedModelName")));
        // The model id is the same as the container's above, so it is the element type that hides
        // the line.
        line.OnChange(new ElementBinaryData { modelId = 29, elementType = (byte)ElementType.Tool });
        Assert.False(line.Get<bool>("_isModelSelected"));
        line.OnChange(null);
        Assert.False(line.Get<bool>("_isModelSelected"));
    }

    /// <summary>
    /// The front edge is half the length, 25, away from (10, 20), at x - 25 sin r and y + 25 cos r.
    /// A turn of 90 degrees therefore gives (-15, 20).
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 45f)]
    [InlineData(90f, -15f, 20f)]
    [InlineData(180f, 10f, -5f)]
    public void A_marker_stands_at_the_middle_of_the_element_s_front_edge(float rotation, float markerX, float markerY)
    {
        var marker = MarkerModel.Of(
            new ElementBinaryData
            {
                uniqueId = 4,
                x = 10f,
                y = 20f,
                rotation = rotation,
                length = 50f,
            },
            new ElementsPositionsListBinaryData()
        );
        Assert.Equal(markerX, marker.MarkerX, 3);
        Assert.Equal(markerY, marker.MarkerY, 3);
    }
}
