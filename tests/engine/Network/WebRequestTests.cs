/*
 * Runs web requests against a small HTTP server on the local machine and checks how each one ends.
 * The constructor starts the server on a free port, and Serve hands every incoming request to
 * Answer, which picks a reply by path: an echo, a reply held back, or a 404. Tests send a request
 * and then wait on the host until it is done, since completion is reported on the main thread.
 * Dispose lets held replies go and closes the server, which ends the serving loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Vornhalix.Engine.Headless;

namespace Vornhalix.Engine.Tests.Network;

public sealed class WebRequestTests : IDisposable
{
    /// <summary>
    /// The longest wait for a condition, so that a request that never finishes fails its test
    /// instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private readonly HttpListener _server = new();
    private readonly string _base;
    /// <summary>
    /// Keeps replies to /slow waiting until Dispose completes it.
    /// </summary>
    private readonly TaskCompletionSource _release = new();

    public WebRequestTests()
    {
        _base = $"http://127.0.0.1:{FreePort()}/";
        _server.Prefixes.Add(_base);
        _server.Start();
        // The loop is started and not awaited, as it runs until the listener is closed.
        _ = Serve();
    }

    [Fact]
    public async Task A_post_sends_its_body_and_headers_and_finishes_on_the_main_thread()
    {
        using var host = new HeadlessHost(4, 4);
        var request = WebRequest.Post(_base + "echo", "{\"a\":1}").SetHeader("X-Game", "vrx");
        var finishedOnMain = false;
        request.Completed += _ => finishedOnMain = MainThread.IsCurrent;

        request.Send();

        Assert.True(await host.Until(() => request.IsDone, Patience));
        Assert.Equal((WebRequestResult.Success, 200), (request.Result, request.StatusCode));
        // The echo holds the method, the content type, the X-Game header and the body, separated
        // by spaces. A JSON content type was never set here, so it comes from Post itself.
        Assert.Equal("POST application/json vrx {\"a\":1}", request.Text);
        Assert.True(finishedOnMain);
    }

    [Fact]
    public async Task An_error_status_is_a_protocol_error_that_keeps_its_body_and_a_routine_can_wait_on_it()
    {
        using var host = new HeadlessHost(4, 4);
        var owner = new SceneObject("o").AddComponent<Owner>();
        WebRequest? seen = null;
        owner.StartRoutine(Fetch(_base + "missing", r => seen = r));

        Assert.True(await host.Until(() => seen is not null, Patience));
        // The routine disposes the request right after handing it over, before these lines run.
        // Result, status and text must therefore stay readable after Dispose, and disposing a
        // finished request must not turn its result into Aborted.
        Assert.Equal((WebRequestResult.ProtocolError, 404, "gone"), (seen!.Result, seen.StatusCode, seen.Text));
        Assert.NotNull(seen.Error);

        static IEnumerator<object?> Fetch(string url, Action<WebRequest> done)
        {
            using var request = WebRequest.Get(url).Send();
            // Yielding the request suspends the routine until the request is done.
            yield return request;
            done(request);
        }
    }

    [Fact]
    public async Task Slow_refused_aborted_and_non_web_requests_fail_each_in_their_own_way()
    {
        using var host = new HeadlessHost(4, 4);
        var slow = new WebRequest("GET", _base + "slow") { Timeout = TimeSpan.FromMilliseconds(200) }.Send();
        // The port was free a moment ago and has no server behind it, so the connection is
        // refused.
        var refused = WebRequest.Get($"http://127.0.0.1:{FreePort()}/").Send();
        var local = WebRequest.Get("file:///etc/hostname").Send();
        var aborted = WebRequest.Get(_base + "slow").Send();
        var completions = 0;
        aborted.Completed += _ => completions++;
        // Disposing a request that is still running aborts it. Its Completed handlers are not
        // called, which the count of 0 confirms after the other requests have finished.
        aborted.Dispose();

        Assert.True(await host.Until(() => slow.IsDone && refused.IsDone && local.IsDone, Patience));
        Assert.Equal(WebRequestResult.Timeout, slow.Result);
        Assert.Equal(WebRequestResult.ConnectionError, refused.Result);
        Assert.Equal(WebRequestResult.ConnectionError, local.Result);
        Assert.Equal(WebRequestResult.Aborted, aborted.Result);
        Assert.Equal(0, completions);
    }

    [Fact]
    public async Task A_held_request_waits_past_its_timeout_and_goes_out_once_the_hold_ends_even_in_failure()
    {
        using var host = new HeadlessHost(4, 4);
        var starting = new TaskCompletionSource();
        WebRequest.HoldUntil(starting.Task);
        try
        {
            var request = new WebRequest("GET", _base + "echo") { Timeout = TimeSpan.FromMilliseconds(200) }.Send();
            // The wait is twice the timeout of 200 ms, yet the request is still open afterwards.
            // The timeout must therefore start when the request goes out and not when Send is
            // called.
            await Task.Delay(400);
            host.Step(3);
            Assert.False(request.IsDone);

            // A failed task ends the hold just as a successful one does, and its exception does
            // not become the request's result.
            starting.SetException(new InvalidOperationException("the server did not start"));

            Assert.True(await host.Until(() => request.IsDone, Patience));
            Assert.Equal(WebRequestResult.Success, request.Result);
        }
        finally
        {
            // The hold is static and outlives this test, so it is replaced with a finished task
            // even when an assertion fails. Otherwise later requests could stay held.
            WebRequest.HoldUntil(Task.CompletedTask);
        }
    }

    [Fact]
    public async Task A_form_post_encodes_its_fields()
    {
        using var host = new HeadlessHost(4, 4);
        var request = WebRequest.PostForm(_base + "echo", [new("name", "a b&c"), new("x", "=")]).Send();

        Assert.True(await host.Until(() => request.IsDone, Patience));
        // The two spaces before the body surround the X-Game header, which is absent here and
        // prints as nothing. A space in a field is encoded as %20, not as a plus sign.
        Assert.Equal("POST application/x-www-form-urlencoded  name=a%20b%26c&x=%3D", request.Text);
    }

    public void Dispose()
    {
        // Held replies are let go before the server closes, so no Answer call is left waiting for
        // good.
        _release.TrySetResult();
        _server.Close();
    }

    private async Task Serve()
    {
        while (_server.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _server.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                // Closing the listener makes the pending wait throw, and that is the normal way
                // out of the loop.
                return;
            }
            // The answer is not awaited, so a reply held on /slow does not keep the server from
            // accepting the next request.
            _ = Answer(context);
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var request = context.Request;
        var response = context.Response;
        try
        {
            string text;
            switch (request.Url!.AbsolutePath)
            {
                case "/echo":
                    using (var reader = new StreamReader(request.InputStream, Encoding.UTF8))
                        text =
                            $"{request.HttpMethod} {request.ContentType} {request.Headers["X-Game"]} {await reader.ReadToEndAsync()}";
                    break;
                case "/slow":
                    await _release.Task;
                    text = "late";
                    break;
                // Any other path gets a 404 with a body, which the protocol error test uses to
                // check that the body is kept.
                default:
                    response.StatusCode = 404;
                    text = "gone";
                    break;
            }
            var bytes = Encoding.UTF8.GetBytes(text);
            await response.OutputStream.WriteAsync(bytes);
            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException)
        {
            // The client went away (timeout or abort); nothing is left to answer.
        }
    }

    private static int FreePort()
    {
        // Port 0 makes the system pick an unused port. The number is read while the probe is
        // listening, and the probe is closed on return so that the caller can use the port.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private sealed class Owner : Behaviour { }
}
