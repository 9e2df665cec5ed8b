namespace Vornhalix.Common.WebApi;

/// <summary>One piece of the catalogue that models are built from.</summary>
public sealed class ModelPieceDataModel
{
    public int id { get; set; }
    public int language_id { get; set; }
    public string category { get; set; } = "";
    public string filename { get; set; } = "";
}
