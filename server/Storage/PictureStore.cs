using System.Globalization;

namespace Vornhalix.Server.Storage;

/// <summary>Keeps model and map pictures on disk, every saved version of a model in a file of its own.</summary>
/// <remarks>Every path is built from numbers only, never from text a client sent.</remarks>
internal sealed class PictureStore
{
    private const string PNG = ".png";

    private readonly string _models;
    private readonly string _maps;

    public PictureStore(string dataDirectory)
    {
        _models = Path.Combine(dataDirectory, "pictures", "models");
        _maps = Path.Combine(dataDirectory, "pictures", "maps");
        Directory.CreateDirectory(_models);
        Directory.CreateDirectory(_maps);
    }

    public void WriteModel(int id, int version, byte[] png) => WriteDurably(ModelFile(id, version), png);

    public void WriteMap(int id, byte[] png) => WriteDurably(MapFile(id), png);

    public void DeleteMap(int id) => File.Delete(MapFile(id));

    /// <summary>The picture of one version of a model, or of its newest version when none is named.</summary>
    public string? FindModel(int id, int? version)
    {
        if (version is { } v)
        {
            var file = ModelFile(id, v);
            return File.Exists(file) ? file : null;
        }
        var folder = ModelFolder(id);
        if (!Directory.Exists(folder))
        {
            return null;
        }
        var newest = -1;
        foreach (var file in Directory.EnumerateFiles(folder, "*" + PNG))
        {
            if (
                int.TryParse(
                    Path.GetFileNameWithoutExtension(file),
                    NumberStyles.None,
                    CultureInfo.InvariantCulture,
                    out var n
                )
                && n > newest
            )
            {
                newest = n;
            }
        }
        return newest < 0 ? null : ModelFile(id, newest);
    }

    public string? FindMap(int id)
    {
        var file = MapFile(id);
        return File.Exists(file) ? file : null;
    }

    public void SeedModel(string seedPictures, int id, int version)
    {
        var source = Path.Combine(seedPictures, "models", Number(id) + PNG);
        var target = ModelFile(id, version);
        if (File.Exists(source) && !File.Exists(target))
        {
            WriteDurably(target, File.ReadAllBytes(source));
        }
    }

    public void SeedMap(string seedPictures, int id)
    {
        var source = Path.Combine(seedPictures, "maps", Number(id) + PNG);
        var target = MapFile(id);
        if (File.Exists(source) && !File.Exists(target))
        {
            WriteDurably(target, File.ReadAllBytes(source));
        }
    }

    private string ModelFolder(int id) => Path.Combine(_models, Number(id));

    private string ModelFile(int id, int version) => Path.Combine(ModelFolder(id), Number(version) + PNG);

    private string MapFile(int id) => Path.Combine(_maps, Number(id) + PNG);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    // Written beside the target and renamed over it, so a reader never sees half a picture.
    private static void WriteDurably(string target, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var temporary = target + "." + Guid.NewGuid().ToString("N") + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, target, overwrite: true);
    }
}
