using Vornhalix.Common.WebApi;
using Vornhalix.Engine;
using Vornhalix.Framework.Texts;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Game.Editors.Models;

/// <summary>Turns a piece's view tree into colouring groups and variant layers, and finds pieces and views of each other.</summary>
public static class EditModelHelper
{
    private const char PREFIX_END = '_';

    /// <summary>The part names a layer may carry, with the key of each one's display name; case is ignored.</summary>
    public static IReadOnlyDictionary<string, LocalizableString> PiecesNames => s_names.Value;

    private static readonly Lazy<Dictionary<string, LocalizableString>> s_names = new(() =>
        new Dictionary<string, LocalizableString>(StringComparer.InvariantCultureIgnoreCase)
        {
            ["Harness"] = new("57"),
            ["Color"] = new("58"),
            ["Armor"] = new("59"),
            ["Tattoo"] = new("61"),
            ["Shape"] = new("62"),
            ["Blood"] = new("154"),
            ["Cannon"] = new("184"),
            ["Legs"] = new("198"),
            ["Hair"] = new("199"),
            ["Cloak"] = new("200"),
            ["Horns"] = new("203"),
            ["Wings"] = new("208"),
            ["Top"] = new("286"),
            ["Head"] = new("298"),
            ["Tail"] = new("294"),
            ["Skin"] = new("382"),
            ["Filter"] = new("388"),
            ["Fangs"] = new("393"),
            ["Eyes"] = new("417"),
            ["Torso"] = new("418"),
            ["Body"] = new("419"),
            ["Shadow"] = new("426"),
        }
    );

    /// <summary>True when the layer's name is a part name: the layer can be switched and recoloured alone.</summary>
    public static bool IsPartLayer(string name) => s_names.Value.ContainsKey(name);

    /// <summary>The part name before the first "_" of a layer that is not itself a part; null for any other layer.</summary>
    public static string? PrefixOf(string name)
    {
        if (IsPartLayer(name))
            return null;
        var end = name.IndexOf(PREFIX_END, StringComparison.Ordinal);
        return end > 0 && IsPartLayer(name[..end]) ? name[..end] : null;
    }

    /// <summary>
    /// The colouring groups of a piece's view: the root alone, then one per part layer in child order, then one per
    /// prefix holding its layers, in the order the prefixes are first met.
    /// </summary>
    public static List<List<Transform>> GetColoringPieceTransformGroups(Transform root) =>
        [.. Groups(root).Select(g => g.Members)];

    /// <summary>The groups with the part name that heads each, null for the whole piece.</summary>
    public static List<(string? Part, List<Transform> Members)> Groups(Transform root)
    {
        var groups = new List<(string? Part, List<Transform> Members)> { (null, [root]) };
        var prefixes = new List<(string Part, List<Transform> Members)>();
        for (var i = 0; i < root.ChildCount; i++)
        {
            var layer = root.GetChild(i);
            var name = layer.SceneObject.Name;
            if (IsPartLayer(name))
            {
                groups.Add((name, [layer]));
            }
            else if (PrefixOf(name) is { } prefix)
            {
                var at = prefixes.FindIndex(p => string.Equals(p.Part, prefix, StringComparison.OrdinalIgnoreCase));
                if (at < 0)
                    prefixes.Add((prefix, [layer]));
                else
                    prefixes[at].Members.Add(layer);
            }
        }
        groups.AddRange(prefixes.Select(p => ((string?)p.Part, p.Members)));
        return groups;
    }

    /// <summary>The display name of a part, case ignored.</summary>
    public static LocalizableString NameOf(string part) =>
        s_names.Value.TryGetValue(part, out var key) ? key : new LocalizableString("", part);

    /// <summary>The view root of a piece, or null while its picture has not arrived.</summary>
    public static Transform? GetPieceTransformByModel(
        ModelDataModel record,
        ModelPiecePositionModel piece,
        Transform container
    )
    {
        if (!record.parsedCode.modelPiecePositions.Exists(p => ReferenceEquals(p, piece)))
            return null;
        for (var i = 0; i < container.ChildCount; i++)
        {
            var view = container.GetChild(i);
            // The container also holds hidden views kept for reuse; only a shown one stands for the piece.
            if (
                view.SceneObject.ActiveSelf
                && view.SceneObject.GetComponent<ModelPiecePositionVMLoader>() is { } loader
                && ReferenceEquals(loader.Model, piece)
            )
                return loader.PieceView?.Transform;
        }
        return null;
    }

    /// <summary>The piece a view root shows.</summary>
    public static ModelPiecePositionModel? GetPieceModelByTransform(ModelDataModel record, Transform root) =>
        root.Parent?.SceneObject.GetComponent<ModelPiecePositionVMLoader>()?.Model is { } piece
        && record.parsedCode.modelPiecePositions.Exists(p => ReferenceEquals(p, piece))
            ? piece
            : null;

    /// <summary>
    /// The piece's setting of a layer, appended with the defaults when missing; its variant is set to the one the
    /// layer shows, when it shows one.
    /// </summary>
    public static LayerNameIndexColor GetLayerNameIndexColor(ModelPiecePositionModel piece, Transform layer)
    {
        var name = layer.SceneObject.Name;
        var setting = piece.layers.Find(l => l.n == name);
        if (setting is null)
        {
            setting = new LayerNameIndexColor();
            piece.layers.Add(setting);
        }
        setting.n = name;
        for (var i = 0; i < layer.ChildCount; i++)
        {
            if (layer.GetChild(i).SceneObject.ActiveSelf)
            {
                setting.i = layer.GetChild(i).SceneObject.Name;
                break;
            }
        }
        return setting;
    }
}
