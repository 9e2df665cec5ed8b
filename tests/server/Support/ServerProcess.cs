/*
 * Launches the server's dll from the test's output folder and learns its address by watching
 * standard output for the listening line. Start returns only once that line has appeared, and
 * throws if the process exits first or the wait runs out. Afterwards the process ends through Kill
 * or, at the latest, Dispose.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Vornhalix.Server.Tests.Support;

/// <summary>The built server run as a child process with dotnet, as it runs in production.</summary>
internal sealed partial class ServerProcess : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);

    private readonly Process _process;

    private ServerProcess(Process process, Uri address)
    {
        _process = process;
        Address = address;
    }

    public Uri Address { get; }

    public static async Task<ServerProcess> Start(string dataDirectory)
    {
        var server = Path.Combine(AppContext.BaseDirectory, "Vornhalix.Server.dll");
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { server, "--urls", "http://127.0.0.1:0", "--data", dataDirectory })
        {
            info.ArgumentList.Add(arg);
        }
        var process = Process.Start(info)!;
        // Keeps the code that awaits the address off the thread that delivers the output.
        var listening = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && ListeningLine().Match(line) is { Success: true } match)
            {
                listening.TrySetResult(new Uri(match.Groups[1].Value + "/"));
            }
        };
        // The text is dropped but still has to be read, since a full pipe would block the child.
        process.ErrorDataReceived += (_, _) => { };
        process.Exited += (_, _) => listening.TrySetException(new InvalidOperationException("The server exited."));
        // Exited is raised only with this set.
        process.EnableRaisingEvents = true;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            return new ServerProcess(process, await listening.Task.WaitAsync(StartTimeout));
        }
        catch
        {
            // After a timeout the child is still running and the caller has no handle to it, so it
            // is ended here.
            process.Kill(entireProcessTree: true);
            process.Dispose();
            throw;
        }
    }

    /// <summary>Ends the server at once, as a crash or a kill -9 would: nothing gets to shut down cleanly.</summary>
    public async Task Kill()
    {
        _process.Kill(entireProcessTree: true);
        // Kill returns before the process is gone; waiting lets a test reuse its data folder.
        await _process.WaitForExitAsync();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }
        _process.Dispose();
    }

    [GeneratedRegex(@"Now listening on: (http://127\.0\.0\.1:\d+)")]
    private static partial Regex ListeningLine();
}
