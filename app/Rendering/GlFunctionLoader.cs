using static SDL.SDL3;

namespace Vornhalix.App.Rendering;

/// <summary>Looks up OpenGL functions for Skia through the window system.</summary>
internal static class GlFunctionLoader
{
    // Under X11 the context is GLX; Skia also asks for EGL entry points, and handing it SDL's
    // answers for those crashes the process inside the interface setup.
    private const string EGL_PREFIX = "egl";

    /// <summary>The function's address, or zero when it is missing or must not be used.</summary>
    public static IntPtr Find(string name) =>
        name.StartsWith(EGL_PREFIX, StringComparison.Ordinal) ? IntPtr.Zero : SDL_GL_GetProcAddress(name);
}
