namespace Vornhalix.Game.Online;

/// <summary>The glyphs of the icon font that the lobby shows.</summary>
internal static class LobbyIcons
{
    public const string LOCK = "\uf023";
    public const string REFRESH = "\uf021";
    public const string SEARCH = "\uf002";
    public const string CHEVRON_RIGHT = "\uf054";
    public const string CHEVRON_LEFT = "\uf053";
    public const string SIGN_OUT = "\uf2f5";
    public const string PLAYER = "\uf007";
    public const string PLUS = "\uf067";
}
