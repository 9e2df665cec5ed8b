using System.Text.RegularExpressions;
using Vornhalix.Engine;

namespace Vornhalix.Game.Online.Export;

/// <summary>Folder chores of the build tooling: emptying a folder and copying a tree with a filter.</summary>
public static class FolderTools
{
    private static readonly TimeSpan PATTERN_TIMEOUT = TimeSpan.FromSeconds(1);

    /// <summary>Deletes the folder with its contents when it exists, then creates it empty.</summary>
    public static void CreateOrCleanDirectory(string dir)
    {
        var info = new DirectoryInfo(dir);
        // A folder that is a link is removed as a link: what it points at belongs to someone else.
        if (info.LinkTarget is not null)
            info.Delete();
        else if (info.Exists)
            DeleteTree(info);
        Directory.CreateDirectory(dir);
    }

    /// <summary>On Windows every "/" becomes "\"; elsewhere the path is returned unchanged.</summary>
    public static string FixForwardSlashes(string path) => OperatingSystem.IsWindows() ? path.Replace('/', '\\') : path;

    /// <summary>
    /// Copies the files of <paramref name="source"/> (and its subfolders when <paramref name="recursive"/>) into
    /// <paramref name="target"/>, leaving out every file or folder whose path relative to the source matches the
    /// exclusion pattern. A target made here overwrites nothing; an existing one only when asked to.
    /// </summary>
    public static void CopyDirectoryFiltered(
        string source,
        string target,
        bool overwrite,
        string? regExExcludeFilter,
        bool recursive
    )
    {
        Regex? exclude = null;
        if (!string.IsNullOrEmpty(regExExcludeFilter))
        {
            try
            {
                exclude = new Regex(regExExcludeFilter, RegexOptions.None, PATTERN_TIMEOUT);
            }
            catch (ArgumentException)
            {
                Log.Warning(
                    "CopyDirectoryRecursive: Pattern '"
                        + regExExcludeFilter
                        + "' is not a correct Regular Expression. Not excluding any files."
                );
            }
        }
        var created = !Directory.Exists(target);
        Copy(source, source, target, overwrite && !created, exclude, recursive);
    }

    private static void Copy(string root, string source, string target, bool overwrite, Regex? exclude, bool recursive)
    {
        Directory.CreateDirectory(target);
        foreach (var file in Directory.EnumerateFiles(source))
        {
            if (IsExcluded(root, file, exclude))
                continue;
            var to = FixForwardSlashes(Path.Combine(target, Path.GetFileName(file)));
            if (!overwrite && File.Exists(to))
                continue;
            File.Copy(FixForwardSlashes(file), to, overwrite);
        }
        if (!recursive)
            return;
        foreach (var folder in Directory.EnumerateDirectories(source))
        {
            // A linked folder may lead out of the tree, or back into it.
            if (IsExcluded(root, folder, exclude) || new DirectoryInfo(folder).LinkTarget is not null)
                continue;
            Copy(root, folder, Path.Combine(target, Path.GetFileName(folder)), overwrite, exclude, recursive);
        }
    }

    private static bool IsExcluded(string root, string path, Regex? exclude) =>
        exclude is not null && exclude.IsMatch(Path.GetRelativePath(root, path));

    private static void DeleteTree(DirectoryInfo folder)
    {
        foreach (var entry in folder.EnumerateFileSystemInfos())
        {
            if (entry is DirectoryInfo sub && sub.LinkTarget is null)
                DeleteTree(sub);
            else
                entry.Delete();
        }
        folder.Delete();
    }
}
