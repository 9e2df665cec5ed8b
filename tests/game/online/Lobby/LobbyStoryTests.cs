/*
 * Plays two whole stories through the lobby's real screens, with clicks and keys on one side and a
 * room server on loopback on the other. A player is signed in first, then the lobby is shown, and
 * each action is followed by a wait for its visible result, since answers come over the network.
 * In the first story the same screen serves Ann and then Bob; in the second, Cara acts only
 * through her connection while Bob's screen is watched.
 */
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Fields;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Online;
using Life = Vornhalix.Framework.Popups.PopupModel.States;

namespace Vornhalix.Game.Tests.Online.Lobby;

public sealed class LobbyStoryTests
{
    private const string ROOM = "Ford at Harrowmere";
    /// <summary>
    /// The wrong attempt later is "gate 7", which differs only in the first letter's case, so the
    /// story also shows that case counts.
    /// </summary>
    private const string PASSWORD = "Gate 7";

    [Fact]
    public async Task A_player_opens_a_protected_room_and_another_is_refused_a_wrong_password_and_enters_with_the_right_one()
    {
        await using var screen = await LobbyScreen.Start();
        var ann = await screen.Rooms.Account("Ann");
        var bob = await screen.Rooms.Account("Bob");

        await screen.SignIn(ann);
        await screen.ShowLobby();
        await screen.Until(() => Status("RoomList") == LobbyTexts.NoRooms.Localize(), "No rooms were not said.");
        Assert.Equal("Ann", screen.Host.Find("PlayerName")!.GetComponent<ThemedText>()!.Text);
        screen.Save("lobby-empty");

        screen.Host.Click("CreateRoom");
        // Typing starts only once the popup is Ready, not merely present.
        await screen.Until(() => screen.TopPopup() is { State: Life.Ready }, "The room creation did not open.");
        // The name field must have the focus as soon as the popup opens, without a click.
        Assert.Same(Field("RoomName").SceneObject, Vornhalix.Engine.Events.EventRouter.Current!.Focused);
        ReplaceText(screen, "RoomName", ROOM);
        screen.Host.Click(screen.Host.Find("UsePassword")!.Transform.Find("Track")!.SceneObject);
        await screen.Until(() => screen.Host.Find("Password") is not null, "The password field did not open.");
        // Gives the password row frames to open before the field is clicked.
        screen.Host.Step(20);
        screen.Host.Click("Password");
        screen.Host.Type(PASSWORD);
        screen.Host.Step(2);
        screen.Save("room-creation");
        screen.Host.TapKey(Key.Enter);
        await screen.Until(() => screen.Host.Find(LobbyBlueprints.TABLE) is not null, "Ann did not reach the table.");
        Assert.Null(screen.Host.Find(LobbyBlueprints.LOBBY));
        // The table can appear while the popup is still closing, so the empty popup list is
        // awaited separately.
        await screen.Until(() => screen.Popups.Model.Popups.Count == 0, "The room creation stayed over the table.");

        // Hands the screen over to Bob. Ann is not signed out, so her room stays open for him to
        // find.
        await screen.SignIn(bob);
        await screen.ShowLobby();
        await screen.Until(() => RoomNames().Contains(ROOM), "Bob does not see Ann's room.");
        screen.Host.Step(2);
        var row = Row(ROOM);
        Assert.True(row.Get<bool>("_hasPassword"));
        Assert.True(
            row.SceneObject.Transform.Find("Row")!.Find("Lock")!.SceneObject.GetComponent<ThemedText>()!.Enabled
        );
        // Ann is the only player in her room, so the first player entry in the row is hers.
        var shown = row.SceneObject.Transform.Find("Row")!.Find("Players")!.Find("Player")!.SceneObject;
        Assert.Equal(
            ("Ann", Theme.Accent),
            (shown.GetComponent<ThemedText>()!.Text, shown.GetComponent<ThemedText>()!.Color)
        );
        screen.Save("lobby-rooms");

        screen.Host.Click(row.SceneObject);
        await screen.Until(
            () => screen.TopPopup() is { State: Life.Ready, ContentModel: MatchPasswordModel },
            "No password was asked for."
        );
        // Typed without clicking a field first, so this works only if the prompt has put the focus
        // on the password itself.
        screen.Host.Type("gate 7");
        screen.Host.TapKey(Key.Enter);
        // The line is found by name, but it counts as shown only when its text is enabled.
        await screen.Until(
            () => screen.Host.Find("WrongPassword") is { } line && line.GetComponent<ThemedText>()!.Enabled,
            "The wrong password was not refused."
        );
        Assert.Contains(bob.Prompts, p => p.Contains("Wrong password.", StringComparison.Ordinal));
        // The refusal opens as a second popup above the password prompt. Escape must close only
        // that one and leave the prompt on top again.
        await screen.Until(
            () => screen.TopPopup() is { State: Life.Ready, ContentModel: MessagePromptModel },
            "The refusal was not told."
        );
        screen.Host.TapKey(Key.Escape);
        await screen.Until(
            () => screen.TopPopup() is { State: Life.Ready, ContentModel: MatchPasswordModel },
            "The password prompt went away."
        );
        screen.Save("room-password");

        // Replaces the whole text, since the refused password may still be in the field.
        ReplaceText(screen, "Password", PASSWORD);
        screen.Host.TapKey(Key.Enter);
        await screen.Until(() => screen.Host.Find(LobbyBlueprints.TABLE) is not null, "Bob did not reach the table.");
        await screen.Until(() => bob.Service.GetQueuedMessages().Count > 0, "Bob heard nothing from the room.");
        // The table here is an empty screen that reads no messages, so they stay queued and the
        // first one can be checked.
        Assert.Equal(MessageTypeNames.RoomCurrentData, bob.Service.GetQueuedMessages()[0].Type);
        await screen.Until(() => screen.Popups.Model.Popups.Count == 0, "The password prompt stayed over the table.");

        IEnumerable<string> RoomNames() => Rows().Select(r => r.Get<string?>("_name") ?? "");

        // First throws when there is no such room, so this is called only after RoomNames has
        // shown it.
        MatchContainer Row(string name) => Rows().First(r => r.Get<string?>("_name") == name);

        List<MatchContainer> Rows()
        {
            var found = new List<MatchContainer>();
            screen.Host.Find("RoomList")?.GetComponentsInChildren(found, includeInactive: false);
            return found;
        }

        // Gives "" while the list is missing or is not in the Empty state, so a wait on this text
        // can begin before the list is there.
        string Status(string list) =>
            screen.Host.Find(list)?.GetComponent<ListStatus>() is { State: ListState.Empty } status
                ? status.Message!.Text
                : "";

        TextField Field(string name) =>
            screen.Host.Find(name)!.GetComponentInChildren<TextField>(includeInactive: true)!;
    }

    [Fact]
    public async Task A_room_opened_meanwhile_appears_by_itself_the_filter_narrows_the_list_and_signing_out_leads_to_sign_in()
    {
        await using var screen = await LobbyScreen.Start();
        var bob = await screen.Rooms.Account("Bob");
        var cara = screen.Rooms.Guest(11_111_777, "Cara");
        await screen.SignIn(bob);
        await screen.ShowLobby();
        // The list is seen empty first, so the row that follows can only come from the room opened
        // next.
        await screen.Until(() => ShownRooms(screen).Count == 0 && EmptyLine(screen), "No rooms were not said.");

        Assert.True(await cara.Authenticate());
        // Joining with no room id opens a new room. The tags in its name must reach the row
        // unchanged, as plain characters of the name.
        Assert.True(await cara.Join(null, "Late <b>table</b>", ""));
        await screen.Until(() => ShownRooms(screen).Count == 1, "The new room did not appear by itself.");
        var room = ShownRooms(screen)[0];
        Assert.Equal(("Late <b>table</b>", false), (room.Get<string>("_name"), room.Get<bool>("_hasPassword")));

        ReplaceText(screen, "Filter", "nowhere");
        await screen.Until(() => EmptyLine(screen), "The filter kept a room it does not match.");
        // The room's name does not contain this text; it matches the player Cara, with case
        // ignored.
        ReplaceText(screen, "Filter", "CARA");
        await screen.Until(() => ShownRooms(screen).Count == 1, "The filter did not find the room by its player.");

        screen.Host.Click("SignOut");
        await screen.Until(
            () => screen.Host.Find(LobbyBlueprints.LOGIN) is not null,
            "Signing out did not lead to sign-in."
        );
        Assert.Null(screen.Host.Find(LobbyBlueprints.LOBBY));
        // Reaching the sign-in screen is not enough: the connection to the room service must be
        // closed as well.
        Assert.False(bob.Service.HasConnection());
    }

    private static List<MatchContainer> ShownRooms(LobbyScreen screen)
    {
        var found = new List<MatchContainer>();
        screen.Host.Find("RoomList")?.GetComponentsInChildren(found, includeInactive: false);
        return found;
    }

    /// <summary>
    /// The same line stands for no rooms and for a filter that matches none. Both the state and the
    /// text are checked, so a list that is still loading or has failed does not count.
    /// </summary>
    private static bool EmptyLine(LobbyScreen screen) =>
        screen.Host.Find("RoomList")?.GetComponent<ListStatus>() is { State: ListState.Empty } status
        && status.Message!.Text == LobbyTexts.NoRooms.Localize();

    /// <summary>
    /// Replaces a field's text as a person would: the click gives it the focus, and Ctrl+A selects
    /// everything so that typing overwrites it. Control is released before typing, or the letters
    /// would arrive as shortcuts.
    /// </summary>
    private static void ReplaceText(LobbyScreen screen, string field, string text)
    {
        screen.Host.Click(field);
        screen.Host.KeyDown(Key.LeftControl);
        screen.Host.TapKey(Key.A);
        screen.Host.KeyUp(Key.LeftControl);
        screen.Host.Type(text);
        screen.Host.Step(2);
    }
}
