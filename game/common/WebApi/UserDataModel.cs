using System.Text.Json.Serialization;
using Vornhalix.Data;

namespace Vornhalix.Common.WebApi;

/// <summary>A signed-in user as the web API answers a sign-in; the token goes back in every later request.</summary>
public sealed class UserDataModel : ObservableModel
{
    public int id { get; set; }
    public int rank { get; set; }
    public int defaultArmyId { get; set; }
    public string username { get; set; } = "";
    public string? hashedPassword { get; set; }

    /// <summary>The rank; a number that names no rank, as may come from outside, reads as a guest.</summary>
    [JsonIgnore]
    public PlayerRank Rank => Enum.IsDefined((PlayerRank)rank) ? (PlayerRank)rank : PlayerRank.Guest;
}
