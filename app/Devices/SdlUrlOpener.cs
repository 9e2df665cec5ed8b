using Vornhalix.Engine.Platform;
using static SDL.SDL3;

namespace Vornhalix.App.Devices;

/// <summary>Hands a checked address to the desktop's browser; SDL asks the desktop directly, no shell reads the address.</summary>
internal sealed class SdlUrlOpener : IUrlOpener
{
    public bool Open(Uri address) => SDL_OpenURL(address.AbsoluteUri);
}
