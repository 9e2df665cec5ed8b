/*
 * Builds the chat column as one detached tree of scene objects and binds it by name to the ChatVM
 * on its root. ChatBlueprints registers Build, which creates the panel, adds ChatVM and the popup
 * opener, then hangs a header and three pages under it. The tabs and the pages share one category
 * index, and that index decides which page is active. The log and people pages each hand a
 * GrowingList a template row with its own view model. Layout helpers overwrite one another's
 * offsets, so the order of their calls matters.
 */
using System.Collections;
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Engine.Ui.Controls;
using Vornhalix.Engine.Ui.Scrolling;
using Vornhalix.Framework.Audio;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Chat.ChatBlueprints;
using static Vornhalix.Game.Chat.ChatMessageInfo;

namespace Vornhalix.Game.Chat;

/// <summary>The chat column beside the table: the log with its input, the people of the room, and the options.</summary>
public static class ChatPanelBlueprint
{
    private const string COPY_ICON = "\uf0c5";
    /// <summary>
    /// Leaves GAP_STEP above and below a control of CONTROL_HEIGHT centred in the header; Page
    /// starts every page this far down.
    /// </summary>
    private const float HEADER_HEIGHT = Theme.CONTROL_HEIGHT + 2 * Theme.GAP_STEP;
    /// <summary>
    /// The input's height with one GAP below it and one above; the log stops at this height, so the
    /// two do not overlap.
    /// </summary>
    private const float INPUT_BAND = Theme.CONTROL_HEIGHT + 2 * Theme.GAP;
    private const float NAME_LINE = 20f * Theme.UNITS_PER_PIXEL;
    /// <summary>
    /// Name and role together take 160 + 80 = 240 of the panel's 320 pixels, which leaves 80 for
    /// the row's gaps and padding.
    /// </summary>
    private const float PERSON_NAME_WIDTH = 160f * Theme.UNITS_PER_PIXEL;
    private const float PERSON_ROLE_WIDTH = 80f * Theme.UNITS_PER_PIXEL;
    private const float LINE_PADDING = 8f * Theme.UNITS_PER_PIXEL;

    // Player colours are made for plates under white words; lightened, they read as words on the dark panel.
    private const float NAME_LIGHTEN = 0.3f;

    public static SceneObject Build()
    {
        var panel = SceneObject.CreateDetached("ChatPanel", ui: true);
        Kit.Stretch(panel.RectTransform!, 0f, 0f);
        panel.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Panel;
            s.BorderColor = Theme.Hairline;
            s.CornerRadius = 0f;
            s.HitTarget = false;
        });
        var vm = panel.AddComponent<ChatVM>();
        // Has to share an object with ChatVM: PeoplePage is given only the opener and gets the
        // view model back through GetComponent.
        var opener = panel.AddComponent<ChatPlayerPopupOpener>();

        // The labels stand in the order of Category's values (Chat 0, People 1, Settings 2),
        // because Page compares the same index with the enum's number. A tab moved here without
        // its enum value would open the wrong page.
        var tabs = Tabs(
            [
                ChatWords.CHAT_TAB.Localize(),
                ChatWords.CHAT_PEOPLE_TAB.Localize(),
                ChatWords.CHAT_SETTINGS_TAB.Localize(),
            ],
            vm.Observe(ChatVM.CATEGORY_INDEX)
        );
        var copy = IconButton(COPY_ICON, ChatWords.CHAT_COPY_LOG.Localize(), vm.Action("CopyChatToClipboard"));
        copy.Name = "CopyLog";
        var header = AtTop(Holding(SceneObject.CreateDetached("Header", ui: true), tabs, copy), 0f, HEADER_HEIGHT);
        Place(tabs, new Vector2(0f, 0.5f), new Vector2(Theme.GAP_STEP, 0f));
        Place(copy, new Vector2(1f, 0.5f), new Vector2(-Theme.GAP_STEP, 0f));

        Holding(
            panel,
            header,
            Page(vm, Category.Chat, LogPage(vm, panel)),
            Page(vm, Category.People, PeoplePage(opener)),
            Page(vm, Category.Settings, SettingsPage(vm))
        );
        return panel;
    }

    private static SceneObject LogPage(ChatVM vm, SceneObject panel)
    {
        var texts = new ListTexts(
            ChatWords.CHAT_LOADING.Localize(),
            ChatWords.CHAT_EMPTY.Localize(),
            ChatWords.CHAT_FAILED.Localize()
        );
        // Fills the page from its top edge down to the band kept for the input.
        var log = Between(
            GrowingList.Build("ChatLog", texts, vm.Observe("ChatMessages"), LineTemplate()),
            0f,
            INPUT_BAND
        );
        // Takes its argument from the same observable the input is bound to, so what is submitted
        // is the text held by the view model.
        var submit = new ActionObserver(vm, "SubmitStringMessage", 0, vm.Observe(ChatVM.STRING_MESSAGE));
        var input = TextInput(vm.Observe(ChatVM.STRING_MESSAGE), ChatWords.CHAT_INPUT_PLACEHOLDER.Localize(), submit);
        input.Name = "ChatInput";
        AtBottom(input, Theme.GAP, Theme.CONTROL_HEIGHT, Theme.GAP);
        // The follower sits on the panel and not on the log page, which is switched off with its
        // tab. It can therefore go on counting its pending frames while another tab is shown, and
        // it reads the scroll position only while the log is active.
        var follower = panel.AddComponent<ChatFollower>(f => f.Scroll = log.GetComponent<ScrollView>());
        // The new list itself is ignored here; the change only tells the follower to wait for the
        // rows' layout and then scroll, if the reader was at the end.
        log.AddComponent<BoundValue>().Watch<IList>(vm.Observe("ChatMessages"), (_, _) => follower.LinesChanged());
        return Holding(SceneObject.CreateDetached("LogPage", ui: true), log, input);
    }

    /// <summary>One line of the log: the name above, the message below, wrapped and as high as it needs.</summary>
    private static ChatMessageInfoVM LineTemplate()
    {
        var line = SceneObject.CreateDetached("ChatLine", ui: true);
        var rect = line.RectTransform!;
        rect.AnchorMin = new Vector2(0.5f, 1f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        // Both vertical anchors are at the top, so SizeDelta.Y is the row's real height. This is
        // only a starting value: ChatMessageInfoVM.FitRow replaces it once the message is known
        // and again when the width changes.
        rect.SizeDelta = new Vector2(ChatBlueprints.PANEL_WIDTH, ChatMessageInfoVM.MIN_ROW_HEIGHT);
        var ground = line.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Raised with { A = 0f };
            s.HitTarget = false;
        });
        var name = Label(SceneObject.CreateDetached("Name", ui: true), FontFace.SemiBold, Theme.Accent);
        AtTop(name, LINE_PADDING, NAME_LINE);
        // Comes after AtTop, which writes 0 to the horizontal offsets and would undo the inset.
        Inset(name);
        var message = Label(SceneObject.CreateDetached("Message", ui: true), FontFace.Regular, Theme.Text);
        // The message gets the row's height less 8 + 20 above and 8 below, 36 pixels in all.
        // FitRow adds ROW_EXTRA_HEIGHT to the text's height for this room, so a change to the
        // padding or name line has to be matched there.
        Between(message, LINE_PADDING + NAME_LINE, LINE_PADDING);
        Inset(message);
        line.AddComponent<FillsListWidth>();
        var vm = line.AddComponent<ChatMessageInfoVM>(v =>
        {
            v.UsernameText = name.GetComponent<TextLabel>();
            v.MessageText = message.GetComponent<TextLabel>();
        });
        // The handlers work on the object they are handed, not on the captured template parts, so
        // a copied row colours itself. Dice lines get an opaque ground; the others keep the same
        // colour at zero alpha.
        line.AddComponent<BoundValue>()
            .Watch<ChatMessageType>(
                vm.Observe("_chatMessageType"),
                (o, type) =>
                    o.GetComponent<Surface>()!.Color =
                        type == ChatMessageType.Dice ? Theme.Raised : Theme.Raised with { A = 0f }
            );
        // Events are muted, while chat, private chat, dice and default lines keep the full text
        // colour.
        message
            .AddComponent<BoundValue>()
            .Watch<ChatMessageType>(
                vm.Observe("_chatMessageType"),
                (o, type) =>
                    o.GetComponent<TextLabel>()!.Color = type
                        is ChatMessageType.UserJoined
                            or ChatMessageType.UserLeft
                            or ChatMessageType.ElementMoved
                            or ChatMessageType.GrantPermissionToPlay
                        ? Theme.Muted
                        : Theme.Text
            );
        // A name shows in its player's colour, the colour of their name tags on the table.
        name.AddComponent<BoundValue>()
            .Watch<Common.PlayerBasicData?>(
                vm.Observe("_playerBasicData"),
                static (o, player) =>
                    o.GetComponent<TextLabel>()!.Color = player is null
                        ? Theme.Accent
                        : Theme.Lighten(Table.Windows.PlayerColors.Of(player.id), NAME_LIGHTEN)
            );
        _ = ground;
        Holding(line, name, message);
        return vm;
    }

    private static SceneObject PeoplePage(ChatPlayerPopupOpener opener)
    {
        var texts = new ListTexts(
            ChatWords.CHAT_LOADING.Localize(),
            ChatWords.CHAT_PEOPLE_EMPTY.Localize(),
            ChatWords.CHAT_FAILED.Localize()
        );
        var vm = opener.GetComponent<ChatVM>()!;
        var people = Between(GrowingList.Build("People", texts, vm.Observe("Players"), PersonTemplate(opener)), 0f, 0f);
        people.Name = "People";
        return Holding(SceneObject.CreateDetached("PeoplePage", ui: true), people);
    }

    private static ChatPlayerRowVM PersonTemplate(ChatPlayerPopupOpener opener)
    {
        var name = Width(Text(""), PERSON_NAME_WIDTH);
        var role = Width(MutedText(""), PERSON_ROLE_WIDTH);
        var row = ListRow(null, name, role);
        row.Name = "Person";
        // The list places its rows from the top of its content, as the log's lines are.
        var rect = row.RectTransform!;
        rect.AnchorMin = new Vector2(0.5f, 1f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        row.AddComponent<FillsListWidth>();
        var vm = row.AddComponent<ChatPlayerRowVM>();
        name.AddComponent<BoundValue>()
            .Watch<string>(vm.Observe("_username"), static (o, s) => o.GetComponent<ThemedText>()!.Text = s);
        role.AddComponent<BoundValue>()
            .Watch<bool>(
                vm.Observe("_isSpectator"),
                static (o, spectator) =>
                    o.GetComponent<ThemedText>()!.Text = spectator
                        ? ChatWords.CHAT_SPECTATOR.Localize()
                        : ChatWords.CHAT_PLAYER.Localize()
            );
        // Pressing a row passes that row's own model to the opener on the panel, so one opener
        // serves the whole list.
        row.AddComponent<BoundAction>(b => b.Action = new ActionObserver(opener, "_open", 0, vm.Observe("_model")));
        return vm;
    }

    private static SceneObject SettingsPage(ChatVM vm)
    {
        var options = Column(
            Theme.GAP,
            ActionSwitch(
                ChatWords.CHAT_LOG_MOVEMENTS.Localize(),
                vm.Observe("LogMovements"),
                vm.Action("ToggleLogMovements")
            ),
            ActionSwitch(
                ChatWords.CHAT_USE_CENTIMETERS.Localize(),
                vm.Observe("UseCentimeters"),
                vm.Action("ToggleUseCentimeters")
            ),
            SoundsSwitchBlueprint.Build()
        );
        options.Name = "Options";
        // With a height of 0 both vertical offsets become -PANEL_PADDING, so only the top edge is
        // fixed here and the height is left to the column. The side padding follows because AtTop
        // resets X to 0.
        AtTop(options, Theme.PANEL_PADDING, 0f);
        var rect = options.RectTransform!;
        rect.OffsetMin = rect.OffsetMin with { X = Theme.PANEL_PADDING };
        rect.OffsetMax = rect.OffsetMax with { X = -Theme.PANEL_PADDING };
        return Holding(SceneObject.CreateDetached("SettingsPage", ui: true), options);
    }

    /// <summary>A switch that shows an observed flag and asks an action to flip it, rather than writing it.</summary>
    private static SceneObject ActionSwitch(string label, Observer isOn, ActionObserver flip)
    {
        var row = Switch(label, false);
        // Showing the flag uses SetIsOnWithoutNotify, since a plain set would raise ValueChanged
        // and call flip again. A press passes no value on; the switch follows the observed flag.
        // Inactive children are searched because the settings page is hidden while another tab is
        // chosen.
        row.AddComponent<BoundValue>()
            .Watch<bool>(
                isOn,
                static (o, on) => o.GetComponentInChildren<Toggle>(includeInactive: true)!.SetIsOnWithoutNotify(on),
                (o, _) => o.GetComponentInChildren<Toggle>(includeInactive: true)!.ValueChanged += _ => flip.Invoke()
            );
        return row;
    }

    /// <summary>A page under the header, shown while its tab is chosen.</summary>
    private static SceneObject Page(ChatVM vm, Category category, SceneObject page)
    {
        Between(page, HEADER_HEIGHT, 0f);
        // With index 1, for example, People is activated and Chat and Settings are deactivated.
        // The watch sits on the page it hides, so it must keep hearing changes while the page is
        // inactive.
        page.AddComponent<BoundValue>()
            .Watch<int>(vm.Observe(ChatVM.CATEGORY_INDEX), (o, index) => o.SetActive(index == (int)category));
        return page;
    }

    private static SceneObject Label(SceneObject target, FontFace face, Color color)
    {
        target.AddComponent<TextLabel>(t =>
        {
            t.FontSize = Theme.TEXT_SIZE;
            t.Face = face;
            t.Color = color;
            t.Wrap = true;
            // Names and messages start as plain text, so typed tags show literally;
            // ChatMessageInfoVM turns parsing on for the message of a dice line only.
            t.ParseTags = false;
            t.VerticalAlign = TextVerticalAlign.Top;
            t.Align = TextAlign.Left;
        });
        return target;
    }

    /// <summary>
    /// Changes only X and keeps the vertical offsets, so it suits a rectangle already stretched
    /// across its parent by AtTop or Between.
    /// </summary>
    private static void Inset(SceneObject target)
    {
        var rect = target.RectTransform!;
        rect.OffsetMin = rect.OffsetMin with { X = Theme.PANEL_PADDING };
        rect.OffsetMax = rect.OffsetMax with { X = -Theme.PANEL_PADDING };
    }

    /// <summary>
    /// Using the anchor as pivot too makes the offset a distance between matching edges: with (1,
    /// 0.5) and -GAP_STEP, the target's right edge lies GAP_STEP inside the parent's, whatever its
    /// width.
    /// </summary>
    private static void Place(SceneObject target, Vector2 anchor, Vector2 offset)
    {
        var rect = target.RectTransform!;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = offset;
    }
}
