/*
 * Connects a prompt model to its popup's controls. Model values go out through named observables,
 * and the user's input comes back through actions that write to the model and raise its change. An
 * answer is recorded first, then the yes callback runs, and the popup closes last.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Decisions = Vornhalix.Framework.Popups.MessagePromptModel.Decisions;

namespace Vornhalix.Framework.Popups;

/// <summary>The view model of the prompt popup's content: shows the prompt and records the user's answer.</summary>
public sealed class MessagePromptVM : ViewModel<MessagePromptModel>
{
    public MessagePromptVM()
    {
        SetAction<int>("_decide", decision => Decide((Decisions)decision));
        SetAction("_toggleOptionalCheck", ToggleOptionalCheck);
        SetAction<int>("_answer", Answer);
        // Submit depends on the decision: a plain message (None) is only closed, while a Pending
        // question is answered Yes.
        SetAction("_submit", () => Answer((int)(M is { Decision: Decisions.None } ? Decisions.None : Decisions.Yes)));
        // A switch bound to "_optionalCheck" writes the observable; the prompt follows it.
        ((Observable<bool>)Observables["_optionalCheck"]).AddListener(FollowOptionalCheck);
    }

    protected override void SetObservables()
    {
        var prompt = M;
        Set("_uniqueId", prompt?.UniqueId);
        Set("_title", prompt?.Title);
        Set("_message", prompt?.Message);
        Set("_disableDefaultClose", prompt?.DisableDefaultClose);
        Set("_decision", prompt?.Decision);
        Set("_optional", prompt?.Optional);
        Set("_optionalCheck", prompt?.OptionalCheck);
        // Stays true after an answer, since No and Yes also differ from None; without a prompt it
        // is false.
        Set("_isQuestion", prompt is { Decision: not Decisions.None });
    }

    private void Decide(Decisions decision)
    {
        var prompt = M;
        if (prompt is null)
        {
            return;
        }
        Log.Info($"Message Prompt Decision was: {decision}");
        prompt.Decision = decision;
        prompt.RaiseChange();
        // Runs after the change is raised, so listeners already see Yes when the callback starts.
        if (decision == Decisions.Yes)
        {
            prompt.OnYes?.Invoke();
        }
    }

    // An answer also closes the prompt's popup, when the prompt is shown in one.
    private void Answer(int decision)
    {
        if ((Decisions)decision != Decisions.None)
        {
            Decide((Decisions)decision);
        }
        // The close action belongs to the content view model on this same object; without one, the
        // answer is still recorded.
        GetComponent<PopupContentVM>()?.Get<Action>("_close")?.Invoke();
    }

    private void FollowOptionalCheck(bool check)
    {
        // Writing only a differing value ends the round trip when the raised change publishes the
        // same check again.
        if (M is { } prompt && prompt.OptionalCheck != check)
        {
            prompt.OptionalCheck = check;
            prompt.RaiseChange();
        }
    }

    private void ToggleOptionalCheck()
    {
        var prompt = M;
        if (prompt is null)
        {
            return;
        }
        prompt.OptionalCheck = !prompt.OptionalCheck;
        prompt.RaiseChange();
    }
}
