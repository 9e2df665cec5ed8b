namespace Vornhalix.Framework.Analytics;

/// <summary>A player starting, completing or failing a level of a world.</summary>
public sealed class ProgressionEvent : BaseEvent
{
    public const string NAME = "progression";

    public ProgressionEvent(ProgressionStatus status, int worldId, int levelId)
        : base(Domain.GAME, NAME)
    {
        Status = status;
        WorldId = worldId;
        LevelId = levelId;
    }

    public ProgressionStatus Status { get; }

    public int WorldId { get; }

    public int LevelId { get; }
}
