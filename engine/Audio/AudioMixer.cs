/*
 * Sums the active voices into the buffer that the platform's output asks for. AudioSource calls
 * EnsureStarted and then Play on its side, while Fill runs on the output's thread and has Mix add
 * and advance each voice. The gate guards the voice list, and a voice's Done flag tells both sides
 * that it has ended.
 */
namespace Vornhalix.Engine;

/// <summary>Mixes the playing voices into the platform's audio output, which pulls samples on its own thread.</summary>
internal static class AudioMixer
{
    private static readonly Lock Gate = new();
    private static readonly List<Voice> Voices = [];
    private static Platform.IAudioOutput? _output;

    /// <summary>
    /// Before an output is set, callers get 48,000 as the rate for turning delays into frames.
    /// </summary>
    public static int OutputRate => _output?.SampleRate ?? 48_000;

    public static void Play(Voice voice)
    {
        lock (Gate)
            Voices.Add(voice);
    }

    public static void Stop(AudioSource source)
    {
        lock (Gate)
        {
            // Marking before removal matters because the source keeps its own list of voices and
            // judges them by Done.
            foreach (var voice in Voices)
                if (voice.Source == source)
                    voice.Done = true;
            Voices.RemoveAll(static v => v.Done);
        }
    }

    /// <summary>Stops the output of a finished run, so that the next engine starts its own.</summary>
    public static void Shutdown()
    {
        Platform.IAudioOutput? stopped;
        lock (Gate)
        {
            Voices.Clear();
            stopped = _output;
            _output = null;
        }
        // A device may wait for a running fill as it stops, and the fill takes the gate.
        stopped?.Stop();
    }

    public static void EnsureStarted()
    {
        var output = Application.Platform.Audio;
        Platform.IAudioOutput? stopped;
        lock (Gate)
        {
            // Each started voice comes through here, so an output that is already in use must not
            // be started again.
            if (_output == output)
                return;
            stopped = _output;
            _output = output;
        }
        stopped?.Stop();
        output.Start(Fill);
    }

    private static void Fill(Span<float> buffer)
    {
        // Mix only adds to the buffer, so it must begin as silence; it also stays silent when
        // there is no output.
        buffer.Clear();
        // A local copy keeps channels and rate from one output even if the field is set to null
        // meanwhile.
        var output = _output;
        if (output is null)
            return;
        var channels = output.Channels;
        var rate = output.SampleRate;
        lock (Gate)
        {
            foreach (var voice in Voices)
                if (!voice.Done)
                    Mix(voice, buffer, channels, rate);
            Voices.RemoveAll(static v => v.Done);
        }
        // Voices are summed unbounded, so two at 0.8 make 1.6, which is cut to 1 here.
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = Math.Clamp(buffer[i], -1f, 1f);
    }

    private static void Mix(Voice voice, Span<float> buffer, int channels, int rate)
    {
        var clip = voice.Clip;
        var samples = clip.Samples;
        var frames = clip.Frames;
        // Clip frames per output frame: a 22,050 Hz clip on a 44,100 Hz output advances by 0.5,
        // and the interpolation below fills the frames between.
        var step = clip.SampleRate / (double)rate;
        // Read once per fill, so a volume change is heard from the next buffer on.
        var gain = voice.Source.EffectiveVolume * voice.VolumeScale;
        var outFrames = buffer.Length / channels;
        for (var f = 0; f < outFrames; f++)
        {
            // The delay counts output frames, so a voice can begin in the middle of a buffer.
            if (voice.DelayFrames > 0)
            {
                voice.DelayFrames--;
                continue;
            }
            if (voice.Position >= frames)
            {
                // An empty clip ends even when looping, since the remainder by zero below would
                // give NaN.
                if (!voice.Loop || frames == 0)
                {
                    voice.Done = true;
                    return;
                }
                // The remainder keeps the fraction, so 100.5 in a clip of 100 frames resumes at
                // 0.5 without a jump in timing.
                voice.Position %= frames;
            }
            var index = (int)voice.Position;
            var fraction = (float)(voice.Position - index);
            // The last frame blends into the first when looping, otherwise into itself.
            var next = index + 1 < frames ? index + 1 : (voice.Loop ? 0 : index);
            for (var c = 0; c < channels; c++)
            {
                // Output channels beyond the clip's repeat its last one, so mono reaches both
                // sides of a stereo output.
                var source = Math.Min(c, clip.Channels - 1);
                var a = samples[index * clip.Channels + source];
                var b = samples[next * clip.Channels + source];
                buffer[f * channels + c] += (a + (b - a) * fraction) * gain;
            }
            voice.Position += step;
        }
    }
}
