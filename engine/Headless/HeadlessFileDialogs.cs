using Vornhalix.Engine.Platform;

namespace Vornhalix.Engine.Headless;

/// <summary>Dialogs answered by the test: each request waits until <see cref="Answer"/> is called.</summary>
public sealed class HeadlessFileDialogs : IFileDialogs
{
    private readonly Queue<(
        FileDialogRequest Request,
        bool Save,
        Action<string?> Answer,
        Action<string> Failed
    )> _open = new();

    /// <summary>The number of dialogs waiting for an answer.</summary>
    public int Waiting => _open.Count;

    /// <summary>The oldest waiting request and whether it is a save dialog.</summary>
    public (FileDialogRequest Request, bool Save)? Oldest =>
        _open.TryPeek(out var oldest) ? (oldest.Request, oldest.Save) : null;

    /// <inheritdoc />
    public void ShowOpen(FileDialogRequest request, Action<string?> answer, Action<string> failed) =>
        _open.Enqueue((request, false, answer, failed));

    /// <inheritdoc />
    public void ShowSave(FileDialogRequest request, Action<string?> answer, Action<string> failed) =>
        _open.Enqueue((request, true, answer, failed));

    /// <summary>Answers the oldest dialog, from a worker thread as a desktop would; null cancels.</summary>
    public Task Answer(string? path)
    {
        var (_, _, answer, _) = _open.Dequeue();
        return Task.Run(() => answer(path));
    }

    /// <summary>Answers the oldest dialog as a system without dialogs does, with its reason.</summary>
    public Task Fail(string reason)
    {
        var (_, _, _, failed) = _open.Dequeue();
        return Task.Run(() => failed(reason));
    }
}
