using Vornhalix.Engine.Platform;

namespace Vornhalix.Engine.Headless;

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
