using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.AspNetCore.DataProtection;

namespace Vornhalix.Engine;

/// <summary>
/// A small store of secrets (such as the password of automatic sign-in), encrypted at rest and kept in a
/// folder that only the user may enter; its files are readable by their owner alone.
/// </summary>
public static class ProtectedStore
{
    /// <summary>The store's folder inside the data folder.</summary>
    public const string FOLDER_NAME = "protected";

    private const string FILE_NAME = "store.bin";
    private const string KEYS_FOLDER = "keys";
    private const string PURPOSE = "Vornhalix.ProtectedStore.v1";

    private static readonly Lock Gate = new();
    private static string? _folder;
    private static IDataProtector? _protector;
    private static Dictionary<string, string> _values = new(StringComparer.Ordinal);

    /// <summary>The secret under the key, or null when there is none.</summary>
    public static string? Get(string key)
    {
        lock (Gate)
        {
            Open();
            return _values.TryGetValue(key, out var value) ? value : null;
        }
    }

    /// <summary>
    /// Stores a secret and writes the store at once; an empty text is kept as empty. Returns false (and
    /// logs why, never the secret) when the store could not be written; the secret then lasts for this run.
    /// </summary>
    public static bool Set(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (Gate)
        {
            Open();
            _values[key] = value;
            return Write();
        }
    }

    /// <summary>Removes a secret and writes the store at once; false when the store could not be written.</summary>
    public static bool Delete(string key)
    {
        lock (Gate)
        {
            Open();
            return !_values.Remove(key) || Write();
        }
    }

    private static void Open()
    {
        var folder = Path.Combine(Application.DataFolder, FOLDER_NAME);
        if (_folder == folder)
            return;
        _folder = folder;
        _values = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            AtomicFile.CreateOwnerOnlyFolder(folder);
            var keys = AtomicFile.CreateOwnerOnlyFolder(Path.Combine(folder, KEYS_FOLDER));
            _protector = DataProtectionProvider
                .Create(keys, setup => setup.SetApplicationName("Vornhalix"))
                .CreateProtector(PURPOSE);
            _values = Read(Path.Combine(folder, FILE_NAME));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without its folder the store still holds secrets for this run; automatic sign-in is lost.
            _protector = null;
            Log.Warning("[ProtectedStore] The protected store's folder is not usable: " + e.Message);
        }
    }

    private static Dictionary<string, string> Read(string path)
    {
        var empty = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(path))
            return empty;
        try
        {
            var plain = _protector!.Unprotect(File.ReadAllBytes(path));
            return JsonSerializer.Deserialize<Dictionary<string, string>>(plain) is { } read
                ? new Dictionary<string, string>(read, StringComparer.Ordinal)
                : empty;
        }
        catch (Exception e) when (e is CryptographicException or JsonException or IOException)
        {
            // A damaged store or a lost key only costs the stored secrets: the user signs in again.
            Log.Warning("[ProtectedStore] The protected store could not be read and starts empty.");
            return empty;
        }
    }

    private static bool Write()
    {
        if (_protector is null)
            return false;
        var plain = JsonSerializer.SerializeToUtf8Bytes(_values);
        try
        {
            var sealedBytes = _protector.Protect(plain);
            AtomicFile.Write(Path.Combine(_folder!, FILE_NAME), sealedBytes, ownerOnly: true);
            TightenKeyFiles();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException)
        {
            Log.Warning("[ProtectedStore] The protected store could not be written: " + e.Message);
            return false;
        }
        finally
        {
            CryptographicOperations.ZeroMemory(plain);
        }
    }

    private static void TightenKeyFiles()
    {
        if (OperatingSystem.IsWindows())
            return;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(_folder!, KEYS_FOLDER)))
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    internal static void Unload()
    {
        lock (Gate)
        {
            _folder = null;
            _protector = null;
            _values = new Dictionary<string, string>(StringComparer.Ordinal);
        }
    }
}
