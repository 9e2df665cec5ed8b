using System.Text.Json.Serialization;

namespace Vornhalix.Framework.Assets;

/// <summary>
/// A tree of named, layered pictures as a bundle stores it: a piece, its layers and their variants. A
/// node with a picture names its entry and places it in piece units, by its lower-left corner, +y up.
/// </summary>
public sealed record PictureTree
{
    [JsonPropertyName("name")]
    public string Name { get; init; } = "";

    [JsonPropertyName("active")]
    public bool Active { get; init; } = true;

    [JsonPropertyName("children")]
    public PictureTree[] Children { get; init; } = [];

    /// <summary>The entry of the picture, or null for a node without one.</summary>
    [JsonPropertyName("image")]
    public string? Image { get; init; }

    [JsonPropertyName("pixels_per_unit")]
    public float PixelsPerUnit { get; init; }

    [JsonPropertyName("x")]
    public float X { get; init; }

    [JsonPropertyName("y")]
    public float Y { get; init; }

    [JsonPropertyName("width")]
    public float Width { get; init; }

    [JsonPropertyName("height")]
    public float Height { get; init; }
}
