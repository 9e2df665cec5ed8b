/*
 * Plays one dice story over a real table server, with two clients in one process: a player who
 * owns the room and a spectator who rolls through the actual window. The owner's chat must be
 * listening before the rolls, since both chats are later searched for them. The spectator rolls
 * dice, then a direction, and opens the statistics. At the end the owner's client asks for the
 * same history and its count must match.
 */
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Game.Chat;
using Vornhalix.Game.Online;
using Vornhalix.Game.Table.Dice;

namespace Vornhalix.Game.Tests.Table.Dice;

public sealed class DiceLoopbackTests
{
    private static readonly UserDataModel s_ann = new() { id = 11_208_101, username = "Odrun" };
    private static readonly UserDataModel s_me = new() { id = 11_208_102, username = "Maelis" };

    [Fact]
    public async Task A_spectator_s_roll_reaches_both_chats_and_both_players_statistics_count_it()
    {
        await using var server = await TableServer.Start();
        var ann = server.Client(s_ann);
        var roomId = await server.CreateRoom(ann, s_ann, "Ford at Harrowmere");
        // This chat is given its own client and user data through functions, so it stays apart
        // from the spectator's chat, which is the one registered in the Locator.
        var annChat = new ChatService(() => ann, () => new DataService { UserData = s_ann });
        annChat.RegisterToMultiplayer();

        var me = server.Client(s_me);
        using var scene = new TableScene(s_me, me, server.Host);
        EnglishTexts.Use();
        DicePart.Register();
        await RoomJoin.JoinAsync(server, me, s_me, roomId);
        // A chat left by an earlier story would listen to its own room.
        var myChat = Locator.Register(new ChatService());
        scene.Open();
        // The screen carries the chat panel, which starts the chat, only once some story has added it.
        if (scene.Screen.RightPanel.GetComponentInChildren<ChatVM>(includeInactive: true) is null)
        {
            myChat.RegisterToMultiplayer();
        }
        Assert.True(scene.IsSpectator);

        server.Host.Click("Dice");
        server.Host.Step(3);
        var window = scene.Screen.Windows.GetComponentInChildren<DiceRollerWindow>()!;
        window.Set("_faces", 6);
        window.DiceAmount.SetValue(5);
        server.Host.Click("Roll");
        // The direction is asked for only after the first answer, because the window ignores a new
        // roll while it is busy. The wait also fixes the order of the chat lines.
        await server.Until(() => !window.IsBusy, "My roll never came back.");
        server.Host.Click("DirectionalRoll");
        await server.Until(() => window.DirectionText is not null, "The direction never came back.");

        foreach (var chat in new[] { myChat, annChat })
        {
            // Both the roll and the direction arrive as dice lines, so two are expected, and the
            // first is the roll whose text is checked below.
            await server.Until(
                () =>
                    chat.Model.ChatMessages.Count(l => l.chatMessageType == ChatMessageInfo.ChatMessageType.Dice) == 2,
                "A chat is missing a roll."
            );
            var roll = chat.Model.ChatMessages.First(l => l.chatMessageType == ChatMessageInfo.ChatMessageType.Dice);
            Assert.Equal("Maelis", roll.playerBasicData.username);
            Assert.Contains("5d6", roll.message, StringComparison.Ordinal);
        }
        server.Host.Step(3);
        server.Host.SaveScreenshot(Path.Combine(Path.GetTempPath(), "vornhalix-dice.png"));

        server.Host.Click("Stats");
        server.Host.Step(3);
        Assert.True(server.Host.Find("DiceStatsWindow")!.ActiveSelf);
        var stats = scene.Screen.Windows.GetComponentInChildren<DiceStats>()!;
        await server.Until(() => stats.HasRolls, "My statistics never counted.");
        var counted = Assert.Single(stats.PlayersRolls!);
        Assert.Equal(("Maelis", 5), (counted.username, counted.diceRollOccurrences[6].amount));
        // The faces rolled are random, so the test checks their total: five dice must give five
        // counted results, however they fall.
        Assert.Equal(5, counted.diceRollOccurrences[6].occurrences.Sum());
        server.Host.Step(3);
        server.Host.SaveScreenshot(Path.Combine(Path.GetTempPath(), "vornhalix-dice-stats.png"));

        // Ann's panel asks the same room and counts the same dice.
        var annRolls = new List<DiceRollsList>();
        // The delegate is set before the request goes out, so the answer cannot arrive with nobody
        // collecting it.
        ann.SetOnMessageDelegate(
            (_, m) =>
            {
                if (m.Type == MessageTypeNames.DiceRolls)
                {
                    annRolls.Add(m.GetBytes(0).GetObject<DiceRollsList>());
                }
            },
            true
        );
        ann.SendMessage(MessageTypeNames.DiceRolls);
        await server.Until(() => annRolls.Count == 1, "Ann's history never came.");
        // Player names come from the owner's chat, and the pattern is the fallback for an unknown
        // id. Finding the spectator's name below therefore shows that this chat knows the
        // spectator too.
        var annCounted = DiceStatistics.Count(
            annRolls[0].diceRolls,
            annChat.Model.Players.ToDictionary(p => p.id, p => p.username),
            "UserId: {0}"
        );
        // Compares the counts face by face, so both clients must have worked from the same rolls,
        // not just from the same number of dice.
        Assert.Equal(
            counted.diceRollOccurrences[6].occurrences,
            Assert.Single(annCounted).diceRollOccurrences[6].occurrences
        );
        Assert.Equal("Maelis", annCounted[0].username);
    }
}
