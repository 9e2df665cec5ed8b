using Vornhalix.Common;

namespace Vornhalix.Game.Chat;

/// <summary>One line of the room's chat and event log.</summary>
public sealed class ChatMessageInfo
{
    /// <summary>What a line reports.</summary>
    public enum ChatMessageType
    {
        Default = 0,
        Chat = 1,
        PrivateChat = 2,
        UserJoined = 3,
        UserLeft = 4,
        ElementMoved = 5,
        Dice = 6,
        GrantPermissionToPlay = 7,
    }

    /// <summary>Local time when the line entered the log.</summary>
    public DateTime dateTime;
    public ChatMessageType chatMessageType;

    /// <summary>The player the line is about: the sender, mover, roller, joiner or granter.</summary>
    public PlayerBasicData playerBasicData = new();
    public string message = "";

    /// <summary>The receiver of a private line, or the player granted permission to play.</summary>
    public PlayerBasicData? privateReceiverPlayerBasicData;

    /// <summary>
    /// Only the log's own dice lines carry style tags; everything else, players' words above all, is shown as
    /// it was typed.
    /// </summary>
    public bool HasMarkup => chatMessageType == ChatMessageType.Dice;
}
