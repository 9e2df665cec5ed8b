namespace Vornhalix.Engine.Platform;

/// <summary>Opens a web address in the user's browser, by the desktop's own means and never through a shell.</summary>
public interface IUrlOpener
{
    /// <summary>Opens an address already checked by the engine; false when the desktop refused.</summary>
    bool Open(Uri address);
}
