namespace Vornhalix.Common.WebApi;

/// <summary>The message the server shows at start-up, carried as JSON text inside the game settings.</summary>
public sealed class InitialMessageDataModel
{
    public string title { get; set; } = "";
    public string message { get; set; } = "";
    public int block { get; set; }
    public int active { get; set; }
}
