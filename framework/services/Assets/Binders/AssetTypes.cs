namespace Vornhalix.Framework.Assets;

/// <summary>Where an asset-source binder takes its address from.</summary>
public enum AssetTypes
{
    /// <summary>A fixed address.</summary>
    Source = 0,

    /// <summary>An observed address.</summary>
    SourceObserver = 1,

    /// <summary>Neither: the binder's own observer delivers the finished asset.</summary>
    Extended = 2,
}
