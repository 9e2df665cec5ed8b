using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace Vornhalix.Benchmarks;

/// <summary>
/// The least a start of the game can be: a program that opens a window and starts an empty web host, says so on
/// its error stream, and waits to be ended.
/// </summary>
internal static unsafe class LaunchYardstick
{
    /// <summary>The command-line word that runs this program instead of the measurements.</summary>
    public const string MODE = "--window-and-host";

    /// <summary>The line it writes once the window is shown and the host listens.</summary>
    public const string READY = "window and host are up";

    public static int Run()
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            Console.Error.WriteLine("no display: " + SDL_GetError());
            return 1;
        }
        var window = SDL_CreateWindow("Vornhalix yardstick", 1280, 720, 0);
        if (window == null)
        {
            Console.Error.WriteLine("no window: " + SDL_GetError());
            return 1;
        }
        SDL_ShowWindow(window);
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, 0));
        builder.Logging.ClearProviders();
        var app = builder.Build();
        app.StartAsync().GetAwaiter().GetResult();
        SDL_Event e;
        while (SDL_PollEvent(&e)) { }
        Console.Error.WriteLine(READY);
        // Runs until it is ended, answering the window as a program does.
        while (true)
        {
            SDL_WaitEventTimeout(&e, 100);
        }
    }
}
