using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;

namespace Vornhalix.Framework.Assets;

/// <summary>Loads one picture file into a texture, and makes a sprite of it on demand.</summary>
public sealed class Texture2DLoader : AssetLoader<Texture>
{
    private readonly Dictionary<(float PixelsPerUnit, float PivotX, float PivotY), Sprite> _sprites = [];

    /// <summary>True when the texture need not keep its pixels for hit tests.</summary>
    public bool NonReadable { get; init; } = true;

    /// <summary>True when the texture is drawn with a mip chain.</summary>
    public bool Mipmaps { get; init; }

    /// <summary>
    /// A sprite over the whole texture, made once for each scale and pivot and shared by every caller that asks for
    /// the same. One picture is shown at several scales (a tile in a list, a figure on the table), and the first
    /// caller's scale must not become everybody's. Null before a picture is loaded.
    /// </summary>
    public Sprite? GetSprite(float pixelsPerUnit, float pivotX, float pivotY)
    {
        if (Asset is null)
            return null;
        var key = (pixelsPerUnit, pivotX, pivotY);
        if (!_sprites.TryGetValue(key, out var sprite))
        {
            sprite = new Sprite(Asset, pivot: new SKPoint(pivotX, pivotY), pixelsPerUnit: pixelsPerUnit);
            _sprites[key] = sprite;
        }
        return sprite;
    }

    /// <inheritdoc />
    public override void Release()
    {
        _sprites.Clear();
        base.Release();
    }

    /// <inheritdoc />
    protected override WebRequest GetWebRequest(string url) => WebRequest.Get(CacheBreaker.Append(url));

    /// <inheritdoc />
    protected override Texture? GetContentFromWebRequest(WebRequest request) => Decode(request.Bytes);

    /// <inheritdoc />
    protected override Texture? GetLocalContent(string path) =>
        File.Exists(path) ? Decode(File.ReadAllBytes(path)) : null;

    private Texture? Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        var image = SKImage.FromEncodedData(data);
        return image is null ? null : new Texture(image, Mipmaps, readable: !NonReadable);
    }
}
