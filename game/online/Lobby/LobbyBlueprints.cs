/*
 * Ties the names of the lobby and its two popups to the methods that build them, and pairs names
 * with their bundles as addresses. The table and login screens have addresses for the lobby's
 * screen switches, but Register does not cover them.
 */
using Vornhalix.Framework.Assets;

namespace Vornhalix.Game.Online;

/// <summary>The lobby's screen and popups by asset name, and their addresses.</summary>
public static class LobbyBlueprints
{
    public const string SCREENS_BUNDLE = "screens";
    public const string POPUPS_BUNDLE = "popups";
    public const string LOBBY = "lobby";
    public const string ROOM_CREATION = "roomcreation";
    public const string ROOM_PASSWORD = "roompassword";

    /// <summary>The screens the lobby gives way to.</summary>
    public const string TABLE = "table";
    public const string LOGIN = "login";

    public static AssetSource LobbyAddress { get; } = new(LOBBY, SCREENS_BUNDLE);

    public static AssetSource RoomCreationAddress { get; } = new(ROOM_CREATION, POPUPS_BUNDLE);

    public static AssetSource RoomPasswordAddress { get; } = new(ROOM_PASSWORD, POPUPS_BUNDLE);

    public static AssetSource TableAddress { get; } = new(TABLE, SCREENS_BUNDLE);

    public static AssetSource LoginAddress { get; } = new(LOGIN, SCREENS_BUNDLE);

    public static void Register()
    {
        // Build is passed as a method and not called, so registering creates no scene objects.
        Blueprints.Register(LOBBY, LobbyBlueprint.Build);
        Blueprints.Register(ROOM_CREATION, RoomCreationBlueprint.Build);
        Blueprints.Register(ROOM_PASSWORD, RoomPasswordBlueprint.Build);
    }
}
