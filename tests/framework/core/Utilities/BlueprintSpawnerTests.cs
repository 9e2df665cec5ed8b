/*
 * Runs a BlueprintSpawner inside a headless frame scene and counts the children it leaves under
 * its own transform. Both tests build the spawner with the same half-second interval, step the
 * host by a fixed number of frames, and then look at the copies. The first covers the two ends of
 * the failure range and the naming, the second ties each draw to the shared random generator.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Extensions;
using Vornhalix.Framework.Tests.Frame;
using Vornhalix.Framework.Utilities;

namespace Vornhalix.Framework.Tests.Utilities;

public sealed class BlueprintSpawnerTests
{
    private const float INTERVAL_SECONDS = 0.5f;

    /// <summary>
    /// A failure share of 0 lets each of the four draws through, giving Spark_0 to Spark_3, while a
    /// share of 1 lets none through.
    /// </summary>
    [Theory]
    [InlineData(0f, 4)]
    [InlineData(1f, 0)]
    public void Every_firing_that_the_draw_allows_adds_a_numbered_copy(float failure, int copies)
    {
        using var scene = new FrameScene(FrameScene.SettingsFor()).Ready();
        var blueprint = SceneObject.CreateDetached("Spark");
        var spawner = new SceneObject("spawner").AddComponent<BlueprintSpawner>(s =>
        {
            s.Blueprint = blueprint;
            s.Interval = INTERVAL_SECONDS;
            s.PercentageOfFailure = failure;
        });

        // Just past the fourth firing, clear of rounding in the summed frame times.
        scene.Host.Step(4 * 30 + 10, 1.0 / 60.0);

        var names = Enumerable
            .Range(0, spawner.Transform.ChildCount)
            .Select(i => spawner.Transform.GetChild(i).SceneObject.Name);
        Assert.Equal(Enumerable.Range(0, copies).Select(i => "Spark_" + i), names);
    }

    [Fact]
    public void The_draws_come_from_the_shared_generator_so_a_replay_from_its_seed_spawns_the_same_copies()
    {
        const uint SEED = 20261229;
        const int FIRINGS = 8;
        // The generator is shared state, so its seed and position are saved here and put back in
        // the finally block even when an assertion fails.
        var shared = RandomUtil.Random;
        var (seed, position) = (shared.Seed, shared.Position);
        try
        {
            shared.SetSeedAndPosition(SEED, 0);
            using var scene = new FrameScene(FrameScene.SettingsFor()).Ready();
            var blueprint = SceneObject.CreateDetached("Spark");
            var spawner = new SceneObject("spawner").AddComponent<BlueprintSpawner>(s =>
            {
                s.Blueprint = blueprint;
                s.Interval = INTERVAL_SECONDS;
                s.PercentageOfFailure = 0.5f;
            });

            // 250 frames of 1/60 second come to about 4.17 seconds, past the eighth firing at 4.0
            // and short of the ninth at 4.5.
            scene.Host.Step(FIRINGS * 30 + 10, 1.0 / 60.0);

            var replay = new NoiseRandom(SEED, 0);
            var expected = Enumerable.Range(0, FIRINGS).Count(_ => replay.Float(0f, 1f) >= 0.5f);
            Assert.Equal(expected, spawner.Transform.ChildCount);
            // The position equals the firings, not the copies, so a failed draw also uses up one
            // number and nothing else draws in between.
            Assert.Equal((uint)FIRINGS, shared.Position);
        }
        finally
        {
            shared.SetSeedAndPosition(seed, position);
        }
    }
}
