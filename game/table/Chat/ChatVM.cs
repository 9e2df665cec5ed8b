using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Game.Chat;

/// <summary>Publishes the chat to its panel and hands the panel's actions to the chat service.</summary>
public sealed class ChatVM : ViewModelService<ChatModel, ChatService>
{
    public const string STRING_MESSAGE = "StringMessage";

    /// <summary>The chosen tab as a number, for tabs that report their index.</summary>
    public const string CATEGORY_INDEX = "CategoryIndex";

    private Observable<string?>? _stringMessage;
    private Observable<int>? _categoryIndex;

    public ChatVM()
    {
        AddObservable(STRING_MESSAGE, ref _stringMessage, null);
        AddObservable(CATEGORY_INDEX, ref _categoryIndex, (int)Category.Chat);
        // A panel built in the middle of a frame binds its lists before this starts and takes its model, and a
        // binder finds only the names that exist by then; so every published name exists from the start.
        Set("Category", Category.Chat);
        SetList<ChatMessageInfo>("ChatMessages", null, false);
        SetList<PlayerBasicData>("Players", null, false);
        Set("PlayersCount", 0);
        Set("LastMessageType", ChatMessageInfo.ChatMessageType.Default);
        Set<string?>("RoomName", null);
        Set("LogMovements", false);
        Set("UseCentimeters", false);
        SetTrigger(ChatService.MessageSent);
        SetTrigger(ChatService.ReceivedNewMessage);
    }

    /// <summary>Whether the panel starts the chat of the room it opens in; off for a panel shown outside a room.</summary>
    public bool RegistersOnStart { get; set; } = true;

    protected override void OnServiceInitialized()
    {
        SetAction("RegisterToMultiplayer", () => S.RegisterToMultiplayer());
        SetAction<Category>("SelectCategory", c => S.SelectCategory(c));
        SetAction<string?>("SubmitStringMessage", Submit);
        SetAction("CopyChatToClipboard", () => S.CopyChatToClipboard());
        SetAction("ToggleLogMovements", () => S.ToggleLogMovements());
        SetAction("ToggleUseCentimeters", () => S.ToggleUseCentimeters());
    }

    protected override void OnStart()
    {
        _categoryIndex!.AddListener(SelectTab);
        if (RegistersOnStart && S.HasRoom)
        {
            S.RegisterToMultiplayer();
        }
        base.OnStart();
    }

    protected override void OnModelChange()
    {
        if (M is not { } model)
        {
            return;
        }
        var change = model.GetChangedProperty();
        Set("Category", model.Category);
        _categoryIndex!.Value = (int)model.Category;
        SetList("ChatMessages", model.ChatMessages, change == ChatService.ChatMessagesChanged);
        SetList("Players", model.Players, change == ChatService.PlayersChanged);
        Set("PlayersCount", model.Players.Count);
        Set("LastMessageType", model.LastMessageType);
        Set("RoomName", model.RoomName);
        Set("LogMovements", model.LogMovements);
        Set("UseCentimeters", model.UseCentimeters);
        SetTrigger(ChatService.MessageSent, change == ChatService.MessageSent);
        SetTrigger(ChatService.ReceivedNewMessage, change == ChatService.ReceivedNewMessage);
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        RegistersOnStart = ((ChatVM)template).RegistersOnStart;
    }

    private void SelectTab(int index)
    {
        if (Enum.IsDefined((Category)index))
        {
            S.SelectCategory((Category)index);
        }
    }

    private void Submit(string? message)
    {
        S.SubmitStringMessage(message);
        // The field is cleared once the frame that submitted it is over, also when nothing was sent.
        StartRoutine(SetInputToNull());
    }

    private IEnumerator<object?> SetInputToNull()
    {
        yield return Wait.EndOfFrame;
        _stringMessage!.Value = "";
    }
}
