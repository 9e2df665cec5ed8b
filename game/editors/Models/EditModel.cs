namespace Vornhalix.Game.Editors.Models;

/// <summary>Names shared by the model editor's parts.</summary>
public static class EditModel
{
    /// <summary>
    /// The catalogue's categories; a catalogue piece belongs to one when its "category" is the category's name in
    /// lower case.
    /// </summary>
    public enum Category
    {
        Warriors = 0,
        Animals = 1,
        Monsters = 2,
        Weapons = 3,
        Siege = 4,
        Scenics = 5,
        Various = 6,
    }

    /// <summary>The "category" text of the catalogue pieces of a category.</summary>
    public static string CatalogueName(Category category) => category.ToString().ToLowerInvariant();
}
