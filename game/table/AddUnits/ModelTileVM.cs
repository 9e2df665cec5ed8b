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
    private int _pictureTicket;

    public ModelTileVM() => AddObservable("_name", ref _name, "");

    /// <summary>The image that shows the model's picture once it has come.</summary>
    public Image? Picture { get; set; }

    /// <summary>The name a tile shows for a model; a list of built-in entries names them in the player's words.</summary>
    public Func<ModelDataModel, string>? NameOf { get; set; }

    /// <summary>Whether a model has a picture to fetch; built-in entries show an icon instead and ask for none.</summary>
    public Func<ModelDataModel, bool>? HasPicture { get; set; }

    /// <summary>The model's picture, every saved version under a name of its own.</summary>
    public static string PictureName(ModelDataModel model) =>
        string.Create(CultureInfo.InvariantCulture, $"models/{model.id}.png?v={model.version}");

    protected override void OnModelChange()
    {
        if (M is not { } model)
        {
            return;
        }
        _name!.Value = NameOf?.Invoke(model) ?? model.name;
        if (Picture.IsAlive())
        {
            Picture.Sprite = null;
            Picture.Enabled = false;
        }
        // A picture already loaded answers at once, before the call returns, so the request is told by number;
        // a new number also drops the late answer for the model shown before.
        var ticket = ++_pictureTicket;
        if (Locator.Exists<IAssetService>() && (HasPicture?.Invoke(model) ?? true))
        {
            Locator
                .Get<IAssetService>()
                .LoadTexture2D(PictureName(model), l => OnPicture(ticket, l), nonReadable: true, mipmaps: true);
        }
    }

    private void OnPicture(int ticket, IAssetLoader loader)
    {
        // An answer for a model that this tile no longer shows is dropped.
        if (ticket != _pictureTicket || loader is not Texture2DLoader { Loaded: true } texture || !Picture.IsAlive())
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
        NameOf = ((ModelTileVM)template).NameOf;
        HasPicture = ((ModelTileVM)template).HasPicture;
    }
}
