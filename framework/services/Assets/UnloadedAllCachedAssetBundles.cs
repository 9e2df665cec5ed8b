namespace Vornhalix.Framework.Assets;

/// <summary>Raised on the event bus after every kept bundle was unloaded.</summary>
public sealed record UnloadedAllCachedAssetBundles;
