/*
 * Checks that particles emitted at one point are carried to a destination transform over their
 * lifetime. Build makes the emitter, the target and the effect; each test then plays the system,
 * emits by hand, steps the headless host and reads the live particles back. Expected positions
 * come from each particle's own age divided by its lifetime, so the checks do not depend on the
 * exact frame.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Tests.Presentation.Effects;

public sealed class ParticlesToDestinationTests
{
    private const float LIFETIME_SECONDS = 2f;

    private static (ParticleSystem System, ParticlesToDestination Effect, Transform Target) Build(float xRange)
    {
        var emitter = new SceneObject("emitter");
        emitter.Transform.Position = new Vector3(10, 20, 0);
        var target = new SceneObject("target").Transform;
        target.Position = new Vector3(110, -180, 0);
        var system = emitter.AddComponent<ParticleSystem>();
        // With no start on play, no emission rate and no start speed, particles come from Emit
        // alone and any movement is the effect's.
        system.PlayOnStart = false;
        system.RateOverTime = 0;
        system.StartLifetime = LIFETIME_SECONDS;
        system.Duration = LIFETIME_SECONDS;
        system.StartSpeed = 0;
        var effect = emitter.AddComponent<ParticlesToDestination>();
        effect.Destination = target;
        effect.XRange = xRange;
        // The fixed seed gives the same sideways offsets on each run, so the spread checks are
        // repeatable.
        effect.Random = new Random(7);
        return (system, effect, target);
    }

    private static Particle[] Read(ParticleSystem system)
    {
        var buffer = new Particle[system.MaxParticles];
        // GetParticles returns how many slots it filled; the slice drops the unused rest.
        return buffer[..system.GetParticles(buffer)];
    }

    [Fact]
    public void Particles_without_spread_follow_one_line_from_the_emitter_to_the_target_and_follow_a_moved_target()
    {
        using var host = new HeadlessHost(200, 200);
        var (system, effect, target) = Build(0);
        system.Play();
        system.Emit(3);
        host.Step(10);

        foreach (var particle in Read(system))
        {
            var t = particle.Age / particle.StartLifetime;
            Assert.InRange(t, 0.01f, 0.99f);
            // The target lies 100 right of and 200 below the emitter, so at t = 0.25 a particle
            // belongs at (35, -30).
            Assert.Equal(10 + t * 100, particle.Position.X, 2);
            Assert.Equal(20 - t * 200, particle.Position.Y, 2);
        }

        // Now the target is straight above the emitter. X must return to 10 at any age, which
        // happens only if the path is worked out again from the target's current position.
        target.Position = new Vector3(10, 220, 0);
        host.Step();
        var moved = Read(system)[0];
        Assert.Equal(10, moved.Position.X, 2);
        Assert.Equal(20 + moved.Age / moved.StartLifetime * 200, moved.Position.Y, 2);
    }

    [Fact]
    public void The_spread_stays_within_its_range_and_the_effect_ends_only_after_arrival_with_no_particle_left()
    {
        using var host = new HeadlessHost(200, 200);
        var (system, effect, _) = Build(40);
        system.Play();
        system.Emit(5);
        host.Step(5);

        // Subtracting the straight-line X leaves the sideways offset alone. A range of 40 means 20
        // to either side.
        var offsets = Read(system).Select(p => p.Position.X - 10 - p.Age / p.StartLifetime * 100).ToList();
        Assert.All(offsets, o => Assert.InRange(o, -20f, 20f));
        Assert.True(offsets.Distinct().Count() > 1);
        Assert.False(effect.HasArrived);
        Assert.False(effect.HasEnded);

        // The limit of 1000 frames turns an effect that does not end into a failed assertion
        // instead of a hang.
        for (var i = 0; i < 1000 && !effect.HasEnded; i++)
        {
            host.Step();
        }
        Assert.True(effect.HasArrived);
        Assert.True(effect.HasEnded);
        Assert.Equal(0, system.ParticleCount);
    }
}
