/*
 * Drives the initial loader against a content folder on disk and checks how the manifest result
 * ends up in its model. The first test goes through the view model's observable action, as a user
 * interface would, with the service registered in Locator beforehand. The second calls a subclass
 * directly to show that its override replaces the usual handling.
 */
using Vornhalix.Data;
using Vornhalix.Framework.Frame;

namespace Vornhalix.Framework.Tests.Frame;

public sealed class InitialLoaderTests
{
    [Fact]
    public void A_missing_manifest_ends_in_error_and_a_retry_that_finds_it_ends_done_without_the_error()
    {
        // Everything is said to be shipped, so the manifest is looked for in the content folder,
        // where none has been written yet.
        using var scene = new FrameScene(FrameScene.SettingsFor(allShipped: true)).Ready();
        var service = new InitialLoaderService();
        Locator.Register<IInitialLoaderService>(service);
        var vm = new Vornhalix.Engine.SceneObject("loading").AddComponent<InitialLoaderVM>();
        scene.Host.Step();
        var load = (ObservableAction)vm.Observables["_load"];

        load.Value!();
        Assert.True(scene.Host.StepUntil(() => service.Model.IsError, maxSeconds: 1));
        Assert.True((bool)vm.Observables["_isError"].GetValueObject()!);

        var bundles = Path.Combine(scene.Host.Platform.Paths.ContentFolder, "AssetBundles");
        Directory.CreateDirectory(bundles);
        File.WriteAllText(Path.Combine(bundles, "manifest.json"), """{"bundles":[]}""");
        // The retry uses the same service and view model, so the error flag from the first attempt
        // has to be cleared in both.
        load.Value!();
        Assert.True(scene.Host.StepUntil(() => service.Model.IsDone, maxSeconds: 1));

        Assert.False(service.Model.IsError);
        Assert.Equal(0, service.Model.StepId);
        Assert.Equal(true, vm.Observables["_isDone"].GetValueObject());
        Assert.Equal(false, vm.Observables["_isError"].GetValueObject());
    }

    [Fact]
    public void A_subclass_that_takes_the_manifest_result_replaces_the_done_and_error_rule()
    {
        using var scene = new FrameScene(FrameScene.SettingsFor(allShipped: true)).Ready();
        var service = new StepCounting();

        service.Load();
        Assert.True(scene.Host.StepUntil(() => service.Heard.Count > 0, maxSeconds: 1));

        Assert.Equal([false], service.Heard);
        // The load failed, yet no error is set: that rule lives in the base method, which the
        // override does not call.
        Assert.False(service.Model.IsError);
        Assert.Equal(2, service.Model.StepId);
    }

    private sealed class StepCounting : InitialLoaderService
    {
        public List<bool> Heard { get; } = [];

        /// <summary>
        /// Keeps the result for the test and sets a step that differs from the 0 seen after a
        /// normal load, proving that the override ran.
        /// </summary>
        protected override void OnAssetManifestLoaded(bool success)
        {
            Heard.Add(success);
            SetStepId(2);
        }
    }
}
