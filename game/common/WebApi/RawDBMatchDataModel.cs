using Vornhalix.Data;

namespace Vornhalix.Common.WebApi;

/// <summary>A saved match or map as the web API lists it; two are equal when their ids are.</summary>
public sealed class RawDBMatchDataModel : ObservableModel, IEquatable<RawDBMatchDataModel>
{
    public int id { get; set; }
    public string name { get; set; } = "";
    public int user_id { get; set; }
    public int ground_id { get; set; }
    public string? code { get; set; }
    public string date { get; set; } = "";
    public string username { get; set; } = "";

    public bool Equals(RawDBMatchDataModel? other) => other is not null && other.id == id;

    public override bool Equals(object? obj) => Equals(obj as RawDBMatchDataModel);

    public override int GetHashCode() => id.GetHashCode();
}
