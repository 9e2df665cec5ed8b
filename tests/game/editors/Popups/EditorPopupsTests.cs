/*
 * Drives the name popup and the clone popup directly on a headless engine. Each test adds the
 * popup to a fresh object, calls the method a button or a reply would call, and reads the result
 * from observable values or from callbacks that record what reached them.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Game.Editors.Models;
using Vornhalix.Game.Editors.Popups;

namespace Vornhalix.Game.Tests.Editors.Popups;

public sealed class EditorPopupsTests : IDisposable
{
    private readonly HeadlessHost _host = new(64, 64);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(" ", true)]
    [InlineData("Slot 1", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void The_name_popup_takes_any_name_but_an_empty_one(string? typed, bool taken)
    {
        string? chosen = null;
        var model = new NamePopupModel { Name = "Proposed", SetName = s => chosen = s };
        var vm = new SceneObject("name").AddComponent<NamePopupVM>(v => v.Model = model);
        // The proposed name is read only after these frames, which let the popup take it over from
        // its model.
        _host.Step(2);
        Assert.Equal("Proposed", vm.Get<string>("Name"));
        vm.SetName(typed);
        // A single space counts as a name. A refused name leaves the callback uncalled, so chosen
        // stays null and the model keeps "Proposed".
        Assert.Equal(taken ? typed : null, chosen);
        Assert.Equal(taken ? typed : "Proposed", model.Name);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Without_armies_the_clone_popup_warns_whether_none_came_or_the_request_failed(bool failed, bool empty)
    {
        var popup = new SceneObject("clone").AddComponent<CloneModelPopup>();
        // Null stands for a failed request. Loading has to end with or without armies.
        popup.OnArmyResponse(
            failed ? null
            : empty ? []
            : [new ArmyDataModel { id = 4 }]
        );
        Assert.Equal((false, failed || empty), (popup.Get<bool>("_loading"), popup.Get<bool>("_hasWarning")));
    }

    [Fact]
    public void Choosing_an_army_fires_the_trigger_before_the_editor_saves()
    {
        var order = new List<string>();
        // The editor and the trigger's listener write to the same list, so its order is the order
        // of the calls.
        var editor = new Recorder(order);
        var popup = new SceneObject("clone").AddComponent<CloneModelPopup>(p => p.Model = editor);
        ((Data.ObservableTrigger)popup.Observables["_cloneTrigger"]).AddListener(fired =>
        {
            if (fired)
                order.Add("trigger");
        });
        popup.CloneInArmy(new ArmyDataModel { id = 12 });
        Assert.Equal(["trigger", "save 12"], order);
    }

    private sealed class Recorder(List<string> order) : ISaveClone
    {
        public void SaveClone(int armyId) =>
            order.Add("save " + armyId.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
