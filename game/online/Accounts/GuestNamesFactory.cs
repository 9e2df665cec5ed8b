/*
 * Builds a guest name by joining three independent random draws: a word from each of two fixed
 * tables and a number. The tables are also exposed as read-only lists. Nothing here remembers
 * earlier names or checks whether one is taken, so the same name can come up twice.
 */
using System.Globalization;

namespace Vornhalix.Game.Online;

/// <summary>Makes guest names: an adjective, a creature, weapon or place, and a three-digit number (BoldTroll512).</summary>
public static class GuestNamesFactory
{
    private const int FIRST_NUMBER = 111;
    /// <summary>
    /// Exclusive, as Random.Next takes its upper bound: the numbers run from 111 to 998, which is
    /// 888 values, all with three digits.
    /// </summary>
    private const int NUMBER_END = 999;

    /// <summary>
    /// With 48 adjectives, 45 nouns and 888 numbers there are 1,918,080 different names. The
    /// longest has 16 characters, such as BrightGriffin512, so a longer word here can lengthen the
    /// names.
    /// </summary>
    private static readonly string[] _adjectives =
    [
        "Bad",
        "Big",
        "Bold",
        "Brave",
        "Bright",
        "Calm",
        "Clever",
        "Cold",
        "Cruel",
        "Dark",
        "Deep",
        "Eager",
        "Fair",
        "Fast",
        "Fierce",
        "Fine",
        "Glad",
        "Grand",
        "Grim",
        "Happy",
        "Hardy",
        "Iron",
        "Jolly",
        "Keen",
        "Kind",
        "Lazy",
        "Little",
        "Lone",
        "Loud",
        "Lucky",
        "Mad",
        "Mighty",
        "Noble",
        "Old",
        "Proud",
        "Quick",
        "Quiet",
        "Red",
        "Rough",
        "Sharp",
        "Shy",
        "Sly",
        "Stern",
        "Stout",
        "Swift",
        "Tall",
        "Wild",
        "Young",
    ];

    private static readonly string[] _nouns =
    [
        "Axe",
        "Beast",
        "Blade",
        "Boar",
        "Bow",
        "Castle",
        "Crow",
        "Dragon",
        "Drake",
        "Dwarf",
        "Eagle",
        "Elf",
        "Fang",
        "Forest",
        "Fox",
        "Ghost",
        "Giant",
        "Goblin",
        "Golem",
        "Griffin",
        "Hammer",
        "Hawk",
        "Hill",
        "Knight",
        "Lance",
        "Lion",
        "Mace",
        "Ogre",
        "Orc",
        "Raven",
        "River",
        "Shield",
        "Skull",
        "Spear",
        "Spider",
        "Stone",
        "Sword",
        "Tower",
        "Troll",
        "Viper",
        "Wizard",
        "Wolf",
        "Wyrm",
        "Wyvern",
        "Zombie",
    ];

    /// <summary>The adjectives that start a name.</summary>
    public static IReadOnlyList<string> Adjectives => _adjectives;

    /// <summary>The nouns that follow the adjective.</summary>
    public static IReadOnlyList<string> Nouns => _nouns;

    /// <summary>A new name, each part drawn uniformly.</summary>
    public static string GenerateGuestName(Random? random = null)
    {
        // Passing a seeded Random makes the result repeatable; without one the shared, thread-safe
        // instance is used.
        random ??= Random.Shared;
        // The draws happen in this order, left to right, so reordering them or resizing a table
        // changes what a given seed yields.
        return _adjectives[random.Next(_adjectives.Length)]
            + _nouns[random.Next(_nouns.Length)]
            + random.Next(FIRST_NUMBER, NUMBER_END).ToString(CultureInfo.InvariantCulture);
    }
}
