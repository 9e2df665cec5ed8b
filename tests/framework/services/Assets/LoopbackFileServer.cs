using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Vornhalix.Framework.Tests.Services.Assets;

/// <summary>
/// A small HTTP server on loopback that serves a folder, counts the requests per path and can answer a
/// path with an empty body instead of its file.
/// </summary>
internal sealed class LoopbackFileServer : IDisposable
{
    private const int STOP_WAIT_MS = 2000;

    private readonly HttpListener _listener = new();
    private readonly string _folder;
    private readonly Task _serving;

    public LoopbackFileServer(string folder)
    {
        _folder = folder;
        var port = FreePort();
        BaseUrl = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(BaseUrl);
        _listener.Start();
        _serving = Task.Run(Serve);
    }

    /// <summary>The address of the folder, ending with "/".</summary>
    public string BaseUrl { get; }

    /// <summary>Paths (without their query) answered with status 200 and no body.</summary>
    public ConcurrentDictionary<string, bool> EmptyPaths { get; } = new();

    private readonly ConcurrentDictionary<string, int> _requests = new();

    /// <summary>How often a path (without its query) was asked for.</summary>
    public int Requests(string path) => _requests.GetValueOrDefault(path);

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
        // A listener closed under a pending accept does not always end that accept, so the serving loop is given
        // a moment to see the close and is otherwise left behind rather than waited for.
        var ended = Task.WhenAny(_serving, Task.Delay(STOP_WAIT_MS)).GetAwaiter().GetResult();
        if (ended == _serving && _serving.Exception is { } fault)
        {
            fault.Handle(e => e is HttpListenerException or ObjectDisposedException);
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e)
                when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            Answer(context);
        }
    }

    private void Answer(HttpListenerContext context)
    {
        var path = Uri.UnescapeDataString(context.Request.Url!.AbsolutePath.TrimStart('/'));
        _requests.AddOrUpdate(path, 1, (_, n) => n + 1);
        var file = Path.GetFullPath(Path.Combine(_folder, path));
        using var response = context.Response;
        if (EmptyPaths.ContainsKey(path))
        {
            response.StatusCode = 200;
            response.ContentLength64 = 0;
            return;
        }
        if (!file.StartsWith(Path.GetFullPath(_folder), StringComparison.Ordinal) || !File.Exists(file))
        {
            response.StatusCode = 404;
            return;
        }
        var bytes = File.ReadAllBytes(file);
        response.ContentLength64 = bytes.Length;
        response.OutputStream.Write(bytes);
    }
}
