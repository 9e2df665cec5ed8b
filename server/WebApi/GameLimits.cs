using System.Globalization;
using Vornhalix.Common.WebApi;

namespace Vornhalix.Server.WebApi;

/// <summary>The limits of the game data as numbers, which the server enforces as the game shows them.</summary>
internal sealed class GameLimits
{
    public GameLimits(GameConfigsDataModel configs)
    {
        MaxArmiesPerUser = Read(configs.max_personal_armies, nameof(configs.max_personal_armies));
        MaxMapsPerUser = Read(configs.max_personal_maps, nameof(configs.max_personal_maps));
        MaxModelsPerArmy = Read(configs.max_models_per_army, nameof(configs.max_models_per_army));
        MaxSavingSlots = Read(configs.max_saving_slots, nameof(configs.max_saving_slots));
        ImageMaxSide = Read(configs.image_max_side, nameof(configs.image_max_side));
    }

    public int MaxArmiesPerUser { get; }
    public int MaxMapsPerUser { get; }
    public int MaxModelsPerArmy { get; }
    public int MaxSavingSlots { get; }
    public int ImageMaxSide { get; }

    private static int Read(string text, string name) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new InvalidDataException($"The game setting {name} must be a whole number, not \"{text}\".");
}
