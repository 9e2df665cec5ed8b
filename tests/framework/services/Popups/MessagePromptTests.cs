/*
 * Covers message prompts below the user interface: how the delivery service hands them out, how an
 * optional prompt is silenced, and when the popup stack treats two prompts as the same. Delivered
 * prompts can only be seen during the change event, so the tests record them with Watch before
 * delivering.
 */
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Texts;
using Decisions = Vornhalix.Framework.Popups.MessagePromptModel.Decisions;

namespace Vornhalix.Framework.Tests.Services.Popups;

public sealed class MessagePromptTests
{
    /// <summary>
    /// Must be called before the first delivery. It copies the message out inside the event because
    /// the model is empty again once Deliver returns.
    /// </summary>
    private static List<MessagePromptModel> Watch(MessagePromptDeliveryService service)
    {
        var seen = new List<MessagePromptModel>();
        service.Model.OnChange += () => seen.Add(service.Model.Message!);
        return seen;
    }

    [Fact]
    public void A_delivered_prompt_is_there_only_while_its_change_is_raised()
    {
        var service = new MessagePromptDeliveryService();
        var seen = Watch(service);

        service.Deliver("Connection lost.");
        // The cast picks the overload that takes a callback. A null callback leaves nothing to
        // decide, so the prompt is None, while a real one makes it Pending.
        service.Deliver("Delete this model?", (Action?)null);
        service.Deliver("Delete this model?", () => { });

        Assert.Null(service.Model.Message);
        // Three deliveries give three entries, so taking the message away afterwards raises no
        // change of its own.
        Assert.Equal(["", "", ""], seen.Select(p => p.Title));
        Assert.Equal([Decisions.None, Decisions.None, Decisions.Pending], seen.Select(p => p.Decision));
    }

    [Fact]
    public void A_prompt_of_localised_texts_shows_their_text_and_keeps_its_id()
    {
        var prompt = new MessagePromptModel(
            "full",
            new LocalizableString("", "Room full"),
            new LocalizableString("", "Try another room.")
        );
        Assert.Equal(
            ("full", "Room full", "Try another room.", Decisions.None),
            (prompt.UniqueId, prompt.Title, prompt.Message, prompt.Decision)
        );
    }

    /// <summary>
    /// The last column is how many times the second delivery asks again: 0 when the prompt was
    /// silenced, otherwise 1.
    /// </summary>
    [Theory]
    [InlineData(true, Decisions.Yes, 0)]
    [InlineData(false, Decisions.Yes, 1)]
    [InlineData(true, Decisions.No, 1)]
    public void Only_yes_with_the_box_ticked_silences_an_optional_prompt(bool ticked, Decisions answer, int asksAgain)
    {
        var service = new MessagePromptDeliveryService();
        var seen = Watch(service);
        var yes = 0;
        service.Deliver("overwrite", "Overwrite the saved match?", true, () => yes++);
        var prompt = seen.Single();
        Assert.Equal(Decisions.Pending, prompt.Decision);
        if (ticked)
            prompt.OptionalCheck = true;
        if (answer == Decisions.Yes)
            prompt.OnYes!();
        // Remembers the count before the second delivery, so the check below can tell a silent yes
        // from the answered one.
        var answeredYes = yes;

        service.Deliver("overwrite", "Overwrite the saved match?", true, () => yes++);

        Assert.Equal(1 + asksAgain, seen.Count);
        // A silenced prompt still runs its callback, as if yes had been given. Ticked with yes:
        // one prompt seen, callback run twice. Unticked with yes: two seen, run once. Ticked with
        // no: two seen, never run.
        Assert.Equal(answeredYes + (asksAgain == 0 ? 1 : 0), yes);
    }

    [Fact]
    public void Prompts_without_an_id_are_one_popup_only_when_they_say_the_same()
    {
        var stack = new PopupsStackService();
        var address = new AssetSource("MessagePopup", "popups");
        var first = new MessagePromptModel("Error", "The room is full.", false, Decisions.None);

        stack.AddPopup(address, first);
        // A separate object with the same title and text, so it is matched by content and not by
        // reference, and adds nothing.
        stack.AddPopup(address, new MessagePromptModel("Error", "The room is full.", false, Decisions.None));
        var other = stack.AddPopup(address, new MessagePromptModel("Error", "Wrong password.", false, () => { }));

        Assert.Equal([first, other.ContentModel], stack.Model.Popups.Select(p => p.ContentModel));
        stack.AddPopup(address, new MessagePromptModel("a", "", "One", false, Decisions.None, false, null));
        // With an id, the id alone decides: the texts One and Two differ, yet they share one
        // popup, which brings the total from two to three.
        stack.AddPopup(address, new MessagePromptModel("a", "", "Two", false, Decisions.None, false, null));
        Assert.Equal(3, stack.Model.Popups.Count);
    }
}
