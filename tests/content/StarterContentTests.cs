/*
 * Runs a full build of the checkout's content and checks the result on disk and in the seed. The
 * nested Built fixture finds the sources, builds them into a temporary folder and keeps the parsed
 * seed; the tests only read from it, so they can share it in any order. The seed says which
 * models, pieces, grounds and maps exist, and the tests then look for the matching pictures and
 * bundles. Disposing the fixture deletes the folder.
 */
using System.IO.Compression;
using System.Text.Json;
using Vornhalix.Content.Builder;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Content.Tests;

/// <summary>Builds the real starter content once and checks what the game and the server will rely on.</summary>
[Collection(StarterContent.NAME)]
public sealed class StarterContentTests
{
    private readonly Built _built;

    public StarterContentTests(Built built) => _built = built;

    /// <summary>
    /// xUnit creates one for the StarterContent collection and another for a class that takes it as
    /// a class fixture, as SoundRecipeTests does.
    /// </summary>
    public sealed class Built : IDisposable
    {
        public Built()
        {
            // The random part of the name keeps separate fixtures from building into the same
            // folder.
            Folder = Path.Combine(Path.GetTempPath(), "vx-starter-" + Guid.NewGuid().ToString("N"));
            Sources = FindSources();
            ContentBuild.Run(Sources, Folder);
            using var seed = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(Folder, ContentBuild.SEED_FILE)));
            // Clone makes an element that outlives its JsonDocument, which is disposed when the
            // constructor ends; without it, later reads would throw.
            Seed = seed.RootElement.Clone();
        }

        public string Folder { get; }

        /// <summary>The content sources of the checkout.</summary>
        public string Sources { get; }

        public JsonElement Seed { get; }

        /// <summary>
        /// Army models, unit symbols and tools sit in separate seed arrays but share the fields the
        /// tests read, so they are checked as one sequence.
        /// </summary>
        public IEnumerable<JsonElement> Models =>
            Seed.GetProperty("armies")
                .EnumerateArray()
                .SelectMany(a => a.GetProperty("models").EnumerateArray())
                .Concat(Seed.GetProperty("unit_symbols").EnumerateArray())
                .Concat(Seed.GetProperty("tools").EnumerateArray());

        public void Dispose() => Directory.Delete(Folder, true);

        private static string FindSources()
        {
            // At the root of the drive Parent is null, which ends the climb and leads to the
            // exception.
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "content", "pieces", "catalogue.json")))
                {
                    return Path.Combine(folder.FullName, "content");
                }
            }
            throw new DirectoryNotFoundException("the content sources");
        }
    }

    [Fact]
    public void Every_model_code_names_known_pieces_and_every_model_has_its_picture()
    {
        var pieces = _built
            .Seed.GetProperty("model_pieces")
            .EnumerateArray()
            .Select(p => p.GetProperty("id").GetInt32())
            .ToHashSet();
        foreach (var model in _built.Models)
        {
            var id = model.GetProperty("id").GetInt32();
            var code = ModelCodeDataModel.Parse(model.GetProperty("code").GetString())!;
            Assert.All(code.modelPiecePositions, p => Assert.Contains(p.id, pieces));
            // Writing the parsed code out again must give the same text, so the seed has to hold
            // codes in the form ToCode produces.
            Assert.Equal(model.GetProperty("code").GetString(), code.ToCode());
            Assert.True(File.Exists(Path.Combine(_built.Folder, "models", $"{id}.png")), $"model {id} has no picture");
            Assert.InRange(model.GetProperty("pivot_x").GetSingle(), 0, model.GetProperty("texture_width").GetInt32());
        }
    }

    [Fact]
    public void The_catalogue_and_armies_are_as_the_game_expects()
    {
        Assert.True(_built.Seed.GetProperty("model_pieces").GetArrayLength() >= 60);
        // ToDictionary throws on a repeated id, and the lookups below throw on a missing one, so
        // either fails the test.
        var armies = _built
            .Seed.GetProperty("armies")
            .EnumerateArray()
            .ToDictionary(a => a.GetProperty("id").GetInt32());
        for (var scenery = 1; scenery <= 8; scenery++)
        {
            Assert.True(armies[scenery].GetProperty("models").GetArrayLength() >= 5, $"scenery army {scenery}");
        }
        Assert.True(armies[17].GetProperty("models").GetArrayLength() >= 8);
        Assert.Equal(1, armies[17].GetProperty("user_id").GetInt32());
        // The ids are sorted first, so their order in the seed is free, but the set must match
        // exactly.
        Assert.Equal(
            [110, 111, 112],
            _built.Seed.GetProperty("unit_symbols").EnumerateArray().Select(m => m.GetProperty("id").GetInt32()).Order()
        );
        Assert.Equal(
            [27, 28, 29],
            _built.Seed.GetProperty("tools").EnumerateArray().Select(m => m.GetProperty("id").GetInt32()).Order()
        );
    }

    [Fact]
    public void Every_bundle_of_the_manifest_holds_its_asset_and_every_map_its_preview()
    {
        using var manifest = JsonDocument.Parse(
            File.ReadAllBytes(Path.Combine(_built.Folder, ContentBuild.MANIFEST_FILE))
        );
        var bundles = manifest.RootElement.GetProperty("bundles").EnumerateArray().ToList();
        foreach (var piece in _built.Seed.GetProperty("model_pieces").EnumerateArray())
        {
            // The same name is looked up in the manifest and used as the path under AssetBundles:
            // category warriors and filename block give dlc/modelpieces/warriors/block.
            var name =
                $"dlc/modelpieces/{piece.GetProperty("category").GetString()}/{piece.GetProperty("filename").GetString()}";
            Assert.Contains(bundles, b => b.GetProperty("name").GetString() == name);
            using var zip = ZipFile.OpenRead(Path.Combine(_built.Folder, "AssetBundles", name));
            Assert.NotNull(zip.GetEntry("Group"));
        }
        foreach (var ground in _built.Seed.GetProperty("grounds").EnumerateArray())
        {
            var id = ground.GetProperty("id").GetInt32();
            using var zip = ZipFile.OpenRead(Path.Combine(_built.Folder, "AssetBundles", "dlc", "grounds", $"{id}"));
            // The entry name carries the ground's id: bundle dlc/grounds/1 must hold
            // 1_compressed.png.
            Assert.NotNull(zip.GetEntry($"{id}_compressed.png"));
        }
        foreach (var map in _built.Seed.GetProperty("maps").EnumerateArray())
        {
            Assert.True(File.Exists(Path.Combine(_built.Folder, "maps", $"{map.GetProperty("id").GetInt32()}.png")));
        }
    }
}
