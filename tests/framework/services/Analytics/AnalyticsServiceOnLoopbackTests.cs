/*
 * Runs the REST analytics provider over real HTTP against a small listener on loopback. The
 * provider is initialised and waited for, then logs one more event and flushes it; the listener
 * queues each request and gives the same answer to all. Once the provider has stopped, the queued
 * requests are checked for path, signature and timestamps. Requests arrive on other threads while
 * the test pumps the host, so they are shared through a concurrent queue.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Vornhalix.Framework.Analytics;
using Vornhalix.Framework.Tests.Frame;

namespace Vornhalix.Framework.Tests.Services.Analytics;

/// <summary>The REST provider through the game's real web caller, against a reporting service on loopback.</summary>
public sealed class AnalyticsServiceOnLoopbackTests
{
    /// <summary>
    /// An upper bound for each wait, reached only when the expected request does not come.
    /// </summary>
    private static readonly TimeSpan WAIT = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task The_service_receives_signed_requests_and_its_answer_sets_the_clock()
    {
        // This time lies in 2033, far from the device's clock, so a timestamp shows which of the
        // two clocks it came from.
        using var service = new ReportingService(serverTs: 2_000_000_000);
        using var scene = new FrameScene(FrameScene.SettingsFor()).Ready();
        var provider = new RestAnalyticsProvider(
            new AnalyticsSettings
            {
                BaseUrl = service.BaseUrl,
                GameKey = AnalyticsRun.GAME_KEY,
                SecretKey = AnalyticsRun.SECRET,
            },
            AnalyticsRun.USER,
            new AnalyticsDevice("Desk PC", "English")
        );
        try
        {
            provider.Initialize();
            // The event below must be logged after the answer has been taken in, or it would carry
            // the device's time and miss the range checked at the end.
            Assert.True(
                await scene.Host.Until(() => provider.IsInitializedByService && service.Received.Count >= 2, WAIT)
            );
            provider.LogEvent(new BaseEvent(Domain.GAME, "answered"));
            provider.ForceFlushQueue();
            // Waits for the event's own text rather than a request count, since other requests may
            // arrive first.
            Assert.True(
                await scene.Host.Until(
                    () =>
                        service.Received.Any(r =>
                            Encoding.UTF8.GetString(r.Body).Contains("game:answered", StringComparison.Ordinal)
                        ),
                    WAIT
                )
            );
        }
        finally
        {
            // In a finally block so that a failed wait also stops the provider.
            provider.StopListening();
        }

        var received = service.Received.ToArray();
        // Either path may have been called several times, so duplicates are removed; ordinal order
        // puts "events" before "init".
        Assert.Equal(
            ["/v2/" + AnalyticsRun.GAME_KEY + "/events", "/v2/" + AnalyticsRun.GAME_KEY + "/init"],
            received.Select(r => r.Path).Distinct().Order(StringComparer.Ordinal)
        );
        // The expected signature is the Base64 of an HMAC-SHA256 over the body, keyed with the
        // secret. It is computed from the raw bytes received, as any re-encoding could change the
        // hash.
        using var hmac = new HMACSHA256(Encoding.UTF8.GetBytes(AnalyticsRun.SECRET));
        Assert.All(
            received,
            r =>
            {
                Assert.Equal("application/json", r.ContentType.Split(';')[0]);
                Assert.Equal(Convert.ToBase64String(hmac.ComputeHash(r.Body)), r.Authorization);
                Assert.DoesNotContain(AnalyticsRun.SECRET, Encoding.UTF8.GetString(r.Body), StringComparison.Ordinal);
            }
        );
        // Records made before the answer carry the device's clock, those made after it the service's.
        var records = received
            .Where(r => r.Path.EndsWith("/events", StringComparison.Ordinal))
            .SelectMany(r => JsonDocument.Parse(r.Body).RootElement.EnumerateArray().ToArray())
            .ToDictionary(
                r => r.GetProperty("event_id").GetString() ?? "user",
                r => r.GetProperty("client_ts").GetInt64()
            );
        Assert.Equal(12, records.Count);
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // The margin of 100 s covers the time between making the record and this check, which two
        // waits of up to 20 s can lengthen.
        Assert.InRange(
            records.First(r => r.Key.StartsWith("device:platform:", StringComparison.Ordinal)).Value,
            now - 100,
            now + 100
        );
        Assert.InRange(records["game:answered"], 2_000_000_000, 2_000_000_100);
    }

    /// <summary>One request as the service saw it.</summary>
    private sealed record Request(string Path, string ContentType, string Authorization, byte[] Body);

    /// <summary>A reporting service on loopback that keeps every request and answers that it takes reports.</summary>
    private sealed class ReportingService : IDisposable
    {
        private readonly HttpListener _listener = new();
        private readonly byte[] _answer;

        public ReportingService(uint serverTs)
        {
            // Port 0 lets the system pick a free port. The probe has to be stopped before the HTTP
            // listener starts, as both use the same port.
            using var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            BaseUrl = $"http://127.0.0.1:{port}/v2/";
            // Doubled braces in an interpolated string stand for single ones, so this is plain
            // JSON with server_ts filled in.
            _answer = Encoding.UTF8.GetBytes($"{{\"enabled\":true,\"server_ts\":{serverTs},\"flags\":[]}}");
            // The prefix covers the whole port, so a request to a wrong path is also recorded and
            // shows up in the path check.
            _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            _listener.Start();
            // Not awaited: the loop runs until the listener closes, and waiting for it here would
            // never end.
            _ = Serve();
        }

        public string BaseUrl { get; }

        public ConcurrentQueue<Request> Received { get; } = new();

        /// <summary>
        /// Closing makes the pending GetContextAsync throw, which is how the serving loop ends.
        /// </summary>
        public void Dispose() => _listener.Close();

        private async Task Serve()
        {
            while (_listener.IsListening)
            {
                HttpListenerContext context;
                try
                {
                    context = await _listener.GetContextAsync().ConfigureAwait(false);
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
                {
                    return;
                }
                using var body = new MemoryStream();
                await context.Request.InputStream.CopyToAsync(body).ConfigureAwait(false);
                // Queued before the answer is written, so a caller that has its answer can rely on
                // the request being in Received.
                Received.Enqueue(
                    new Request(
                        context.Request.Url!.AbsolutePath,
                        context.Request.ContentType ?? "",
                        context.Request.Headers["Authorization"] ?? "",
                        body.ToArray()
                    )
                );
                context.Response.ContentType = "application/json";
                context.Response.ContentLength64 = _answer.Length;
                await context.Response.OutputStream.WriteAsync(_answer).ConfigureAwait(false);
                context.Response.Close();
            }
        }
    }
}
