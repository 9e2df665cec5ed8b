/*
 * Builds the popup's object tree and binds it by name to SaveLoadMatchPopup, which supplies the
 * state and the actions. Build adds the view models to the root first, since the controls made
 * after them observe them. SlotRow makes the row for the list, where MatchSlotVM turns a slot
 * record into the texts and flags the row watches. The observed names are plain strings, so
 * renaming one in a view model means renaming it here too.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Online;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Editors.Armies.ArmyEditorBlueprint;
using static Vornhalix.Game.Online.LobbyLayout;

namespace Vornhalix.Game.Table.Matches;

/// <summary>The save and load popup: the two tabs, the slots, the owners switch and the file button.</summary>
public static class SaveLoadMatchBlueprint
{
    public const string ASSET_NAME = "saveloadmatch";

    private const float PX = Theme.UNITS_PER_PIXEL;
    private const float WIDTH = 520f * PX;
    private const float LIST_HEIGHT = 300f * PX;
    private const float DATE_WIDTH = 180f * PX;
    private const float ICON_SPACE = 40f * PX;
    private const string TRASH_ICON = "\uf1f8";

    public static AssetSource Address { get; } = new(ASSET_NAME, Chat.ChatBlueprints.BUNDLE);

    public static void Register() => Blueprints.Register(ASSET_NAME, Build);

    public static SceneObject Build()
    {
        var root = Column(Theme.GAP);
        root.Name = "SaveLoadMatch";
        var popup = root.AddComponent<SaveLoadMatchPopup>();
        var content = root.AddComponent<PopupContentVM>(c =>
        {
            c.Title = MatchWords.POPUP_TITLE.Localize();
            c.Width = WIDTH;
        });
        // Tab order matters: the popup is given the selection as an index, so Save and Load cannot
        // be swapped here alone.
        var tabs = Tabs(
            [MatchWords.TAB_SAVE.Localize(), MatchWords.TAB_LOAD.Localize()],
            popup.Observe("_categoryIndex")
        );
        tabs.Name = "MatchTabs";
        var guest = ActiveWhen(Paragraph(MutedText(MatchWords.GUEST_NOTE.Localize())), popup.Observe("_isGuest"));
        guest.Name = "GuestNote";
        // Rows and state arrive separately: _shownSlots fills the list, while _listState tells it
        // when to show one of the three texts, passed as loading, empty, failed.
        var list = FitRows(
            ScrollList(
                LIST_HEIGHT,
                new ListTexts(
                    MatchWords.SLOTS_LOADING.Localize(),
                    MatchWords.SLOTS_EMPTY.Localize(),
                    MatchWords.SLOTS_FAILED.Localize()
                ),
                popup.Observe("_shownSlots"),
                SlotRow(popup),
                popup.Observe("_listState")
            )
        );
        list.Name = "Slots";
        ActiveWhen(list, popup.Observe("_isMember"));
        var full = ActiveWhen(Paragraph(MutedText(MatchWords.SLOTS_FULL.Localize())), popup.Observe("_slotsFull"));
        full.Name = "SlotsFull";
        // Both switches are bound to the same _stripUserId, so a choice made on one tab carries
        // over to the other.
        var stripSave = Named(
            ActiveWhen(
                Switch(MatchWords.STRIP_OWNERS_SAVE.Localize(), popup.Observe("_stripUserId")),
                popup.Observe("_isSave")
            ),
            "StripOwnersSave"
        );
        var stripLoad = Named(
            ActiveWhen(
                Switch(MatchWords.STRIP_OWNERS_LOAD.Localize(), popup.Observe("_stripUserId")),
                popup.Observe("_isLoad")
            ),
            "StripOwnersLoad"
        );
        // One button for files, named for the tab: saving writes one, loading reads one.
        var file = Named(
            SecondaryButton(MatchWords.LOAD_FROM_FILE.Localize(), popup.Action("_saveLoadFile")),
            "MatchFile"
        );
        // The load label given above is only a starting value that this watch replaces. The action
        // is _saveLoadFile on both tabs, so the popup decides between writing and reading.
        file.AddComponent<BoundValue>()
            .Watch<bool>(
                popup.Observe("_isSave"),
                static (o, save) =>
                    o.GetComponentInChildren<ThemedText>()!.Text = save
                        ? MatchWords.SAVE_TO_FILE.Localize()
                        : MatchWords.LOAD_FROM_FILE.Localize()
            );
        var close = Named(QuietButton(MatchWords.CLOSE.Localize(), content.Action("_close")), "Close");
        // A save or a load that went through is the popup's end.
        content.CloseOn(popup.Observe("_saveLoadCompleteTrigger"));
        return Holding(root, tabs, guest, list, full, stripSave, stripLoad, RoomPasswordBlueprint.Buttons(close, file));
    }

    /// <summary>One slot: its name and date, and delete; the new slot shows what it makes.</summary>
    private static MatchSlotVM SlotRow(SaveLoadMatchPopup popup)
    {
        var row = ListRow(null);
        row.Name = "Slot";
        var slot = row.AddComponent<MatchSlotVM>();
        // Pressing the row sends its own record to _selectMatch. The slot component must exist by
        // now, since its _model supplies that argument.
        row.AddComponent<BoundAction>(b =>
            b.Action = new ActionObserver(popup, "_selectMatch", 0, slot.Observe("_model"))
        );
        var name = Text(slot.Observe("title"));
        name.Name = "SlotName";
        name.GetComponent<ThemedText>()!.Face = FontFace.SemiBold;
        var date = MutedText(slot.Observe("date"));
        date.Name = "SlotDate";
        var delete = IconButton(
            TRASH_ICON,
            MatchWords.DELETE_SLOT.Localize(),
            new ActionObserver(popup, "_deleteMatch", 0, slot.Observe("_model"))
        );
        delete.Name = "DeleteSlot";
        // The new-slot row has no stored match to delete, so the button needs a record with a
        // nonzero id.
        ActiveWhen(delete, slot.Observe("isSlot"));
        // Columns are measured from the row's right edge: the date starts 220 pixels in (180 + 40)
        // and ends a gap before the 40-pixel icon space, and the name ends a gap before the date.
        Holding(
            row,
            Across(name, 0f, 1f, Theme.PANEL_PADDING, -DATE_WIDTH - ICON_SPACE - Theme.GAP),
            Across(date, 1f, 1f, -DATE_WIDTH - ICON_SPACE, -ICON_SPACE - Theme.GAP),
            Across(delete, 1f, 1f, -ICON_SPACE, -Theme.GAP)
        );
        return slot;
    }
}

/// <summary>Publishes a slot's name, date and kind for its row; the empty record is the new slot.</summary>
public sealed class MatchSlotVM : ViewModel<RawDBMatchDataModel>
{
    /// <summary>
    /// Without a model both id patterns fail, so the row gets empty texts and both flags false.
    /// With id 0 the new-slot texts replace the record's own name and date; with id 7 the record's
    /// are used, or empty text where they are null.
    /// </summary>
    protected override void SetObservables()
    {
        var isNew = M is { id: 0 };
        Set("title", isNew ? MatchWords.NEW_SLOT.Localize() : M?.name ?? "");
        Set("date", isNew ? MatchWords.NEW_SLOT_HINT.Localize() : M?.date ?? "");
        Set("isNew", isNew);
        Set("isSlot", M is { id: not 0 });
    }
}
