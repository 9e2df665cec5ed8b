/*
 * Numbers the scenery categories from 0; GetArmyIdByCategory adds one to each.
 */
namespace Vornhalix.Game.Table;

/// <summary>The scenery catalogue's categories.</summary>
public enum Category
{
    Walls = 0,
    Hills = 1,
    Plants = 2,
    Relics = 3,
    Water = 4,
    Rocks = 5,
    Various = 6,
    Buildings = 7,
}
