namespace Vornhalix.Common.WebApi;

/// <summary>A model, map, container or tool as the web API stores it, with its model code.</summary>
public sealed class ModelDataModel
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

    public override string ToString() => $"{nameof(ModelDataModel)}, id:{id}";
}
