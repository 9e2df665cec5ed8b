/*
 * Yields a fixed script of room messages, which the mock service appends to its queue right after
 * the local player's own join when a room opens. The order carries the story: a player joins
 * before chatting or rolling, and Halvard leaves and returns, so all three are present at the end.
 */
using Vornhalix.Common;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Online.Mocks;

/// <summary>The made-up players who come and go in every room of the substitute, and what they say and roll.</summary>
internal static class MockScene
{
    /// <summary>
    /// The id ties a player's join, chat, rolls and leaving together, so each of these messages
    /// must use the same one.
    /// </summary>
    public const int HALVARD = 4445;
    public const int MIRREN = 4446;
    public const int OSKAR = 4447;

    public static IEnumerable<RoomMessage> Messages()
    {
        yield return MultiplayerServerMockService.PlayerJoinedMessage(HALVARD, "Halvard", 2);
        yield return MultiplayerServerMockService.ChatMessage(HALVARD, "Evening all. Who brought the dice?");
        yield return MultiplayerServerMockService.PlayerJoinedMessage(MIRREN, "Mirren", 0);
        yield return MultiplayerServerMockService.ChatMessage(MIRREN, "Hello! First time at this table.");
        yield return MultiplayerServerMockService.ChatMessage(MIRREN, "Can I watch for a round?");
        yield return MultiplayerServerMockService.PlayerJoinedMessage(OSKAR, "Oskar", 1);
        yield return MultiplayerServerMockService.ChatMessage(OSKAR, "Spearmen on the left flank again?");
        yield return MultiplayerServerMockService.ChatMessage(MIRREN, "What does the arrow die do?");
        yield return MultiplayerServerMockService.ChatMessage(MIRREN, "Oh, scatter. Got it.");
        yield return MultiplayerServerMockService.ChatMessage(HALVARD, "Back in a minute.");
        yield return RoomMessage.Create(MessageTypeNames.PlayerLeft, HALVARD);
        yield return MultiplayerServerMockService.ChatMessage(MIRREN, "Let me try a roll.");
        // Entries follow the service's own dice answer: user id, faces, amount, results. Six faces
        // and an amount of 10 need ten results from 1 to 6, as listed here.
        yield return RoomMessage.Create(MessageTypeNames.Dice, MIRREN, 6, 10, "1,1,2,2,3,4,5,6,2,5");
        // The entries are user id, angle and hit, in the order the service answers a directional
        // roll.
        yield return RoomMessage.Create(MessageTypeNames.DirectionalDice, MIRREN, 90, true);
        yield return MultiplayerServerMockService.PlayerJoinedMessage(HALVARD, "Halvard", 2);
    }
}
