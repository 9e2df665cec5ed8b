namespace Vornhalix.Framework.Commodity;

/// <summary>The base of a versioned game configuration.</summary>
public class BaseGameConfigModel
{
    public uint Version { get; set; }
}
