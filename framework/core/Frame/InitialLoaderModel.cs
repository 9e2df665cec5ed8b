using Vornhalix.Data;

namespace Vornhalix.Framework.Frame;

/// <summary>The state of the start-up sequence that the loading screen shows.</summary>
public sealed class InitialLoaderModel : ObservableModel
{
    public bool IsDone { get; set; }

    public bool IsError { get; set; }

    /// <summary>The current step; the game numbers its steps from 1.</summary>
    public int StepId { get; set; }
}
