using Vornhalix.Engine.Platform;

namespace Vornhalix.Engine.Headless;

/// <summary>A clipboard held in memory.</summary>
public sealed class HeadlessClipboard : IClipboard
{
    private string _text = "";

    /// <inheritdoc />
    public string GetText() => _text;

    /// <inheritdoc />
    public void SetText(string text) => _text = text ?? "";
}

/// <summary>Dialogs answered by the test: each request waits until <see cref="Answer"/> is called.</summary>
public sealed class HeadlessFileDialogs : IFileDialogs
{
    private readonly Queue<(FileDialogRequest Request, bool Save, Action<string?> Answer)> _open = new();

    /// <summary>The number of dialogs waiting for an answer.</summary>
    public int Waiting => _open.Count;

    /// <summary>The oldest waiting request and whether it is a save dialog.</summary>
    public (FileDialogRequest Request, bool Save)? Oldest =>
        _open.TryPeek(out var oldest) ? (oldest.Request, oldest.Save) : null;

    /// <inheritdoc />
    public void ShowOpen(FileDialogRequest request, Action<string?> answer) => _open.Enqueue((request, false, answer));

    /// <inheritdoc />
    public void ShowSave(FileDialogRequest request, Action<string?> answer) => _open.Enqueue((request, true, answer));

    /// <summary>Answers the oldest dialog, from a worker thread as a desktop would; null cancels.</summary>
    public Task Answer(string? path)
    {
        var (_, _, answer) = _open.Dequeue();
        return Task.Run(() => answer(path));
    }
}

/// <summary>An audio device that the test pulls samples from.</summary>
public sealed class HeadlessAudio : IAudioOutput
{
    private AudioFill? _fill;

    /// <inheritdoc />
    public int SampleRate { get; init; } = 48_000;

    /// <inheritdoc />
    public int Channels { get; init; } = 2;

    /// <summary>True while the engine feeds the device.</summary>
    public bool IsStarted => _fill is not null;

    /// <inheritdoc />
    public void Start(AudioFill fill) => _fill = fill;

    /// <inheritdoc />
    public void Stop() => _fill = null;

    /// <summary>Pulls the next samples as the device would; silence when nothing feeds it.</summary>
    public float[] Pull(int frames)
    {
        var buffer = new float[frames * Channels];
        _fill?.Invoke(buffer);
        return buffer;
    }
}

/// <summary>Records the addresses the program asked to open.</summary>
public sealed class HeadlessUrlOpener : IUrlOpener
{
    private readonly List<Uri> _opened = [];

    /// <summary>The addresses opened, in order.</summary>
    public IReadOnlyList<Uri> Opened => _opened;

    /// <inheritdoc />
    public bool Open(Uri address)
    {
        _opened.Add(address);
        return true;
    }
}

/// <summary>Folders of a headless run.</summary>
public sealed record HeadlessPaths(string DataFolder, string ContentFolder) : IStoragePaths;
