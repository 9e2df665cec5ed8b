using Vornhalix.Data;

namespace Vornhalix.Framework.Loads;

/// <summary>How many times the application has finished loading, over all runs.</summary>
public sealed class GameLoadsCounterModel : ObservableModel
{
    public int TimesLoaded { get; set; }

    /// <summary>This run's load has been counted.</summary>
    public bool Done { get; set; }
}
