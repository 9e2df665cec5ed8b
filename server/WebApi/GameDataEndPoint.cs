using Vornhalix.Common.WebApi;
using Vornhalix.Server.Storage;

namespace Vornhalix.Server.WebApi;

/// <summary>Answers the game data that the game loads at start-up.</summary>
internal sealed class GameDataEndPoint(SeedContent seed) : IApiEndPoint
{
    public string Name => EndPoints.LoadGameData;

    public object Handle(RequestFields fields, Caller caller, ApiRequestContext context) => seed.GameData;
}
