/*
 * Sets up a headless engine with a camera, events and the debug console for one test, and puts the
 * shared engine state back on disposal. The console is initialised with the given password and
 * stepped before a test sees it.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.DebugConsole;
using Vornhalix.Framework.Frame;

namespace Vornhalix.Framework.Tests.Services.Console;

/// <summary>A headless run with a camera, the event router and an initialised console.</summary>
internal sealed class ConsoleScene : IDisposable
{
    public ConsoleScene(string password = "")
    {
        Host = new HeadlessHost(1600, 900);
        SortingLayers.Define(GameConsole.DEBUG_LAYER);
        new SceneObject("Camera").AddComponent<Camera>();
        new SceneObject("Events").AddComponent<EventRouter>();
        Root = GameConsoleBlueprint.Build();
        Root.Transform.SetParent(null);
        Console = Root.GetComponent<GameConsole>()!;
        Console.Init(new Settings { ConsolePassword = password, Version = new GameVersion() });
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    public SceneObject Root { get; }

    public GameConsole Console { get; }

    public IEnumerable<string> Shown => Console.ShownLogs.Select(l => l.Log);

    /// <summary>
    /// Reads the console's private list, which a password narrows, and not AllCommands.
    /// </summary>
    public IEnumerable<string> Commands =>
        Console.Get<System.Collections.IList>("_commands").Cast<ConsoleCommand>().Select(c => c.Title);

    /// <summary>
    /// Time scale, log filter and sorting layers are static and would outlive the host, so a
    /// changed value would leak into the next test.
    /// </summary>
    public void Dispose()
    {
        Time.TimeScale = 1f;
        Log.Filter = LogLevel.Info;
        SortingLayers.Define();
        Host.Dispose();
    }
}
