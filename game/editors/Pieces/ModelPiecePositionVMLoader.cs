using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Extensions;
using Vornhalix.Framework.Presentation;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Editors.Pieces;

/// <summary>
/// The view of one placed piece: it stands where the piece model says, loads the piece's picture tree under
/// itself, and shows the variants and colours the model records.
/// </summary>
public sealed class ModelPiecePositionVMLoader : ViewModel<ModelPiecePositionModel>
{
    private static readonly Material _defaultHsvMaterial = new(MaterialKind.Hsv);

    private ModelPiecePositionModel? _loaded;
    private Routine? _creating;

    // Counts loads, so that a load overtaken by a newer one drops what it brings.
    private int _loadNumber;

    /// <summary>The HSV material every picture of the piece gets a copy of.</summary>
    public Material HsvMaterial { get; set; } = _defaultHsvMaterial;

    /// <summary>The action called after every load, for whoever fits the view to what it shows.</summary>
    public ActionObserver? OnChangeCallback { get; set; }

    /// <summary>The catalogue the piece is looked up in; the game data's by default.</summary>
    public Func<int, ModelPieceDataModel?> FindPiece { get; set; } = DefaultFindPiece;

    /// <summary>The root of the piece's view once it arrived; null while none is shown.</summary>
    public SceneObject? PieceView =>
        Transform.ChildCount > 0 && Transform.GetChild(0).SceneObject is { IsDestroyed: false } view ? view : null;

    protected override void OnModelChange()
    {
        var piece = M;
        Transform.SetX(piece.x);
        Transform.SetY(piece.y);
        Transform.SetScaleX(piece.sx);
        Transform.SetScaleY(piece.sy);
        Transform.SetRotation2D(piece.r);
        // A change of the piece already shown only moves it: the editor recolours and switches the view itself.
        if (!ReferenceEquals(piece, _loaded))
        {
            _loaded = piece;
            Load(piece);
        }
    }

    protected override void OnDestroyed()
    {
        _loadNumber++;
        if (_creating is not null)
            Locator.Get<IAssetService>().StopRoutine(_creating);
        base.OnDestroyed();
    }

    private void Load(ModelPiecePositionModel piece)
    {
        var number = ++_loadNumber;
        var assets = Locator.Get<IAssetService>();
        assets.StopRoutine(_creating);
        _creating = null;
        var entry = FindPiece(piece.id);
        var source = entry is null ? null : ModelPieceAddress.Of(entry);
        if (entry is null || source is null)
        {
            // Whatever an earlier piece showed here is not this piece.
            Transform.ClearImmediate();
            return;
        }
        assets.LoadAssetBundleAndDependencies(
            source.AssetBundleName,
            ok =>
            {
                if (number != _loadNumber || IsDestroyed)
                    return;
                Transform.ClearImmediate();
                if (!ok)
                    return;
                _creating = assets.CreateAssetAsync<SceneObject>(
                    source,
                    view => OnCreated(number, entry, view),
                    Transform
                );
            }
        );
    }

    private void OnCreated(int number, ModelPieceDataModel entry, SceneObject? view)
    {
        if (number != _loadNumber || IsDestroyed)
        {
            view?.DestroyNow();
            return;
        }
        _creating = null;
        if (view is not null)
        {
            view.Name = entry.filename;
            PieceShading.OwnMaterials(view, HsvMaterial);
            Apply(view, M);
        }
        OnChangeCallback?.Invoke();
    }

    /// <summary>Shows each layer's chosen variant and puts the layers' and the piece's colours on.</summary>
    private void Apply(SceneObject view, ModelPiecePositionModel piece)
    {
        foreach (var setting in piece.layers)
        {
            if (setting.n is null || Child(view.Transform, setting.n) is not { } layer)
                continue;
            if (layer.ChildCount > 0)
                layer.GetChild(0).SceneObject.SetActive(false);
            if (setting.i is not null && Child(layer, setting.i) is { } variant)
                variant.SceneObject.SetActive(true);
        }
        ShowColours(view, piece);
    }

    /// <summary>Puts the colours the piece model records on the view shown, leaving its variants as they are.</summary>
    public void ShowColours()
    {
        if (PieceView is { } view && M is { } piece)
            ShowColours(view, piece);
    }

    private void ShowColours(SceneObject view, ModelPiecePositionModel piece)
    {
        for (var i = 0; i < view.Transform.ChildCount; i++)
        {
            var layer = view.Transform.GetChild(i).SceneObject;
            if (piece.layers.Find(l => l.n == layer.Name) is { } setting)
            {
                PieceShading.Tint(
                    layer,
                    HsvMaterial,
                    new Color(setting.cr, setting.cg, setting.cb, 1),
                    new HSVColor(setting.ch, setting.cs, setting.cv)
                );
            }
            else if (layer.GetComponent<ColorMultiplier>() is not null)
            {
                // A setting taken back by an undo leaves the layer plain.
                PieceShading.Tint(layer, HsvMaterial, Color.White, ColorMultiplier.NeutralHsv);
            }
        }
        PieceShading.Tint(
            view,
            HsvMaterial,
            new Color(piece.cr, piece.cg, piece.cb, 1),
            new HSVColor(piece.ch, piece.cs, piece.cv)
        );
        PieceShading.ApplyHsvToSprites(view);
    }

    private static Transform? Child(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).SceneObject.Name == name)
                return parent.GetChild(i);
        }
        return null;
    }

    private static ModelPieceDataModel? DefaultFindPiece(int id) =>
        Locator.Get<IDataService>().GameData?.GetModelPieceById(id);
}
