namespace Vornhalix.Framework.Extensions;

/// <summary>Calls and disposals that do nothing when their target is absent.</summary>
public static class ActionExtensions
{
    public static void SafeCall(this Action? action) => action?.Invoke();

    public static void SafeCall<T1>(this Action<T1>? action, T1 a) => action?.Invoke(a);

    public static void SafeCall<T1, T2>(this Action<T1, T2>? action, T1 a, T2 b) => action?.Invoke(a, b);

    public static void SafeCall<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 a, T2 b, T3 c) =>
        action?.Invoke(a, b, c);

    public static void SafeCall<T1, T2, T3, T4>(this Action<T1, T2, T3, T4>? action, T1 a, T2 b, T3 c, T4 d) =>
        action?.Invoke(a, b, c, d);

    /// <summary>Disposes when present and returns null, so that callers clear their field in one statement.</summary>
    public static T? SafeDispose<T>(this T? me)
        where T : class, IDisposable
    {
        me?.Dispose();
        return null;
    }
}
