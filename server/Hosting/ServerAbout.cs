namespace Vornhalix.Server.Hosting;

/// <summary>What the server says of itself at <see cref="PATH"/>, so that a game can tell its own server from another program.</summary>
public sealed record ServerAbout(string Product, int Protocol)
{
    public const string PATH = "/about";

    public const string PRODUCT = "Vornhalix";

    /// <summary>Raised when the room protocol or the web API changes in a way older games cannot follow.</summary>
    public const int PROTOCOL = 1;
}
