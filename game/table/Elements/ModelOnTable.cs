using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Events;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;
using Vornhalix.Game.Online;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Table;

/// <summary>
/// The view of an element drawn from a catalogue picture: a model alone or in a unit, a scenery piece or a unit
/// symbol. It stands on its picture's pivot and is hit only where the picture is solid.
/// </summary>
public sealed class ModelOnTable : ElementOnTable
{
    private Sprite? _defaultSprite;
    private SceneObject? _woundsCounter;
    private Texture2DLoader? _loader;

    public SpriteRenderer SpriteRenderer { get; private set; } = null!;

    /// <summary>The element's hit area.</summary>
    public HitBox BoxCollider2d { get; private set; } = null!;

    /// <summary>The unit base this model stands on, or none.</summary>
    public ModelsBaseContainer? ModelsBaseContainerLink { get; set; }

    /// <summary>The wound badge, once the record first showed wounds.</summary>
    public SceneObject? WoundsCounter => _woundsCounter;

    /// <summary>The asset name of the record's picture; every saved version is a name of its own.</summary>
    public static string PictureName(ElementBinaryData record) =>
        string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"models/{record.modelId}.png?v={record.version}"
        );

    public void SetDefaultSprite(Sprite defaultSprite) => _defaultSprite = defaultSprite;

    /// <summary>Requests the record's picture, and shows the placeholder at the record's size until it comes.</summary>
    public void LoadModel()
    {
        var record = Model;
        _loader = null;
        // A model saved again since this element was placed shows as saved, and the room hears of it, so that
        // every player sees the new picture.
        if (
            Locator.Exists<Editors.Models.EditModelService>()
            && Locator.Get<Editors.Models.EditModelService>().LatestSave(record.modelId) is { } saved
            && saved.version > record.version
        )
        {
            TakeSaved(record, saved);
            UpdateModelOnServer();
        }
        if (PictureFigures.IsDrawable(record) && Locator.Exists<IAssetService>())
        {
            var name = PictureName(record);
            _loader = Locator
                .Get<IAssetService>()
                .LoadTexture2D(name, OnTextureLoaded, nonReadable: false, mipmaps: true);
        }
        if (SpriteRenderer.Sprite is null || !PictureFigures.IsDrawable(record))
        {
            ShowPlaceholder(record);
        }
    }

    /// <summary>Puts the loaded picture up, standing on the record's pivot, and fits the hit area to it.</summary>
    public void OnTextureLoaded(IAssetLoader loader)
    {
        if (
            Model is not { } record
            || loader is not Texture2DLoader texture
            || !texture.Loaded
            || !SceneObject.IsAlive()
        )
        {
            return;
        }
        // An answer for a version that has since been replaced is not this element's picture any more.
        if (_loader is not null && !ReferenceEquals(loader, _loader))
        {
            return;
        }
        if (!PictureFigures.IsDrawable(record))
        {
            return;
        }
        var (px, py) = PictureFigures.PivotFraction(record);
        if (texture.GetSprite(record.image_scale, px, py) is not { } sprite)
        {
            return;
        }
        var size = PictureFigures.SizeMm(record);
        BoxCollider2d.Size = size;
        Transform.LocalScale = Vector3.One;
        SpriteRenderer.Size = Vector2.One;
        SpriteRenderer.DrawMode = SpriteDrawMode.Simple;
        SpriteRenderer.Sprite = sprite;
        BoxCollider2d.Offset = PictureFigures.ColliderOffset(record);
    }

    /// <summary>
    /// Takes a model saved anew: the record takes its version and its picture figures, and the picture is requested
    /// again. Nothing is sent; other players see the new picture when their own editor or table asks.
    /// </summary>
    public void OnModelReload(ModelDataModel saved)
    {
        if (saved.id != Model.modelId || saved.version == Model.version)
        {
            return;
        }
        TakeSaved(Model, saved);
        SpriteRenderer.Sprite = null;
        LoadModel();
    }

    /// <summary>Shows the picture anew when a record from the room names another version of the model.</summary>
    public void ReloadIfVersionChanged(int before)
    {
        if (Model.version == before)
        {
            return;
        }
        SpriteRenderer.Sprite = null;
        LoadModel();
    }

    private static void TakeSaved(ElementBinaryData record, ModelDataModel saved)
    {
        record.version = saved.version;
        record.pivot_x = saved.pivot_x;
        record.pivot_y = saved.pivot_y;
        record.texture_width = saved.texture_width;
        record.texture_height = saved.texture_height;
        record.image_scale = saved.image_scale;
    }

    /// <summary>Sends the record to the room as it now stands.</summary>
    public void UpdateModelOnServer()
    {
        var list = new ElementsListBinaryData { elements = [Model] };
        Locator
            .Get<IMultiplayerServerService>()
            .SendMessage(MessageTypeNames.UpdateElements, RoomEntry.Bytes(list.GetBinaryData()));
    }

    public void SetSortingOrder(int order) => SpriteRenderer.SortingOrder = order;

    public override void Delete()
    {
        ModelsBaseContainerLink?.RemoveModel(this);
        ModelsBaseContainerLink = null;
        base.Delete();
    }

    protected override void OnWake()
    {
        SpriteRenderer = SceneObject.GetComponent<SpriteRenderer>() ?? SceneObject.AddComponent<SpriteRenderer>();
        BoxCollider2d = SceneObject.GetComponent<HitBox>() ?? SceneObject.AddComponent<HitBox>();
        if (SceneObject.GetComponent<SpriteRendererTouchAlphaCheck>() is null)
        {
            SceneObject.AddComponent<SpriteRendererTouchAlphaCheck>();
        }
        base.OnWake();
    }

    protected override void OnModelChange()
    {
        if (!_woundsCounter.IsAlive() && Model.wounds > 0 && Tc.WoundsCounter is { } template)
        {
            _woundsCounter = SceneObject.Clone(template, Transform);
            if (_woundsCounter.GetComponent<ViewModelBase>() is { } badge)
            {
                badge.ModelObject = Model;
            }
        }
        base.OnModelChange();
    }

    private void ShowPlaceholder(ElementBinaryData record)
    {
        if (_defaultSprite is null)
        {
            return;
        }
        SpriteRenderer.Sprite = _defaultSprite;
        SpriteRenderer.DrawMode = SpriteDrawMode.Sliced;
        var size = PictureFigures.PlaceholderSizeMm(record);
        if (size is { } fitting)
        {
            Transform.LocalScale = Vector3.One;
            SpriteRenderer.Size = fitting;
            BoxCollider2d.Size = fitting;
            BoxCollider2d.Offset = Vector2.Zero;
        }
    }
}
