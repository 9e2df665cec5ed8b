using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Binding;
using Vornhalix.Game.Online;
using static Vornhalix.Game.Chat.ChatMessageInfo;

namespace Vornhalix.Game.Chat;

/// <summary>One line of the chat log: who, to whom, and what, in a row as high as its text.</summary>
public sealed class ChatMessageInfoVM : ViewModel<ChatMessageInfo>
{
    /// <summary>Room above and below the message for the name line and the row's padding, in world units.</summary>
    public const float ROW_EXTRA_HEIGHT = 36f;

    /// <summary>The lowest row, for a message of one line.</summary>
    public const float MIN_ROW_HEIGHT = 56f;

    private Observable<ChatMessageType>? _chatMessageType;
    private Observable<bool>? _isSelf;
    private Observable<PlayerRank>? _rank;
    private Observable<PlayerBasicData?>? _playerBasicData;

    public ChatMessageInfoVM()
    {
        AddObservable("_chatMessageType", ref _chatMessageType, ChatMessageType.Default);
        AddObservable("_isSelf", ref _isSelf, false);
        AddObservable("_rank", ref _rank, PlayerRank.Guest);
        AddObservable("_playerBasicData", ref _playerBasicData, null);
    }

    /// <summary>The label of the sender's name, and of the receiver's after an arrow.</summary>
    public TextLabel? UsernameText { get; set; }

    /// <summary>The label of the message.</summary>
    public TextLabel? MessageText { get; set; }

    protected override void OnModelChange()
    {
        if (M is not { } line)
        {
            return;
        }
        _playerBasicData!.Value = line.playerBasicData;
        _chatMessageType!.Value = line.chatMessageType;
        _isSelf!.Value =
            Locator.Exists<IDataService>() && Locator.Get<IDataService>().UserData?.id == line.playerBasicData.id;
        _rank!.Value = line.playerBasicData.Rank;
        if (UsernameText.IsAlive())
        {
            var receiver = line.chatMessageType is ChatMessageType.PrivateChat or ChatMessageType.GrantPermissionToPlay
                ? line.privateReceiverPlayerBasicData
                : null;
            UsernameText.ParseTags = false;
            UsernameText.Text = line.playerBasicData.username + (receiver is null ? "" : " -> " + receiver.username);
        }
        if (MessageText.IsAlive())
        {
            MessageText.ParseTags = line.HasMarkup;
            MessageText.Text = line.message;
            FitRow(MessageText);
        }
    }

    // The message wraps at the row's width, which follows the list's once it is laid out.
    protected override void OnLateUpdate()
    {
        if (MessageText.IsAlive() && SceneObject.RectTransform is { } row && row.Size.X != _fittedWidth)
        {
            FitRow(MessageText);
        }
    }

    private float _fittedWidth = -1f;

    private void FitRow(TextLabel message)
    {
        if (SceneObject.RectTransform is not { } row)
        {
            return;
        }
        _fittedWidth = row.Size.X;
        var height = Math.Max(MIN_ROW_HEIGHT, MathF.Ceiling(message.PreferredHeight) + ROW_EXTRA_HEIGHT);
        row.SizeDelta = row.SizeDelta with { Y = height };
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (ChatMessageInfoVM)template;
        UsernameText = clone.Map(source.UsernameText);
        MessageText = clone.Map(source.MessageText);
    }
}
