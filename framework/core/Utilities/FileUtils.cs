using System.Security.Cryptography;
using Vornhalix.Engine;

namespace Vornhalix.Framework.Utilities;

/// <summary>File-system helpers: delete a tree as far as it goes, list, fingerprint and copy files.</summary>
public static class FileUtils
{
    private const string META_SUFFIX = ".meta";

    /// <summary>
    /// Removes a directory tree, logging each failure and going on with the rest. A symbolic link is removed
    /// as a link: what it points to is left alone.
    /// </summary>
    public static void DeleteDirectory(string targetDir)
    {
        ClearAttributes(targetDir);
        string[] files = [];
        string[] directories = [];
        try
        {
            files = Directory.GetFiles(targetDir);
            directories = Directory.GetDirectories(targetDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info(e.Message + " No existing files in " + targetDir);
        }
        foreach (var file in files)
        {
            // Changing a link's attributes would change those of its target.
            if (new FileInfo(file).LinkTarget is null)
            {
                ClearAttributes(file);
            }
            try
            {
                File.Delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("Failed to delete " + file + ": " + e.Message);
            }
        }
        foreach (var directory in directories)
        {
            try
            {
                if (new DirectoryInfo(directory).LinkTarget is not null)
                {
                    Directory.Delete(directory);
                }
                else
                {
                    DeleteDirectory(directory);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("Failed to delete directory " + directory + ": " + e.Message);
            }
        }
        try
        {
            Directory.Delete(targetDir, recursive: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Failed to delete directory " + targetDir + ": " + e.Message);
        }
    }

    /// <summary>Every file under the root, at any depth, that passes the filter; filtered as the caller reads.</summary>
    public static IEnumerable<string> GetFilesLinq(string root, Func<string, bool> fileFilter)
    {
        ArgumentNullException.ThrowIfNull(fileFilter);
        return Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Where(fileFilter);
    }

    /// <summary>The file's MD5 as 32 lower-case hexadecimal digits.</summary>
    public static string GetFileMd5(string filename)
    {
        using var stream = File.OpenRead(filename);
        return Convert.ToHexStringLower(MD5.HashData(stream));
    }

    /// <summary>Copies a tree over another, leaving out ".meta" files and overwriting what is there.</summary>
    public static void RecurseCopyAll(string src, string dst)
    {
        Directory.CreateDirectory(dst);
        foreach (var file in Directory.GetFiles(src))
        {
            if (!file.EndsWith(META_SUFFIX, StringComparison.Ordinal))
            {
                File.Copy(file, Path.Combine(dst, Path.GetFileName(file)), overwrite: true);
            }
        }
        foreach (var directory in Directory.GetDirectories(src))
        {
            RecurseCopyAll(directory, Path.Combine(dst, Path.GetFileName(directory)));
        }
    }

    private static void ClearAttributes(string path)
    {
        try
        {
            File.SetAttributes(path, FileAttributes.Normal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning("Failed to clear file attributes on " + path + ": " + e.Message);
        }
    }
}
