using Vornhalix.Engine.Platform;

namespace Vornhalix.Engine;

/// <summary>Open and save dialogs whose answers arrive on the main thread, through the one queue.</summary>
public static class FileDialogs
{
    /// <summary>
    /// Asks for a file to open; <paramref name="answer"/> gets its path, or null on cancel, and
    /// <paramref name="failed"/> the system's reason when it has no dialog to show.
    /// </summary>
    public static void Open(FileDialogRequest request, Action<string?> answer, Action<string>? failed = null)
    {
        var (chosen, refused) = OnMainThread(answer, failed);
        Application.Platform.FileDialogs.ShowOpen(request, chosen, refused);
    }

    /// <summary>Asks where to save; <paramref name="answer"/> gets the path, or null on cancel.</summary>
    public static void Save(FileDialogRequest request, Action<string?> answer, Action<string>? failed = null)
    {
        var (chosen, refused) = OnMainThread(answer, failed);
        Application.Platform.FileDialogs.ShowSave(request, chosen, refused);
    }

    private static (Action<string?> Chosen, Action<string> Failed) OnMainThread(
        Action<string?> answer,
        Action<string>? failed
    )
    {
        ArgumentNullException.ThrowIfNull(answer);
        var answered = 0;
        // A dialog answers once; a cancel may come as an empty path.
        void Chosen(string? path)
        {
            if (Interlocked.Exchange(ref answered, 1) == 1)
                return;
            var result = string.IsNullOrEmpty(path) ? null : path;
            MainThread.Post(() => answer(result));
        }
        void Failed(string reason)
        {
            if (Interlocked.Exchange(ref answered, 1) == 1)
                return;
            MainThread.Post(() =>
            {
                if (failed is null)
                    answer(null);
                else
                    failed(reason);
            });
        }
        return (Chosen, Failed);
    }
}
