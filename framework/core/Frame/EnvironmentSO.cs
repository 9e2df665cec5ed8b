namespace Vornhalix.Framework.Frame;

/// <summary>The addresses of the game's web API and of its remote assets.</summary>
public sealed class EnvironmentSO
{
    public const string FILE_STRING = "file://";

    public string Name { get; init; } = "";

    /// <summary>The web API's base, ending so that an endpoint name can be appended directly.</summary>
    public string ApiUrl { get; init; } = "";

    /// <summary>The base of remote assets.</summary>
    public string AssetsUrl { get; init; } = "";
}
