/*
 * Checks the music side of the audio service: switch, volume, fades, stopping and delays. Each
 * test starts a track through PlayMusic, whose second and third arguments are the delay and the
 * fade time in seconds, then steps 0.1 s frames to advance fades and reads the output peak. The
 * peak of a constant tone equals its level times the current volume, so a fade can be measured at
 * any moment.
 */
namespace Vornhalix.Framework.Tests.Services.Audio;

/// <summary>Music: its switch, its volume and cross-fades, heard from the headless audio device.</summary>
public sealed class MusicTests
{
    /// <summary>
    /// The two tracks differ in level so that a peak shows which of them is heard.
    /// </summary>
    private const float TRACK_A = 0.5f;
    private const float TRACK_B = 0.25f;
    /// <summary>
    /// Seconds for one direction of a fade, or 20 frames. A cross-fade takes this long down and
    /// again up, 4 s in all.
    /// </summary>
    private const float FADE = 2f;

    [Fact]
    public void Music_off_stays_silent_when_the_volume_changes_and_on_again_restores_it_without_restarting()
    {
        using var scene = new AudioScene();
        scene.Service.ToggleMusic();
        var source = scene.Service.PlayMusic(AudioScene.Tone(TRACK_A), 0f, FADE, true);

        scene.Service.MusicVolume = 0.5f;
        scene.Step(5);

        Assert.Equal(0f, scene.Peak());
        // A fade was requested, yet none runs while music is off; the track plays on unheard,
        // which lets the switch bring it back without a restart.
        Assert.False(scene.Service.IsFading);
        Assert.True(source.IsPlaying);

        scene.Service.ToggleMusic();
        Assert.Equal(0.5f * TRACK_A, scene.Peak(), tolerance: 0.001f);
        Assert.True(source.Loop);
    }

    [Fact]
    public void A_cross_fade_lowers_the_old_track_then_raises_the_new_one_over_the_same_time()
    {
        using var scene = new AudioScene();
        scene.Service.PlayMusic(AudioScene.Tone(TRACK_A), 0f, 0f, true);
        Assert.Equal(TRACK_A, scene.Peak(), tolerance: 0.001f);

        scene.Service.PlayMusic(AudioScene.Tone(TRACK_B), 0f, FADE, true);
        // Each ten frames cover half of one direction: down to 0.25, down to about 0, then up to
        // 0.125. The last step takes eleven, one to spare, so the rise is surely over.
        scene.Step(10);
        var halfDown = scene.Peak();
        scene.Step(10);
        var handedOver = scene.Peak();
        scene.Step(10);
        var halfUp = scene.Peak();
        scene.Step(11);

        Assert.Equal(TRACK_A / 2, halfDown, tolerance: 0.01f);
        // Not exactly zero, since the hand-over may land a frame off: at a steady rate one frame
        // of the rise is 0.25 * 0.1 / 2 = 0.0125.
        Assert.True(handedOver < 0.02f, $"heard {handedOver} at the hand-over");
        Assert.Equal(TRACK_B / 2, halfUp, tolerance: 0.01f);
        Assert.Equal(TRACK_B, scene.Peak(), tolerance: 0.001f);
        Assert.False(scene.Service.IsFading);
    }

    [Fact]
    public void The_first_track_fades_in_from_silence()
    {
        using var scene = new AudioScene();

        scene.Service.PlayMusic(AudioScene.Tone(TRACK_A), 0f, FADE, false);
        scene.Step(10);

        Assert.Equal(TRACK_A / 2, scene.Peak(), tolerance: 0.01f);
    }

    [Fact]
    public void The_last_request_wins_over_a_running_fade()
    {
        using var scene = new AudioScene();
        scene.Service.PlayMusic(AudioScene.Tone(TRACK_A), 0f, 0f, true);
        scene.Service.PlayMusic(AudioScene.Tone(TRACK_B), 0f, FADE, true);
        scene.Step(5);

        // With no fade time the request takes effect at once and must cancel the fade in progress.
        scene.Service.PlayMusic(AudioScene.Tone(TRACK_A), 0f, 0f, true);
        Assert.False(scene.Service.IsFading);
        // Fifty frames are 5 s, longer than the whole 4 s cross-fade, so a leftover of it would
        // show up as a dip in some frame.
        for (var i = 0; i < 50; i++)
        {
            scene.Step();
            Assert.Equal(TRACK_A, scene.Peak(), tolerance: 0.001f);
        }
    }

    [Fact]
    public void Switching_music_off_during_a_fade_ends_the_fade_in_silence()
    {
        using var scene = new AudioScene();
        scene.Service.PlayMusic(AudioScene.Tone(TRACK_A), 0f, FADE, true);
        scene.Step(5);

        scene.Service.ToggleMusic();
        // Five frames plus thirty are 3.5 s, past the 2 s fade, so nothing may raise the volume
        // again at its end.
        scene.Step(30);

        Assert.False(scene.Service.IsFading);
        Assert.Equal(0f, scene.Peak());
    }

    [Fact]
    public void A_volume_change_while_music_plays_applies_at_once()
    {
        using var scene = new AudioScene();
        scene.Service.PlayMusic(AudioScene.Tone(TRACK_A), 0f, 0f, true);

        // No frame is stepped before the peak is read, so the change cannot depend on the ticker.
        scene.Service.MusicVolume = 0.5f;

        Assert.Equal(0.5f * TRACK_A, scene.Peak(), tolerance: 0.001f);
    }

    [Fact]
    public void Music_without_a_clip_and_without_a_fade_stops()
    {
        using var scene = new AudioScene();
        var source = scene.Service.PlayMusic(AudioScene.Tone(TRACK_A), 0f, 0f, true);

        scene.Service.PlayMusic(null, 0f, 0f, true);

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, scene.Peak());
    }

    [Fact]
    public void A_delayed_track_starts_after_its_delay()
    {
        using var scene = new AudioScene();

        scene.Service.PlayMusic(AudioScene.Tone(TRACK_A), 0.5f, 0f, false);

        // The delay runs on the audio output, with no frame stepped: the first quarter second ends
        // before 0.5 s, and the next half second reaches 0.75 s.
        Assert.Equal(0f, scene.Peak(AudioScene.RATE / 4));
        Assert.Equal(TRACK_A, scene.Peak(AudioScene.RATE / 2), tolerance: 0.001f);
    }
}
