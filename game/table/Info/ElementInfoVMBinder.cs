using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Fields;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;
using Vornhalix.Game.Chat;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Table.Info;

/// <summary>
/// The information popup's view model: the owner's name from the room's players, the field's limits, and saving
/// an edit, which every player sees when it concerns an element on the table.
/// </summary>
public sealed class ElementInfoVMBinder : ElementInfoVM
{
    /// <summary>What records other than table elements carry in their information.</summary>
    public const int OTHER_INFO_CHARACTERS = 255;

    private Observable<string>? _username;

    public ElementInfoVMBinder()
    {
        AddObservable("_username", ref _username, "");
        SetAction("_save", Save);
        SetAction("_saveAndClose", SaveAndClose);
    }

    /// <summary>The popup's field for the information text.</summary>
    public TextField? Text { get; set; }

    protected override void OnModelChange()
    {
        base.OnModelChange();
        if (M is not { } element)
        {
            return;
        }
        if (Text.IsAlive())
        {
            Text.CharacterLimit = element is ElementBinaryData ? RoomLimits.MAX_INFO_CHARACTERS : OTHER_INFO_CHARACTERS;
            Text.ReadOnly = !Editable;
        }
        if (Locator.Get<ChatService>().GetPlayerBasicDataById(element.UserId) is { } owner)
        {
            _username!.Value = owner.username;
        }
    }

    /// <summary>Keeps an edited text; an unchanged one does nothing at all.</summary>
    public void Save()
    {
        if (M is not { } element || !Editable)
        {
            return;
        }
        var info = TypedInfo;
        if (info == (element.Info ?? ""))
        {
            return;
        }
        element.Info = info;
        element.RaiseChange();
        UpdateMultiplayerServer();
    }

    /// <summary>Keeps the text, then closes the popup it is shown in.</summary>
    public void SaveAndClose()
    {
        Save();
        GetComponent<PopupContentVM>()?.Get<Action>("_close")?.Invoke();
    }

    /// <summary>Tells the room of a table element's new information; other records change here only.</summary>
    public void UpdateMultiplayerServer()
    {
        if (M is not ElementBinaryData element || !Editable)
        {
            return;
        }
        var room = Locator.Get<IMultiplayerServerService>();
        if (room.HasConnection())
        {
            room.SendMessage(MessageTypeNames.ChangeModelInfo, element.uniqueId, element.info);
        }
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        Text = clone.Map(((ElementInfoVMBinder)template).Text);
    }
}
