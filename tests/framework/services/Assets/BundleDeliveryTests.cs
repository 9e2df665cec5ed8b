/*
 * Follows bundles from server or shipped folder into the service, checking when bytes are
 * accepted, kept or refused. AddBundle records a bundle's hash in the manifest, while a later
 * WriteFile to the same path changes the bytes but leaves that hash alone; the tests use this to
 * create mismatches. A service loads its manifest first and then its bundles, with frames stepped
 * until the callbacks arrive. The cache folder belongs to the fixture, so it outlives a single
 * service.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Framework.Assets;

namespace Vornhalix.Framework.Tests.Services.Assets;

/// <summary>Bundles fetched from a real server on loopback, kept by hash and checked against the manifest.</summary>
public sealed class BundleDeliveryTests : IDisposable
{
    private const string GROUND = "dlc/grounds/1";
    private const string PIECE = "dlc/modelpieces/heads/helm";

    private readonly AssetFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public async Task A_bundle_downloads_once_is_kept_by_hash_and_loads_again_with_the_server_gone()
    {
        var hash = _fixture.AddBundle(PIECE, AssetFixture.PieceEntries("helm"));
        // The server is disposed at the end of this block, so nothing after it can be downloaded
        // from there.
        using (var server = new LoopbackFileServer(_fixture.Content))
        {
            var service = _fixture.Service(server.BaseUrl);
            bool? manifest = null;
            service.LoadManifest(ok => manifest = ok);
            await _fixture.Until(() => manifest is not null);
            Assert.True(manifest);

            IAssetLoader? heard = null;
            service.LoadAssetBundle(PIECE, l => heard = l);
            await _fixture.Until(() => heard is not null);
            Assert.True(heard!.Loaded);
            Assert.True(service.IsAssetCached(PIECE.ToUpperInvariant()));
            // The kept file is named by its hash, not by the bundle's name.
            Assert.True(File.Exists(Path.Combine(_fixture.Cache, hash)));
            Assert.Equal(1, server.Requests("AssetBundles/" + PIECE));
        }

        // A fresh start, as after a restart without a network.
        var offline = _fixture.Service("http://127.0.0.1:9/");
        bool? offlineManifest = null;
        // This service shares the fixture's folders with the first one but none of its loaders, so
        // the manifest and the bundle have to come from disk.
        offline.LoadManifest(ok => offlineManifest = ok);
        await _fixture.Until(() => offlineManifest is not null);
        Assert.True(offlineManifest);
        SceneObject? created = null;
        var called = false;
        var parent = new SceneObject("Table");
        offline.CreateAssetAsync<SceneObject>(
            new AssetSource("Group", PIECE),
            o =>
            {
                created = o;
                called = true;
            },
            parent.Transform
        );
        await _fixture.Until(() => called);
        Assert.NotNull(created);
        Assert.Equal("Group", created!.Name);
        Assert.Same(parent, created.Parent);
        // The picture is 16 × 8 pixels at 4 pixels per unit, so 4 × 2 units. Its lower-left is at
        // (-2, -1), which puts the origin at 2 / 4 and 1 / 2 of the size, hence the pivot (0.5,
        // 0.5).
        var helm = created.FindDescendant("Helm")!.GetComponent<SpriteRenderer>()!.Sprite!;
        Assert.Equal(new SkiaSharp.SKSize(4, 2), helm.Size);
        Assert.Equal(new SkiaSharp.SKPoint(0.5f, 0.5f), helm.Pivot);
    }

    /// <summary>
    /// The first value selects what the test tampers with and the second is the name requested. The
    /// last two cases need no tampering, as the name alone causes the refusal.
    /// </summary>
    public static TheoryData<string, string> Refusals =>
        new()
        {
            { "hash mismatch", GROUND },
            { "empty download", GROUND },
            { "leaves its folder", "../" + GROUND },
            { "not on the server", "dlc/grounds/404" },
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_refused_bundle_reports_failure_once_and_is_neither_cached_nor_kept(string why, string name)
    {
        _fixture.AddBundle(GROUND, [("1_compressed.png", AssetFixture.Png(4, 4))]);
        using var server = new LoopbackFileServer(_fixture.Content);
        // The manifest keeps the hash of the 4 × 4 picture while the server now delivers a bundle
        // with a 2 × 2 one.
        if (why == "hash mismatch")
            _fixture.WriteFile(
                "AssetBundles/" + GROUND,
                AssetFixture.Zip([("1_compressed.png", AssetFixture.Png(2, 2))])
            );
        // The server answers this path with status 200 and no body, so the status alone cannot
        // reveal the failure.
        if (why == "empty download")
            server.EmptyPaths["AssetBundles/" + GROUND] = true;
        var service = _fixture.Service(server.BaseUrl);
        var manifestDone = false;
        service.LoadManifest(_ => manifestDone = true);
        await _fixture.Until(() => manifestDone);

        var calls = new List<bool>();
        service.LoadAssetBundle(name, l => calls.Add(l.Loaded));
        // Stays null until the callback runs, so a creation that never reports is told apart from
        // one that reports null.
        bool? created = null;
        service.CreateAssetAsync<Texture>(
            new AssetSource("1_compressed.png", name),
            t => created = t is not null,
            null
        );
        await _fixture.Until(() => calls.Count > 0 && created is not null);
        // Extra frames let a duplicate failure report surface before the single call is asserted.
        _fixture.Host.Step(3);

        Assert.Equal([false], calls);
        Assert.False(created);
        Assert.False(service.IsAssetCached(name));
        // The cache folder may be absent or hold manifest copies; a file with another kind of name
        // would be a refused bundle that was kept.
        Assert.False(
            Directory.Exists(_fixture.Cache)
                && Directory
                    .EnumerateFiles(_fixture.Cache)
                    .Any(f => !Path.GetFileName(f).StartsWith("manifest-", StringComparison.Ordinal))
        );
    }

    [Fact]
    public async Task A_damaged_kept_copy_is_dropped_and_fetched_again()
    {
        var hash = _fixture.AddBundle(GROUND, [("1_compressed.png", AssetFixture.Png(4, 4))]);
        Directory.CreateDirectory(_fixture.Cache);
        // The name is the expected hash but the content is not, so a service that trusted the file
        // name alone would try to load these three bytes.
        File.WriteAllBytes(Path.Combine(_fixture.Cache, hash), [1, 2, 3]);
        using var server = new LoopbackFileServer(_fixture.Content);
        var service = _fixture.Service(server.BaseUrl);
        var manifestDone = false;
        service.LoadManifest(_ => manifestDone = true);
        await _fixture.Until(() => manifestDone);

        IAssetLoader? heard = null;
        service.LoadAssetBundle(GROUND, l => heard = l);
        await _fixture.Until(() => heard is not null);

        Assert.True(heard!.Loaded);
        // One request shows that the damaged copy was not used, and the check below that the good
        // download took its place under the same name.
        Assert.Equal(1, server.Requests("AssetBundles/" + GROUND));
        Assert.True(BundleHash.Matches(File.ReadAllBytes(Path.Combine(_fixture.Cache, hash)), hash));
    }

    [Fact]
    public async Task Shipped_bundles_load_from_the_folder_beside_the_executable_and_are_checked_too()
    {
        _fixture.AddBundle(GROUND, [("1_compressed.png", AssetFixture.Png(4, 4))]);
        _fixture.AddBundle("dlc/grounds/2", [("2_compressed.png", AssetFixture.Png(4, 4))]);
        // Replaces the second bundle after its hash was listed, so it must fail even though it
        // comes from the local folder.
        _fixture.WriteFile(
            "AssetBundles/dlc/grounds/2",
            AssetFixture.Zip([("2_compressed.png", AssetFixture.Png(1, 1))])
        );
        var service = _fixture.Service(shipped: true);
        bool? manifest = null;
        service.LoadManifest(ok => manifest = ok);
        await _fixture.Until(() => manifest is not null);

        var results = new Dictionary<string, bool>();
        service.LoadAssetBundle(GROUND, l => results[GROUND] = l.Loaded);
        service.LoadAssetBundle("dlc/grounds/2", l => results["2"] = l.Loaded);
        await _fixture.Until(() => results.Count == 2);

        Assert.True(manifest);
        Assert.True(results[GROUND]);
        Assert.False(results["2"]);
        // The bundle is loaded by now, so its picture can be created synchronously.
        Assert.IsType<Texture>(service.CreateAsset<Texture>(new AssetSource("1_compressed.png", GROUND), null));
    }

    [Fact]
    public async Task A_bundle_shipped_with_the_game_loads_though_the_servers_manifest_lists_another_build_of_it()
    {
        _fixture.AddBundle(SCREENS, [("login", "{}"u8.ToArray())]);
        // The folder now holds bytes that differ from the listed hash. Since the bundle is named
        // in shippedBundles, that mismatch must not reject it.
        _fixture.WriteFile(
            "AssetBundles/" + SCREENS,
            AssetFixture.Zip([("login", "{\"blueprint\":\"login\"}"u8.ToArray())])
        );
        using var server = new LoopbackFileServer(_fixture.Content);
        var service = _fixture.Service(server.BaseUrl, shippedBundles: [SCREENS]);
        bool? manifest = null;
        service.LoadManifest(ok => manifest = ok);
        await _fixture.Until(() => manifest is not null);

        bool? loaded = null;
        service.LoadAssetBundle(SCREENS, l => loaded = l.Loaded);
        await _fixture.Until(() => loaded is not null);

        Assert.True(loaded);
        // The server and the shipped folder are the same directory here, so only the request count
        // shows which of them supplied the bundle.
        Assert.Equal(0, server.Requests("AssetBundles/" + SCREENS));
    }

    private const string SCREENS = "screens";
}
