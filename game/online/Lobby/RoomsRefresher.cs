using Vornhalix.Data;
using Vornhalix.Engine;

namespace Vornhalix.Game.Online;

/// <summary>Lists the rooms and loads the model feed when the lobby opens, then lists the rooms again every few seconds.</summary>
public sealed class RoomsRefresher : Behaviour
{
    /// <summary>The time between two listings while the lobby is open, in seconds.</summary>
    public const double REFRESH_SECONDS = 5.0;

    protected override void OnStart() => StartRoutine(Refreshing());

    private static IEnumerator<object?> Refreshing()
    {
        Locator.Get<ActiveRoomsService>().RefreshRooms();
        Locator.Get<LatestModelsActivityService>().Load();
        while (true)
        {
            yield return Wait.RealSeconds(REFRESH_SECONDS);
            Locator.Get<ActiveRoomsService>().RefreshRooms(quiet: true);
        }
    }
}
