/*
 * Backs the effects scene's buttons with a press counter, which the popping text observes, and a
 * particle burst. EffectsBlueprint binds to both actions by name and supplies the particle system
 * after adding this component.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Demos;

/// <summary>What the effects scene's buttons do: restart the letters, send particles.</summary>
public sealed class EffectsDemo : ObservableBehaviour
{
    private const int PARTICLES_SENT = 24;

    private Observable<int> _pops = null!;

    public ParticleSystem? Particles { get; set; }

    protected override void SetObservables()
    {
        AddObservable("_pops", ref _pops, 0);
        // Counting instead of setting a flag makes every press a new value for observers.
        SetAction("_pop", () => _pops.Value++);
        SetAction("_send", Send);
    }

    private void Send()
    {
        if (Particles is not { } particles)
        {
            return;
        }
        particles.Play();
        particles.Emit(PARTICLES_SENT);
    }
}
