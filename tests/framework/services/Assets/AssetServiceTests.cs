/*
 * Exercises the asset service against a content folder served over loopback, covering shared
 * loaders, retries, variants, dependency lists, creation and unloading. A typical test writes
 * content through Fixture, starts a load on Service and steps frames with Fixture.Until until the
 * callbacks have arrived. Server.Requests then tells a download from an answer out of the cache.
 * Content has to be written before the load that should find it, and bundles before the manifest
 * that should list them is loaded.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Framework.Assets;

namespace Vornhalix.Framework.Tests.Services.Assets;

/// <summary>One loader per name, lists with their dependencies, variants and the creation of assets.</summary>
public sealed class AssetServiceTests : ServedAssetsTest
{
    [Fact]
    public async Task Requests_differing_in_case_share_one_download_and_find_the_cache_filled()
    {
        Fixture.WriteFile("models/3.png", AssetFixture.Png(3, 3));
        // Each callback records both the result and whether the name already counts as cached at
        // that moment, so a service that notified before filling its cache would fail.
        var heard = new List<(bool Loaded, bool Cached)>();
        var first = Service.LoadTexture2D(
            "Models/3.png",
            l => heard.Add((l.Loaded, Service.IsAssetCached("models/3.png"))),
            true,
            false
        );
        var second = Service.LoadTexture2D(
            "models/3.PNG",
            l => heard.Add((l.Loaded, Service.IsAssetCached("MODELS/3.png"))),
            true,
            false
        );
        await Fixture.Until(() => heard.Count == 2);

        // Both spellings must resolve to one loader, which then calls each of the two listeners
        // once.
        Assert.Same(first, second);
        Assert.Equal([(true, true), (true, true)], heard);
        // The server counts paths case-sensitively, so a count of 1 here also shows that the
        // request went out in lower case.
        Assert.Equal(1, Server.Requests("models/3.png"));
        // One sprite per scale and pivot: a tile's scale never becomes the table figure's.
        Assert.Same(first.GetSprite(10, 0, 0), first.GetSprite(10, 0, 0));
        // The picture is 3 pixels wide, so 10 pixels per unit gives 3 / 10 = 0.3 units, and 5
        // gives 3 / 5 = 0.6.
        Assert.Equal(0.3f, first.GetSprite(10, 0, 0)!.Size.Width, 3);
        Assert.Equal(0.6f, first.GetSprite(5, 0, 0)!.Size.Width, 3);

        // A kept name answers before the call returns, without a request.
        var again = false;
        Service.LoadTexture2D("MODELS/3.png", _ => again = true, true, false);
        // There is no wait before this assert, so a callback deferred to a later frame would fail
        // it.
        Assert.True(again);
        Assert.Equal(1, Server.Requests("models/3.png"));
    }

    [Fact]
    public async Task A_failed_name_is_not_kept_and_the_next_request_downloads_again()
    {
        // The file does not exist yet, so the first request gets a 404. Writing it afterwards lets
        // the second request succeed only if the failed loader was forgotten.
        var results = new List<bool>();
        Service.LoadText("texts/fr.json", l => results.Add(l.Loaded));
        await Fixture.Until(() => results.Count == 1);
        Fixture.WriteFile("texts/fr.json", "{\"a\":\"b\"}"u8.ToArray());
        TextLoader? second = null;
        second = Service.LoadText("texts/fr.json", l => results.Add(l.Loaded));
        await Fixture.Until(() => results.Count == 2);

        Assert.Equal([false, true], results);
        Assert.Equal("{\"a\":\"b\"}", second.Asset);
        // The server counts a path before it looks for the file, so the 404 counts too: one failed
        // request plus one good one makes 2.
        Assert.Equal(2, Server.Requests("texts/fr.json"));
    }

    /// <summary>
    /// With "hd" mapped to "sd", only "menu.hd" changes. "menu.x.hd" has more than one suffix,
    /// "menu" has none, and "md" was never registered.
    /// </summary>
    [Theory]
    [InlineData("menu.hd", "menu.sd")]
    [InlineData("menu.x.hd", "menu.x.hd")]
    [InlineData("menu", "menu")]
    [InlineData("menu.md", "menu.md")]
    public void A_variant_replaces_a_single_registered_suffix(string name, string expected)
    {
        Service.SetVariant("hd", "sd");
        Assert.Equal(expected, Service.GetVariantName(name));
    }

    /// <summary>
    /// A query after the name is accepted. Parent segments, a leading slash, backslashes, a drive
    /// prefix and the empty name are refused, even where the parent segment comes after a normal
    /// folder.
    /// </summary>
    [Theory]
    [InlineData("dlc/grounds/1", true)]
    [InlineData("models/3.png?v=2", true)]
    [InlineData("../secret", false)]
    [InlineData("dlc/../../secret", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("dlc\\grounds", false)]
    [InlineData("C:/x", false)]
    [InlineData("", false)]
    public void Only_names_that_stay_below_their_base_are_requested(string name, bool safe) =>
        Assert.Equal(safe, AssetNames.IsSafe(name));

    [Fact]
    public async Task A_variant_the_manifest_lacks_falls_back_to_the_plain_bundle()
    {
        // Only "menu.hd" is listed, so the mapped name "menu.sd" has no manifest entry to load
        // from.
        Fixture.AddBundle("menu.hd", [("Title", "hd"u8.ToArray())]);
        await LoadManifest();
        Service.SetVariant("hd", "sd");
        IAssetLoader? heard = null;
        Service.LoadAssetBundle("menu.hd", l => heard = l);
        await Fixture.Until(() => heard is not null);

        Assert.True(heard!.Loaded);
        Assert.Equal("menu.hd", heard.Name);
        // The fallback is decided from the manifest, without first asking the server for the
        // missing variant.
        Assert.Equal(0, Server.Requests("AssetBundles/menu.sd"));
    }

    [Fact]
    public async Task A_list_of_kept_names_completes_at_once_and_a_failure_completes_it_once_with_false()
    {
        Fixture.AddBundle("dlc/a", [("x", [1])]);
        await LoadList(["dlc/a"]);

        var cached = new List<bool>();
        // The bundle is already kept and the name differs only in case, so the token is done and
        // the callback has run by the time LoadList returns.
        var token = Service.LoadList(["DLC/A"], cached.Add);
        Assert.True(token.IsDone);
        Assert.Equal([true], cached);

        // Two of the three names fail, yet the list must report a single false rather than one per
        // failure.
        var failed = await LoadList(["dlc/a", "dlc/missing", "dlc/missing-too"]);
        Assert.Equal([false], failed);
    }

    [Fact]
    public async Task Dependencies_of_every_downloadable_bundle_load_once_even_when_they_name_each_other()
    {
        // The dependencies come from each bundle's own "Dependencies" entry, as no manifest
        // dependencies are passed. The bundles a and b name each other, which would loop forever
        // if names already being loaded were not recognised; d leads to e on a separate branch.
        Fixture.AddBundle("dlc/a", [AssetFixture.Dependencies("dlc/b")]);
        Fixture.AddBundle("dlc/b", [AssetFixture.Dependencies("dlc/a", "dlc/c")]);
        Fixture.AddBundle("dlc/c", [("x", [1])]);
        Fixture.AddBundle("dlc/d", [AssetFixture.Dependencies("dlc/e")]);
        Fixture.AddBundle("dlc/e", [("x", [1])]);

        var results = await LoadList(["dlc/a", "dlc/d"]);
        // Extra frames give a second completion or a repeated download time to show up before the
        // counts are checked.
        Fixture.Host.Step(3);

        Assert.Equal([true], results);
        foreach (var name in new[] { "dlc/a", "dlc/b", "dlc/c", "dlc/d", "dlc/e" })
        {
            Assert.True(Service.IsAssetCached(name), name);
            Assert.Equal(1, Server.Requests("AssetBundles/" + name));
        }
    }

    [Fact]
    public async Task Creating_copies_templates_and_calls_back_with_null_for_whatever_is_missing()
    {
        // The base bundle is named only as a manifest dependency. Nothing requests it directly
        // before the cache check below, so finding it there shows that loading helm brought it in.
        Fixture.AddBundle("dlc/pieces/helm", AssetFixture.PieceEntries("helm"), "dlc/pieces/base");
        Fixture.AddBundle("dlc/pieces/base", [("Base", "round"u8.ToArray())]);
        Fixture.AddBundle("dlc/pieces/broken", [("Group", "not json"u8.ToArray())]);
        await LoadManifest();
        var parent = new SceneObject("Editor");

        var transform = await Create<Transform>(new AssetSource("Group", "dlc/pieces/helm"), parent.Transform);
        Assert.NotNull(transform);
        Assert.Equal("Group", transform!.SceneObject.Name);
        Assert.Same(parent.Transform, transform.Parent);
        Assert.True(Service.IsAssetCached("dlc/pieces/base"));

        // The template exists but the requested component is not on its root; the picture belongs
        // to the nested "Helm" object. The result is null, and the child count below shows that no
        // stray copy stays under the parent.
        Assert.Null(await Create<SpriteRenderer>(new AssetSource("Group", "dlc/pieces/helm"), parent.Transform));
        Assert.Null(await Create<Texture>(new AssetSource("Nothing", "dlc/pieces/helm"), null));
        Assert.Null(await Create<SceneObject>(new AssetSource("Group", "dlc/pieces/missing"), null));
        Assert.Null(await Create<SceneObject>(new AssetSource("Group", "dlc/pieces/broken"), null));
        Assert.Equal(1, parent.Transform.ChildCount);
        Assert.Equal("round", await Create<string>(new AssetSource("Base", "dlc/pieces/base"), null));

        // Unlike the creation above, which puts a copy under the parent, the synchronous call
        // hands out the shared template itself. It is outside the scene and the same object each
        // time, so changing it would affect later copies.
        var template = Service.CreateAsset<SceneObject>(new AssetSource("Group", "dlc/pieces/helm"), null);
        Assert.NotNull(template);
        Assert.False(template!.IsInScene);
        Assert.Same(template, Service.CreateAsset<SceneObject>(new AssetSource("Group", "dlc/pieces/helm"), null));
        // The synchronous call does not start a load, so a bundle that was not loaded beforehand
        // gives null.
        Assert.Null(Service.CreateAsset<SceneObject>(new AssetSource("Group", "dlc/pieces/never-loaded"), null));
    }

    [Fact]
    public async Task Unloading_every_bundle_through_the_view_model_keeps_pictures_and_texts_and_says_so()
    {
        Fixture.AddBundle("dlc/pieces/helm", AssetFixture.PieceEntries("helm"));
        Fixture.WriteFile("maps/1.png", AssetFixture.Png(2, 2));
        await LoadList(["dlc/pieces/helm"]);
        var picture = false;
        var map = Service.LoadTexture2D("maps/1.png", _ => picture = true, nonReadable: false, mipmaps: true);
        await Fixture.Until(() => picture);
        Assert.True(map.Asset!.Mipmaps);
        Assert.True(map.Asset.IsReadable);
        // The template is fetched before unloading so that its destruction can be observed
        // afterwards.
        var template = Service.CreateAsset<SceneObject>(new AssetSource("Group", "dlc/pieces/helm"), null)!;
        var screen = new SceneObject("Screen").AddComponent<AssetServiceVM>(vm => vm.AssetService = Service);
        var pulses = 0;
        ((ObservableTrigger)screen.Observables["_unloadedAllCachedAssetBundles"]).AddListener((bool _) => pulses++);
        Fixture.Host.Step();

        ((ObservableAction)screen.Observables["_unloadAllCachedAssetBundles"]).Invoke();

        // The signal must come exactly once and during the invoke, as no frame is stepped in
        // between.
        Assert.Equal(1, pulses);
        // VariantKey supplies the suffix to replace and the action's argument its replacement,
        // giving "hd" to "sd".
        screen.VariantKey = "hd";
        ((ObservableAction<string>)screen.Observables["_setVariant"]).Value!("sd");
        Assert.Equal("menu.sd", Service.GetVariantName("menu.hd"));
        Assert.False(Service.IsAssetCached("dlc/pieces/helm"));
        // Unloading covers bundles only: the picture loaded by its own path stays cached, while
        // the bundle's template is destroyed.
        Assert.True(Service.IsAssetCached("maps/1.png"));
        Assert.True(template.IsDestroyed);
    }
}
