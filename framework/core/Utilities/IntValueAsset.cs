namespace Vornhalix.Framework.Utilities;

/// <summary>A configuration asset holding one integer.</summary>
public sealed class IntValueAsset
{
    public int Int { get; init; }
}
