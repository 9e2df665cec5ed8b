/*
 * Checks an animation that grows the characters of a label one after another. One test reads the
 * easing function by itself; the others build a label with the scaler on the same object, start it
 * through Play or a matched state, and step the headless host. Scalers holds the running
 * per-character state and goes back to null when the animation ends or is disabled, which is how
 * the tests tell the two conditions apart.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Tests.Presentation.Support;
using static Vornhalix.Framework.States.StatesBinderBase;

namespace Vornhalix.Framework.Tests.Presentation.Effects;

public sealed class StyledTextScalerTests
{
    private static (TextLabel Label, StyledTextScalerStatesBinder Scaler) Build(string text)
    {
        var label = new SceneObject("label").AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = 20;
        label.BoxSize = new Vector2(200, 60);
        return (label, label.SceneObject.AddComponent<StyledTextScalerStatesBinder>());
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 1f)]
    [InlineData(0.27f, 1.0305f)]
    public void The_back_ease_grows_from_nothing_overshoots_and_settles_at_full_size(float t, float scale)
    {
        var scaler = new StyledTextScalerStatesBinder();
        Assert.Equal(scale, scaler.ScaleAt(t), 4);
    }

    [Fact]
    public void Characters_start_an_interval_apart_counting_spaces_and_the_last_finishes_after_its_schedule()
    {
        using var host = new HeadlessHost(400, 400);
        var (_, scaler) = Build("ab cd");
        host.Step(2);
        scaler.Play();
        host.Step(3);

        var starts = scaler.Scalers!.Select(s => s.TimeElapsed).ToArray();
        Assert.Equal(4, starts.Length);
        var first = starts[0];
        // Characters start 0.06 s apart by their index in the text. In "ab cd" the space at index
        // 2 gets no scaler but still uses its turn, so d at index 4 lags by 0.24 s. Subtracting
        // the first value removes the frames already run.
        Assert.Equal(new[] { 0f, -0.06f, -0.18f, -0.24f }, starts.Select(s => MathF.Round(s - first, 3)));

        // The last character starts 0.24 s after the first and takes 0.3 s.
        Assert.True(host.StepUntil(() => !scaler.IsPlaying, maxSeconds: 2));
        Assert.Null(scaler.Scalers);
    }

    [Fact]
    public void Disabling_mid_animation_stops_it_and_leaves_the_text_laid_out()
    {
        using var host = new HeadlessHost(400, 400);
        var (_, scaler) = Build("Hello");
        host.Step(2);
        scaler.Play();
        host.Step(6);
        Assert.NotNull(scaler.Scalers);

        // Six frames are less than the animation needs, so it is the disabling that must end it.
        scaler.Enabled = false;
        host.Step();

        Assert.False(scaler.IsPlaying);
        Assert.Null(scaler.Scalers);
    }

    [Fact]
    public void A_case_matched_mid_animation_starts_it_over_at_the_normal_pace()
    {
        using var host = new HeadlessHost(400, 400);
        var (_, scaler) = Build("Hello");
        var board = Board.Create();
        scaler.Observers = [board.Publish("state", 0)];
        // The single case matches state 1, and the board starts at 0, so nothing plays before the
        // first Set.
        scaler.Cases = [new() { Evaluators = [new() { Comparer = Comparer.Equal, States = [1] }] }];
        host.Step(2);
        board.Set("state", 1);
        host.Step(12);
        var before = scaler.Scalers![0].TimeElapsed;

        // Leaving the state and returning to it makes the case match again; both writes happen
        // before the next frame.
        board.Set("state", 0);
        board.Set("state", 1);
        host.Step(3);
        var restarted = scaler.Scalers![0].TimeElapsed;
        host.Step(6);

        Assert.True(restarted < before);
        // Six frames must add exactly six frame times. An earlier run still advancing the same
        // scalers would add more.
        Assert.Equal(6 * HeadlessHost.FRAME_SECONDS, scaler.Scalers![0].TimeElapsed - restarted, 3);
    }
}
