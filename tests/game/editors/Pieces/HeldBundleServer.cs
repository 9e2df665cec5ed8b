using System.Net;
using System.Net.Sockets;

namespace Vornhalix.Game.Tests.Editors.Pieces;

/// <summary>A loopback server that answers every request with one file, but only once it is let go.</summary>
internal sealed class HeldBundleServer : IDisposable
{
    private static readonly TimeSpan ANSWER_TIMEOUT = TimeSpan.FromSeconds(10);

    private readonly HttpListener _listener = new();
    private readonly TaskCompletionSource _release = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task _serving;

    public HeldBundleServer(string file)
    {
        var port = FreePort();
        BaseUrl = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(BaseUrl);
        _listener.Start();
        _serving = Serve(File.ReadAllBytes(file));
    }

    public string BaseUrl { get; }

    /// <summary>True once a request came in and waits for its answer.</summary>
    public bool Asked { get; private set; }

    /// <summary>Lets the held answer go.</summary>
    public void Release() => _release.TrySetResult();

    public void Dispose()
    {
        Release();
        _listener.Stop();
        _listener.Close();
        _serving.WaitAsync(ANSWER_TIMEOUT).ContinueWith(_ => { }, TaskScheduler.Default);
    }

    private async Task Serve(byte[] body)
    {
        try
        {
            var context = await _listener.GetContextAsync().ConfigureAwait(false);
            Asked = true;
            await _release.Task.WaitAsync(ANSWER_TIMEOUT).ConfigureAwait(false);
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body).ConfigureAwait(false);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or TimeoutException)
        {
            // Stopped before or while answering.
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
