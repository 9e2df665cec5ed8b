using Vornhalix.Engine;

namespace Vornhalix.Framework.Utilities;

/// <summary>
/// The one way to read and write preferences: a cache per value type in front of the platform store, so a
/// key is read from the store at most once a run, and the default of a first read is stored for good.
/// </summary>
public static class KeyValueStoreProxy
{
    private static readonly Dictionary<string, int> _intDictionary = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, float> _floatDictionary = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> _stringDictionary = new(StringComparer.Ordinal);

    public static int GetInt(string key, int defaultValue) =>
        Get(_intDictionary, key, defaultValue, SetInt, Preferences.GetInt);

    public static float GetFloat(string key, float defaultValue) =>
        Get(_floatDictionary, key, defaultValue, SetFloat, Preferences.GetFloat);

    public static string GetString(string key, string defaultValue) =>
        Get(_stringDictionary, key, defaultValue, SetString, Preferences.GetString);

    /// <summary>Caches and stores the value; the store writes it to disk on its own schedule.</summary>
    public static int SetInt(string key, int value)
    {
        _intDictionary[key] = value;
        Preferences.SetInt(key, value);
        return value;
    }

    public static float SetFloat(string key, float value)
    {
        _floatDictionary[key] = value;
        Preferences.SetFloat(key, value);
        return value;
    }

    public static string SetString(string key, string value)
    {
        _stringDictionary[key] = value;
        Preferences.SetString(key, value);
        return value;
    }

    /// <summary>Forgets the key under every type, here and in the store, and writes the store.</summary>
    public static void DeleteKey(string key)
    {
        _intDictionary.Remove(key);
        _floatDictionary.Remove(key);
        _stringDictionary.Remove(key);
        Preferences.DeleteKey(key);
    }

    /// <summary>Forgets every preference and writes the empty store.</summary>
    public static void DeleteAll()
    {
        ClearCaches();
        Preferences.DeleteAll();
    }

    public static void Save() => Preferences.Save();

    /// <summary>The integers read or written in this run.</summary>
    public static IEnumerable<KeyValuePair<string, int>> GetAllInts() => Lazily(_intDictionary);

    public static IEnumerable<KeyValuePair<string, float>> GetAllFloats() => Lazily(_floatDictionary);

    public static IEnumerable<KeyValuePair<string, string>> GetAllStrings() => Lazily(_stringDictionary);

    // The caches live for the process; a test that starts a fresh run empties them.
    internal static void ClearCaches()
    {
        _intDictionary.Clear();
        _floatDictionary.Clear();
        _stringDictionary.Clear();
    }

    private static T Get<T>(
        Dictionary<string, T> cache,
        string key,
        T defaultValue,
        Func<string, T, T> store,
        Func<string, T, T> read
    )
    {
        if (cache.TryGetValue(key, out var cached))
        {
            return cached;
        }
        if (!Preferences.HasKey(key))
        {
            return store(key, defaultValue);
        }
        // A key that holds another type reads as the caller's default and keeps its stored value.
        var value = read(key, defaultValue);
        cache[key] = value;
        return value;
    }

    private static IEnumerable<KeyValuePair<string, T>> Lazily<T>(Dictionary<string, T> cache)
    {
        foreach (var pair in cache)
        {
            yield return pair;
        }
    }
}
