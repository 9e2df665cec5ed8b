using Vornhalix.Engine.Platform;

namespace Vornhalix.Engine;

/// <summary>Open and save dialogs whose answers arrive on the main thread, through the one queue.</summary>
public static class FileDialogs
{
    /// <summary>Asks for a file to open; <paramref name="answer"/> gets its path, or null on cancel.</summary>
    public static void Open(FileDialogRequest request, Action<string?> answer) =>
        Application.Platform.FileDialogs.ShowOpen(request, OnMainThread(answer));

    /// <summary>Asks where to save; <paramref name="answer"/> gets the path, or null on cancel.</summary>
    public static void Save(FileDialogRequest request, Action<string?> answer) =>
        Application.Platform.FileDialogs.ShowSave(request, OnMainThread(answer));

    private static Action<string?> OnMainThread(Action<string?> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        var answered = 0;
        return path =>
        {
            // A dialog answers once; a cancel may come as an empty path.
            if (Interlocked.Exchange(ref answered, 1) == 1)
                return;
            var result = string.IsNullOrEmpty(path) ? null : path;
            MainThread.Post(() => answer(result));
        };
    }
}
