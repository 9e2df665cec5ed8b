namespace Vornhalix.Framework.Cache;

/// <summary>The common body of a fetch: who asks, and the number that pairs a queued request with its answer.</summary>
public class RequestModel
{
    public string? UserId { get; set; }

    public string? UserToken { get; set; }

    public uint SyncId { get; set; }
}
