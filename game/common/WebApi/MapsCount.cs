namespace Vornhalix.Common.WebApi;

/// <summary>How many maps a user keeps.</summary>
public sealed class MapsCount
{
    public int maps_count { get; set; }
}
