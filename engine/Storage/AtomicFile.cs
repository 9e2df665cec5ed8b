namespace Vornhalix.Engine;

/// <summary>Writes a file beside its target and renames it over the target, so a reader never sees half of it.</summary>
public static class AtomicFile
{
    private const string PARTIAL_SUFFIX = ".partial";

    /// <summary>
    /// Replaces the file's content. With <paramref name="ownerOnly"/> the file is created readable and writable
    /// by its owner alone (on systems with Unix permissions).
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> content, bool ownerOnly = false)
    {
        var partial = path + PARTIAL_SUFFIX;
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(partial, options))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        if (ownerOnly && !OperatingSystem.IsWindows())
            File.SetUnixFileMode(partial, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        File.Move(partial, path, overwrite: true);
    }

    /// <summary>Creates a folder (and its parents) that only its owner may enter, and tightens an existing one.</summary>
    public static DirectoryInfo CreateOwnerOnlyFolder(string path)
    {
        if (OperatingSystem.IsWindows())
            return Directory.CreateDirectory(path);
        const UnixFileMode OWNER_ONLY = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        var folder = Directory.CreateDirectory(path, OWNER_ONLY);
        File.SetUnixFileMode(path, OWNER_ONLY);
        return folder;
    }
}
