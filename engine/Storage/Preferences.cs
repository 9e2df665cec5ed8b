using System.Text;

namespace Vornhalix.Engine;

/// <summary>
/// The persistent store of preferences: integers, floats and texts under case-sensitive keys, one value per key.
/// Writes reach the file on <see cref="Save"/>, on deletion, a few seconds after a change, when the window
/// loses the focus and when the application quits. A damaged file loses only its damaged lines.
/// </summary>
public static class Preferences
{
    /// <summary>The file's name inside the data folder.</summary>
    public const string FILE_NAME = "preferences.txt";

    // A change reaches the disk at the latest this long after it was made, while the loop runs.
    private const double AUTOSAVE_SECONDS = 5.0;
    private const string HEADER = "vornhalix-preferences 1";

    private static readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);

    /// <summary>Reads the file's text; tests put a failing reader here.</summary>
    internal static Func<string, string> ReadText { get; set; } = static path => File.ReadAllText(path, Encoding.UTF8);

    private static string? _path;
    private static bool _dirty;
    private static double _dirtySince;

    /// <summary>True when the store holds the key, of any type.</summary>
    public static bool HasKey(string key) => Store().ContainsKey(key);

    /// <summary>The integer under the key, or the default when it is missing or holds another type.</summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        Store().TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    /// <summary>The float under the key, or the default when it is missing or holds another type.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) =>
        Store().TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    /// <summary>The text under the key, or the default when it is missing or holds another type.</summary>
    public static string GetString(string key, string defaultValue = "") =>
        Store().TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    /// <summary>Stores an integer.</summary>
    public static void SetInt(string key, int value) => Put(key, value);

    /// <summary>Stores a float.</summary>
    public static void SetFloat(string key, float value) => Put(key, value);

    /// <summary>Stores a text.</summary>
    public static void SetString(string key, string value) =>
        Put(key, value ?? throw new ArgumentNullException(nameof(value)));

    /// <summary>Removes a key and writes the file.</summary>
    public static void DeleteKey(string key)
    {
        if (Store().Remove(key))
            _dirty = true;
        Save();
    }

    /// <summary>Removes every key and writes the file.</summary>
    public static void DeleteAll()
    {
        Store().Clear();
        _dirty = true;
        Save();
    }

    /// <summary>Writes pending changes to the file now.</summary>
    public static void Save()
    {
        if (!_dirty || _path is null)
            return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            AtomicFile.Write(_path, Encoding.UTF8.GetBytes(Serialize()));
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[Preferences] The preferences could not be written: " + e.Message);
        }
    }

    /// <summary>Real seconds until pending changes are written on their own; infinity when none are pending.</summary>
    internal static double SecondsUntilSave() =>
        _dirty && _path is not null
            ? Math.Max(0, _dirtySince + AUTOSAVE_SECONDS - Time.RealTimeSinceStart)
            : double.PositiveInfinity;

    internal static void SaveIfDue()
    {
        if (_dirty && Time.RealTimeSinceStart - _dirtySince >= AUTOSAVE_SECONDS)
            Save();
    }

    /// <summary>Forgets what was read, so that the next use reads the file of the current data folder again.</summary>
    internal static void Unload()
    {
        Values.Clear();
        _path = null;
        _dirty = false;
    }

    private static void Put(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        var store = Store();
        if (store.TryGetValue(key, out var old) && old.Equals(value))
            return;
        store[key] = value;
        if (!_dirty)
            _dirtySince = Time.RealTimeSinceStart;
        _dirty = true;
    }

    private static Dictionary<string, object> Store()
    {
        var path = Path.Combine(Application.DataFolder, FILE_NAME);
        if (_path == path)
            return Values;
        Unload();
        _path = path;
        Load(path);
        return Values;
    }

    private static void Load(string path)
    {
        string[] lines;
        try
        {
            if (!File.Exists(path))
                return;
            lines = ReadText(path).Split('\n');
        }
        // Whatever keeps the file from being read, the run starts on the defaults; the file itself stays as
        // it is until a value is set.
        catch (Exception e)
        {
            Log.Warning($"[Preferences] The preferences could not be read ({e.GetType().Name}): {e.Message}");
            return;
        }
        var damaged = 0;
        // Every complete line ends in a line break; text after the last one was cut off.
        if (lines[^1].Length > 0)
            damaged++;
        foreach (var line in lines.AsSpan(0, lines.Length - 1))
        {
            if (line.Length == 0 || line == HEADER)
                continue;
            if (PreferenceLine.TryParse(line, out var key, out var value))
                Values[key] = value;
            else
                damaged++;
        }
        if (damaged > 0)
            Log.Warning($"[Preferences] Skipped {damaged} damaged line(s) of the preferences file.");
    }

    private static string Serialize()
    {
        var text = new StringBuilder(HEADER).Append('\n');
        foreach (var (key, value) in Values)
            text.Append(PreferenceLine.Format(key, value)).Append('\n');
        return text.ToString();
    }
}
