/*
 * Checks the dice roller and the dice statistics windows on a full table scene whose connection is
 * a fake. The constructor sets the texts and registers the dice part before it opens the scene,
 * and each test gets a scene of its own. Tests open a window from the rail, act on it, and either
 * read what was sent or deliver a message as if the room had answered.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Game.Chat;
using Vornhalix.Game.Table.Dice;
using Vornhalix.Rooms;
using static Vornhalix.Game.Tests.Table.TableScene;

namespace Vornhalix.Game.Tests.Table.Dice;

public sealed class DiceWindowTests : IDisposable
{
    private const int ME = 7;
    private const int ANN = 8;

    private readonly TableScene _scene;

    public DiceWindowTests()
    {
        _scene = new TableScene();
        EnglishTexts.Use();
        DicePart.Register();
        _scene.Open();
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Looked up anew at each use, inactive objects included, so it can be found whether or not the
    /// window is open.
    /// </summary>
    private DiceRollerWindow Window =>
        _scene.Screen.Windows.GetComponentInChildren<DiceRollerWindow>(includeInactive: true)!;

    private DiceStats Stats => _scene.Screen.Windows.GetComponentInChildren<DiceStats>(includeInactive: true)!;

    /// <summary>
    /// The steps after the click let the host act on it before the test looks at the window.
    /// </summary>
    private void OpenFromRail(string tool)
    {
        _scene.Host.Click(tool);
        _scene.Host.Step(3);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(30, 20)]
    [InlineData(6, 6)]
    public void The_rail_opens_the_window_and_a_roll_asks_the_room_for_dice_of_two_to_twenty_faces(int typed, int sent)
    {
        OpenFromRail("Dice");
        Assert.True(_scene.Host.Find("DiceWindow")!.ActiveSelf);
        Window.Set("_faces", typed);
        Window.DiceAmount.SetValue(3);

        _scene.Host.Click("Roll");
        _scene.Host.Step(2);

        var roll = Assert.Single(_scene.Fake.SentOf(MessageTypeNames.Dice));
        Assert.Equal((ME, sent, 3), (roll.GetInt(0), roll.GetInt(1), roll.GetInt(2)));
        // The window takes over the limited number as well, so a typed 30 reads 20 after the roll
        // and matches what was sent.
        Assert.Equal(sent, Window.Faces);
    }

    [Fact]
    public void A_second_roll_waits_for_an_answer_and_anybody_s_roll_ends_the_wait()
    {
        OpenFromRail("Dice");
        Window.Roll();
        Window.Roll();
        Window.DirectionalRoll();
        // Three requests lead to one message, because the first makes the window busy and both
        // kinds of roll respect that.
        Assert.Single(_scene.Fake.Sent, m => m.Type is MessageTypeNames.Dice or MessageTypeNames.DirectionalDice);

        // The answer carries the other player's id, yet it frees the window: the wait is not tied
        // to one's own roll.
        _scene.Fake.Deliver(Message(MessageTypeNames.Dice, ANN, 6, 1, "4"));
        Assert.False(Window.IsBusy);
        Window.DirectionalRoll();
        var direction = Assert.Single(_scene.Fake.SentOf(MessageTypeNames.DirectionalDice));
        Assert.Equal(ME, direction.GetInt(0));
    }

    [Theory]
    [InlineData(135, true, "135° and it is a hit!")]
    [InlineData(135, false, "135°")]
    public void A_direction_shows_its_angle_and_whether_it_hit(int angle, bool hit, string expected)
    {
        OpenFromRail("Dice");
        // Counts the times the trigger goes on and ignores it going off, so one delivered
        // direction must give exactly one pulse.
        var pulses = 0;
        ((ObservableTrigger)Window.Observables["_directionalAngleTrigger"]).AddListener(on => pulses += on ? 1 : 0);

        _scene.Fake.Deliver(Message(MessageTypeNames.DirectionalDice, ANN, angle, hit));
        _scene.Host.Step(2);

        Assert.Equal((angle, expected, 1), (Window.DirectionalAngle, Window.DirectionText, pulses));
        // The arrow in the scene must follow the window's angle, which is read after the host has
        // stepped.
        Assert.Equal(angle, _scene.Host.Find("DirectionArrow")!.GetComponent<DiceArrow>()!.Angle);
    }

    [Fact]
    public void Opening_the_statistics_asks_for_the_history_and_an_empty_one_keeps_the_counts_it_had()
    {
        // The players are set before the history arrives, so that the id in the roll can be shown
        // as a name.
        Locator.Get<ChatService>().Model.Players = [new PlayerBasicData { id = ANN, username = "Odrun" }];
        OpenFromRail("Stats");
        Assert.Single(_scene.Fake.SentOf(MessageTypeNames.DiceRolls));
        var history = new DiceRollsList
        {
            diceRolls =
            [
                new DiceRollData
                {
                    userId = ANN,
                    faces = 6,
                    results = [1, 1, 6],
                },
            ],
        };

        _scene.Fake.Deliver(Message(MessageTypeNames.DiceRolls, Bytes(history)));
        _scene.Host.Step(3);
        var shown = Stats.PlayersRolls;
        Assert.NotNull(_scene.Host.Find("Face6"));
        _scene.Fake.Deliver(Message(MessageTypeNames.DiceRolls, Bytes(new DiceRollsList())));
        _scene.Host.Step(2);

        Assert.False(Stats.HasRolls);
        // An empty history turns HasRolls off but leaves the earlier counts in place, as the very
        // same object. Code that reads PlayersRolls therefore has to look at HasRolls to know
        // whether they are current.
        Assert.Same(shown, Stats.PlayersRolls);
        Assert.Equal("Odrun", Assert.Single(shown!).username);
    }
}
