using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Tests.Services.Audio;

/// <summary>Sounds and their switch, heard from the headless audio device.</summary>
public sealed class AudioServiceTests
{
    [Fact]
    public void A_first_run_has_both_switches_on_and_stores_them()
    {
        using var scene = new AudioScene();

        Assert.False(scene.Service.Model.SoundsDisabled);
        Assert.False(scene.Service.Model.MusicDisabled);
        Assert.Equal(1, Preferences.GetInt("Sounds", -1));
        Assert.Equal(1, Preferences.GetInt("Music", -1));
    }

    [Fact]
    public void A_sound_is_heard_and_overlapping_sounds_add_up()
    {
        using var scene = new AudioScene();

        var source = scene.Service.PlaySound(AudioScene.Tone(0.25f), 0f);
        scene.Service.PlaySound(AudioScene.Tone(0.25f), 0.005f);

        Assert.Same(source, scene.Frame.GetComponent<AudioSource>());
        Assert.Equal(0.5f, scene.Peak(), tolerance: 0.001f);
    }

    [Fact]
    public void A_delayed_sound_waits_for_its_delay()
    {
        using var scene = new AudioScene();

        scene.Service.PlaySound(AudioScene.Tone(0.25f), 0.5f);
        scene.Step(3);
        Assert.Equal(0f, scene.Peak());
        scene.Step(3);

        Assert.Equal(0.25f, scene.Peak(), tolerance: 0.001f);
        Assert.Equal(0, scene.Service.DelayedSoundCount);
    }

    [Fact]
    public void Switching_sounds_off_silences_what_plays_and_what_waits_and_plays_nothing_new()
    {
        using var scene = new AudioScene();
        var changes = 0;
        scene.Service.Model.OnChange += () => changes++;
        var source = scene.Service.PlaySound(AudioScene.Tone(0.25f), 0f);
        scene.Service.PlaySound(AudioScene.Tone(0.25f), 0.5f);

        scene.Service.ToggleSounds();
        Assert.Same(source, scene.Service.PlaySound(AudioScene.Tone(0.25f), 0f));
        scene.Step(10);

        Assert.Equal(0f, scene.Peak());
        Assert.Equal(0, scene.Service.DelayedSoundCount);
        Assert.True(scene.Service.Model.SoundsDisabled);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void With_sounds_off_before_any_sound_no_source_is_made()
    {
        using var scene = new AudioScene();
        scene.Service.ToggleSounds();

        Assert.Null(scene.Service.PlaySound(AudioScene.Tone(0.25f), 0f));
        Assert.Null(scene.Frame.GetComponent<AudioSource>());
    }

    [Fact]
    public void The_switches_persist_into_the_next_run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vornhalix-audio-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new AudioScene(folder))
            {
                first.Service.ToggleSounds();
                first.Service.ToggleMusic();
            }
            using var second = new AudioScene(folder);

            Assert.True(second.Service.Model.SoundsDisabled);
            Assert.True(second.Service.Model.MusicDisabled);
            second.Service.PlaySound(AudioScene.Tone(0.25f), 0f);
            Assert.Equal(0f, second.Peak());

            second.Service.ToggleSounds();
            Assert.Equal(1, Preferences.GetInt("Sounds", -1));
            Assert.Equal(0, Preferences.GetInt("Music", -1));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_sound_player_of_the_tweens_plays_through_the_service()
    {
        using var scene = new AudioScene();

        Locator.Register<ISoundPlayer>(scene.Service);
        try
        {
            Locator.Get<ISoundPlayer>().PlaySound(AudioScene.Tone(0.25f), 0f);
        }
        finally
        {
            Locator.Unregister<ISoundPlayer>();
        }

        Assert.Equal(0.25f, scene.Peak(), tolerance: 0.001f);
    }
}
