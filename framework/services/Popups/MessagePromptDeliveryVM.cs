using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Popups;

/// <summary>The scene's end of prompt delivery: publishes each delivered prompt as "Message" and pulses "MessageReady".</summary>
public sealed class MessagePromptDeliveryVM : ViewModelService<MessagePromptDeliveryModel, MessagePromptDeliveryService>
{
    protected override void OnServiceInitialized() =>
        SetAction<MessagePromptModel>("Deliver", prompt => S.Deliver(prompt));

    protected override void OnModelChange()
    {
        var prompt = M?.Message;
        Set("Message", prompt);
        SetTrigger("MessageReady", prompt is not null ? true : null);
    }
}
