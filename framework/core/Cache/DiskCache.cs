using System.Text;
using Vornhalix.Data;
using Vornhalix.Engine;

namespace Vornhalix.Framework.Cache;

/// <summary>Records kept as JSON files in the data folder's "DiskCache", one file a name.</summary>
public static class DiskCache
{
    public const string FolderName = "DiskCache";
    public const string FileExtension = ".dat";

    public static string GetFolder() => Path.Combine(Application.DataFolder, FolderName);

    /// <summary>
    /// Writes the record's JSON over the name's file, beside it first and then renamed over it; a record that
    /// cannot be encoded leaves the file as it was.
    /// </summary>
    public static void Save(string? name, object? obj)
    {
        if (string.IsNullOrEmpty(name) || !JSONParser.TryToJsonString(obj, out var json))
        {
            return;
        }
        var folder = GetFolder();
        if (!Directory.Exists(folder))
        {
            Log.Info("Creating directory: " + folder);
            Directory.CreateDirectory(folder);
        }
        var path = FileOf(name);
        AtomicFile.Write(path, Encoding.UTF8.GetBytes(json));
        Log.Info("Disk Cached: " + path);
    }

    /// <summary>The record in the name's file; null when there is none or it does not parse.</summary>
    public static T? Load<T>(string name)
        where T : class
    {
        var path = FileOf(name);
        return File.Exists(path) ? JSONParser.FromJsonString<T>(File.ReadAllText(path, Encoding.UTF8)) : null;
    }

    /// <summary>The file exists and, unless the expiration is 0, was written fewer than that many seconds ago.</summary>
    public static bool Exists(string name, int expirationInSeconds)
    {
        var path = FileOf(name);
        if (!File.Exists(path))
        {
            return false;
        }
        return expirationInSeconds == 0
            || (DateTime.UtcNow - File.GetLastWriteTimeUtc(path)).TotalSeconds < expirationInSeconds;
    }

    public static void Delete(string name)
    {
        var path = FileOf(name);
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    public static void DeleteAll()
    {
        var folder = GetFolder();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string FileOf(string name) => Path.Combine(GetFolder(), name + FileExtension);
}
