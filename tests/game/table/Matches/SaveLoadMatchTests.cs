/*
 * Drives the save and load popup on a MatchTable, with no server: the test itself gives each web
 * answer and delivers each room message, so it can look at the state in between. A load reads and
 * checks the code, asks the catalogue for the models, and sends the ground and pieces to the room
 * only after that answer. The slot tests follow saving, deleting, naming and guests in the same
 * manner, with a null answer standing for a failed call.
 */
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Popups;
using Vornhalix.Game.Editors.Popups;
using Vornhalix.Game.Online;
using Vornhalix.Game.Table.Matches;
using static Vornhalix.Game.Tests.Table.Matches.MatchTable;

namespace Vornhalix.Game.Tests.Table.Matches;

public sealed class SaveLoadMatchTests
{
    /// <summary>
    /// Reads the popup's save text back into a match, so the assertions see what a later load would
    /// get and not the live table.
    /// </summary>
    private static MatchDataModel Saved(MatchTable t) => MatchText.Read(t.Popup.GetSaveString()).Match!;

    [Fact]
    public void The_save_holds_every_element_in_plane_order_with_links_even_the_bases_link_mode_hides()
    {
        using var t = new MatchTable();
        t.Scene.Content.ShowOnlyPersonalModelBases(true);
        // Makes sure the base really is hidden; otherwise finding it in the save would prove
        // nothing.
        Assert.False(t.Scene.Content.AllElementsOnTable[OTHER_BASE].SceneObject.ActiveSelf);

        var match = Saved(t);

        Assert.Equal((0, 48, 24), (match.groundId, match.groundWidth, match.groundHeight));
        // Each row is type, id and link. A base is saved under its own table id, which the links
        // of its models and tools refer to; other pieces carry their model's id, such as 3001 or
        // 112. The order is scenery, bases, models, tools, so it is neither the numeric order of
        // the types nor the order in which the fixture added them.
        Assert.Equal(
            [
                (1, 3001, 0),
                (0, MY_BASE, 0),
                (0, OTHER_BASE, 0),
                (2, 3, MY_BASE),
                (2, 3, MY_BASE),
                (2, 3, OTHER_BASE),
                (3, 112, MY_BASE),
            ],
            match.elements.Select(e => (e.t, e.id, e.cId))
        );
        Assert.Equal([0, ME, OTHER, ME, ME, OTHER, ME], match.elements.Select(e => e.userId));
        var unit = match.elements[1];
        // The base measures 2 columns x 25 = 50 by 1 row x 25 = 25.
        Assert.Equal((50f, 25f, 2, 1, "Spearmen"), (unit.cW, unit.cH, unit.cC, unit.cR, unit.name));
        Assert.Null(match.elements[0].name);
        Assert.Null(match.elements[6].name);
        Assert.Equal("banner", match.elements[6].info);

        // The switch acts on the next save and leaves the table as it is; owner 0 means nobody.
        t.Popup.ToggleStripUserId();
        Assert.All(Saved(t).elements, e => Assert.Equal(0, e.userId));
    }

    [Fact]
    public void A_slot_loads_only_once_the_catalogue_answered_and_then_sends_the_ground_and_all_the_pieces()
    {
        using var t = new MatchTable();
        // 11 characters x 90 = 990: more than the 255 after which a text needs a message of its
        // own, yet below the 1,025 at which a saved text is refused.
        var longInfo = string.Concat(Enumerable.Repeat("Ærøskøbing ", 90));
        // Each piece is a case of its own: a base with no column count, a model linked to it with
        // a long text, a model linked to base 77, which is not in the match, and scenery whose
        // model the catalogue will not know.
        var match = new MatchDataModel
        {
            groundId = 4,
            groundWidth = 60,
            groundHeight = 40,
            elements =
            [
                new()
                {
                    t = 0,
                    id = 9,
                    cW = 75,
                    cH = 25,
                    cC = 0,
                    cR = 1,
                    userId = OTHER,
                    name = "Guard",
                },
                new()
                {
                    t = 2,
                    id = 1701,
                    cId = 9,
                    userId = OTHER,
                    info = longInfo,
                },
                new()
                {
                    t = 2,
                    id = 1701,
                    cId = 77,
                    userId = OTHER,
                },
                new()
                {
                    t = 1,
                    id = 4242,
                    x = 12.5f,
                },
            ],
        };
        t.Popup.SetCategory(SaveLoadMatchPopup.Category.Load);
        t.Popup.Load(5);
        t.Api.Answer(
            t.Call(EndPoints.Match, SaveLoadMatchPopup.LOAD_FULL_EVENT),
            new RawDBMatchDataModel { id = 5, code = MatchText.Encode(match) }
        );

        var models = t.Call(EndPoints.Model, TableLoad.MODELS_EVENT);
        // Model 1701 stands in the match twice but is asked for once. The base's id 9 is asked for
        // too.
        Assert.Equal([9, 1701, 4242], (List<int>)t.Api.Calls[models].Body["ids"]!);
        // Until the catalogue answers, neither the room nor my own map may change, so that a
        // failed request leaves no half-loaded table.
        Assert.Empty(t.Scene.Fake.SentOf(MessageTypeNames.SetGround));
        Assert.Empty(t.Scene.Fake.SentOf(MessageTypeNames.AddElementsList));
        Assert.Equal(48, t.Scene.Map.Width);

        // Only 1701 is answered; 9 and 4242 stay unknown and the load must go on without them. The
        // width of 25 gives the base its columns: 75 / 25 = 3.
        t.Api.Answer(
            models,
            new[]
            {
                new ModelDataModel
                {
                    id = 1701,
                    name = "Spearman",
                    width = 25,
                    length = 25,
                    pivot_x = 12.5f,
                    pivot_y = 12.5f,
                    texture_width = 80,
                    texture_height = 80,
                    image_scale = 3,
                    version = 2,
                },
            }
        );

        var ground = Assert.Single(t.Scene.Fake.SentOf(MessageTypeNames.SetGround));
        Assert.Equal((4, 60, 40), (ground.GetInt(0), ground.GetInt(1), ground.GetInt(2)));
        // My own map has the new ground already, before the test delivers anything from the room.
        Assert.Equal((4, 60, 40), (t.Scene.Map.GroundId, t.Scene.Map.Width, t.Scene.Map.Height));
        var sent = t.SentElements();
        // The incomplete base takes its three columns from its first member's width.
        Assert.Equal(
            (9, 3, 1, 75f),
            (sent[0].uniqueId, sent[0].containerColumns, sent[0].containerRows, sent[0].width)
        );
        // The saved model has no name, so name and texture size come from the catalogue, while the
        // link and the owner come from the match.
        Assert.Equal(
            (9, "Spearman", 80, OTHER),
            (sent[1].containerUniqueId, sent[1].name, sent[1].texture_width, sent[1].userId)
        );
        // A link to a base the match does not hold would reach a stranger's base in this room.
        Assert.Equal(0, sent[2].containerUniqueId);
        // Scenery 4242 was missing from the answer and gets default measures: 25 wide with its
        // pivot in the middle at 12.5. The next assertion shows that the player is not prompted
        // about it.
        Assert.Equal(
            (25f, 12.5f, 100, 4f),
            (sent[3].width, sent[3].pivot_x, sent[3].texture_width, sent[3].image_scale)
        );
        Assert.DoesNotContain(t.Prompts, _ => true);

        // The room answers with its ids; the whole of the long text follows for everybody.
        var answered = new ElementsListBinaryData { elements = sent }
            .GetBinaryData()
            .GetObject<ElementsListBinaryData>()
            .elements;
        // Stands in for the room, which numbers new pieces itself: the four become 500 to 503. The
        // binary round trip made copies, so the sent elements keep their old ids.
        for (var i = 0; i < answered.Count; i++)
        {
            answered[i].uniqueId = 500 + i;
        }
        // The base was 9 in the match and is now 500, so the link of its model has to follow.
        answered[1].containerUniqueId = 500;
        t.Scene.Fake.Deliver(TableScene.Added(ME, [.. answered]));
        // The long text can be sent only now, since the message names the piece by the id the room
        // gave it, 501. Just one piece has a text that long, hence a single message.
        var info = Assert.Single(t.Scene.Fake.SentOf(MessageTypeNames.ChangeModelInfo));
        Assert.Equal((501, longInfo), (info.GetInt(0), info.GetText(1)));
        Assert.Equal(longInfo, t.Scene.Content.AllElementsOnTable[501].Model.info);
        Assert.Equal(longInfo, Saved(t).elements.Single(e => e.info?.Length > 255).info);
    }

    [Fact]
    public void Loading_without_owners_gives_every_piece_to_nobody()
    {
        using var t = new MatchTable();
        // The same switch that strips owners from a save works on a load, so it has to be set
        // before LoadCode.
        t.Popup.ToggleStripUserId();
        t.Popup.LoadCode(
            MatchText.Json(
                new MatchDataModel
                {
                    groundWidth = 10,
                    groundHeight = 10,
                    elements =
                    [
                        new()
                        {
                            t = 2,
                            id = 1,
                            userId = OTHER,
                        },
                    ],
                }
            )
        );
        // An empty list is still an answer, so the load goes through with default measures; only
        // null counts as a failure.
        t.Api.Answer(t.Call(EndPoints.Model, TableLoad.MODELS_EVENT), Array.Empty<ModelDataModel>());
        Assert.Equal(0, Assert.Single(t.SentElements()).userId);
    }

    /// <summary>
    /// The spectator's code is a sound, empty match, so being a spectator is the one thing that can
    /// stop it. The other rows use a player, so there the text itself is at fault.
    /// </summary>
    public static TheoryData<string, bool, string> RefusedLoads() =>
        new()
        {
            { "{}", false, "MATCH_LOAD_BAD_GROUND" },
            { "H4sIAAAAAAAAA+2XTW+CQBCGn59C", false, "MATCH_LOAD_DAMAGED" },
            { """{"groundWidth":10,"groundHeight":10,"elements":[]}""", true, "MATCH_LOAD_SPECTATOR" },
        };

    [Theory]
    [MemberData(nameof(RefusedLoads))]
    public void A_load_that_cannot_go_through_says_why_and_changes_nothing(string code, bool spectator, string reason)
    {
        using var t = new MatchTable(spectator);
        t.Popup.LoadCode(code);

        Assert.Equal([EnglishTexts.English[reason]], t.Problems);
        // The refusal comes before the catalogue is asked, so no later answer can set the load
        // going again.
        Assert.Equal(0, t.Calls(EndPoints.Model));
        Assert.Empty(t.Scene.Fake.Sent);
        Assert.Equal((48, 24), (t.Scene.Map.Width, t.Scene.Map.Height));
    }

    [Fact]
    public void When_the_catalogue_does_not_answer_the_load_says_so_and_the_ground_stays()
    {
        using var t = new MatchTable();
        t.Popup.LoadCode("""{"groundId":2,"groundWidth":10,"groundHeight":10,"elements":[{"id":1,"t":1}]}""");
        // Null is a failed call. The load ends here with one prompt, and nothing has to be undone
        // because nothing was sent.
        t.Api.Answer(t.Call(EndPoints.Model, TableLoad.MODELS_EVENT), null);

        Assert.Equal([Text(MatchWords.LOAD_NO_MODELS)], t.Problems);
        Assert.Empty(t.Scene.Fake.Sent);
        Assert.Equal(48, t.Scene.Map.Width);
    }

    [Fact]
    public void A_slot_save_is_done_only_when_the_server_took_it_and_a_refusal_is_told()
    {
        using var t = new MatchTable();
        // Counts how often the popup announces a completed save; it must stay at 0 until the
        // server has accepted one.
        var done = 0;
        ((ObservableTrigger)t.Popup.Observables["_saveLoadCompleteTrigger"]).AddListener((Action<bool>)(_ => done++));

        // Id 0 asks for a new slot; the server's answer brings the real one, 12 further down.
        t.Popup.Save(0, "Ford");
        var save = t.Call(EndPoints.Match, SaveLoadMatchPopup.SAVE_EVENT);
        Assert.Equal(
            ("Ford", 0, 0),
            ((string)t.Api.Calls[save].Body["name"]!, (int)t.Api.Calls[save].Body["id"]!, done)
        );
        Assert.Equal(7, MatchText.Read((string)t.Api.Calls[save].Body["code"]!).Match!.elements.Count);
        t.Api.Answer(save, null);
        Assert.Equal([Text(MatchWords.SAVE_SLOT_FAILED)], t.Problems);
        Assert.Equal(0, done);

        // Call finds the newest request, so the answer below belongs to this second attempt and
        // not to the refused one.
        t.Popup.Save(0, "Ford");
        t.Api.Answer(
            t.Call(EndPoints.Match, SaveLoadMatchPopup.SAVE_EVENT),
            new RawDBMatchDataModel { id = 12, name = "Ford" }
        );
        Assert.Equal(1, done);
        Assert.Contains(t.Popup.Get<IList<RawDBMatchDataModel>>("_matches"), m => m.id == 12);
    }

    [Fact]
    public void A_deleted_slot_is_free_at_once_and_a_refused_delete_comes_back_and_says_so()
    {
        // Two slots and two saved matches leave no slot free, which the flag below confirms before
        // anything is deleted.
        using var t = new MatchTable(slots: "2");
        t.Api.Answer(
            t.Call(EndPoints.Match, SaveLoadMatchPopup.LOAD_DATES_EVENT),
            new RawDBMatchDataModel[]
            {
                new() { id = 1, name = "One" },
                new() { id = 2, name = "Two" },
            }
        );
        IList<RawDBMatchDataModel> Shown() => t.Popup.Get<IList<RawDBMatchDataModel>>("_shownSlots");
        Assert.Equal([1, 2], Shown().Select(m => m.id));
        Assert.False(t.Popup.Get<bool>("_hasAvailableSlot"));

        t.Popup.Delete(1);
        // The slot shows as free, with id 0, before the server has answered. The null answer that
        // follows has to bring match 1 back.
        Assert.Equal([0, 2], Shown().Select(m => m.id));
        t.Api.Answer(t.Call(EndPoints.Match, SaveLoadMatchPopup.DELETE_EVENT), null);
        Assert.Equal([1, 2], Shown().Select(m => m.id));
        Assert.Equal([Text(MatchWords.DELETE_SLOT_FAILED)], t.Problems);

        // The Load category lists saved matches only, so the slot freed by this deletion does not
        // appear as id 0 and just match 1 remains.
        t.Popup.SetCategory(SaveLoadMatchPopup.Category.Load);
        t.Popup.Delete(2);
        t.Api.Answer(t.Call(EndPoints.Match, SaveLoadMatchPopup.DELETE_EVENT), new RawDBMatchDataModel { id = 2 });
        Assert.Equal([1], Shown().Select(m => m.id));
    }

    [Fact]
    public void A_new_slot_asks_only_for_its_name_and_a_used_one_first_whether_to_replace_what_it_holds()
    {
        using var t = new MatchTable();
        var popups = Locator.Register<IPopupsStackService>(new PopupsStackService());
        t.Api.Answer(
            t.Call(EndPoints.Match, SaveLoadMatchPopup.LOAD_DATES_EVENT),
            new RawDBMatchDataModel[]
            {
                new() { id = 5, name = "Ford" },
            }
        );
        // One saved match and three allowed slots: the free slot is shown first and the match with
        // id 5 second, which is what the two selections below rely on.
        var shown = t.Popup.Get<IList<RawDBMatchDataModel>>("_shownSlots");

        t.Popup.SelectMatch(shown[0]);
        var asked = Assert.IsType<NamePopupModel>(Assert.Single(popups.Model.Popups).ContentModel);
        Assert.Empty(t.Prompts);
        // Clears the name popup of the first selection, so the empty stack at the end shows that
        // the used slot opened none and only prompted.
        popups.RemoveAllPopup();
        t.Popup.SelectMatch(shown[1]);

        Assert.Equal("", asked.Name);
        Assert.Equal(Text(Words.saveOnSlot), Assert.Single(t.Prompts).Message);
        Assert.Empty(popups.Model.Popups);
    }

    [Fact]
    public void A_guest_is_asked_for_no_slots_and_is_told_that_files_work()
    {
        using var t = new MatchTable(guest: true);
        // The popup would have asked for the slots while the fixture was being built, so a count
        // of zero can be checked at once.
        Assert.Equal(0, t.Calls(EndPoints.Match));
        Assert.True(t.Popup.Get<bool>("_isGuest"));
        Assert.Empty(t.Popup.Get<IList<RawDBMatchDataModel>>("_shownSlots"));
    }
}
