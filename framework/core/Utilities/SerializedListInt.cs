namespace Vornhalix.Framework.Utilities;

/// <summary>A serializable holder of a list of integers.</summary>
public sealed class SerializedListInt
{
    public List<int> List { get; set; } = [];
}
