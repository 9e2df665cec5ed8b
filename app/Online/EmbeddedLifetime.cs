using Microsoft.Extensions.Hosting;

namespace Vornhalix.App.Online;

/// <summary>
/// The lifetime of a server inside the game: it ends with the game. A server on its own would take Ctrl+C and
/// SIGTERM for itself and stop only its own part, leaving the game running without its server.
/// </summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
