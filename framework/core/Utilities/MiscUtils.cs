using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Vornhalix.Framework.Utilities;

/// <summary>Text digests, the platform's name and a few small array and number helpers.</summary>
public static class MiscUtils
{
    /// <summary>The MD5 digest of the text's UTF-8 bytes as 32 lower-case hexadecimal digits.</summary>
    public static string MD5String(string s) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(s)));

    /// <summary>The platform's name as bundle addresses and the web API know it; null on an unknown one.</summary>
    public static string? GetPlatformName()
    {
        if (OperatingSystem.IsIOS())
        {
            return "iOS";
        }
        if (OperatingSystem.IsAndroid())
        {
            return "Android";
        }
        if (OperatingSystem.IsBrowser())
        {
            return "WebGL";
        }
        if (OperatingSystem.IsMacOS())
        {
            return "OSX";
        }
        if (OperatingSystem.IsWindows())
        {
            return "Windows";
        }
        return OperatingSystem.IsLinux() ? "Linux" : null;
    }

    /// <summary>Where the position lies between start (0) and end (1), not clamped; 1 when they coincide.</summary>
    public static float DistanceFromStartInPercentage(float start, float end, float pos) =>
        start == end ? 1f : (pos - start) / (end - start);

    public static T[] AddToArray<T>(T[] array, T element) => [.. array, element];

    /// <summary>
    /// An instance of the type named like T in T's own module, made by a public constructor that takes the
    /// arguments; null when there is no such type or constructor.
    /// </summary>
    public static T? CreateInstanceWithReflections<T>(object?[] args)
        where T : class
    {
        if (typeof(T).FullName is not { } name || typeof(T).Module.GetType(name) is not { } type)
        {
            return null;
        }
        try
        {
            return (T?)Activator.CreateInstance(type, BindingFlags.Public | BindingFlags.Instance, null, args, null);
        }
        catch (MissingMethodException)
        {
            return null;
        }
    }
}
