using Vornhalix.Framework.Binding;
using Decisions = Vornhalix.Framework.Popups.MessagePromptModel.Decisions;

namespace Vornhalix.Framework.Popups;

/// <summary>The one way to tell the user something or ask a yes/no question: it hands the prompt to the scene's opener.</summary>
public sealed class MessagePromptDeliveryService : ModelService<MessagePromptDeliveryModel>
{
    /// <summary>Publishes the prompt for the length of one change; whoever opens it must act during that change.</summary>
    public void Deliver(MessagePromptModel message)
    {
        ArgumentNullException.ThrowIfNull(message);
        Model.Message = message;
        try
        {
            Model.RaiseChange();
        }
        finally
        {
            Model.Message = null;
        }
    }

    public void Deliver(string message) => Deliver("", message);

    public void Deliver(string title, string message) =>
        Deliver(new MessagePromptModel(title, message, false, Decisions.None));

    /// <summary>A question when <paramref name="onYes"/> is given, a plain message otherwise.</summary>
    public void Deliver(string message, Action? onYes) => Deliver(new MessagePromptModel("", message, false, onYes));

    /// <summary>
    /// Asks unless the user silenced this id; answering yes with the box ticked silences it. A silenced prompt
    /// runs <paramref name="onYes"/> at once.
    /// </summary>
    public void Deliver(string uniqueId, string message, bool optional, Action? onYes)
    {
        ArgumentNullException.ThrowIfNull(uniqueId);
        var skipped = Model.SkipOptionalUniqueIds;
        if (skipped.Contains(uniqueId))
        {
            onYes?.Invoke();
            return;
        }
        MessagePromptModel? prompt = null;
        prompt = new MessagePromptModel(
            uniqueId,
            "",
            message,
            false,
            Decisions.Pending,
            optional,
            () =>
            {
                if (prompt!.OptionalCheck && !skipped.Contains(uniqueId))
                {
                    skipped.Add(uniqueId);
                }
                onYes?.Invoke();
            }
        );
        Deliver(prompt);
    }
}
