using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine.Drawing;

namespace Vornhalix.Game.Table.MapBrowser;

/// <summary>The map browser's state: the list shown, its maps, the chosen map and its picture, and the search.</summary>
public sealed class MapsModel : ObservableModel
{
    /// <summary>Which maps the browser lists.</summary>
    public enum Category
    {
        /// <summary>The game's own maps.</summary>
        Basic = 0,

        /// <summary>The player's own maps.</summary>
        Mine = 1,

        /// <summary>The maps the server picks out for everybody.</summary>
        Favourite = 2,

        /// <summary>Maps found by name or owner, page by page.</summary>
        Search = 3,
    }

    public Category Shown { get; set; } = Category.Basic;

    /// <summary>The maps of the list; none until one came.</summary>
    public RawDBMatchDataModel[]? Maps { get; set; }

    public RawDBMatchDataModel? LoadedMap { get; set; }

    /// <summary>The chosen map's picture, none until it came.</summary>
    public Sprite? Texture { get; set; }

    public bool IsLoadedMapPersonal { get; set; }

    public string? SearchFilter { get; set; }

    public int SearchPage { get; set; }

    /// <summary>A list or a picture request runs.</summary>
    public bool Loading { get; set; }

    /// <summary>The last list request failed.</summary>
    public bool ListFailed { get; set; }

    /// <summary>The chosen map's picture could not be had.</summary>
    public bool PreviewFailed { get; set; }
}
