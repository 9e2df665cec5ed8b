using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Chat;

namespace Vornhalix.Game.Table.Windows;

/// <summary>
/// The colour of each player at the table, shared by their name tags and their names in the chat: players are
/// given the colours in the order they came to play, spectators not counted.
/// </summary>
public static class PlayerColors
{
    /// <summary>The colour of what belongs to nobody.</summary>
    public static Color Shared { get; } = Theme.Raised;

    /// <summary>The players' colours, given out in turn.</summary>
    public static IReadOnlyList<Color> Palette { get; } =
    [
        Color.FromArgb(0xFFB8433Au),
        Color.FromArgb(0xFF2F7F86u),
        Color.FromArgb(0xFF4E7AB8u),
        Color.FromArgb(0xFF5E9E4Fu),
        Color.FromArgb(0xFF8A5BB0u),
        Color.FromArgb(0xFFD07A2Eu),
    ];

    /// <summary>The colour of an owner among the players the chat knows.</summary>
    public static Color Of(int ownerId) => Of(ownerId, Locator.Get<ChatService>().Model.Players, Palette);

    /// <summary>
    /// The k-th colour, where k counts the players before the owner in the room's list who play rather than watch
    /// (all who play when the owner is not listed), round the palette; nobody's things take the shared colour.
    /// </summary>
    public static Color Of(int ownerId, IReadOnlyList<PlayerBasicData> players, IReadOnlyList<Color> palette)
    {
        ArgumentNullException.ThrowIfNull(players);
        ArgumentNullException.ThrowIfNull(palette);
        if (ownerId == 0 || palette.Count == 0)
        {
            return Shared;
        }
        var before = 0;
        foreach (var player in players)
        {
            if (player.id == ownerId)
            {
                break;
            }
            before += player.isSpectator ? 0 : 1;
        }
        return palette[before % palette.Count];
    }
}
