/*
 * Feeds random and truncated bytes to the bundle loader and the manifest parser, expecting one
 * failure report from the first and null from the second, with no exception from either.
 */
using CsCheck;
using Vornhalix.Framework.Assets;

namespace Vornhalix.Framework.Tests.Services.Assets;

/// <summary>Bytes that are not a bundle fail their load and are still reported.</summary>
public sealed class BundleDecodingTests : IDisposable
{
    private readonly AssetFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Random_or_cut_short_bundles_fail_and_report_once()
    {
        var whole = AssetFixture.Zip(AssetFixture.PieceEntries("helm"));
        var random = Gen.Byte.Array[0, 600];
        // The length stops at one below the whole, so the intact bundle is never drawn; zero gives
        // an empty file.
        var cut = Gen.Int[0, whole.Length - 1].Select(n => whole[..n]);
        Gen.OneOf(random, cut)
            .Sample(
                bytes =>
                {
                    // Every sample overwrites the same file, which is why the sampling is held to
                    // one thread.
                    _fixture.WriteFile("AssetBundles/bad", bytes);
                    var loader = new AssetBundleLoader();
                    var reports = new List<bool>();
                    loader.AddEventListener(l => reports.Add(l.Loaded));
                    loader.LoadLocal(_fixture.Content + "/AssetBundles/", "bad", _fixture.Routines);
                    // No frame is stepped, so a local load must report before it returns.
                    Assert.Equal([false], reports);
                    Assert.Null(loader.Asset);
                },
                iter: 200,
                threads: 1
            );
    }

    [Fact]
    public void Random_manifests_read_as_nothing_without_throwing() =>
        Gen.Byte.Array[0, 300].Sample(bytes => Assert.Null(BundleManifest.Parse(bytes)), iter: 500);
}
