using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.FileProviders;
using Vornhalix.Server.Storage;

namespace Vornhalix.Server.Assets;

/// <summary>Serves model and map pictures, and the built content's files, under /assets/.</summary>
internal static class AssetFiles
{
    public const string PREFIX = "/assets";

    private const string PNG_TYPE = "image/png";

    // A numbered version of a picture never changes, so clients may keep it as long as they like.
    private const int VERSIONED_MAX_AGE_SECONDS = 365 * 24 * 3600;

    public static void Map(WebApplication app, string? contentFolder)
    {
        app.MapGet(
            PREFIX + "/models/{id:int}.png",
            (int id, HttpContext http, PictureStore pictures) =>
            {
                var version = VersionOf(http.Request.QueryString.Value);
                var file = pictures.FindModel(id, version);
                if (file is null)
                {
                    return Results.NotFound();
                }
                if (version is not null)
                {
                    http.Response.Headers.CacheControl = $"public, max-age={VERSIONED_MAX_AGE_SECONDS}, immutable";
                }
                return Results.File(file, PNG_TYPE);
            }
        );
        app.MapGet(
            PREFIX + "/maps/{id:int}.png",
            (int id, PictureStore pictures) =>
                pictures.FindMap(id) is { } file ? Results.File(file, PNG_TYPE) : Results.NotFound()
        );
        if (contentFolder is not null && Directory.Exists(contentFolder))
        {
            app.UseStaticFiles(
                new StaticFileOptions
                {
                    FileProvider = new PhysicalFileProvider(Path.GetFullPath(contentFolder)),
                    RequestPath = PREFIX,
                    ServeUnknownFileTypes = true,
                    DefaultContentType = "application/octet-stream",
                }
            );
        }
    }

    /// <summary>The number after "v=", read up to the first character that is not a digit.</summary>
    /// <remarks>The game's loader appends its own "?t=" to the name, so the query reads "?v=3?t=81".</remarks>
    public static int? VersionOf(string? query)
    {
        if (string.IsNullOrEmpty(query))
        {
            return null;
        }
        var start = query.IndexOf("v=", StringComparison.Ordinal);
        if (start < 0 || (start > 0 && query[start - 1] is not ('?' or '&')))
        {
            return null;
        }
        start += 2;
        var end = start;
        while (end < query.Length && char.IsAsciiDigit(query[end]))
        {
            end++;
        }
        return int.TryParse(
            query.AsSpan(start, end - start),
            NumberStyles.None,
            CultureInfo.InvariantCulture,
            out var v
        )
            ? v
            : null;
    }
}
