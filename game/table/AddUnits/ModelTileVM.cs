using System.Globalization;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Widgets;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;

namespace Vornhalix.Game.Table.AddUnits;

/// <summary>One model of the army in the add-units window: its picture and its name.</summary>
public sealed class ModelTileVM : ViewModel<ModelDataModel>
{
    private Observable<string>? _name;
    private Texture2DLoader? _loader;

    public ModelTileVM() => AddObservable("_name", ref _name, "");

    /// <summary>The image that shows the model's picture once it has come.</summary>
    public Image? Picture { get; set; }

    /// <summary>The model's picture, every saved version under a name of its own.</summary>
    public static string PictureName(ModelDataModel model) =>
        string.Create(CultureInfo.InvariantCulture, $"models/{model.id}.png?v={model.version}");

    protected override void OnModelChange()
    {
        if (M is not { } model)
        {
            return;
        }
        _name!.Value = model.name;
        if (Picture.IsAlive())
        {
            Picture.Sprite = null;
            Picture.Enabled = false;
        }
        if (Locator.Exists<IAssetService>())
        {
            _loader = Locator
                .Get<IAssetService>()
                .LoadTexture2D(PictureName(model), OnPicture, nonReadable: true, mipmaps: true);
        }
    }

    private void OnPicture(IAssetLoader loader)
    {
        // An answer for a model that this tile no longer shows is dropped.
        if (
            !ReferenceEquals(loader, _loader)
            || loader is not Texture2DLoader { Loaded: true } texture
            || !Picture.IsAlive()
        )
        {
            return;
        }
        Picture.Sprite = texture.GetSprite(1f, 0.5f, 0.5f);
        Picture.PreserveAspect = true;
        Picture.Enabled = Picture.Sprite is not null;
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        Picture = clone.Map(((ModelTileVM)template).Picture);
    }
}
