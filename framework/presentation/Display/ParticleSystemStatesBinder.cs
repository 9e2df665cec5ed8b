using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Presentation;

/// <summary>Sets the size of its particle system's first burst per case.</summary>
public sealed class ParticleSystemStatesBinder : StatesBinder<ParticleSystemStatesBinder.Properties>
{
    private ParticleSystem? _target;

    /// <summary>A case: the particles of the first burst, when exposed.</summary>
    public sealed class Properties : PropertiesBase
    {
        public int BurstCount { get; set; }
    }

    /// <inheritdoc />
    protected override void OnProperties(Properties c)
    {
        if (!_target.IsAlive())
            _target = SceneObject.GetComponent<ParticleSystem>();
        if (!_target.IsAlive() || !IsExposed(nameof(c.BurstCount)) || _target.Bursts.Count == 0)
            return;
        _target.Bursts[0] = _target.Bursts[0] with { Count = c.BurstCount };
    }
}
