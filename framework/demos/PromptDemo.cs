using Vornhalix.Data;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;

namespace Vornhalix.Framework.Demos;

/// <summary>Holds one of two prompts as "_message" and switches between them.</summary>
public sealed class Test_MessagePromptModelMock : ObservableBehaviour
{
    private readonly MessagePromptModel _message1 = new(
        "This is the title",
        "This is the Body",
        false,
        MessagePromptModel.Decisions.Pending
    );
    private readonly MessagePromptModel _message2 = new("Hello", "World", false, MessagePromptModel.Decisions.None);
    private Observable<MessagePromptModel?> _message = null!;

    protected override void SetObservables()
    {
        AddObservable("_message", ref _message, null);
        SetAction("_switchModel", SwitchModel);
        SetAction("_open", Open);
    }

    public Test_MessagePromptModelMock() => _message.Value = _message1;

    public MessagePromptModel? Message => _message.Value;

    public void SwitchModel() => _message.Value = _message.Value == _message1 ? _message2 : _message1;

    // The prompt that is shown goes up as a popup, as the game shows its prompts.
    private void Open() => Locator.Get<IPopupsStackService>().AddPopup(MessagePromptBlueprint.Address, _message.Value);
}
