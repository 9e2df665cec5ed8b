using Vornhalix.Engine;

namespace Vornhalix.Framework.Frame;

/// <summary>
/// Builds, under the frame on the same object, what needs the frame's services while it is built or when it
/// starts (texts, the popup stack), as soon as the frame is ready, in the order given.
/// </summary>
public sealed class ActivateWhenReady : Behaviour
{
    private readonly List<(Func<SceneObject> Build, Action<SceneObject>? Placed)> _builders = [];
    private Main? _main;

    /// <summary>Builds with <paramref name="build"/> once the frame is ready, then hands the result to <paramref name="placed"/>.</summary>
    public void Add(Func<SceneObject> build, Action<SceneObject>? placed = null) => _builders.Add((build, placed));

    protected override void OnWake()
    {
        _main = GetComponent<Main>();
        _main?.Ready.AddListener(OnReady);
    }

    protected override void OnDestroyed() => _main?.Ready.RemoveListener(OnReady);

    private void OnReady(bool ready)
    {
        if (!ready)
            return;
        foreach (var (build, placed) in _builders)
        {
            var built = build();
            built.Transform.SetParent(Transform);
            placed?.Invoke(built);
        }
        _builders.Clear();
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        _builders.AddRange(((ActivateWhenReady)template)._builders);
    }
}
