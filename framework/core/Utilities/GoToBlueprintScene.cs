using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Web;

namespace Vornhalix.Framework.Utilities;

/// <summary>
/// Replaces the start scene by a blueprint once a readiness value matches, showing the busy indicator during
/// the load; the loaded screen goes under the frame and this object goes away.
/// </summary>
public sealed class GoToBlueprintScene : Behaviour
{
    private AsyncSuccessCallback? _loaderCheck;
    private Routine? _routine;
    private bool _created;

    /// <summary>The readiness value whose match starts the load, such as the frame's "_ready".</summary>
    public ObserverState? ReadyObserver { get; set; }

    public AssetSource? AssetSource { get; set; }

    internal bool IsLoading => _routine is { IsDone: false };

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (GoToBlueprintScene)template;
        ReadyObserver = source.ReadyObserver?.CopyFor(clone);
        AssetSource = source.AssetSource;
    }

    protected override void OnStart() => ReadyObserver?.AddListener(Load);

    protected override void OnDestroyed()
    {
        StopLoad();
        _loaderCheck?.Dispose();
        _loaderCheck = null;
        ReadyObserver?.Dispose();
    }

    private void Load()
    {
        if (_loaderCheck is not null || AssetSource is null)
        {
            return;
        }
        _loaderCheck = new AsyncSuccessCallback(success =>
        {
            if (!success)
            {
                StopLoad();
            }
        });
        FrameRegistrations.LoadingSpinner?.Invoke(_loaderCheck);
        // The busy indicator's cancel disposes the token without a report, so the load watches for that too.
        StartRoutine(WatchCancel(_loaderCheck));
        _routine = Locator
            .Get<IAssetService>()
            .CreateAssetAsync<SceneObject>(AssetSource, Created, Locator.Get<IMain>().transform);
    }

    private void Created(SceneObject? instance)
    {
        if (instance is null)
        {
            _loaderCheck?.Success(false);
            return;
        }
        _created = true;
        _routine = null;
        _loaderCheck?.Dispose();
        SceneObject.Destroy();
    }

    private IEnumerator<object?> WatchCancel(AsyncSuccessCallback token)
    {
        while (!token.IsDisposed)
        {
            yield return null;
        }
        if (!_created)
        {
            StopLoad();
        }
    }

    private void StopLoad()
    {
        if (_routine is not null && Locator.Exists<IAssetService>())
        {
            Locator.Get<IAssetService>().StopRoutine(_routine);
        }
        _routine = null;
    }
}
