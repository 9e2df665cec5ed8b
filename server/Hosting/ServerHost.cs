using System.Reflection;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Vornhalix.Server.Accounts;
using Vornhalix.Server.Assets;
using Vornhalix.Server.Content;
using Vornhalix.Server.Rooms;
using Vornhalix.Server.Storage;
using Vornhalix.Server.WebApi;

namespace Vornhalix.Server.Hosting;

/// <summary>The whole server in one object: started on a URL and a data folder, stopped when disposed.</summary>
/// <remarks>The server's executable runs one, and so can the game or a test, inside its own process.</remarks>
public sealed class ServerHost : IAsyncDisposable
{
    /// <summary>The setting that names the data folder (database and pictures); "--data DIR" on the command line.</summary>
    public const string DATA_SETTING = "data";

    /// <summary>The setting that names the folder of the built content served under /assets/.</summary>
    public const string CONTENT_SETTING = "content";

    /// <summary>The setting that names the folder of the starter content; by default "Seed" beside the server.</summary>
    public const string SEED_SETTING = "seed";

    private readonly WebApplication _app;

    private ServerHost(WebApplication app)
    {
        _app = app;
    }

    /// <summary>The addresses the server listens on, with the real port where port 0 was asked for.</summary>
    public IReadOnlyList<Uri> Addresses =>
        _app
            .Services.GetRequiredService<IServer>()
            .Features.Get<IServerAddressesFeature>()!
            .Addresses.Select(a => new Uri(a))
            .ToArray();

    public IServiceProvider Services => _app.Services;

    /// <summary>Starts a server from command-line style arguments ("--urls", "--data", and any ordinary setting).</summary>
    public static async Task<ServerHost> StartAsync(string[] args, Action<IServiceCollection>? overrides = null)
    {
        var builder = WebApplication.CreateSlimBuilder(
            new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory }
        );
        var dataDirectory = Path.GetFullPath(
            builder.Configuration[DATA_SETTING] ?? Path.Combine(AppContext.BaseDirectory, "data")
        );
        Directory.CreateDirectory(dataDirectory);
        builder.WebHost.UseKestrelHttpsConfiguration();
        builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = ApiDispatcher.MAX_BODY_BYTES);
        var content = builder.Configuration[CONTENT_SETTING] ?? DefaultContentFolder();
        ServerServices.Add(builder.Services, builder.Configuration, dataDirectory, content);
        builder.Services.AddRoomService(rooms => builder.Configuration.GetSection("Rooms").Bind(rooms));
        overrides?.Invoke(builder.Services);

        var app = builder.Build();
        // The database is made ready while the routes are laid out; nothing is served before both are done.
        var preparing = Task.Run(() => ServerServices.Prepare(app.Services));
        try
        {
            app.MapRoomService();
            app.MapPost(
                "/api/{endpoint}",
                (string endpoint, HttpContext http, ApiDispatcher dispatcher) => dispatcher.Handle(endpoint, http)
            );
            AssetFiles.Map(app, content);
            app.MapGet(ServerAbout.PATH, () => new ServerAbout(ServerAbout.PRODUCT, ServerAbout.PROTOCOL));
            await preparing;
            await app.StartAsync();
            return new ServerHost(app);
        }
        catch
        {
            // A server that could not start (a port in use, a database from a newer version) holds nothing open.
            await Task.WhenAny(preparing);
            await app.DisposeAsync();
            throw;
        }
    }

    /// <summary>Starts a server on one URL (port 0 picks a free port) with its data in one folder.</summary>
    public static Task<ServerHost> StartAsync(string url, string dataDirectory, params string[] settings) =>
        StartAsync(["--urls", url, "--" + DATA_SETTING, dataDirectory, .. settings]);

    /// <summary>The built content: "content" beside the server, or else the build output of the checkout it was built in.</summary>
    private static string? DefaultContentFolder()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside))
        {
            return beside;
        }
        var built = typeof(ServerHost)
            .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "BuiltContentFolder")
            ?.Value;
        return built is not null && Directory.Exists(built) ? built : null;
    }

    /// <summary>Runs until the process is asked to stop (Ctrl+C, SIGTERM).</summary>
    public Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    public async Task StopAsync() => await _app.StopAsync();

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}
