namespace Vornhalix.Engine.Platform;

/// <summary>One kind of file a dialog offers, such as ("Saved match", ["vrx"]).</summary>
public readonly record struct FileFilter(string Description, IReadOnlyList<string> Extensions);

/// <summary>What an open or save dialog shows.</summary>
public sealed record FileDialogRequest(string Title, IReadOnlyList<FileFilter> Filters, string? DefaultName = null);

/// <summary>
/// The desktop's open and save dialogs. They answer later, possibly on another thread: the implementation
/// calls <c>answer</c> once with the chosen path, or with null when the user cancelled, or else <c>failed</c>
/// once with the system's reason when no dialog could be shown. Callers use <see cref="FileDialogs"/>, which
/// brings the answer to the main thread.
/// </summary>
public interface IFileDialogs
{
    /// <summary>Shows a dialog to pick an existing file.</summary>
    void ShowOpen(FileDialogRequest request, Action<string?> answer, Action<string> failed);

    /// <summary>Shows a dialog to choose where to save a file.</summary>
    void ShowSave(FileDialogRequest request, Action<string?> answer, Action<string> failed);
}
