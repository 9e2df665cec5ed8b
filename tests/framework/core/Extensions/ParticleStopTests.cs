/*
 * Plays a particle system, stops it with its particles cleared, simulates one second, and checks
 * that the stop component deactivates the parent object but not its own.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Extensions;

namespace Vornhalix.Framework.Tests.Extensions;

public sealed class ParticleStopTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Dying_particles_deactivate_the_parent_and_a_root_object_stays(bool withParent)
    {
        using var host = new HeadlessHost(100, 100);
        // Created in both cases, so the root case can show that an unrelated object stays active.
        var parent = new SceneObject("parent");
        var go = new SceneObject("particles", withParent ? parent.Transform : null);
        var particles = go.AddComponent<Vornhalix.Engine.Drawing.ParticleSystem>();
        go.AddComponent<ParticleSystemStopActionDisableParent>();
        host.Step();
        particles.Play();
        particles.Stop(clear: true);
        particles.Simulate(1f);
        Assert.Equal(!withParent, parent.ActiveSelf);
        Assert.True(go.ActiveSelf);
    }
}
