namespace Vornhalix.Game.Editors.Armies;

/// <summary>The army editor's lists.</summary>
public static class EditArmy
{
    /// <summary>Which armies the editor lists.</summary>
    public enum Category
    {
        /// <summary>The game's own armies, shared by everybody.</summary>
        Basic = 0,

        /// <summary>The player's own armies.</summary>
        Mine = 1,

        /// <summary>The armies the player starred.</summary>
        Favourite = 2,

        /// <summary>The armies found by owner name, army id or text.</summary>
        Search = 3,
    }
}
