/*
 * Checks that the popup states binder opens a popup when the observed value matches one of its
 * cases, and where it takes the address and the model from. A board publishes the observed values,
 * the binder listens to them, and the popup stack registered in the locator receives the result.
 */
using Vornhalix.Data;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Tests.Presentation.Support;
using static Vornhalix.Framework.States.StatesBinderBase;

namespace Vornhalix.Framework.Tests.Services.Popups;

public sealed class OpenPopupStatesBinderTests
{
    [Fact]
    public void A_matching_case_opens_its_popup_with_the_observed_address_before_the_fixed_one()
    {
        using var host = new HeadlessHost(64, 64);
        var stack = new PopupsStackService();
        Locator.Register<IPopupsStackService>(stack);
        var board = Board.Create();
        // Starts at a value that neither case matches, so the first step must leave the stack
        // empty.
        var open = board.Publish("_open", 0);
        var model = new object();
        var binder = board.SceneObject.AddComponent<OpenPopupStatesBinder>();
        binder.Observers = [open];
        binder.Cases =
        [
            new()
            {
                Evaluators = [new Evaluator { Comparer = Comparer.Equal, States = [1] }],
                AssetSource = new AssetSource("Fixed", "popups"),
                ModelObserver = board.Publish("_model", model),
            },
            new()
            {
                Evaluators = [new Evaluator { Comparer = Comparer.Equal, States = [2] }],
                AssetSource = new AssetSource("Fixed", "popups"),
                AssetSourceObserver = board.Publish("_address", new AssetSource("Observed", "popups")),
            },
        ];
        host.Step();
        Assert.Empty(stack.Model.Popups);

        // No step runs between or after the changes, so each one must open its popup at once. If
        // the binder waited for a frame, the value 1 would be lost.
        board.Set("_open", 1);
        board.Set("_open", 2);

        // The second case has both a fixed and an observed address, and the observed one wins. It
        // has no model observer, so its popup gets a null model.
        Assert.Equal(
            [("Fixed", model), ("Observed", (object?)null)],
            stack.Model.Popups.Select(p => (p.ContentAssetSource.AssetName, p.ContentModel))
        );
    }
}
