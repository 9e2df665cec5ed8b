using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;

namespace Vornhalix.Framework.Assets;

/// <summary>
/// A loaded bundle: the named entries of its zip, and the assets made of them on request (textures,
/// sprites, texts, picture trees, address lists, scene objects built from a picture tree). Assets made
/// once are kept, so every request for a name shares them until the bundle is unloaded.
/// </summary>
public sealed class AssetBundle
{
    private const string PICTURE_SUFFIX = ".png";

    private readonly Dictionary<string, byte[]> _entries;
    private readonly Dictionary<(string, Type), object> _made = [];

    private AssetBundle(string name, Dictionary<string, byte[]> entries)
    {
        Name = name;
        _entries = entries;
    }

    /// <summary>The bundle's name.</summary>
    public string Name { get; }

    /// <summary>True once the bundle was unloaded; it then gives no assets.</summary>
    public bool IsUnloaded { get; private set; }

    /// <summary>The names of every entry.</summary>
    public IEnumerable<string> EntryNames => _entries.Keys;

    /// <summary>Opens a bundle's bytes; throws <see cref="InvalidDataException"/> when they are not a bundle.</summary>
    public static AssetBundle Open(string name, byte[] bytes)
    {
        var entries = new Dictionary<string, byte[]>(StringComparer.OrdinalIgnoreCase);
        using var zip = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
        foreach (var entry in zip.Entries)
        {
            // Folder entries carry nothing.
            if (entry.FullName.EndsWith('/'))
                continue;
            using var stream = entry.Open();
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            entries[entry.FullName] = copy.ToArray();
        }
        return new AssetBundle(name, entries);
    }

    /// <summary>True when the bundle holds an entry of that name, ignoring case.</summary>
    public bool Contains(string name) => !IsUnloaded && _entries.ContainsKey(name);

    /// <summary>
    /// The named asset as T: <see cref="Texture"/>, <see cref="Sprite"/>, string, bytes,
    /// <see cref="PictureTree"/>, <see cref="AssetSourcesList"/> or a detached <see cref="SceneObject"/>
    /// template; null when the entry is missing or is not such an asset.
    /// </summary>
    public T? LoadAsset<T>(string name)
        where T : class => LoadAsset(name, typeof(T)) as T;

    /// <summary>The named asset as the given type, or null.</summary>
    public object? LoadAsset(string name, Type type)
    {
        if (IsUnloaded || !_entries.TryGetValue(name, out var bytes))
            return null;
        if (_made.TryGetValue((name, type), out var made))
            return made;
        object? created;
        try
        {
            created = Make(name, bytes, type);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or NotSupportedException)
        {
            Log.Warning("[Assets] " + name + " in " + Name + " does not read: " + e.Message);
            created = null;
        }
        if (created is not null)
            _made[(name, type)] = created;
        return created;
    }

    /// <summary>Every entry as its natural asset: pictures as textures, everything else as text.</summary>
    public object[] LoadAllAssets() =>
        [
            .. _entries
                .Keys.Select(n =>
                    n.EndsWith(PICTURE_SUFFIX, StringComparison.OrdinalIgnoreCase)
                        ? LoadAsset<Texture>(n)
                        : (object?)LoadAsset<string>(n)
                )
                .OfType<object>(),
        ];

    /// <summary>
    /// Lets go of every asset made from the bundle and destroys its built templates. Pictures are left to
    /// the collector rather than freed here: copies placed in the scene may still draw them.
    /// </summary>
    public void Unload()
    {
        if (IsUnloaded)
            return;
        IsUnloaded = true;
        foreach (var made in _made.Values)
            if (made is SceneObject template && !template.IsDestroyed)
                template.DestroyNow();
        _made.Clear();
        _entries.Clear();
    }

    private object? Make(string name, byte[] bytes, Type type)
    {
        if (type == typeof(byte[]))
            return bytes;
        if (type == typeof(string))
            return Encoding.UTF8.GetString(bytes);
        if (type == typeof(Texture))
            return Texture.FromEncoded(bytes);
        if (type == typeof(Sprite))
            return LoadAsset<Texture>(name) is { } texture ? new Sprite(texture, name: name) : null;
        if (type == typeof(PictureTree))
            return JsonSerializer.Deserialize<PictureTree>(bytes);
        if (type == typeof(AssetSourcesList))
            return JsonSerializer.Deserialize<AssetSourcesList>(bytes);
        if (type == typeof(SceneObject))
            return LoadAsset<PictureTree>(name) is { } tree ? PictureTreeBuilder.Build(tree, LoadAsset<Texture>) : null;
        return null;
    }
}
