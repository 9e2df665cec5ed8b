using Vornhalix.Engine;
using Vornhalix.Framework.Tests.Frame;
using Vornhalix.Framework.Utilities;

namespace Vornhalix.Framework.Tests.Utilities;

public sealed class BlueprintSpawnerTests
{
    private const float INTERVAL_SECONDS = 0.5f;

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
}
