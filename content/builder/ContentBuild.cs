/*
 * Turns a source directory into a complete output tree, assembled in a staging directory that
 * takes the output's place only at the end. Run first renders the model pictures and ground tiles,
 * because the packing actions that follow run in parallel and share those bitmaps. Each bundle
 * action stores its hash in one concurrent dictionary, and the manifest is written from it once
 * all actions have finished. The records made by RenderModels hold plain values and outlive the
 * pictures, so the seed can be put together after the bitmaps are disposed.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using Vornhalix.Content.Builder.Drawing;
using Vornhalix.Content.Builder.Output;
using Vornhalix.Content.Builder.Sounds;
using Vornhalix.Content.Builder.Sources;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Content.Builder;

/// <summary>Packs the content sources into what the game ships and the server serves and seeds.</summary>
internal static class ContentBuild
{
    /// <summary>The date the starter records carry; a fixed one keeps the output the same from build to build.</summary>
    public const string CONTENT_DATE = "2026-12-01 00:00:00";

    /// <summary>
    /// Both paths are relative to the output root; Run joins them to the staging directory.
    /// </summary>
    public const string SEED_FILE = "seed.json";
    public const string MANIFEST_FILE = "AssetBundles/manifest.json";

    /// <summary>The records of every model with its picture, for the sheets and the maps.</summary>
    internal sealed record BuiltModels(
        IReadOnlyDictionary<int, ModelRecord> Records,
        IReadOnlyDictionary<int, TrimmedPicture> Pictures
    );

    public static void Run(string sources, string output)
    {
        // Stays open until Run returns, since the art, maps and texts are read at almost every
        // later step.
        using var content = ContentLoader.Load(sources);
        var sounds = SoundRecipe.LoadAll(Path.Combine(sources, "sounds"));
        // Trimming the slash makes staging a sibling of the output: "dist/" gives "dist.new".
        // Untrimmed it would be "dist/.new", inside the very directory that is deleted before the
        // move.
        var staging = output.TrimEnd('/') + ".new";
        // A build that threw leaves its staging directory behind. Clearing it keeps files of
        // sources since removed out of the new output.
        if (Directory.Exists(staging))
        {
            Directory.Delete(staging, true);
        }
        Directory.CreateDirectory(staging);
        // Maps bundle name to content hash. It is concurrent because the actions below write to it
        // from several threads.
        var bundles = new ConcurrentDictionary<string, string>();
        // Models and tiles are rendered before any action is queued, since the bundle, picture and
        // map actions only look them up by id.
        var models = RenderModels(content);
        var tiles = content.Grounds.ToDictionary(g => g.Id, g => GroundTile.Render(g.File));
        try
        {
            // The actions are only collected here; nothing is written until Parallel.Invoke. Each
            // writes to a path made from its own name or id, so they need no order among
            // themselves.
            var work = new List<Action>();
            work.AddRange(
                content.Art.Values.Select(art =>
                    (Action)(
                        () =>
                            bundles[art.Entry.BundleName] = BundleWriter.Write(
                                Path.Combine(staging, "AssetBundles", art.Entry.BundleName),
                                PieceBundle.Entries(art)
                            )
                    )
                )
            );
            // A blueprint bundle holds one small JSON entry for each name listed under its key.
            work.AddRange(
                content.BlueprintBundles.Select(b =>
                    (Action)(
                        () =>
                            bundles[b.Key] = BundleWriter.Write(
                                Path.Combine(staging, "AssetBundles", b.Key),
                                [.. b.Value.Select(BlueprintEntry)]
                            )
                    )
                )
            );
            work.AddRange(
                content.Grounds.Select(g =>
                    (Action)(
                        () =>
                        {
                            // The slashes become nested directories under AssetBundles, and the
                            // same name is the key in the manifest. Ground 7 gives the bundle
                            // "dlc/grounds/7" with the single entry "7_compressed.png".
                            var name = $"dlc/grounds/{g.Id.ToString(CultureInfo.InvariantCulture)}";
                            var asset = $"{g.Id.ToString(CultureInfo.InvariantCulture)}_compressed.png";
                            bundles[name] = BundleWriter.Write(
                                Path.Combine(staging, "AssetBundles", name),
                                [(asset, PieceBundle.Png(tiles[g.Id]))]
                            );
                        }
                    )
                )
            );
            work.AddRange(
                models.Pictures.Select(p =>
                    (Action)(
                        () =>
                            WriteFile(
                                Path.Combine(staging, "models", $"{p.Key.ToString(CultureInfo.InvariantCulture)}.png"),
                                PieceBundle.Png(p.Value.Bitmap)
                            )
                    )
                )
            );
            work.AddRange(
                content.Maps.Select(m =>
                    (Action)(
                        () =>
                        {
                            // The preview belongs to this action and is disposed here, while the
                            // tile and the model pictures are shared with other actions and must
                            // not be. A ground or model id that was not rendered makes the lookup
                            // throw, which fails the build.
                            using var preview = MapPreview.Render(m, tiles[m.GroundId], models.Pictures);
                            WriteFile(
                                Path.Combine(staging, "maps", $"{m.Id.ToString(CultureInfo.InvariantCulture)}.png"),
                                PieceBundle.Png(preview)
                            );
                        }
                    )
                )
            );
            work.AddRange(
                sounds.Select(r =>
                    (Action)(
                        () =>
                            WriteFile(
                                Path.Combine(staging, "sounds", r.Name + ".wav"),
                                WavFile.Encode(SoundSynth.Render(r), SoundSynth.SAMPLE_RATE)
                            )
                    )
                )
            );
            // Blocks until the actions have ended and throws an AggregateException if any failed.
            // The swap at the end is then never reached, so a failed build leaves the previous
            // output in place.
            Parallel.Invoke(work.ToArray());
        }
        finally
        {
            // The shared bitmaps can go only now, when no action can still be reading them; the
            // finally block also frees them when an action fails.
            foreach (var t in tiles.Values)
            {
                t.Dispose();
            }
            foreach (var p in models.Pictures.Values)
            {
                p.Bitmap.Dispose();
            }
        }
        WriteManifest(Path.Combine(staging, MANIFEST_FILE), bundles);
        // Needs only the records, whose picture sizes and pivots were copied out as numbers before
        // the bitmaps were disposed.
        var seed = Seed(content, models.Records);
        WriteJson(Path.Combine(staging, SEED_FILE), seed);
        // Takes the staging path, so it has to run before the move, and the finished seed, so it
        // has to run after Seed.
        MockAnswers.Write(sources, staging, seed);
        // Sorting by ordinal key keeps the file independent of the order in which the texts were
        // loaded and of the machine's culture.
        WriteJson(
            Path.Combine(staging, "texts", "en.json"),
            content.Texts.OrderBy(t => t.Key, StringComparer.Ordinal).ToDictionary()
        );
        // The old output stays whole until the new one is complete.
        if (Directory.Exists(output))
        {
            Directory.Delete(output, true);
        }
        // Directory.Move refuses a destination that exists, hence the delete just before it.
        // Anything to be shipped must be in staging by this point.
        Directory.Move(staging, output);
    }

    /// <summary>The entry of a compiled screen: its name, holding only the name of the blueprint to build.</summary>
    private static (string Name, byte[] Data) BlueprintEntry(string name) =>
        (name, JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, string> { ["blueprint"] = name }));

    /// <summary>Renders every model's picture and makes its record.</summary>
    public static BuiltModels RenderModels(ContentSet content)
    {
        // One painter serves all the parallel renders; it holds only the piece art and draws on
        // whatever canvas it is given.
        var painter = new ModelPainter(content.Art);
        var users = content.Users.ToDictionary(u => u.Id, u => u.Username);
        var pictures = new ConcurrentDictionary<int, TrimmedPicture>();
        var records = new ConcurrentDictionary<int, ModelRecord>();
        var all = content.AllModels.ToList();
        // Maps a model id to its zero-based place within its army, so the third model of an army
        // gets 2. ToDictionary throws if a model id occurs twice across the armies.
        var order = content
            .Armies.SelectMany(a => a.Models.Select((m, i) => (m.Id, i)))
            .ToDictionary(p => p.Id, p => p.i);
        // Results are stored by model id, so the order in which the threads finish does not
        // matter.
        Parallel.ForEach(
            all,
            item =>
            {
                var (model, userId, armyId) = item;
                var owner = users.GetValueOrDefault(userId, "");
                var picture = ModelPictures.Render(painter, model.Code, owner);
                pictures[model.Id] = picture;
                // A model outside every army, such as a tool or unit symbol, is missing from the
                // order lookup and gets 0. Tags throws on a piece id without art, although the
                // painter would merely skip that piece.
                records[model.Id] = new ModelRecord(
                    model.Id,
                    armyId,
                    userId,
                    model.Name,
                    model.Code.modelbase.shape,
                    model.Code.modelbase.width,
                    model.Code.modelbase.length,
                    picture.PivotX,
                    picture.PivotY,
                    picture.Bitmap.Width,
                    picture.Bitmap.Height,
                    picture.ImageScale,
                    Tags(content, model.Code),
                    model.Info,
                    model.ModelType,
                    model.Code.ToCode(),
                    order.GetValueOrDefault(model.Id),
                    1,
                    CONTENT_DATE,
                    owner
                );
            }
        );
        // The caller takes over the bitmaps and has to dispose them; Run does so after packing.
        return new BuiltModels(records, pictures);
    }

    /// <summary>The file of every distinct piece in order of first use, as the editor tags a saved model.</summary>
    private static string Tags(ContentSet content, ModelCodeDataModel code) =>
        string.Join(",", code.modelPiecePositions.Select(p => content.Art[p.id].Entry.Filename).Distinct());

    /// <summary>
    /// Gathers the starter records in source order, taking models from the rendered records rather
    /// than building them again. A model without a record, or an army whose user is unknown, throws
    /// and stops the build before the swap.
    /// </summary>
    private static SeedRecord Seed(ContentSet content, IReadOnlyDictionary<int, ModelRecord> records)
    {
        var users = content.Users.ToDictionary(u => u.Id, u => u.Username);
        return new SeedRecord(
            content.Users.Select(u => new UserRecord(u.Id, u.Username)).ToList(),
            content.Pieces.Select(p => new PieceRecord(p.Id, p.LanguageId, p.Category, p.Filename)).ToList(),
            content.UnitSymbols.Select(m => records[m.Id]).ToList(),
            content.Tools.Select(m => records[m.Id]).ToList(),
            content
                .Armies.Select(a => new ArmyRecord(
                    a.Id,
                    a.UserId,
                    users[a.UserId],
                    a.Name,
                    CONTENT_DATE,
                    false,
                    a.Models.Select(m => records[m.Id]).ToList()
                ))
                .ToList(),
            content.Grounds.Select(g => new GroundRecord(g.Id, g.Name)).ToList(),
            content
                .Maps.Select(m => new MapRecord(
                    m.Id,
                    m.Name,
                    1,
                    m.GroundId,
                    MapCode.Write(m),
                    CONTENT_DATE,
                    users.GetValueOrDefault(1, "")
                ))
                .ToList()
        );
    }

    /// <summary>
    /// Lists each bundle with the hash BundleWriter returned for it, so a bundle's hash changes
    /// when its bytes do.
    /// </summary>
    private static void WriteManifest(string path, IDictionary<string, string> bundles)
    {
        // A ConcurrentDictionary enumerates in no fixed order; sorting by name makes the manifest
        // the same for the same bundles.
        var manifest = new
        {
            bundles = bundles
                .OrderBy(b => b.Key, StringComparer.Ordinal)
                .Select(b => new
                {
                    name = b.Key,
                    hash = b.Value,
                    dependencies = Array.Empty<string>(),
                }),
        };
        WriteJson(path, manifest);
    }

    private static void WriteJson<T>(string path, T value) =>
        WriteFile(path, JsonSerializer.SerializeToUtf8Bytes(value, RecordJson.Options));

    private static void WriteFile(string path, byte[] data)
    {
        // Creating a directory that exists does nothing, so parallel actions can share a folder
        // without preparing it first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, data);
    }
}
