namespace Vornhalix.Framework.Presentation;

/// <summary>A one-shot or repeating timer of the ticker, with an optional call on every frame while it waits.</summary>
public sealed class TickerTimeout : IDisposable
{
    /// <summary>The delay in seconds.</summary>
    public float delayInSeconds;

    /// <summary>Seconds accumulated since the start or the last firing.</summary>
    public float elapsed;

    /// <summary>Called when the delay has elapsed; null marks the timeout as finished.</summary>
    public Action? callback;

    /// <summary>Fire again every <see cref="delayInSeconds"/>.</summary>
    public bool repeat;

    /// <summary>Also call <see cref="callback"/> on every frame while waiting.</summary>
    public bool callbackOnUpdate;

    /// <summary>A timeout that has accumulated no time yet.</summary>
    public TickerTimeout(float delayInSeconds, Action? callback, bool repeat)
    {
        this.delayInSeconds = delayInSeconds;
        this.callback = callback;
        this.repeat = repeat;
        elapsed = 0f;
    }

    /// <summary>Finishes the timeout; the ticker drops it at its next pass.</summary>
    public void Dispose()
    {
        delayInSeconds = 0f;
        elapsed = 0f;
        callback = null;
        repeat = false;
    }
}
