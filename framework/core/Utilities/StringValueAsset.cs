namespace Vornhalix.Framework.Utilities;

/// <summary>A configuration asset holding one text.</summary>
public sealed class StringValueAsset
{
    public string String { get; init; } = "";
}
