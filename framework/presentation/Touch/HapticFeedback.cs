namespace Vornhalix.Framework.Presentation;

/// <summary>The hook for the device's haptic engine; no platform here drives one, so it does nothing.</summary>
public sealed class HapticFeedback
{
    /// <summary>The kinds of feedback a screen may ask for.</summary>
    public enum FeedbackTypes
    {
        /// <summary>No feedback.</summary>
        None = 0,

        /// <summary>A selection moved.</summary>
        SelectionChange = 1,

        /// <summary>A light tap.</summary>
        ImpactLight = 2,

        /// <summary>A medium tap.</summary>
        ImpactMedium = 3,

        /// <summary>A heavy tap.</summary>
        ImpactHeavy = 4,

        /// <summary>Something succeeded.</summary>
        Success = 5,

        /// <summary>Something needs care.</summary>
        Warning = 6,

        /// <summary>Something failed.</summary>
        Failure = 7,
    }

    /// <summary>Asks for feedback of a kind; without a haptic engine nothing happens.</summary>
    public void TriggerFeedback(FeedbackTypes type) { }
}
