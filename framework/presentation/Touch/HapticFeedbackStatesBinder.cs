using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Presentation;

/// <summary>Asks for haptic feedback of the kind that the matching case names.</summary>
public sealed class HapticFeedbackStatesBinder : StatesBinder<HapticFeedbackStatesBinder.Properties>
{
    private readonly HapticFeedback _feedback = new();

    /// <summary>A case: the kind of feedback it asks for.</summary>
    public sealed class Properties : PropertiesBase
    {
        /// <summary>The kind of feedback.</summary>
        public HapticFeedback.FeedbackTypes FeedbackType { get; set; }
    }

    /// <inheritdoc />
    protected override void OnProperties(Properties properties) => _feedback.TriggerFeedback(properties.FeedbackType);
}
