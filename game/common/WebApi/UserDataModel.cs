namespace Vornhalix.Common.WebApi;

/// <summary>A signed-in user as the web API answers a sign-in; the token goes back in every later request.</summary>
public sealed class UserDataModel
{
    public int id { get; set; }
    public int rank { get; set; }
    public int defaultArmyId { get; set; }
    public string username { get; set; } = "";
    public string? hashedPassword { get; set; }
}
