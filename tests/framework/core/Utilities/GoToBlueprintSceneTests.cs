/*
 * Follows one blueprint load from the moment the frame becomes ready until it is cancelled. The
 * constructor wires the loader to the frame's ready state and to a server that never answers, so
 * the load stays pending for as long as a test needs. The processes handed to the busy indicator
 * hook are collected in a list, through which a test can cancel the load or see that it has ended.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Tests.Frame;
using Vornhalix.Framework.Tests.Web;
using Vornhalix.Framework.Utilities;
using Vornhalix.Framework.Web;

namespace Vornhalix.Framework.Tests.Utilities;

public sealed class GoToBlueprintSceneTests : IDisposable
{
    private readonly CannedServer _assets = CannedServer.Silent();
    private readonly List<Disposable> _processes = [];
    private readonly FrameScene _scene;
    private readonly GoToBlueprintScene _loader;

    public GoToBlueprintSceneTests()
    {
        // The hook is static, so it is set before the scene exists and cleared again in Dispose.
        FrameRegistrations.LoadingSpinner = _processes.Add;
        _scene = new FrameScene(FrameScene.SettingsFor(assetsUrl: _assets.Url));
        _loader = new SceneObject("go to lobby").AddComponent<GoToBlueprintScene>(g =>
        {
            g.ReadyObserver = new ObserverState(new Observer(_scene.Main, Main.READY), 1);
            g.AssetSource = new AssetSource("Lobby.blueprint", "screens/lobby");
        });
    }

    [Fact]
    public void The_load_starts_once_the_frame_is_ready_and_the_busy_indicator_cancel_stops_it()
    {
        _scene.Host.Step();
        // Without the ready state a frame passes and no process may appear.
        Assert.Empty(_processes);
        _scene.Ready();
        _scene.Host.Step(2);
        var process = Assert.Single(_processes);
        Assert.True(_loader.IsLoading);

        process.Dispose();
        _scene.Host.Step(2);

        Assert.False(_loader.IsLoading);
    }

    [Fact]
    public void Destroying_the_loader_during_the_load_leaves_no_load_and_no_live_process()
    {
        _scene.Ready();
        _scene.Host.Step(2);
        Assert.True(_loader.IsLoading);

        _loader.SceneObject.Destroy();
        _scene.Host.Step(2);

        Assert.False(_loader.IsLoading);
        // Destroying the loader has to dispose the process it had already handed out.
        Assert.True(Assert.Single(_processes).IsDisposed);
    }

    public void Dispose()
    {
        _scene.Dispose();
        _assets.Dispose();
        FrameRegistrations.LoadingSpinner = null;
    }
}
