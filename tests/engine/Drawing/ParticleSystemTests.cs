/*
 * Steps particle systems by hand and checks their counts, motion and drawing. System makes one
 * that waits for Play and has a fixed seed; a test then sets it up, starts it and calls Simulate
 * with fixed time steps. Particles can also be read and written through GetParticles and
 * SetParticles, which the drawing test uses to place them without playing. A host must exist
 * first, because the tests build their scene objects in it.
 */
using SkiaSharp;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Headless;

namespace Vornhalix.Engine.Tests.Drawing;

public sealed class ParticleSystemTests
{
    private const float STEP_SECONDS = 0.1f;

    [Fact]
    public void Bursts_and_a_steady_rate_fill_one_cycle_then_the_system_stops_once()
    {
        using var host = Host();
        ParticleSystem system = System();
        system.Bursts.Add(new ParticleBurst(0, 5));
        system.StartLifetime = 1.5f;
        int stopped = 0;
        system.Stopped += _ => stopped++;
        system.Play();

        system.Simulate(STEP_SECONDS);
        // Five from the burst and one from the steady rate. Ten steps bring 5 + 10 = 15, which
        // ends the one-second cycle and the emitting.
        Assert.Equal(6, system.ParticleCount);
        for (int i = 1; i < 10; i++)
            system.Simulate(STEP_SECONDS);
        Assert.Equal(15, system.ParticleCount);
        Assert.False(system.IsEmitting);

        // The burst and the first step's particle have 0.6 s left; the others more.
        system.Simulate(0.65f);
        // The 0.65 s outlast the six oldest particles; the next one had 0.7 s left, so 15 - 6 = 9
        // remain.
        Assert.Equal(9, system.ParticleCount);
        // A system that no longer emits still counts as playing while particles live.
        Assert.True(system.IsPlaying);
        system.Simulate(1.5f);
        // One more step on the empty system makes sure that Stopped is not raised a second time.
        system.Simulate(STEP_SECONDS);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
        Assert.Equal(1, stopped);
    }

    [Fact]
    public void A_looping_system_starts_each_cycle_over_and_keeps_within_its_maximum()
    {
        using var host = Host();
        ParticleSystem system = System();
        system.Looping = true;
        system.RateOverTime = 0;
        system.Bursts.Add(new ParticleBurst(0.5f, 4));
        // A lifetime of 10 s outlasts the 3 s simulated, so no particle dies and the count shows
        // the limit alone.
        system.StartLifetime = 10;
        system.MaxParticles = 10;
        system.Play();

        for (int i = 0; i < 30; i++)
            system.Simulate(STEP_SECONDS);

        // Three cycles would give 3 x 4 = 12, so the last burst is cut to the 2 that still fit.
        Assert.Equal(10, system.ParticleCount);
        Assert.True(system.IsEmitting);
        Assert.InRange(system.Time, 0, 1);

        ParticleSystem copy = SceneObject.Clone(system.SceneObject).GetComponent<ParticleSystem>()!;
        // The burst list has to come along with the clone, not just the plain settings.
        Assert.Equal((10, true, 0.5f, 4), (copy.MaxParticles, copy.Looping, copy.Bursts[0].Time, copy.Bursts[0].Count));
    }

    [Fact]
    public void Particles_fly_from_the_system_under_gravity_and_effects_may_rewrite_them()
    {
        using var host = Host();
        ParticleSystem system = System();
        system.Transform.LocalPosition = new Vector3(10, 20, 0);
        // Without spread the particle flies straight up, which keeps x at the system's 10.
        system.SpreadDegrees = 0;
        system.StartSpeed = 100;
        system.Gravity = new Vector2(0, -100);
        system.RateOverTime = 0;
        system.Play();
        system.Emit(1);

        system.Simulate(STEP_SECONDS);
        var buffer = new Particle[4];
        Assert.Equal(1, system.GetParticles(buffer));
        Assert.Equal(10, buffer[0].Position.X, 3);
        // Gravity changes the speed before the move: 100 - 100 x 0.1 = 90, and 90 x 0.1 = 9.
        // Moving first would give 10.
        Assert.Equal(20 + 9, buffer[0].Position.Y, 3);
        Assert.Equal(STEP_SECONDS, buffer[0].Age, 5);

        // The buffer holds copies, so an edit counts only once SetParticles hands it back.
        buffer[0].Position = new Vector2(-30, 0);
        system.SetParticles(buffer, 1);
        system.GetParticles(buffer);
        Assert.Equal(new Vector2(-30, 0), buffer[0].Position);
    }

    [Fact]
    public void Particles_draw_as_tinted_dots_or_pictures_without_allocating()
    {
        using var host = Host();
        using Texture white = RasterCanvas.Solid(8, 8, SKColors.White);
        ParticleSystem dots = System();
        dots.StartColor = new Color(1, 0, 0);
        dots.StartSize = 10;
        dots.SetParticles([Still(new Vector2(-20, 0), 10)], 1);
        ParticleSystem pictures = System();
        pictures.Sprite = new Sprite(white);
        pictures.SetParticles([Still(new Vector2(20, 0), 10) with { Color = new Color(0, 0, 1) }], 1);
        host.Step();

        // The origin is at pixel 50, so x = -20 lands on 30 and x = 20 on 70, each dot 10 pixels
        // wide.
        Assert.Equal(new Color(1, 0, 0), host.PixelAt(30, 50));
        Assert.Equal(new Color(0, 0, 1), host.PixelAt(70, 50));
        Assert.Equal(Color.Black, host.PixelAt(50, 50));

        using var canvas = new RasterCanvas(100, 100, SKColors.Black);
        var context = new DrawContext();
        Camera camera = Camera.Main!;
        context.Begin(canvas.Canvas, camera, camera.WorldToPixelMatrix, camera.PixelsPerUnit);
        // The canvas and context are made before measuring, and both systems have already drawn
        // once in the host's frame, so only repeated drawing is counted.
        long allocated = Allocations.Of(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                dots.Draw(context);
                pictures.Draw(context);
            }
        });
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// A particle with no velocity and a lifetime far longer than the test, so it stays where it is
    /// put.
    /// </summary>
    private static Particle Still(Vector2 position, float size) =>
        new()
        {
            Position = position,
            StartLifetime = 100,
            RemainingLifetime = 100,
            Size = size,
            Color = new Color(1, 0, 0),
        };

    private static ParticleSystem System()
    {
        var system = new SceneObject("particles").AddComponent<ParticleSystem>();
        system.PlayOnStart = false;
        // The fixed seed makes random choices repeat from run to run.
        system.Seed(7);
        return system;
    }

    private static HeadlessHost Host()
    {
        var host = new HeadlessHost(100, 100);
        var camera = new SceneObject("camera").AddComponent<Camera>();
        // The size is half the height of the view, so 100 pixels show 100 units, one to the pixel.
        camera.OrthographicSize = 50;
        camera.ClearColor = Color.Black;
        return host;
    }
}
