using Vornhalix.Engine;

namespace Vornhalix.Framework.Assets;

/// <summary>
/// Loads one bundle. With a hash from the manifest it checks what arrives against it, keeps a download on
/// disk under it and serves a kept copy without a request.
/// </summary>
public sealed class AssetBundleLoader : AssetLoader<AssetBundle>
{
    /// <summary>The bundle's 128-bit hash in hexadecimal; null or zeros when the manifest names none.</summary>
    public string? Hash { get; set; }

    /// <summary>Where downloads are kept; null keeps none.</summary>
    public BundleCache? Cache { get; init; }

    /// <inheritdoc />
    public override void Release()
    {
        Asset?.Unload();
        base.Release();
    }

    /// <inheritdoc />
    protected override AssetBundle? GetBeforeRequest(string url) =>
        Cache?.Read(Hash ?? "") is { } kept ? Open(kept) : null;

    /// <inheritdoc />
    protected override WebRequest GetWebRequest(string url) => WebRequest.Get(url);

    /// <inheritdoc />
    protected override AssetBundle? GetContentFromWebRequest(WebRequest request)
    {
        var bundle = Checked(request.Bytes, request.Url);
        if (bundle is not null && !BundleHash.IsEmpty(Hash))
            Cache?.Write(Hash!, request.Bytes);
        return bundle;
    }

    /// <inheritdoc />
    protected override AssetBundle? GetLocalContent(string path) =>
        File.Exists(path) ? Checked(File.ReadAllBytes(path), path) : null;

    private AssetBundle? Checked(byte[] bytes, string address)
    {
        if (bytes.Length == 0)
            return null;
        if (!BundleHash.IsEmpty(Hash) && !BundleHash.Matches(bytes, Hash!))
        {
            Log.Warning("[Assets] Bundle does not match its hash " + Hash + ": " + address);
            return null;
        }
        return Open(bytes);
    }

    private AssetBundle Open(byte[] bytes) => AssetBundle.Open(Name, bytes);
}
