using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Vornhalix.Engine;
using Vornhalix.Engine.Platform;
using static SDL.SDL3;

namespace Vornhalix.App.Devices;

/// <summary>The sound device through an SDL audio stream; without a usable device the game plays on in silence.</summary>
internal sealed unsafe class SdlAudioOutput : IAudioOutput, IDisposable
{
    private const int SAMPLE_RATE_HZ = 48000;
    private const int STEREO = 2;

    private SDL_AudioStream* _stream;
    private GCHandle _self;
    private AudioFill? _fill;
    private float[] _buffer = new float[4096];
    private bool _subsystem;
    private Task? _retiring;

    private static readonly TimeSpan RetireTimeout = TimeSpan.FromSeconds(2);

    public int SampleRate => SAMPLE_RATE_HZ;

    public int Channels => STEREO;

    /// <summary>True while samples reach a device; false when the game is silent for want of one.</summary>
    public bool IsPlaying => _stream != null;

    public void Start(AudioFill fill)
    {
        Stop();
        _fill = fill;
        if (!_subsystem)
        {
            if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            {
                Log.Warning($"[Audio] No sound device, playing on in silence: {SDL_GetError()}");
                return;
            }
            _subsystem = true;
        }
        var spec = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = STEREO,
            freq = SAMPLE_RATE_HZ,
        };
        _self = GCHandle.Alloc(this);
        _stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &spec,
            &OnMoreSamples,
            GCHandle.ToIntPtr(_self)
        );
        if (_stream == null || !SDL_ResumeAudioStreamDevice(_stream))
        {
            Log.Warning($"[Audio] The sound device cannot play, playing on in silence: {SDL_GetError()}");
            Stop();
        }
    }

    public void Stop()
    {
        Volatile.Write(ref _fill, null);
        var stream = (nint)_stream;
        _stream = null;
        var handle = _self;
        _self = default;
        if (stream == 0)
        {
            if (handle.IsAllocated)
                handle.Free();
            return;
        }
        // Destroying a stream waits for a running callback, and the engine may stop its output under a lock that
        // its fill takes too: waiting here could wait for ever. So the stream goes on another thread, and the
        // handle that the callback reads goes only after it.
        _retiring = Task.Run(() =>
        {
            SDL_DestroyAudioStream((SDL_AudioStream*)stream);
            handle.Free();
        });
    }

    public void Dispose()
    {
        Stop();
        // Here no lock of the engine is held, so the last stream may be waited for before audio is shut down.
        if (_retiring is { } retiring && !SpinWait.SpinUntil(() => retiring.IsCompleted, RetireTimeout))
            Log.Warning("[Audio] The sound device did not close in time.");
        if (_subsystem)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _subsystem = false;
    }

    // SDL's audio thread asks for more bytes; the engine mixes them into the buffer.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMoreSamples(nint userdata, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        if (additionalBytes <= 0)
            return;
        var output = (SdlAudioOutput)GCHandle.FromIntPtr(userdata).Target!;
        output.Feed(stream, additionalBytes);
    }

    private void Feed(SDL_AudioStream* stream, int bytes)
    {
        var samples = bytes / sizeof(float) / STEREO * STEREO;
        if (samples == 0)
            return;
        if (_buffer.Length < samples)
            _buffer = new float[samples];
        var span = _buffer.AsSpan(0, samples);
        try
        {
            if (Volatile.Read(ref _fill) is { } fill)
                fill(span);
            else
                span.Clear();
        }
        catch (Exception e)
        {
            span.Clear();
            Log.Exception(e);
        }
        fixed (float* data = span)
            SDL_PutAudioStreamData(stream, (nint)data, samples * sizeof(float));
    }
}
