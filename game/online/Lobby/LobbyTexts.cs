/*
 * Holds the lobby's text keys as shared constants, so that views and view models name a text by
 * field and localize it where it is shown. All repeats the fields by hand: a new key has to be
 * added there as well, or whatever walks the list will miss it. Static initializers run in textual
 * order, so All has to stay below the fields; placed above them it would collect unset values.
 */
using Vornhalix.Framework.Texts;

namespace Vornhalix.Game.Online;

/// <summary>The keys of the lobby's own texts and of its popups and stepper.</summary>
public static class LobbyTexts
{
    public static readonly LocalizableString Rooms = new("LOBBY_ROOMS");
    public static readonly LocalizableString RoomsHint = new("LOBBY_ROOMS_HINT");
    public static readonly LocalizableString CreateRoom = new("LOBBY_CREATE_ROOM");
    public static readonly LocalizableString Filter = new("LOBBY_FILTER");
    public static readonly LocalizableString Refresh = new("LOBBY_REFRESH");
    public static readonly LocalizableString ColumnRoom = new("LOBBY_COLUMN_ROOM");
    public static readonly LocalizableString ColumnPlayers = new("LOBBY_COLUMN_PLAYERS");
    public static readonly LocalizableString ColumnCreated = new("LOBBY_COLUMN_CREATED");
    /// <summary>
    /// This and the next two are the rooms list's loading, empty and failed texts, passed to
    /// ListTexts in that order.
    /// </summary>
    public static readonly LocalizableString RoomsLoading = new("LOBBY_ROOMS_LOADING");
    public static readonly LocalizableString NoRooms = new("LOBBY_NO_ROOMS");
    public static readonly LocalizableString RoomsFailed = new("LOBBY_ROOMS_FAILED");
    /// <summary>
    /// The hover tip of the padlock on a room's row.
    /// </summary>
    public static readonly LocalizableString Protected = new("LOBBY_PROTECTED");
    public static readonly LocalizableString NewestModels = new("LOBBY_NEWEST_MODELS");
    public static readonly LocalizableString ModelsLoading = new("LOBBY_MODELS_LOADING");
    public static readonly LocalizableString NoModels = new("LOBBY_NO_MODELS");
    public static readonly LocalizableString ModelsFailed = new("LOBBY_MODELS_FAILED");
    public static readonly LocalizableString ModelBy = new("LOBBY_MODEL_BY");
    public static readonly LocalizableString SignOut = new("LOBBY_SIGN_OUT");
    /// <summary>
    /// Told by MatchNameCreatorVM when the name or the password does not fit a room record; the
    /// input is refused, not shortened.
    /// </summary>
    public static readonly LocalizableString TooLong = new("LOBBY_TOO_LONG");
    /// <summary>
    /// The title of the creation popup; Create below is the text of its button.
    /// </summary>
    public static readonly LocalizableString CreateTitle = new("ROOM_CREATE_TITLE");
    /// <summary>
    /// Used twice in the creation popup, for the label above the name field and for the field
    /// itself.
    /// </summary>
    public static readonly LocalizableString RoomName = new("ROOM_NAME");
    public static readonly LocalizableString UsePassword = new("ROOM_USE_PASSWORD");
    public static readonly LocalizableString Password = new("ROOM_PASSWORD");
    public static readonly LocalizableString Create = new("ROOM_CREATE");
    public static readonly LocalizableString PasswordTitle = new("ROOM_PASSWORD_TITLE");
    public static readonly LocalizableString PasswordHint = new("ROOM_PASSWORD_HINT");
    public static readonly LocalizableString WrongPassword = new("ROOM_WRONG_PASSWORD");
    public static readonly LocalizableString Join = new("ROOM_JOIN");
    public static readonly LocalizableString Previous = new("PAGINATION_PREVIOUS");
    public static readonly LocalizableString Next = new("PAGINATION_NEXT");
    /// <summary>
    /// The room creation popup uses this key too, despite its lobby prefix.
    /// </summary>
    public static readonly LocalizableString Cancel = new("LOBBY_CANCEL");

    /// <summary>Every key above, for the check that each has its English text.</summary>
    public static IReadOnlyList<LocalizableString> All { get; } =
    [
        Rooms,
        RoomsHint,
        CreateRoom,
        Filter,
        Refresh,
        ColumnRoom,
        ColumnPlayers,
        ColumnCreated,
        RoomsLoading,
        NoRooms,
        RoomsFailed,
        Protected,
        NewestModels,
        ModelsLoading,
        NoModels,
        ModelsFailed,
        ModelBy,
        SignOut,
        TooLong,
        CreateTitle,
        RoomName,
        UsePassword,
        Password,
        Create,
        PasswordTitle,
        PasswordHint,
        WrongPassword,
        Join,
        Previous,
        Next,
        Cancel,
    ];
}
