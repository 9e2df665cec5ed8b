/*
 * Checks the scene components that reach the audio service through the Locator: the settings view
 * model, the switch-controlled source, the numbered player and the clip binder. Each test runs
 * inside WithService, which registers the scene's service for its length. Binder tests build a
 * board with a value "v" and drive it through Match, then judge the result by the peak level of
 * the headless output. Tones have distinct constant levels, so the peak tells which clips sound
 * and how many.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Audio;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Tests.Core.Binding;
using static Vornhalix.Framework.States.StatesBinderBase;

namespace Vornhalix.Framework.Tests.Services.Audio;

/// <summary>The scene components through which screens use the audio service.</summary>
public sealed class AudioComponentsTests
{
    /// <summary>
    /// Registers the service for one test and forgets it in the finally block, even when an
    /// assertion throws. The scene is disposed only after that, so the static Locator does not keep
    /// a service whose host is gone.
    /// </summary>
    private static void WithService(Action<AudioScene> test)
    {
        using var scene = new AudioScene();
        Locator.Register<IAudioService>(scene.Service);
        try
        {
            test(scene);
        }
        finally
        {
            AudioScene.Forget<IAudioService>();
        }
    }

    /// <summary>
    /// Sets "v" to 0, a value no case matches, before the binder observes it. The one frame stepped
    /// at the end lets the binder start before a test changes anything.
    /// </summary>
    private static AudioClipStatesBinder Binder(AudioScene scene, params string[] exposed)
    {
        var board = new SceneObject("board").AddComponent<Board>();
        board.Set("v", 0);
        var binder = board.SceneObject.AddComponent<AudioClipStatesBinder>();
        binder.Observers = [new Observer(board, "v")];
        binder.ExposedProperties.AddRange(exposed);
        scene.Step();
        return binder;
    }

    /// <summary>
    /// Going to 0 first makes the following 1 a fresh change even if "v" was left at 1 by an
    /// earlier call, so each call produces a new match.
    /// </summary>
    private static void Match(AudioClipStatesBinder binder, AudioClipStatesBinder.Properties properties)
    {
        properties.Evaluators = [new Evaluator { Comparer = Comparer.Equal, States = [1] }];
        binder.Cases = [properties];
        var board = binder.SceneObject.GetComponent<Board>()!;
        board.Set("v", 0);
        board.Set("v", 1);
    }

    [Fact]
    public void The_settings_view_model_shows_the_switches_and_toggles_them()
    {
        WithService(scene =>
        {
            var vm = scene.Frame.AddComponent<AudioVM>();
            scene.Step();

            ((ObservableAction)vm.Observables!["_toggleSounds"]).Invoke();
            Assert.True(((Observable<bool>)vm.Observables!["_soundsDisabled"]).Value);
            Assert.False(((Observable<bool>)vm.Observables!["_musicDisabled"]).Value);

            ((ObservableAction)vm.Observables!["_toggleMusic"]).Invoke();
            Assert.True(((Observable<bool>)vm.Observables!["_musicDisabled"]).Value);
            // The default of -1 tells a missing entry from a stored 0, which here means music is
            // off.
            Assert.Equal(0, Preferences.GetInt("Music", -1));
        });
    }

    [Theory]
    [InlineData(AudioSourceDirectController.AudioTypes.Sounds)]
    [InlineData(AudioSourceDirectController.AudioTypes.Music)]
    public void An_authored_source_stops_while_its_switch_is_off_and_waits_when_it_comes_back(
        AudioSourceDirectController.AudioTypes type
    )
    {
        WithService(scene =>
        {
            var holder = new SceneObject("speaker");
            var source = holder.AddComponent<AudioSource>();
            holder.AddComponent<AudioSourceDirectController>().AudioType = type;
            scene.Step();
            source.Clip = AudioScene.Tone(0.25f);
            source.Play();
            Action toggle =
                type == AudioSourceDirectController.AudioTypes.Sounds
                    ? scene.Service.ToggleSounds
                    : scene.Service.ToggleMusic;

            toggle();
            Assert.False(source.Enabled);
            Assert.Equal(0f, scene.Peak());

            toggle();
            Assert.True(source.Enabled);
            // Coming back enables the source but does not resume it; something has to call Play
            // again.
            Assert.False(source.IsPlaying);
        });
    }

    [Fact]
    public void A_player_plays_its_clip_by_number_and_nothing_for_a_number_it_lacks()
    {
        WithService(scene =>
        {
            var player = scene.Frame.AddComponent<AudioPlayer>();
            player.AudioClips = [AudioScene.Tone(0.1f), AudioScene.Tone(0.25f)];

            // Numbers count from zero, so 1 picks the 0.25 tone and 2 lies past the end of the two
            // clips. A peak of 0.25 shows that the second call added nothing.
            player.PlaySoundById(1);
            player.PlaySoundById(2);

            Assert.Equal(0.25f, scene.Peak(), tolerance: 0.001f);
        });
    }

    [Fact]
    public void A_case_that_prevents_overlap_plays_once_for_two_matches_within_its_time()
    {
        WithService(scene =>
        {
            var binder = Binder(scene, nameof(AudioClipStatesBinder.Properties.PreventNextSoundOverlap));
            var properties = new AudioClipStatesBinder.Properties
            {
                AudioClip = AudioScene.Tone(0.25f),
                PreventNextSoundOverlap = 1f,
            };

            Match(binder, properties);
            // Four frames of 0.1 s make 0.4 s, inside the 1 s guard, so the next match must stay
            // mute; had it played, the two tones would add up to 0.5.
            scene.Step(4);
            Match(binder, properties);
            Assert.Equal(0.25f, scene.Peak(), tolerance: 0.001f);

            // Seven more frames bring the time since the first sound to 1.1 s, past the guard. The
            // ten-second first tone still sounds, hence 0.25 + 0.25 = 0.5 below.
            scene.Step(7);
            Match(binder, properties);
            Assert.Equal(0.5f, scene.Peak(), tolerance: 0.001f);
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_music_case_loops_only_when_its_loop_is_exposed(bool exposeLoop)
    {
        WithService(scene =>
        {
            // The case sets Loop to true in both runs, so only the exposed names can make the
            // difference.
            string[] exposed = exposeLoop ? ["IsMusic", "Loop"] : ["IsMusic"];
            var binder = Binder(scene, exposed);

            Match(
                binder,
                new()
                {
                    AudioClip = AudioScene.Tone(0.25f),
                    IsMusic = true,
                    Loop = true,
                }
            );

            Assert.Equal(exposeLoop, scene.Service.MusicSource!.Loop);
            Assert.Equal(0.25f, scene.Peak(), tolerance: 0.001f);
        });
    }

    [Fact]
    public void A_random_case_draws_from_its_clips_and_an_observed_clip_plays_when_exposed_alone()
    {
        WithService(scene =>
        {
            var random = Binder(scene, "RandomAudioClip");
            // A fixed seed gives the same draws on each run, so the test cannot fail by chance.
            random.Random = new Random(7);
            var clips = new MultiTargetAudioClip(AudioScene.Tone(0.1f), AudioScene.Tone(0.2f));
            var heard = new HashSet<float>();
            for (var i = 0; i < 20; i++)
            {
                Match(random, new() { RandomAudioClip = clips });
                // Rounding to two places removes tiny output errors that would otherwise enter the
                // set as extra levels.
                heard.Add(MathF.Round(scene.Peak(), 2));
                // Without this stop the long tones of successive draws would pile up, and the peak
                // would no longer be the level of a single clip.
                scene.Frame.GetComponent<AudioSource>()!.Stop();
            }
            Assert.Equal([0.1f, 0.2f], heard.Order());

            var observed = Binder(scene, "ObserverAudioClip");
            // With only the observed clip exposed, the case's own 0.1 tone must stay out; both
            // together would give 0.4 instead of 0.3.
            observed.ExposedProperties.Remove("AudioClip");
            var board = new SceneObject("clips").AddComponent<Board>();
            board.Set("clip", AudioScene.Tone(0.3f));
            Match(
                observed,
                new() { ObserverAudioClip = new Observer(board, "clip"), AudioClip = AudioScene.Tone(0.1f) }
            );
            scene.Step();
            Assert.Equal(0.3f, scene.Peak(), tolerance: 0.001f);
        });
    }
}
