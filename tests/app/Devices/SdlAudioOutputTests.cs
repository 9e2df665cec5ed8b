using Vornhalix.App.Devices;
using static SDL.SDL3;

namespace Vornhalix.App.Tests.Devices;

public sealed class SdlAudioOutputTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task The_device_pulls_whole_stereo_frames_from_the_engine_until_stopped()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        using var output = new SdlAudioOutput();
        var pulled = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);

        output.Start(samples =>
        {
            samples.Fill(0.25f);
            pulled.TrySetResult(samples.Length);
        });
        var length = await pulled.Task.WaitAsync(Patience, TestContext.Current.CancellationToken);
        output.Stop();

        Assert.True(length > 0);
        Assert.Equal(0, length % output.Channels);
        Assert.False(output.IsPlaying);
    }

    // A hang here would otherwise hold up the whole run.
    [Fact(Timeout = 30_000)]
    public async Task Stopping_under_a_lock_that_the_fill_waits_for_does_not_hang()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        using var output = new SdlAudioOutput();
        var gate = new Lock();
        using var filling = new SemaphoreSlim(0);
        output.Start(samples =>
        {
            filling.Release();
            lock (gate)
                samples.Clear();
        });
        Assert.True(await filling.WaitAsync(Patience, TestContext.Current.CancellationToken));

        var stopped = Task.Run(() =>
        {
            lock (gate)
            {
                // Keep the lock until the device thread is waiting for it inside the fill.
                filling.Wait(Patience);
                output.Stop();
            }
        });

        await stopped.WaitAsync(Patience, TestContext.Current.CancellationToken);
        Assert.False(output.IsPlaying);
    }

    [Fact]
    public void Without_a_usable_device_the_game_plays_on_in_silence()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "no-such-driver");
        using var output = new SdlAudioOutput();

        output.Start(_ => throw new InvalidOperationException("A silent device pulls no samples."));

        Assert.False(output.IsPlaying);
        output.Stop();
    }
}
