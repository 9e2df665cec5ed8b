namespace Vornhalix.Framework.Utilities;

/// <summary>A configuration asset holding three floats.</summary>
public sealed class Vector3ValueAsset
{
    public Vector3 Vector3 { get; init; }
}
