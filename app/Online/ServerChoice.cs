using System.Net.Http.Json;
using System.Net.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Vornhalix.Server.Hosting;

namespace Vornhalix.App.Online;

/// <summary>
/// Finds the server this run plays on: the one named on the command line or in the settings, else ours on
/// the local port when one already answers there, else one started inside this process.
/// </summary>
internal sealed class ServerChoice : IAsyncDisposable
{
    /// <summary>Where the game's own server listens; two windows on one machine meet there.</summary>
    public static readonly Uri LOCAL = new("http://127.0.0.1:5170/");

    /// <summary>The folder under the data folder that holds the local server's database and pictures.</summary>
    public const string SERVER_DATA_FOLDER = "server";

    private static readonly TimeSpan PROBE_TIMEOUT = TimeSpan.FromSeconds(3);

    private readonly ServerHost? _host;

    private ServerChoice(Uri address, ServerHost? host)
    {
        Address = address;
        _host = host;
    }

    /// <summary>The server's base address, ending in "/".</summary>
    public Uri Address { get; }

    /// <summary>True when the server runs inside this process.</summary>
    public bool IsEmbedded => _host is not null;

    /// <summary>True when the game plays on the local port, its own server or another window's.</summary>
    public bool IsLocal => Address == LOCAL;

    /// <summary>No server at all: the game's substitutes answer in its place, under the local address.</summary>
    public static ServerChoice None() => new(LOCAL, null);

    /// <summary>The address the chosen server has, known before it is found or started.</summary>
    public static Uri AddressFor(Uri? named) => named ?? LOCAL;

    /// <summary>The chosen server, or a sentence for the player on why there is none.</summary>
    public static Task<(ServerChoice? Choice, string? Problem)> ChooseAsync(Uri? named, string dataFolder) =>
        ChooseAsync(named, dataFolder, LOCAL);

    /// <summary>The same, with the game's own server at <paramref name="local"/>.</summary>
    internal static async Task<(ServerChoice? Choice, string? Problem)> ChooseAsync(
        Uri? named,
        string dataFolder,
        Uri local
    )
    {
        if (named is not null && named != local)
            return (new ServerChoice(named, null), null);
        switch (await ProbeAsync(local))
        {
            case Probe.Ours:
                return (new ServerChoice(local, null), null);
            case Probe.Other:
                return (
                    null,
                    $"something else is using {local.Authority}; close it, or play on another server with --server URL."
                );
        }
        string failure;
        try
        {
            var host = await ServerHost.StartAsync(
                [
                    "--urls",
                    "http://" + local.Authority,
                    "--" + ServerHost.DATA_SETTING,
                    Path.Combine(dataFolder, SERVER_DATA_FOLDER),
                    // The game's own window is where players look; the server speaks up only when something is wrong.
                    "--Logging:LogLevel:Default",
                    "Warning",
                ],
                services => services.AddSingleton<IHostLifetime, EmbeddedLifetime>()
            );
            return (new ServerChoice(local, host), null);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            failure = e.Message;
        }
        // Another window may have started its server in the same moment; then play on that one.
        return await ProbeAsync(local) == Probe.Ours
            ? (new ServerChoice(local, null), null)
            : (null, $"the game's server did not start ({failure}).");
    }

    private enum Probe
    {
        Nobody,
        Ours,
        Other,
    }

    private static async Task<Probe> ProbeAsync(Uri address)
    {
        // A port that nobody listens on refuses at once; that, the usual case, needs no HTTP client to be started.
        if (!await ListensAsync(address))
            return Probe.Nobody;
        using var http = new HttpClient { Timeout = PROBE_TIMEOUT };
        try
        {
            var about = await http.GetFromJsonAsync<ServerAbout>(new Uri(address, ServerAbout.PATH.TrimStart('/')));
            return about?.Product == ServerAbout.PRODUCT ? Probe.Ours : Probe.Other;
        }
        catch (HttpRequestException e)
            when (e.InnerException is SocketException { SocketErrorCode: SocketError.ConnectionRefused })
        {
            return Probe.Nobody;
        }
        catch (Exception e)
            when (e
                    is HttpRequestException
                        or TaskCanceledException
                        or System.Text.Json.JsonException
                        or NotSupportedException
            )
        {
            return Probe.Other;
        }
    }

    private static async Task<bool> ListensAsync(Uri address)
    {
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        using var timeout = new CancellationTokenSource(PROBE_TIMEOUT);
        try
        {
            await socket.ConnectAsync(address.Host, address.Port, timeout.Token);
            return true;
        }
        catch (SocketException e) when (e.SocketErrorCode == SocketError.ConnectionRefused)
        {
            return false;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            // Whatever else went wrong, the HTTP probe looks again and tells.
            return true;
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (_host is not null)
            await _host.DisposeAsync();
    }
}
