using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Game.Chat;

/// <summary>The entry of another player: a private message, muting, and for players of the table, grant and kick.</summary>
public static class ChatUserPopupBlueprint
{
    private const float WIDTH = 420f * Theme.UNITS_PER_PIXEL;

    public static SceneObject Build()
    {
        var root = Column(Theme.GAP);
        root.Name = "ChatUser";
        var vm = root.AddComponent<ChatPlayerBasicVM>();
        var content = root.AddComponent<PopupContentVM>();
        content.ContentModelVMInject = vm;
        content.TitleObserver = vm.Observe("_username");
        content.Width = WIDTH;

        var message = TextInput(
            vm.Observe("_message"),
            ChatWords.CHAT_PRIVATE_PLACEHOLDER.Localize(),
            vm.Action("_sendPrivateMessage")
        );
        message.Name = "PrivateMessage";
        var send = Named(
            SecondaryButton(ChatWords.CHAT_SEND_PRIVATE.Localize(), vm.Action("_sendPrivateMessage")),
            "SendPrivate"
        );
        var mute = Named(SecondaryButton(ChatWords.CHAT_MUTE.Localize(), vm.Action("_toggleMuteUser")), "Mute");
        ActiveWhen(mute, vm.Observe("_isUserMuted"), active: false);
        var unmute = Named(SecondaryButton(ChatWords.CHAT_MUTED.Localize(), vm.Action("_toggleMuteUser")), "Unmute");
        ActiveWhen(unmute, vm.Observe("_isUserMuted"));
        var allow = Named(
            PrimaryButton(ChatWords.CHAT_ALLOW_TO_PLAY.Localize(), vm.Action("_allowUserToPlay")),
            "AllowToPlay"
        );
        // Only a player of the table may hand out play or put somebody out, so a spectator is not offered either.
        allow.AddComponent<ShownWhenBoth>(s =>
        {
            s.First = vm.Observe("_isSelfSpectator");
            s.Second = vm.Observe("_isUserSpectator");
            s.Rule = static (selfSpectator, userSpectator) => !selfSpectator && userSpectator;
        });
        var kick = Named(DangerButton(ChatWords.CHAT_KICK.Localize(), vm.Action("_kickUserOut")), "Kick");
        ActiveWhen(kick, vm.Observe("_isSelfSpectator"), active: false);

        // Whoever only came to look leaves the entry by a button too, not by the keyboard alone.
        var close = Named(QuietButton(ChatWords.CHAT_CLOSE.Localize(), content.Action("_close")), "Close");
        Holding(
            root,
            message,
            Row(Theme.GAP, send, mute, unmute),
            Row(Theme.GAP, allow, kick),
            Online.RoomPasswordBlueprint.Buttons(close)
        );
        return root;
    }
}
