namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>What a list shows: its rows, or a line that says it is loading, empty or failed.</summary>
public enum ListState
{
    /// <summary>The rows.</summary>
    Ready,

    /// <summary>The rows are on their way.</summary>
    Loading,

    /// <summary>There are no rows.</summary>
    Empty,

    /// <summary>The rows could not be fetched.</summary>
    Failed,
}
