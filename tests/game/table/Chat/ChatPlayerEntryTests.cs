/*
 * Checks the view model behind one person's entry in the chat: whispering, muting, granting play
 * and kicking. The entry gets its data from the fixture's chat service, and what it sends is read
 * back from the fixture's room, so a refusal shows up as a message that is missing. Closing is
 * tested apart, with a real popup stack, because only there does the entry have a popup to close.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Popups;
using Vornhalix.Game.Chat;
using static Vornhalix.Game.Tests.Table.Chat.ChatFixture;

namespace Vornhalix.Game.Tests.Table.Chat;

public sealed class ChatPlayerEntryTests
{
    /// <summary>
    /// Looks the person up in the chat, so the id must belong to somebody already in the room. The
    /// two frames let the component take in its model before a test calls it.
    /// </summary>
    private static ChatPlayerBasicVM Entry(ChatFixture f, int playerId)
    {
        var vm = new SceneObject("Entry").AddComponent<ChatPlayerBasicVM>();
        vm.Model = f.Chat.GetPlayerBasicDataById(playerId)!;
        f.Host.Step(2);
        return vm;
    }

    [Fact]
    public void A_spectator_may_whisper_and_mute_but_is_refused_grant_and_kick_before_anything_is_sent()
    {
        using var f = new ChatFixture(spectator: true).InRoom();
        var entry = Entry(f, CAL);

        entry.AllowUserToPlay();
        entry.KickUserOut();
        entry.Set("_message", "   ");
        entry.SendPrivateMessage();

        // Grant and kick left nothing behind, and the whisper went out with its three spaces
        // untrimmed, unlike a public line.
        var whisper = Assert.Single(f.Room.Sent);
        Assert.Equal(
            (MessageTypeNames.PrivateChat, ANN, CAL, "   "),
            (whisper.Type, whisper.GetInt(0), whisper.GetInt(1), whisper.GetText(2))
        );
        Assert.Equal("   ", entry.Get<string>("_message"));
        Assert.True(entry.Get<bool>("_isSelfSpectator"));
    }

    [Fact]
    public void A_player_grants_and_kicks_and_an_empty_whisper_sends_nothing()
    {
        using var f = new ChatFixture().InRoom();
        var entry = Entry(f, CAL);

        entry.SendPrivateMessage();
        entry.AllowUserToPlay();
        entry.KickUserOut();

        // A grant carries two entries, a kick only the target's id.
        Assert.Equal(
            [(MessageTypeNames.GrantPermissionToPlay, 2), (MessageTypeNames.KickUser, 1)],
            f.Room.Sent.Select(m => (m.Type, m.Count))
        );
        Assert.Equal(CAL, f.Room.Sent[1].GetInt(0));
        Assert.True(entry.Get<bool>("_isUserSpectator"));
    }

    [Theory]
    [InlineData("_allowUserToPlay", false, true)]
    [InlineData("_kickUserOut", false, true)]
    [InlineData("_allowUserToPlay", true, false)]
    [InlineData("_toggleMuteUser", false, false)]
    public void Granting_or_kicking_closes_the_entry_while_a_refusal_or_muting_leaves_it_open(
        string action,
        bool spectator,
        bool closes
    )
    {
        using var f = new ChatFixture(spectator).InRoom();
        var stack = Locator.Register<IPopupsStackService>(new PopupsStackService());
        var popup = stack.AddPopup(ChatBlueprints.ChatUserPopup, f.Chat.GetPlayerBasicDataById(CAL));
        var content = ChatUserPopupBlueprint.Build();
        content.Transform.SetParent(null);
        content.GetComponent<PopupContentVM>()!.Model = popup;
        f.Host.Step(2);
        var entry = content.GetComponent<ChatPlayerBasicVM>()!;
        // Shows that the model given to the popup content has reached the entry beside it.
        Assert.Equal(CAL, entry.Get<int>("_userId"));

        entry.Get<Action>(action)();

        Assert.Equal(closes, popup.State == PopupModel.States.Close);
        Locator.Unregister<IPopupsStackService>();
    }

    [Fact]
    public void Muting_stays_local_keeps_one_id_and_a_reopened_entry_shows_it()
    {
        using var f = new ChatFixture().InRoom();
        var entry = Entry(f, BEN);

        entry.ToggleMuteUser();
        entry.ToggleMuteUser();
        entry.ToggleMuteUser();
        f.Room.Receive(MessageTypeNames.Chat, BEN, "quiet");

        // Three toggles mean muted, unmuted, muted, so the id must be there once and not twice.
        Assert.Equal([BEN], f.Model.MutedPlayers);
        Assert.Empty(f.Room.Sent);
        Assert.DoesNotContain(f.Model.ChatMessages, l => l.message == "quiet");
        Assert.True(Entry(f, BEN).Get<bool>("_isUserMuted"));
    }
}
