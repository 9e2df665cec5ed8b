using Vornhalix.Common;
using Vornhalix.Common.WebApi;

namespace Vornhalix.Game.Online;

/// <summary>The records the whole game reads about the current user: game data, the user, and the local player.</summary>
public interface IDataService
{
    GameDataModel? GameData { get; set; }

    UserDataModel? UserData { get; set; }

    /// <summary>The local player as the room sees them; until the room says, made from the user record.</summary>
    PlayerBasicData PlayerBasicData { get; set; }
}
