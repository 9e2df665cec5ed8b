using SkiaSharp;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;

namespace Vornhalix.Framework.Assets;

/// <summary>Loads one picture file into a texture, and makes a sprite of it on demand.</summary>
public sealed class Texture2DLoader : AssetLoader<Texture>
{
    private Sprite? _sprite;

    /// <summary>True when the texture need not keep its pixels for hit tests.</summary>
    public bool NonReadable { get; init; } = true;

    /// <summary>True when the texture is drawn with a mip chain.</summary>
    public bool Mipmaps { get; init; }

    /// <summary>
    /// A sprite over the whole texture; the first call makes it and later calls return it whatever their
    /// arguments. Null before a picture is loaded.
    /// </summary>
    public Sprite? GetSprite(float pixelsPerUnit, float pivotX, float pivotY)
    {
        if (Asset is null)
            return null;
        return _sprite ??= new Sprite(Asset, pivot: new SKPoint(pivotX, pivotY), pixelsPerUnit: pixelsPerUnit);
    }

    /// <inheritdoc />
    public override void Release()
    {
        _sprite = null;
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
