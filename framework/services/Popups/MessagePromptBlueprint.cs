using Vornhalix.Engine;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using Decisions = Vornhalix.Framework.Popups.MessagePromptModel.Decisions;

namespace Vornhalix.Framework.Popups;

/// <summary>The prompt popup's content: the message, and either an OK button or the yes and no of a question.</summary>
public static class MessagePromptBlueprint
{
    /// <summary>The asset name of the prompt popup; it ships with the game, in no bundle.</summary>
    public const string ASSET_NAME = "MessagePopup";

    public static AssetSource Address { get; } = new(ASSET_NAME, "");

    /// <summary>Makes the prompt's blueprint known to the popup stack.</summary>
    public static void Register() => Blueprints.Register(ASSET_NAME, Build);

    public static SceneObject Build()
    {
        var root = Column(Theme.GAP);
        var prompt = root.AddComponent<MessagePromptVM>();
        var content = root.AddComponent<PopupContentVM>();
        content.ContentModelVMInject = prompt;
        content.TitleObserver = prompt.Observe("_title");
        content.Submit = prompt.Action("_submit");

        var ok = Named(PrimaryButton("OK", content.Action("_close")), "Ok");
        var no = Named(SecondaryButton("No", new ActionObserver(prompt, "_answer", (int)Decisions.No)), "No");
        var yes = Named(PrimaryButton("Yes", new ActionObserver(prompt, "_answer", (int)Decisions.Yes)), "Yes");
        var answers = Row(Theme.GAP, ok, no, yes);
        answers.AddComponent<BoundValue>().Watch<bool>(prompt.Observe("_isQuestion"), ShowAnswers);

        var optional = Switch("Don't ask again", prompt.Observe("_optionalCheck"));
        ActiveWhen(optional, prompt.Observe("_optional"));

        Holding(root, Paragraph(Text(prompt.Observe("_message"))), optional, answers);
        return root;
    }

    private static void ShowAnswers(SceneObject answers, bool question)
    {
        answers.Transform.Find("Ok")!.SceneObject.SetActive(!question);
        answers.Transform.Find("No")!.SceneObject.SetActive(question);
        answers.Transform.Find("Yes")!.SceneObject.SetActive(question);
    }
}
