/*
 * Drives the two message prompt view models in a headless scene, reaching their bound values and
 * commands by name through Get. One test sends prompts through MessagePromptDeliveryVM and its
 * service and watches the MessageReady pulse; the other assigns a model to MessagePromptVM and
 * answers it. Each steps the host once after adding the component, before using the bindings.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;
using Decisions = Vornhalix.Framework.Popups.MessagePromptModel.Decisions;

namespace Vornhalix.Framework.Tests.Services.Popups;

public sealed class PromptViewModelTests
{
    [Fact]
    public void The_delivery_view_model_pulses_once_per_prompt_and_leaves_the_service_empty_after_it()
    {
        using var host = new HeadlessHost(64, 64);
        var service = Locator.Register(new MessagePromptDeliveryService());
        var vm = new SceneObject("delivery").AddComponent<MessagePromptDeliveryVM>();
        host.Step();
        var shown = new List<string>();
        new Observer(vm, "MessageReady").AddListener<bool>(pulse =>
        {
            // The message is read during the true pulse because the service holds none once
            // delivery is over.
            if (pulse)
                shown.Add(vm.Get<MessagePromptModel>("Message").Message);
        });

        // One prompt goes in through the bound command and one straight through the service; both
        // must reach the same listener.
        vm.Get<Action<MessagePromptModel>>("Deliver")(new MessagePromptModel("", "Saved.", false, Decisions.None));
        service.Deliver("Connection lost.");

        Assert.Equal(["Saved.", "Connection lost."], shown);
        Assert.Null(service.Model.Message);
    }

    [Fact]
    public void Deciding_stores_the_answer_and_only_yes_runs_the_action()
    {
        using var host = new HeadlessHost(64, 64);
        var yes = 0;
        var prompt = new MessagePromptModel("Delete", "Delete this army?", false, () => yes++) { Optional = true };
        var vm = new SceneObject("prompt").AddComponent<MessagePromptVM>();
        vm.Model = prompt;
        host.Step();
        Assert.Equal("Delete this army?", vm.Get<string>("_message"));
        Assert.True(vm.Get<bool>("_optional"));

        // Fetched once and reused after the model is replaced below, so the command must act on
        // the model current at the time of the call.
        var decide = vm.Get<Action<int>>("_decide");
        decide((int)Decisions.No);
        Assert.Equal((Decisions.No, 0), (prompt.Decision, yes));
        vm.Get<Action>("_toggleOptionalCheck")();
        decide((int)Decisions.Yes);
        Assert.Equal((Decisions.Yes, 1), (prompt.Decision, yes));
        Assert.True(vm.Get<bool>("_optionalCheck"));

        var plain = new MessagePromptModel("", "Saved.", false, Decisions.None);
        vm.Model = plain;
        // This prompt was built without a callback, so Yes must only store the answer.
        decide((int)Decisions.Yes);
        Assert.Equal(Decisions.Yes, plain.Decision);
    }
}
