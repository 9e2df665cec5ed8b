using Vornhalix.Data;
using Vornhalix.Framework.Assets;

namespace Vornhalix.Framework.Popups;

/// <summary>One open popup: what it shows, where it is in its life, and whether it is shown.</summary>
public sealed class PopupModel : ObservableModel
{
    /// <summary>The life of one popup, from added to closed.</summary>
    public enum States
    {
        NotSet = 0,
        Start = 1,
        Ready = 2,
        Close = 3,
        Disposed = 4,
    }

    public PopupModel(AssetSource contentAssetSource, object? contentModel)
    {
        ContentAssetSource = contentAssetSource;
        ContentModel = contentModel;
    }

    /// <summary>The address of the popup's content.</summary>
    public AssetSource ContentAssetSource { get; }

    /// <summary>The model handed to the content; may be absent.</summary>
    public object? ContentModel { get; }

    public States State { get; set; }

    /// <summary>The frame's title, set by the content; absent means no title.</summary>
    public string? Title { get; set; }

    /// <summary>When true the generic close request leaves the popup open.</summary>
    public bool DisableDefaultClose { get; set; }

    public float Width { get; set; }

    public float Height { get; set; }

    /// <summary>The popup stays in the stack but is not shown.</summary>
    public bool Hidden { get; set; }
}
