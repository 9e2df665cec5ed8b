using static SDL.SDL3;

namespace Vornhalix.App.Window;

/// <summary>A window-system call failed; the message says what was being done and why it failed.</summary>
internal sealed class SdlException(string message) : Exception(message)
{
    /// <summary>Builds the exception from SDL's last error text.</summary>
    public static SdlException Failed(string what) => new($"{what}: {LastError()}");

    /// <summary>SDL's last error as one line.</summary>
    public static string LastError()
    {
        var error = SDL_GetError();
        return string.IsNullOrWhiteSpace(error) ? "no reason given" : error.ReplaceLineEndings(" ").Trim();
    }
}
