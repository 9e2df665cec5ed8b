/*
 * Links prompt delivery to the popup stack: subscribed from wake until destruction, it adds a
 * popup for the prompt the delivery model holds when its change is raised.
 */
using Vornhalix.Data;
using Vornhalix.Engine;

namespace Vornhalix.Framework.Popups;

/// <summary>Opens the prompt popup for every delivered prompt, while the prompt is being delivered.</summary>
public sealed class MessagePromptOpener : Behaviour
{
    private MessagePromptDeliveryModel? _delivery;

    protected override void OnWake()
    {
        _delivery = Locator.Get<MessagePromptDeliveryService>().Model;
        _delivery.OnChange += OnDelivery;
    }

    protected override void OnDestroyed()
    {
        if (_delivery is not null)
        {
            _delivery.OnChange -= OnDelivery;
        }
    }

    private void OnDelivery()
    {
        // Deliver clears the message after raising, so a change raised at another time finds null
        // and opens nothing.
        if (_delivery!.Message is { } prompt)
        {
            Locator.Get<IPopupsStackService>().AddPopup(MessagePromptBlueprint.Address, prompt);
        }
    }
}
