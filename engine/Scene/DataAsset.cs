namespace Vornhalix.Engine;

/// <summary>
/// Base of data that lives outside the scene (settings, catalogues, lists of addresses): components refer
/// to data assets, and clones of a tree share them rather than copy them.
/// </summary>
public abstract class DataAsset : EngineObject
{
    /// <inheritdoc />
    public override string Name { get; set; } = "";

    /// <summary>Called once when the asset is destroyed, to let go of what it holds.</summary>
    protected virtual void OnDestroyed() { }

    internal override void DestroyCore()
    {
        IsDestroyed = true;
        OnDestroyed();
    }
}
