/*
 * Checks the information popup of a table element through its view model: who may edit the text,
 * how long it may grow and when a save reaches the room. Show builds the popup around a model; a
 * test then sets "_info", calls Save, and reads back the model and the messages recorded by the
 * fake room. Elements already on the table send their text to the room, while units still to be
 * added only keep it in their own Info.
 */
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Fields;
using Vornhalix.Framework.Assets;
using Vornhalix.Game.Table.Info;
using Vornhalix.Game.Tests.Table.Chat;
using static Vornhalix.Game.Tests.Table.Chat.ChatFixture;

namespace Vornhalix.Game.Tests.Table.Info;

public sealed class ElementInfoPopupTests
{
    /// <summary>
    /// The model is assigned before the two frames run, so the bindings have filled the field by
    /// the time a test reads it. The search includes inactive objects because the field need not be
    /// visible.
    /// </summary>
    private static (ElementInfoVMBinder Vm, TextField Field) Show(ChatFixture f, IElementInfo model)
    {
        ElementInfoBlueprint.Register();
        var content = Blueprints.Build(ElementInfoBlueprint.ASSET_NAME)!;
        content.Transform.SetParent(null);
        var vm = content.GetComponent<ElementInfoVMBinder>()!;
        vm.ModelObject = model;
        f.Host.Step(2);
        return (vm, content.GetComponentInChildren<TextField>(includeInactive: true)!);
    }

    private static ElementBinaryData Spears(int owner) =>
        new()
        {
            uniqueId = 31,
            userId = owner,
            name = "Spears",
            info = "Hold the ford",
        };

    [Fact]
    public void A_player_edits_a_table_element_s_long_information_and_the_room_hears_the_whole_text_once()
    {
        using var f = new ChatFixture().InRoom();
        var element = Spears(ANN);
        var (vm, field) = Show(f, element);
        var changes = 0;
        element.OnChange += () => changes++;
        Assert.Equal(
            (RoomLimits.MAX_INFO_CHARACTERS, false, "Ann"),
            (field.CharacterLimit, field.ReadOnly, vm.Get<string>("_username"))
        );

        // Saving untouched text raises no change, so the two changes counted below come from the
        // two edits alone.
        vm.Save();
        Assert.Equal(0, changes);
        // A non-ASCII letter at full length shows that the limit counts characters: in UTF-8 this
        // text takes twice as many bytes.
        var text = new string('é', RoomLimits.MAX_INFO_CHARACTERS);
        vm.Set("_info", text);
        vm.Save();
        vm.Set("_info", "");
        vm.Save();

        Assert.Equal(2, changes);
        Assert.Equal(
            [(31, text), (31, "")],
            f.Room.SentOf(MessageTypeNames.ChangeModelInfo).Select(m => (m.GetInt(0), m.GetText(1)))
        );
        Assert.False(vm.Get<bool>("_hasInfo"));
    }

    [Fact]
    public void A_spectator_or_a_stranger_reads_but_may_not_change_and_nothing_is_sent_for_them()
    {
        using var f = new ChatFixture(spectator: true).InRoom();
        var (vm, field) = Show(f, Spears(0));
        Assert.True(field.ReadOnly);
        vm.Set("_info", "mine now");
        vm.Save();
        Assert.Empty(f.Room.Sent);

        // An owner id that matches no player gives an empty name instead of failing.
        var (other, _) = Show(f, Spears(404));
        Assert.Equal("", other.Get<string>("_username"));
    }

    [Fact]
    public void Units_about_to_be_added_keep_their_edit_here_with_the_shorter_limit()
    {
        using var f = new ChatFixture().InRoom();
        var units = new ElementInfo { Name = "Spears", Info = "" };
        var (vm, field) = Show(f, units);
        Assert.Equal((ElementInfoVMBinder.OTHER_INFO_CHARACTERS, false), (field.CharacterLimit, field.ReadOnly));

        vm.Set("_info", "Veterans");
        vm.Save();

        Assert.Equal("Veterans", units.Info);
        Assert.Empty(f.Room.Sent);
        var (model, modelField) = Show(f, new ModelDataModel { user_id = BEN, name = "Drake" });
        Assert.True(modelField.ReadOnly);
        Assert.False(model.Get<bool>("_editable"));
    }
}
