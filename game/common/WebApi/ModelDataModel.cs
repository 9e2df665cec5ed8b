using System.Text.Json.Serialization;
using Vornhalix.Data;

namespace Vornhalix.Common.WebApi;

/// <summary>A model, map, container or tool as the web API stores it, with its model code.</summary>
public sealed class ModelDataModel : ObservableModel, IElementInfo
{
    public int id { get; set; }
    public int army_id { get; set; }
    public int user_id { get; set; }
    public string name { get; set; } = "";
    public int base_shape { get; set; }
    public int width { get; set; }
    public int length { get; set; }
    public float pivot_x { get; set; }
    public float pivot_y { get; set; }
    public int texture_width { get; set; }
    public int texture_height { get; set; }
    public float image_scale { get; set; }
    public string tags { get; set; } = "";
    public string info { get; set; } = "";
    public int ismap { get; set; }
    public string code { get; set; } = "";
    public int position_order { get; set; }
    public int version { get; set; }
    public string date { get; set; } = "";
    public string username { get; set; } = "";

    /// <summary>The kind; a number that names no kind, as may come from outside, reads as a model.</summary>
    /// <remarks>Setting a value that names no kind leaves the record as it was.</remarks>
    [JsonIgnore]
    public ModelType modelType
    {
        get => Enum.IsDefined((ModelType)ismap) ? (ModelType)ismap : ModelType.Model;
        set
        {
            if (Enum.IsDefined(value))
            {
                ismap = (int)value;
            }
        }
    }

    [JsonIgnore]
    public bool hasInfo => !string.IsNullOrEmpty(info);

    [JsonIgnore]
    public int UserId => user_id;

    [JsonIgnore]
    public string Name
    {
        get => name;
        set => name = value;
    }

    [JsonIgnore]
    public string Info
    {
        get => info;
        set => info = value;
    }

    public bool IsEditableByPlayer(PlayerBasicData player) => user_id == player.id;

    /// <summary>Takes every stored field of <paramref name="m"/> and tells the subscribers.</summary>
    public void ReplaceData(ModelDataModel m)
    {
        id = m.id;
        army_id = m.army_id;
        user_id = m.user_id;
        name = m.name;
        base_shape = m.base_shape;
        width = m.width;
        length = m.length;
        pivot_x = m.pivot_x;
        pivot_y = m.pivot_y;
        texture_width = m.texture_width;
        texture_height = m.texture_height;
        image_scale = m.image_scale;
        tags = m.tags;
        info = m.info;
        ismap = m.ismap;
        code = m.code;
        position_order = m.position_order;
        version = m.version;
        date = m.date;
        username = m.username;
        RaiseChange();
    }

    public override string ToString() => $"{nameof(ModelDataModel)}, id:{id}";
}
