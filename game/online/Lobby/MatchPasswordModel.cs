namespace Vornhalix.Game.Online;

/// <summary>What the room password prompt checks the typed password against, and what it does on a match.</summary>
public sealed class MatchPasswordModel
{
    /// <summary>The room's password as listed; the room service lists only a marker for it.</summary>
    public string Password { get; init; } = "";

    /// <summary>Joins the room once the typed password matched the listed one.</summary>
    public Action? Connect { get; init; }

    /// <summary>
    /// Joins with the typed password where the room checks it itself; the callback hears whether the room let
    /// the player in.
    /// </summary>
    public Action<string, Action<bool>>? ConnectWithPassword { get; init; }

    /// <summary>True when the listing holds the room service's marker in place of the password.</summary>
    public bool RoomChecksPassword =>
        Password == MatchContainer.LISTED_PASSWORD_MARKER && ConnectWithPassword is not null;
}
