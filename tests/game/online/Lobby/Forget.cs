using Vornhalix.Data;

namespace Vornhalix.Game.Tests.Online.Lobby;

/// <summary>Takes a service out of the locator, which outlives each test, as if it had never been registered.</summary>
internal static class Forget
{
    public static void Service<T>()
        where T : class
    {
        Locator.Container<T>.Object = null!;
        Locator.Container<T>.Type = null;
        Locator.Container<T>.CustomFactory = null;
    }
}
