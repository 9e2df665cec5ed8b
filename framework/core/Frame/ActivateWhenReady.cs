using Vornhalix.Engine;

namespace Vornhalix.Framework.Frame;

/// <summary>
/// Keeps objects whose start step needs the frame's services inactive until the frame on the same object is
/// ready, then activates them once.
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

    protected override void OnWake() => _main = GetComponent<Main>();

    protected override void OnUpdate()
    {
        if (_main is null || !_main.Ready.Value)
            return;
        foreach (var target in Targets)
            if (target.IsAlive())
                target.SetActive(true);
        Targets.Clear();
        Enabled = false;
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        foreach (var target in ((ActivateWhenReady)template).Targets)
            if (clone.Map(target) is { } mapped)
                Targets.Add(mapped);
    }
}
