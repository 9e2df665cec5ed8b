namespace Vornhalix.Common.WebApi;

/// <summary>The content of a saved match or of a map: the ground and the table's elements.</summary>
public sealed class MatchDataModel
{
    public const int FORMAT_VERSION = 1;

    public int v { get; set; } = FORMAT_VERSION;
    public int groundId { get; set; }
    public int groundWidth { get; set; }
    public int groundHeight { get; set; }
    public List<ElementOnTableDataModel> elements { get; set; } = [];
}
