using SDL;
using Vornhalix.App.Devices;
using Vornhalix.App.Launch;
using Vornhalix.App.Loop;
using Vornhalix.App.Online;
using Vornhalix.App.Window;
using Vornhalix.Engine;
using Vornhalix.Framework.Demos;
using Vornhalix.Game.Online;
using static SDL.SDL3;

namespace Vornhalix.App;

/// <summary>Reads the command line, opens the window and runs the game until it closes.</summary>
internal static class GameLauncher
{
    private const int EXIT_OK = 0;
    private const int EXIT_FAILED = 1;
    private const int EXIT_USAGE = 2;

    /// <summary>The folder beside the executable that holds the shipped content.</summary>
    private const string CONTENT_FOLDER = "content";

    /// <summary>The folder under the data folder where the demonstration scenes keep their preferences.</summary>
    private const string DEMOS_FOLDER = "demos";

    public static int Run(string[] args)
    {
        switch (LaunchOptionsParser.Parse(args, LaunchOptionsParser.DefaultDataFolder()))
        {
            case LaunchRequest.Help help:
                Console.Out.Write(help.Text);
                return EXIT_OK;
            case LaunchRequest.Refuse refuse:
                Console.Error.WriteLine(refuse.Message);
                return EXIT_USAGE;
            case LaunchRequest.Start start:
                return Start(start.Options);
            default:
                throw new InvalidOperationException("Unknown launch request.");
        }
    }

    // Without a Wayland session the Wayland probe only prints its own complaint before X11 is tried.
    private static void PreferX11WithoutWayland()
    {
        if (
            OperatingSystem.IsLinux()
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER"))
        )
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
    }

    private static int Start(LaunchOptions options)
    {
        try
        {
            Directory.CreateDirectory(options.DataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Vornhalix: cannot use the data folder {options.DataFolder}: {e.Message}");
            return EXIT_FAILED;
        }

        var settings = SettingsFile.Read(options.DataFolder, Console.Error);
        // A demonstration scene runs the framework alone and needs no server.
        if (options.Demo is not null)
        {
            return RunWindow(options, settings, choosing: null, address: null);
        }
        var named = options.Server;
        if (named is null && settings.Server.Length > 0)
        {
            named = ServerAddress.TryParse(settings.Server);
            if (named is null)
            {
                Console.Error.WriteLine(
                    $"Vornhalix: the server '{settings.Server}' in {SettingsFile.FILE_NAME} is not an http or https address."
                );
                return EXIT_USAGE;
            }
        }
        // Found or started once, while the window opens: the main thread must stay the one that owns the window.
        var choosing = IsOffline(settings)
            ? Task.FromResult<(ServerChoice? Choice, string? Problem)>((ServerChoice.None(), null))
            : Task.Run(() => ServerChoice.ChooseAsync(named, options.DataFolder));
        try
        {
            return RunWindow(options, settings, choosing, ServerChoice.AddressFor(named));
        }
        finally
        {
            // A server started for this run stops with it, even when the window never opened.
            if (choosing.GetAwaiter().GetResult().Choice is { } server)
            {
                server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
    }

    // With both substitutes on in a Debug build the game needs no server at all, so none is looked for or started.
    private static bool IsOffline(SettingsFile settings) =>
        !Framework.Frame.BuildConfiguration.IsRelease && settings.OfflineRooms && settings.OfflineWebApi;

    private static int RunWindow(
        LaunchOptions options,
        SettingsFile settings,
        Task<(ServerChoice? Choice, string? Problem)>? choosing,
        Uri? address
    )
    {
        SDL_SetHint(SDL_HINT_APP_NAME, "Vornhalix");
        PreferX11WithoutWayland();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            Console.Error.WriteLine(
                $"Vornhalix: no display to open a window on ({SdlException.LastError()}); start it from a desktop session."
            );
            return EXIT_FAILED;
        }
        try
        {
            using var window = SdlWindow.Open(options.WindowSize);
            if (window.GpuFailure is not null)
                Console.Error.WriteLine($"Vornhalix: drawing without the GPU, {window.GpuFailure}.");
            var profile = address is null
                ? Path.Combine(options.DataFolder, DEMOS_FOLDER)
                : PlayerProfile.Folder(options.DataFolder, address);
            Directory.CreateDirectory(profile);
            using var platform = new SdlPlatform(
                new SdlGameWindow(window),
                new AppPaths(profile, Path.Combine(AppContext.BaseDirectory, CONTENT_FOLDER))
            );
            using var engine = new EngineLoop(platform);
            ConsoleLogSink.Attach();
            if (choosing is null || address is null)
            {
                DemoScenes.Open(options.Demo!, new Framework.Frame.Settings { Version = GameBuild.Version });
                new GameLoop(platform, engine).Run();
                return EXIT_OK;
            }
            AutomatorOptions.WarnWithoutConsole(settings.Console, Console.Error);
            GameBlueprints.RegisterAll();
            GameApplicationBlueprint.Build(
                GameSettings.Create(
                    address,
                    GameBuild.Version,
                    settings.Website,
                    settings.AnalyticsGameKey,
                    settings.AnalyticsSecretKey,
                    settings.Logger,
                    settings.Console,
                    settings.AnalyticsUrl,
                    settings.OfflineRooms,
                    settings.OfflineWebApi
                )
            );
            // The loading screen needs no server, so its first frames run while the server is found or started;
            // requests wait for it, and a server that could not be had ends the run.
            WebRequest.HoldUntil(choosing);
            string? problem = null;
            _ = Task.Run(async () =>
            {
                var (server, why) = await choosing.ConfigureAwait(false);
                if (server is null)
                    MainThread.Post(() =>
                    {
                        problem = why;
                        Application.Quit();
                    });
            });
            new GameLoop(platform, engine).Run();
            if (problem is not null)
            {
                Console.Error.WriteLine($"Vornhalix: {problem}");
                return EXIT_FAILED;
            }
            return EXIT_OK;
        }
        catch (SdlException e)
        {
            Console.Error.WriteLine($"Vornhalix: {e.Message}");
            return EXIT_FAILED;
        }
        finally
        {
            SDL_Quit();
        }
    }
}
