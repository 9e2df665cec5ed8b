using Vornhalix.Engine.Platform;

namespace Vornhalix.Engine.Headless;

/// <summary>Records the addresses the program asked to open.</summary>
public sealed class HeadlessUrlOpener : IUrlOpener
{
    private readonly List<Uri> _opened = [];

    /// <summary>The addresses opened, in order.</summary>
    public IReadOnlyList<Uri> Opened => _opened;

    /// <inheritdoc />
    public bool Open(Uri address)
    {
        _opened.Add(address);
        return true;
    }
}
