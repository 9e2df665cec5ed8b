/*
 * Keeps a list of web requests in memory, with their sizes, progress and duration. AddToList
 * starts an entry and returns it, and Update then copies the current figures from a request into
 * that entry.
 */
using Vornhalix.Engine;

namespace Vornhalix.Framework.Cache;

/// <summary>A passive record of web requests, for a developer to look through.</summary>
public static class NetworkMonitor
{
    public static List<NetworkCall> allCalls { get; } = [];

    public static NetworkCall AddToList(string url)
    {
        var call = new NetworkCall { url = url, startTime = (float)Time.RealTimeSinceStart };
        allCalls.Add(call);
        return call;
    }

    /// <summary>One request: its address, its sizes and how long it has taken.</summary>
    public sealed class NetworkCall
    {
        public string url = "";
        public ulong bytesUp;
        public ulong bytesDown;
        public float progressUp;
        public float progressDown;
        public bool failed;
        public bool success;
        public float startTime;
        public float duration;
        public string? dataUp;
        public string? dataDown;
        public bool showData;

        public void Update(WebRequest request)
        {
            ArgumentNullException.ThrowIfNull(request);
            bytesUp = (ulong)(request.Body?.Length ?? 0);
            bytesDown = (ulong)request.Bytes.Length;
            // Progress is 0 or 1, with nothing between: a request with a body counts as unsent
            // until it is done, one without a body as sent from the start.
            progressUp = request.Body is null || request.IsDone ? 1 : 0;
            progressDown = request.IsDone ? 1 : 0;
            duration = (float)Time.RealTimeSinceStart - startTime;
        }
    }
}
