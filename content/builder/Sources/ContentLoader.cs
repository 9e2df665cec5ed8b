/*
 * Reads the content folder into one ContentSet, in an order where later sources are checked
 * against earlier ones: texts before the catalogue, the catalogue before its drawings, those
 * before models, and models and grounds before maps. The helpers read through SourceFile and stop
 * at the first fault they meet, so a set is returned whole or not at all. The drawings are
 * disposable: Load owns them until the ContentSet takes them over, and releases them if a later
 * step fails.
 */
using System.Text.Json;
using Vornhalix.Content.Builder.Pieces;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Content.Builder.Sources;

/// <summary>Reads the content folder and refuses broken sources, unknown pieces, repeated ids and missing texts.</summary>
internal static class ContentLoader
{
    /// <summary>The catalogue categories of the model editor, as pieces name them.</summary>
    public static readonly string[] CATEGORIES =
    [
        "warriors",
        "animals",
        "monsters",
        "weapons",
        "siege",
        "scenics",
        "various",
    ];

    /// <summary>
    /// The root must hold texts, pieces, armies, grounds and maps as folders, with users.json and
    /// symbols.json beside them; screens.json may be absent. The caller must dispose the returned
    /// set, which releases the drawings.
    /// </summary>
    public static ContentSet Load(string root)
    {
        var texts = LoadTexts(Path.Combine(root, "texts"));
        var pieces = LoadCatalogue(Path.Combine(root, "pieces"), texts);
        var art = LoadArt(Path.Combine(root, "pieces"), pieces);
        // The drawings are loaded by now and nobody else holds them, so whatever can still fail
        // belongs inside this block.
        try
        {
            var models = new ModelReader(pieces, art);
            var users = LoadUsers(Path.Combine(root, "users.json"));
            // Files are read in ordinal name order, because the file system promises none. The
            // later sort by id is stable, so when two armies share an id, the file with the later
            // name is the one at fault.
            var armies = Directory
                .GetFiles(Path.Combine(root, "armies"), "*.json")
                .Order(StringComparer.Ordinal)
                .Select(f => LoadArmy(f, models, users))
                .OrderBy(a => a.Id)
                .ToList();
            Unique(armies.Select(a => (a.Id, a.File)), "army id");
            var symbols = SourceFile.Load(Path.Combine(root, "symbols.json"));
            var unitSymbols = symbols.Array(symbols.Root, "unit_symbols").Select(m => models.Read(symbols, m)).ToList();
            var tools = symbols.Array(symbols.Root, "tools").Select(m => models.Read(symbols, m)).ToList();
            var symbolsOwner = symbols.Int(symbols.Root, "owner");
            // Army models, unit symbols and tools share one range of ids: a tool with the id of an
            // army's model is refused. The list is also what maps may draw their scenery from.
            var allModels = armies.SelectMany(a => a.Models).Concat(unitSymbols).Concat(tools).ToList();
            Unique(allModels.Select(m => (m.Id, m.File)), "model id");
            var grounds = LoadGrounds(Path.Combine(root, "grounds"));
            var modelIds = allModels.Select(m => m.Id).ToHashSet();
            var maps = Directory
                .GetFiles(Path.Combine(root, "maps"), "*.json")
                .Order(StringComparer.Ordinal)
                .Select(f => LoadMap(f, grounds, modelIds))
                .ToList();
            Unique(maps.Select(m => (m.Id, m.File)), "map id");
            return new ContentSet
            {
                Texts = texts,
                BlueprintBundles = LoadBlueprintBundles(Path.Combine(root, "screens.json")),
                Pieces = pieces,
                Art = art,
                Users = users,
                Armies = armies,
                UnitSymbols = unitSymbols,
                Tools = tools,
                SymbolsOwner = symbolsOwner,
                Grounds = grounds,
                Maps = maps,
            };
        }
        catch
        {
            // The ContentSet was not handed out, so no caller could dispose the drawings; the
            // fault then goes on unchanged.
            foreach (var a in art.Values)
            {
                a.Dispose();
            }
            throw;
        }
    }

    // The English texts are texts/en.json and every file under texts/en/, one per feature; a key lives in one file.
    private static Dictionary<string, string> LoadTexts(string folder)
    {
        // The main file goes first and must exist, while the feature folder is optional. A key
        // found in both is therefore reported against the feature file.
        var files = new List<string> { Path.Combine(folder, "en.json") };
        var features = Path.Combine(folder, "en");
        if (Directory.Exists(features))
        {
            files.AddRange(Directory.GetFiles(features, "*.json").Order(StringComparer.Ordinal));
        }
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var path in files)
        {
            var file = SourceFile.Load(path);
            foreach (var p in file.Root.EnumerateObject())
            {
                // Also catches a key written twice within one file, since enumerating a JSON
                // object yields repeated members too.
                if (texts.ContainsKey(p.Name))
                {
                    throw file.Fault($"the text \"{p.Name}\" is given twice");
                }
                texts[p.Name] =
                    p.Value.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(p.Value.GetString())
                        ? p.Value.GetString()!
                        : throw file.Fault($"the text \"{p.Name}\" is empty");
            }
        }
        return texts;
    }

    // Screens and popups are compiled into the game; their bundles only name them, so that they load like data.
    private static Dictionary<string, List<string>> LoadBlueprintBundles(string path)
    {
        var bundles = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            return bundles;
        }
        var file = SourceFile.Load(path);
        // Shared by all bundles and blind to case, so a screen can belong to one bundle only and
        // cannot be listed twice in it.
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var bundle in file.Root.EnumerateObject())
        {
            var names = new List<string>();
            foreach (var name in bundle.Value.EnumerateArray())
            {
                var text = name.ValueKind == JsonValueKind.String ? name.GetString()! : "";
                if (!ModelPieceAddress.IsPlain(text) || !seen.Add(text))
                {
                    throw file.Fault($"the screen \"{text}\" in {bundle.Name} is not a plain, new name");
                }
                names.Add(text);
            }
            bundles[bundle.Name] = names;
        }
        return bundles;
    }

    /// <summary>
    /// Reads the catalogue in file order and checks each entry by itself before the checks across
    /// entries. LoadArt and ModelReader rely on both the ids and the paths being unique.
    /// </summary>
    private static List<PieceEntry> LoadCatalogue(string folder, Dictionary<string, string> texts)
    {
        var file = SourceFile.Load(Path.Combine(folder, "catalogue.json"));
        var entries = new List<PieceEntry>();
        foreach (var e in file.Root.EnumerateArray())
        {
            var entry = new PieceEntry(
                file.Int(e, "id"),
                file.Int(e, "language_id"),
                file.Text(e, "category"),
                file.Text(e, "filename")
            );
            // Both names become a bundle path on every client: plain names only.
            if (!CATEGORIES.Contains(entry.Category))
            {
                throw file.Fault($"piece {entry.Id}: \"{entry.Category}\" is not a catalogue category");
            }
            if (!ModelPieceAddress.IsPlain(entry.Filename))
            {
                throw file.Fault(
                    $"piece {entry.Id}: the file name \"{entry.Filename}\" must be lower-case letters, digits, '-' or '_'"
                );
            }
            // Text keys are strings, so the number is written without regard to the machine's
            // culture: language id 120 looks for the key "120".
            if (!texts.ContainsKey(entry.LanguageId.ToString(System.Globalization.CultureInfo.InvariantCulture)))
            {
                throw file.Fault($"piece {entry.Id}: the text {entry.LanguageId} is missing from texts/en.json");
            }
            entries.Add(entry);
        }
        Unique(entries.Select(e => (e.Id, file.Path)), "piece id");
        // ModelReader builds a dictionary keyed by this path, which would throw on a repeated one;
        // here the fault can name the piece and the catalogue.
        var repeated = entries.GroupBy(e => e.Path).FirstOrDefault(g => g.Count() > 1);
        if (repeated is not null)
        {
            throw file.Fault($"the piece {repeated.Key} is listed twice");
        }
        return entries;
    }

    /// <summary>
    /// Loads the drawings in parallel, keyed by piece id. Several threads write the result, hence
    /// the concurrent dictionary. The ids must already be unique: a second drawing under the same
    /// id would replace the first, which nobody could then dispose.
    /// </summary>
    private static Dictionary<int, PieceArt> LoadArt(string folder, List<PieceEntry> entries)
    {
        var art = new System.Collections.Concurrent.ConcurrentDictionary<int, PieceArt>();
        try
        {
            Parallel.ForEach(
                entries,
                e =>
                {
                    var file = Path.Combine(folder, e.Category, e.Filename + ".svg");
                    if (!File.Exists(file))
                    {
                        // Thrown on a worker, so it reaches the catch below wrapped in an
                        // AggregateException.
                        throw new ContentError(file, $"piece {e.Id} has no drawing");
                    }
                    art[e.Id] = PieceArt.Load(e, file);
                }
            );
        }
        catch (AggregateException e) when (e.InnerExceptions[0] is ContentError error)
        {
            // Parallel.ForEach throws only after its running iterations have ended, so no drawing
            // can be added while these are released.
            foreach (var a in art.Values)
            {
                a.Dispose();
            }
            // Unwrapped, so a missing drawing surfaces as the same ContentError as other broken
            // sources. If several pieces fail at once, just the first is reported.
            throw error;
        }
        return new Dictionary<int, PieceArt>(art);
    }

    /// <summary>
    /// The users keep their file order; LoadArmy checks army owners against this list, so it must
    /// be read before the armies.
    /// </summary>
    private static List<UserSource> LoadUsers(string path)
    {
        var file = SourceFile.Load(path);
        var users = file
            .Root.EnumerateArray()
            .Select(u => new UserSource(file.Int(u, "id"), file.Text(u, "username")))
            .ToList();
        Unique(users.Select(u => (u.Id, path)), "user id");
        return users;
    }

    /// <summary>
    /// Reads one army and keeps its models in source order. Ids are not compared here, since a
    /// clash may lie in another file; Load does that once all armies are read.
    /// </summary>
    private static ArmySource LoadArmy(string path, ModelReader models, List<UserSource> users)
    {
        var file = SourceFile.Load(path);
        var owner = file.Int(file.Root, "user_id");
        if (users.All(u => u.Id != owner))
        {
            throw file.Fault($"the owner {owner} is not in users.json");
        }
        var list = file.Array(file.Root, "models").Select(m => models.Read(file, m)).ToList();
        return new ArmySource(file.Int(file.Root, "id"), owner, file.Text(file.Root, "name"), list, path);
    }

    /// <summary>
    /// Reads the list of grounds and stores the full path of each drawing, without opening it.
    /// </summary>
    private static List<GroundSource> LoadGrounds(string folder)
    {
        var file = SourceFile.Load(Path.Combine(folder, "grounds.json"));
        var grounds = new List<GroundSource>();
        foreach (var g in file.Root.EnumerateArray())
        {
            var name = file.Text(g, "file");
            var drawing = Path.Combine(folder, name);
            // The name carries its extension, which the plain-name rule is not applied to: for
            // "grass.svg" the rule tests "grass", while the existence test uses the whole name.
            if (!ModelPieceAddress.IsPlain(Path.GetFileNameWithoutExtension(name)) || !File.Exists(drawing))
            {
                throw file.Fault($"the ground drawing \"{name}\" is missing");
            }
            grounds.Add(new GroundSource(file.Int(g, "id"), file.Text(g, "name"), drawing));
        }
        Unique(grounds.Select(g => (g.Id, file.Path)), "ground id");
        return grounds;
    }

    /// <summary>
    /// Reads one map, whose ground and scenery must be among those already loaded; modelIds covers
    /// army models, unit symbols and tools alike.
    /// </summary>
    private static MapSource LoadMap(string path, List<GroundSource> grounds, HashSet<int> modelIds)
    {
        var file = SourceFile.Load(path);
        var root = file.Root;
        var groundId = file.Int(root, "ground_id");
        if (grounds.All(g => g.Id != groundId))
        {
            throw file.Fault($"the ground {groundId} is unknown");
        }
        // A map without "elements" is simply bare, but an "elements" that is not a list is a
        // fault.
        var elements = root.TryGetProperty("elements", out _)
            ? file.Array(root, "elements")
                .Select(e =>
                {
                    var id = file.Int(e, "id");
                    // Missing coordinates or rotation count as 0, which puts the piece at the
                    // ground's centre, unturned.
                    return modelIds.Contains(id)
                        ? new MapElementSource(id, file.Float(e, "x", 0), file.Float(e, "y", 0), file.Float(e, "r", 0))
                        : throw file.Fault($"the scenery model {id} is unknown");
                })
                .ToList()
            : [];
        return new MapSource(
            file.Int(root, "id"),
            file.Text(root, "name"),
            groundId,
            file.Int(root, "width"),
            file.Int(root, "height"),
            elements,
            path
        );
    }

    /// <summary>
    /// Refuses the second use of an id and names both places: with id 7 in a.json and then b.json,
    /// the fault is raised against b.json and mentions a.json. The order of the items thus decides
    /// which file is blamed.
    /// </summary>
    private static void Unique(IEnumerable<(int Id, string File)> items, string what)
    {
        var seen = new Dictionary<int, string>();
        foreach (var (id, file) in items)
        {
            if (!seen.TryAdd(id, file))
            {
                throw new ContentError(file, $"the {what} {id} is already used in {Path.GetFileName(seen[id])}");
            }
        }
    }
}
