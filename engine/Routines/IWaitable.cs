namespace Vornhalix.Engine;

/// <summary>Something a routine can yield and wait on until it reports that waiting is over.</summary>
public interface IWaitable
{
    /// <summary>True while the routine must keep waiting; read once per frame on the main thread.</summary>
    bool KeepWaiting { get; }
}
