/*
 * Listens to the particle system on its own object between OnEnabled and OnDisabled, and switches
 * off the parent's scene object when that system raises Stopped. The field keeps the subscribed
 * system so that OnDisabled detaches from the same one.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;

namespace Vornhalix.Framework.Extensions;

/// <summary>Deactivates the parent object once the particles on this object have all died out.</summary>
public sealed class ParticleSystemStopActionDisableParent : Behaviour
{
    private ParticleSystem? _particles;

    protected override void OnEnabled()
    {
        _particles = SceneObject.GetComponent<ParticleSystem>();
        if (_particles is not null)
        {
            _particles.Stopped += OnParticlesStopped;
        }
    }

    protected override void OnDisabled()
    {
        if (_particles is not null)
        {
            _particles.Stopped -= OnParticlesStopped;
            _particles = null;
        }
    }

    private void OnParticlesStopped(ParticleSystem particles)
    {
        // A root object has no parent, so the event then changes nothing.
        if (!this.IsAlive() || Transform.Parent is not { } parent || !parent.IsAlive())
        {
            return;
        }
        var owner = parent.SceneObject;
        if (owner.IsAlive() && owner.ActiveSelf)
        {
            owner.SetActive(false);
        }
    }
}
