using Vornhalix.Engine;

namespace Vornhalix.Framework.Frame;

/// <summary>
/// Keeps objects whose start step needs the frame's services inactive until the frame on the same object is
/// ready, then activates them once; and builds there what needs the services (such as texts) while it is built.
/// </summary>
public sealed class ActivateWhenReady : Behaviour
{
    private Main? _main;

    /// <summary>The objects to activate; left inactive until then.</summary>
    public List<SceneObject> Targets { get; } = [];

    /// <summary>Holds <paramref name="target"/> back until the frame is ready.</summary>
    public void Add(SceneObject target)
    {
        target.SetActive(false);
        Targets.Add(target);
    }

    /// <summary>The builders to run once the frame is ready, each with what to do with what it built.</summary>
    private readonly List<(Func<SceneObject> Build, Action<SceneObject> Place)> _builders = [];

    /// <summary>Builds with <paramref name="build"/> once the frame is ready, and hands the result to <paramref name="place"/>.</summary>
    public void Add(Func<SceneObject> build, Action<SceneObject> place) => _builders.Add((build, place));

    protected override void OnWake() => _main = GetComponent<Main>();

    protected override void OnUpdate()
    {
        if (_main is null || !_main.Ready.Value)
            return;
        foreach (var (build, place) in _builders)
            place(build());
        _builders.Clear();
        foreach (var target in Targets)
            if (target.IsAlive())
                target.SetActive(true);
        Targets.Clear();
        Enabled = false;
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (ActivateWhenReady)template;
        _builders.AddRange(source._builders);
        foreach (var target in source.Targets)
            if (clone.Map(target) is { } mapped)
                Targets.Add(mapped);
    }
}
