using System.Globalization;

namespace Vornhalix.Framework.Assets;

/// <summary>The random query part that keeps caches between the device and the server from answering.</summary>
internal static class CacheBreaker
{
    public static string Append(string url) =>
        url + "?t=" + Random.Shared.NextSingle().ToString(CultureInfo.InvariantCulture);
}
