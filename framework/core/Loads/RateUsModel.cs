using Vornhalix.Data;

namespace Vornhalix.Framework.Loads;

/// <summary>How often the player accepted or declined the rating prompt, and whether it came up this run.</summary>
public sealed class RateUsModel : ObservableModel
{
    public int TimesRated { get; set; }

    public int TimesDeclinedRateUs { get; set; }

    public bool GotPromptedThisSession { get; set; }
}
