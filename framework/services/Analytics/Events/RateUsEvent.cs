/*
 * Builds a POPUP event whose parameters start with one entry, the given answer under "action";
 * AddParam can still add more.
 */
namespace Vornhalix.Framework.Analytics;

/// <summary>The player's answer to the store-rating prompt.</summary>
public sealed class RateUsEvent : BaseEvent
{
    public const string NAME = "rate_us";
    public const string ACTION = "action";
    public const string ACCEPT = "accept";
    public const string DECLINE = "decline";

    public RateUsEvent(string action)
        : base(Domain.POPUP, NAME) => Params = new(StringComparer.Ordinal) { [ACTION] = action };
}
