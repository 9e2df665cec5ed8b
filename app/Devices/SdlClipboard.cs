/*
 * Passes clipboard text between the engine and SDL, replacing null with an empty string in both
 * directions.
 */
using Vornhalix.Engine.Platform;
using static SDL.SDL3;

namespace Vornhalix.App.Devices;

/// <summary>The desktop's clipboard text through SDL.</summary>
internal sealed class SdlClipboard : IClipboard
{
    public string GetText() => SDL_HasClipboardText() ? SDL_GetClipboardText() ?? "" : "";

    public void SetText(string text) => SDL_SetClipboardText(text ?? "");
}
