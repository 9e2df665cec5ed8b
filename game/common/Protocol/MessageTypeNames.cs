/*
 * Holds the text that identifies each room message, and lists them all in All. Both ends must use
 * the same text, so a constant can be renamed freely, but changing its value breaks exchange with
 * a peer that has the old one. SetGround differs from its text, so nameof cannot stand in for the
 * value.
 */
namespace Vornhalix.Common;

/// <summary>The type texts of the room messages that clients and the server exchange.</summary>
public static class MessageTypeNames
{
    /// <summary>
    /// Constants are copied into the assemblies that use them, so after a changed value those have
    /// to be rebuilt too.
    /// </summary>
    public const string PlayerJoined = "PlayerJoined";
    public const string PlayerLeft = "PlayerLeft";
    public const string RoomCurrentData = "RoomCurrentData";
    public const string Chat = "Chat";
    public const string PrivateChat = "PrivateChat";
    /// <summary>
    /// Compare whole texts, not beginnings: "Dice" also starts "DiceRolls", and "AddElementsList"
    /// starts "AddElementsListUndo".
    /// </summary>
    public const string Dice = "Dice";
    public const string DirectionalDice = "DirectionalDice";
    public const string GrantPermissionToPlay = "GrantPermissionToPlay";
    public const string KickUser = "KickUser";
    public const string AddModel = "AddModel";
    public const string ResizeBase = "ResizeBase";
    public const string AddNewModelToBase = "AddNewModelToBase";
    public const string AddElementsList = "AddElementsList";
    public const string AddElementsListUndo = "AddElementsListUndo";
    public const string MoveElements = "MoveElements";
    public const string LinkModel = "LinkModel";
    public const string DeleteModels = "DeleteModels";

    // The wire has always called it this; no message is named "SetGround".
    public const string SetGround = "SetGroundSize";
    public const string LockMap = "LockMap";
    public const string ChangeModelInfo = "ChangeModelInfo";
    public const string InactivityDisconnect = "InactivityDisconnect";
    public const string AlivePing = "AlivePing";
    public const string Drawing = "Drawing";
    public const string UpdateElements = "UpdateElements";
    public const string DiceRolls = "DiceRolls";
    /// <summary>
    /// A new constant must also be entered in All by hand, at the matching place; the list is not
    /// derived from the declarations.
    /// </summary>
    public const string GenericBroadcastExceptSender = "GenericBroadcastExceptSender";

    /// <summary>Every message type, in declaration order.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        PlayerJoined,
        PlayerLeft,
        RoomCurrentData,
        Chat,
        PrivateChat,
        Dice,
        DirectionalDice,
        GrantPermissionToPlay,
        KickUser,
        AddModel,
        ResizeBase,
        AddNewModelToBase,
        AddElementsList,
        AddElementsListUndo,
        MoveElements,
        LinkModel,
        DeleteModels,
        SetGround,
        LockMap,
        ChangeModelInfo,
        InactivityDisconnect,
        AlivePing,
        Drawing,
        UpdateElements,
        DiceRolls,
        GenericBroadcastExceptSender,
    ];
}
