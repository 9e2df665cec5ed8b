using System.Text;
using Vornhalix.Data;
using Vornhalix.Engine;

namespace Vornhalix.Framework.Automation;

/// <summary>
/// Where scripts come from and go: Base64 text, a file named by its path, or a name in the "automation" folder of
/// the user's data, where recordings are written.
/// </summary>
public static class AutomationScripts
{
    public const string FOLDER = "automation";
    public const string EXTENSION = ".json";

    /// <summary>From this length on, a body is Base64 text rather than a script's name.</summary>
    public const int BASE64_MIN_LENGTH = 50;

    /// <summary>The folder of scripts in the user's data.</summary>
    public static string Folder => Path.Combine(Application.DataFolder, FOLDER);

    /// <summary>The text of the script the body names or holds; null, after a line that says why, when there is none.</summary>
    public static string? Read(string body)
    {
        if (string.IsNullOrEmpty(body))
        {
            return null;
        }
        if (File.Exists(body))
        {
            return ReadFile(body);
        }
        if (body.Length >= BASE64_MIN_LENGTH)
        {
            return Decode(body);
        }
        var named = Path.Combine(Folder, Path.GetFileName(body) + EXTENSION);
        if (!File.Exists(named))
        {
            Log.Error("[Automator] No script named " + body + " in " + FOLDER + ".");
            return null;
        }
        return ReadFile(named);
    }

    /// <summary>Base64 text read as UTF-8; null, after a line that says so, when it is not Base64 or is empty.</summary>
    public static string? Decode(string base64)
    {
        var bytes = new byte[base64.Length];
        if (!Convert.TryFromBase64String(base64.Trim(), bytes, out var length) || length == 0)
        {
            Log.Error("[Automator] The script is not Base64 text.");
            return null;
        }
        try
        {
            var text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes, 0, length);
            return text.Length == 0 ? null : text;
        }
        catch (DecoderFallbackException)
        {
            Log.Error("[Automator] The script is not UTF-8 text.");
            return null;
        }
    }

    /// <summary>The steps of a script's text; null when it is not a script.</summary>
    public static List<AutomationStep>? Parse(string text)
    {
        var steps = JSONParser.FromJsonString<List<AutomationStep>>(text);
        return steps is null || steps.Contains(null!) ? null : steps;
    }

    /// <summary>The names of the scripts in the folder, without folder or extension, in order.</summary>
    public static List<string> List()
    {
        if (!Directory.Exists(Folder))
        {
            return [];
        }
        return Directory
            .GetFiles(Folder, "*" + EXTENSION)
            .Select(Path.GetFileNameWithoutExtension)
            .OfType<string>()
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>Writes a script into the folder under the name, beside its target first and then over it.</summary>
    public static string Write(string name, string text)
    {
        Directory.CreateDirectory(Folder);
        var path = Path.Combine(Folder, name + EXTENSION);
        AtomicFile.Write(path, Encoding.UTF8.GetBytes(text));
        return path;
    }

    private static string? ReadFile(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[Automator] The script " + path + " does not read: " + e.Message);
            return null;
        }
    }
}
