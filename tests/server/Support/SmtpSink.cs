/*
 * Receives mail over a loopback socket and queues it for the test. The constructor starts
 * listening, and Accept hands each client to its own Converse, which answers the SMTP commands and
 * puts each finished message on the channel. NextMail takes messages from there in the order they
 * were queued. Cancelling _stop ends the accept loop and the reads of open conversations.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading.Channels;

namespace Vornhalix.Server.Tests.Support;

/// <summary>A tiny SMTP server on loopback that accepts every mail and keeps it for the test to read.</summary>
internal sealed class SmtpSink : IAsyncDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Channel<ReceivedMail> _mails = Channel.CreateUnbounded<ReceivedMail>();
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _accepting;

    public SmtpSink()
    {
        // Accept runs on this thread up to its first await and needs a listener that has already
        // started.
        _listener.Start();
        _accepting = Accept();
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>
    /// Removes the mail it returns, so a second call waits for another one. Throws
    /// OperationCanceledException when none arrives in time.
    /// </summary>
    public async Task<ReceivedMail> NextMail(TimeSpan timeout)
    {
        using var deadline = new CancellationTokenSource(timeout);
        return await _mails.Reader.ReadAsync(deadline.Token);
    }

    public bool HasMail => _mails.Reader.TryPeek(out _);

    private async Task Accept()
    {
        try
        {
            while (true)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                // Not awaited, so that another client can connect while this one is still talking.
                _ = Converse(client);
            }
        }
        catch (OperationCanceledException) { }
        catch (SocketException) { }
        // A conversation that began just before the sink stopped brings the loop back to a listener that is gone.
        catch (InvalidOperationException) when (_stop.IsCancellationRequested) { }
    }

    private async Task Converse(TcpClient client)
    {
        using var _ = client;
        var stream = client.GetStream();
        using var reader = new StreamReader(stream, Encoding.ASCII);
        await using var writer = new StreamWriter(stream, Encoding.ASCII) { NewLine = "\r\n", AutoFlush = true };
        // In SMTP the server speaks first; a client sends nothing before this greeting.
        await writer.WriteLineAsync("220 localhost ready");
        var recipients = new List<string>();
        try
        {
            while (await reader.ReadLineAsync(_stop.Token) is { } line)
            {
                var verb = line.Split(' ', 2)[0].ToUpperInvariant();
                switch (verb)
                {
                    case "EHLO" or "HELO":
                        await writer.WriteLineAsync("250 localhost");
                        break;
                    case "RCPT":
                        recipients.Add(line[(line.IndexOf(':', StringComparison.Ordinal) + 1)..].Trim(' ', '<', '>'));
                        await writer.WriteLineAsync("250 OK");
                        break;
                    case "DATA":
                        await writer.WriteLineAsync("354 go ahead");
                        var text = new StringBuilder();
                        while (await reader.ReadLineAsync(_stop.Token) is { } dataLine && dataLine != ".")
                        {
                            // A sender doubles a dot at the start of a line so that it is not
                            // taken for the end of the mail; "..x" turns back into ".x" here.
                            text.AppendLine(
                                dataLine.StartsWith("..", StringComparison.Ordinal) ? dataLine[1..] : dataLine
                            );
                        }
                        // Queued before the 250 goes out, so once the client sees its mail
                        // accepted, HasMail is already true. The recipients are copied because the
                        // list is cleared for the next mail on this connection.
                        await _mails.Writer.WriteAsync(new ReceivedMail([.. recipients], text.ToString()));
                        recipients.Clear();
                        await writer.WriteLineAsync("250 OK");
                        break;
                    case "QUIT":
                        await writer.WriteLineAsync("221 bye");
                        return;
                    // MAIL lands here too, so the envelope sender is acknowledged but not kept.
                    default:
                        await writer.WriteLineAsync("250 OK");
                        break;
                }
            }
        }
        catch (IOException) { }
        catch (OperationCanceledException) { }
    }

    public async ValueTask DisposeAsync()
    {
        // Cancelled before the listener stops, because the last filter in Accept swallows the
        // exception only when it finds the cancellation already requested.
        await _stop.CancelAsync();
        _listener.Stop();
        await _accepting;
        _stop.Dispose();
    }
}

/// <summary>One mail as it arrived: its recipients and its whole text, headers included.</summary>
internal sealed record ReceivedMail(string[] Recipients, string Text);
