/*
 * Tests how the audio service plays, delays and mutes sounds, how its switches are stored, and how
 * it is registered. Most tests build an AudioScene, call the service, step frames of 0.1 s where
 * time matters and read the peak of the headless output. Constant-level tones make the expected
 * value a plain sum: two at 0.25 give 0.5. Tests that touch disk or the static Locator clean up in
 * a finally block, since either would leak into later tests.
 */
using System.Buffers.Binary;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Audio;
using Vornhalix.Framework.Frame;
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
        // A stored 1 means on, while the model holds the inverse flag; -1 would show that nothing
        // had been written.
        Assert.Equal(1, Preferences.GetInt("Sounds", -1));
        Assert.Equal(1, Preferences.GetInt("Music", -1));
    }

    [Fact]
    public void A_sound_is_heard_and_overlapping_sounds_add_up()
    {
        using var scene = new AudioScene();

        var source = scene.Service.PlaySound(AudioScene.Tone(0.25f), 0f);
        // The 5 ms delay fits in the 10 ms that Peak listens to (480 of 48,000 samples a second),
        // and no frame is stepped in between, so both tones fall in the same window.
        scene.Service.PlaySound(AudioScene.Tone(0.25f), 0.005f);

        Assert.Same(source, scene.Frame.GetComponent<AudioSource>());
        Assert.Equal(0.5f, scene.Peak(), tolerance: 0.001f);
    }

    [Fact]
    public void A_shipped_sound_is_played_by_name_and_a_name_without_a_file_plays_nothing()
    {
        var folder = Directory.CreateTempSubdirectory("sounds").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(folder, "click.wav"), Wav(0.25f));
            File.WriteAllBytes(Path.Combine(folder, "broken.wav"), [1, 2, 3]);
            using var scene = new AudioScene();
            // A second service on the same object, this one given the folder of sounds to play by
            // name.
            var service = new AudioService(scene.Frame, new ShippedSounds(folder));

            // An absent file, an unreadable one, a path that climbs out of the folder and an empty
            // name must each be ignored without throwing.
            foreach (var name in new[] { "missing", "broken", "../click", "" })
                service.PlayNamed(name);
            Assert.Equal(0f, scene.Peak());
            service.PlayNamed("click");
            Assert.Equal(0.25f, scene.Peak(), tolerance: 0.001f);

            service.ToggleSounds();
            service.PlayNamed("click");
            scene.Peak(AudioScene.RATE);
            Assert.Equal(0f, scene.Peak());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // One second of 16-bit mono PCM at one constant level.
    private static byte[] Wav(float level)
    {
        // The header is 12 bytes for the RIFF part, 24 for the format chunk and 8 for the start of
        // the data chunk. The fixed offsets below rely on that layout.
        const int HEADER = 44;
        var samples = AudioScene.RATE;
        var wav = new byte[HEADER + samples * 2];
        var span = wav.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The size field leaves out the first 8 bytes: 44 + 96,000 - 8 = 96,036.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], wav.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        // Format 1 is uncompressed PCM; the next field is the channel count.
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], AudioScene.RATE);
        // Bytes per second: 48,000 samples of 2 bytes each, 96,000.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], AudioScene.RATE * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples * 2);
        // The cast drops the fraction: 0.25 * 32,767 = 8,191.75 becomes 8,191, which plays back
        // well within the 0.001 tolerance.
        var value = (short)(level * short.MaxValue);
        for (var i = 0; i < samples; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HEADER + 2 * i)..], value);
        return wav;
    }

    [Fact]
    public void A_delayed_sound_waits_for_its_delay()
    {
        using var scene = new AudioScene();

        scene.Service.PlaySound(AudioScene.Tone(0.25f), 0.5f);
        // Three frames reach 0.3 s, short of the 0.5 s delay; the three after the first check
        // reach 0.6 s and release the sound.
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
        // Once a source exists, a muted call still returns it, so a caller gets null only if no
        // sound was played before the switch went off.
        Assert.Same(source, scene.Service.PlaySound(AudioScene.Tone(0.25f), 0f));
        // A full second passes, twice the delay of the waiting sound, so it would have been heard
        // had the switch not dropped it.
        scene.Step(10);

        Assert.Equal(0f, scene.Peak());
        Assert.Equal(0, scene.Service.DelayedSoundCount);
        Assert.True(scene.Service.Model.SoundsDisabled);
        // One toggle raises one change, though it both silences the source and clears the queue.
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
        // A folder name of its own keeps these preferences apart from those of other tests and
        // runs.
        var folder = Path.Combine(Path.GetTempPath(), "vornhalix-audio-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first scene must be disposed before the second opens the folder, as it would be
            // between two real runs.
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

            // Switching one back on must rewrite its own entry only: sounds go to 1 while music
            // stays at 0.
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
    public void The_frame_registers_one_service_whose_sources_go_on_its_object_and_which_plays_the_tweens_sounds()
    {
        using var scene = new AudioScene();
        // An object other than the scene's frame, so that finding the source on it proves the
        // service used the frame it was registered with.
        var frame = new FakeMain(new SceneObject("main"));
        try
        {
            var service = AudioService.Register(frame);
            // Played through the narrower interface, which shows that registering covers both
            // interfaces with one instance.
            Locator.Get<ISoundPlayer>().PlaySound(AudioScene.Tone(0.25f), 0f);

            Assert.Same(service, Locator.Get<IAudioService>());
            Assert.NotNull(frame.sceneObject.GetComponent<AudioSource>());
            Assert.Equal(0.25f, scene.Peak(), tolerance: 0.001f);
        }
        finally
        {
            // Unregistering keeps the type to make anew, and a service has no empty constructor: forget both,
            // or the next test's button click would try to make one.
            AudioScene.Forget<ISoundPlayer>();
            AudioScene.Forget<IAudioService>();
        }
    }

    private sealed class FakeMain(SceneObject sceneObject) : IMain
    {
        public SceneObject sceneObject { get; } = sceneObject;

        public Transform transform => sceneObject.Transform;

        /// <summary>
        /// Throws so that a test fails if the service ever asks the frame for a behaviour to run
        /// routines on.
        /// </summary>
        public Behaviour Behaviour => throw new InvalidOperationException("The audio service starts no routine.");
    }
}
