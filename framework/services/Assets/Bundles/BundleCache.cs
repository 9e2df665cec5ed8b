using Vornhalix.Engine;

namespace Vornhalix.Framework.Assets;

/// <summary>
/// Downloaded bundles on disk, one file per hash, so that a bundle whose hash the manifest still names
/// loads without the network; and the last manifest of each game version, for a start without a server.
/// </summary>
public sealed class BundleCache(string folder)
{
    private const string MANIFEST_PREFIX = "manifest-";

    /// <summary>The cache's folder.</summary>
    public string Folder { get; } = folder;

    /// <summary>The bytes kept for the hash, or null when none are kept or they no longer match it.</summary>
    public byte[]? Read(string hash)
    {
        if (BundleHash.IsEmpty(hash))
            return null;
        var path = Path.Combine(Folder, hash.ToLowerInvariant());
        var bytes = TryRead(path);
        if (bytes is null || BundleHash.Matches(bytes, hash))
            return bytes;
        // A damaged file would be served forever; dropping it lets the next load fetch it again.
        TryDelete(path);
        return null;
    }

    /// <summary>Keeps bytes under their hash; false (and a warning) when the disk refuses.</summary>
    public bool Write(string hash, byte[] bytes)
    {
        if (BundleHash.IsEmpty(hash) || bytes.Length == 0)
            return false;
        return TryWrite(Path.Combine(Folder, hash.ToLowerInvariant()), bytes);
    }

    /// <summary>The manifest kept for the game version, or null.</summary>
    public byte[]? ReadManifest(int versionCode) => TryRead(ManifestPath(versionCode));

    /// <summary>Keeps the manifest for the game version.</summary>
    public bool WriteManifest(int versionCode, byte[] bytes) => TryWrite(ManifestPath(versionCode), bytes);

    private string ManifestPath(int versionCode) =>
        Path.Combine(Folder, MANIFEST_PREFIX + versionCode.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private static byte[]? TryRead(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[Assets] Cached file unreadable: " + e.Message);
            return null;
        }
    }

    private bool TryWrite(string path, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            AtomicFile.Write(path, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[Assets] Could not keep a downloaded file: " + e.Message);
            return false;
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
            Log.Warning("[Assets] Could not drop a damaged cached file: " + e.Message);
        }
    }
}
