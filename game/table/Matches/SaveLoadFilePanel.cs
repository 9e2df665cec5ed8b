using Vornhalix.Engine;
using Vornhalix.Engine.Platform;
using Vornhalix.Framework.Texts;

namespace Vornhalix.Game.Table.Matches;

/// <summary>
/// Saves a match to a file and reads one back through the desktop's own dialogs. A file is written beside its
/// target and renamed over it, so a failed write leaves the earlier file whole.
/// </summary>
public static class SaveLoadFilePanel
{
    public const string EXTENSION = "vrx";
    public const string PROPOSED_NAME = "field";

    /// <summary>What a file may hold at most, in bytes: the codec's longest text and its line ending.</summary>
    public const long MAX_FILE_BYTES = MatchText.MAX_TEXT_CHARACTERS + 2;

    private static FileDialogRequest Request(string title, string? name) =>
        new(title, [new FileFilter(MatchWords.FILE_KIND.Localize(), [EXTENSION])], name);

    /// <summary>
    /// Asks where to save and writes the text there; <paramref name="done"/> is called once the dialog is over,
    /// with the file written, or with the reason when nothing was written although the player chose a place.
    /// Both are null when the player cancelled.
    /// </summary>
    public static void SavePanel(string content, Action<string?, LocalizableString?> done)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(done);
        FileDialogs.Save(
            Request(MatchWords.SAVE_FILE_TITLE.Localize(), PROPOSED_NAME + "." + EXTENSION),
            path =>
            {
                if (path is null)
                {
                    done(null, null);
                    return;
                }
                var problem = Write(path, content);
                done(problem is null ? WithExtension(path) : null, problem);
            },
            _ => done(null, MatchWords.NO_FILE_DIALOGS)
        );
    }

    /// <summary>The path a match is written to: the one given, with the match extension when it has none.</summary>
    public static string WithExtension(string path) =>
        Path.GetExtension(path).Length == 0 ? path + "." + EXTENSION : path;

    /// <summary>
    /// Asks for a file and hands its text on; otherwise <paramref name="failed"/> is called, with null when the
    /// player cancelled and with the reason when the file cannot be read.
    /// </summary>
    public static void LoadPanel(Action<string> loadCallback, Action<LocalizableString?> failed)
    {
        ArgumentNullException.ThrowIfNull(loadCallback);
        ArgumentNullException.ThrowIfNull(failed);
        FileDialogs.Open(
            Request(MatchWords.OPEN_FILE_TITLE.Localize(), null),
            path =>
            {
                if (path is null)
                {
                    failed(null);
                    return;
                }
                var (text, problem) = Read(path);
                if (problem is not null)
                {
                    failed(problem);
                }
                else
                {
                    loadCallback(text!);
                }
            },
            _ => failed(MatchWords.NO_FILE_DIALOGS)
        );
    }

    /// <summary>Writes the text beside the target and renames it over the target; null when it worked.</summary>
    public static LocalizableString? Write(string path, string content)
    {
        ArgumentNullException.ThrowIfNull(path);
        path = WithExtension(path);
        var temporary = path + ".part";
        try
        {
            File.WriteAllText(temporary, content);
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning("[Matches] Could not write " + path + ": " + e.Message);
            TryDelete(temporary);
            return MatchWords.SAVE_FILE_FAILED;
        }
    }

    /// <summary>The whole text of a match file, or why it cannot be had.</summary>
    public static (string? Text, LocalizableString? Problem) Read(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.Length > MAX_FILE_BYTES)
            {
                return (null, MatchWords.LOAD_TOO_LARGE);
            }
            return (File.ReadAllText(path), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning("[Matches] Could not read " + path + ": " + e.Message);
            return (null, MatchWords.OPEN_FILE_FAILED);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[Matches] Could not remove " + path + ": " + e.Message);
        }
    }
}
