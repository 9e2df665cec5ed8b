using Vornhalix.Data;

namespace Vornhalix.Common.WebApi;

/// <summary>An army: a named, ordered list of models owned by one user.</summary>
public sealed class ArmyDataModel : ObservableModel
{
    public int id { get; set; }
    public int user_id { get; set; }
    public string username { get; set; } = "";
    public string name { get; set; } = "";
    public string date { get; set; } = "";
    public bool favourite { get; set; }
    public ModelDataModel[]? models { get; set; }
}
