namespace Vornhalix.Common.WebApi;

/// <summary>One element of a saved match or map, with the short keys the saved text uses.</summary>
public sealed class ElementOnTableDataModel
{
    public int id { get; set; }
    public float x { get; set; }
    public float y { get; set; }
    public int t { get; set; }
    public float r { get; set; }
    public int userId { get; set; }
    public string? name { get; set; }
    public string? info { get; set; }
    public int cId { get; set; }
    public float cW { get; set; }
    public float cH { get; set; }
    public int cC { get; set; }
    public int cR { get; set; }
    public float cFS { get; set; }
    public int w { get; set; }
}
