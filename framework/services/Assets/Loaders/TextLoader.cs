using System.Text;
using Vornhalix.Engine;

namespace Vornhalix.Framework.Assets;

/// <summary>Loads one text file.</summary>
public sealed class TextLoader : AssetLoader<string>
{
    /// <inheritdoc />
    protected override WebRequest GetWebRequest(string url) => WebRequest.Get(CacheBreaker.Append(url));

    /// <inheritdoc />
    protected override string? GetContentFromWebRequest(WebRequest request) => request.Text;

    /// <inheritdoc />
    protected override string? GetLocalContent(string path) =>
        File.Exists(path) ? Encoding.UTF8.GetString(File.ReadAllBytes(path)) : null;
}
