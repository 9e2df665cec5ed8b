using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Headless;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Texts;

namespace Vornhalix.Framework.Tests.Presentation.Texts;

/// <summary>A headless engine with a folder of language files, a ticker pump, and the log lines it heard.</summary>
internal sealed class TextsScene : IDisposable
{
    public const int WIDTH = 400;
    public const int HEIGHT = 300;

    private readonly string _content = Path.Combine(
        Path.GetTempPath(),
        "vornhalix-texts-" + Guid.NewGuid().ToString("N")
    );

    public TextsScene()
    {
        TickerController.Reset();
        ForgetService();
        Directory.CreateDirectory(TextsFolder);
        Host = new HeadlessHost(WIDTH, HEIGHT, contentFolder: _content);
        new SceneObject("ticker").AddComponent<TickerPump>();
        Log.Subscribe(Heard);
    }

    public HeadlessHost Host { get; }

    public string TextsFolder => Path.Combine(_content, "texts");

    public List<LogEntry> Logged { get; } = [];

    public void WriteLanguage(string language, string json) =>
        File.WriteAllText(Path.Combine(TextsFolder, language + ".json"), json);

    /// <summary>A service over the scene's language files, registered for everything that looks texts up.</summary>
    public LocalizationService RegisterService()
    {
        var service = new LocalizationService(new LocalizationFiles(TextsFolder));
        Locator.Register<ILocalizationService>(service);
        return service;
    }

    /// <summary>A camera, an event router and a canvas filling the view, for fields and pointers.</summary>
    public SceneObject AddCanvas()
    {
        new SceneObject("camera").AddComponent<Camera>();
        new SceneObject("events").AddComponent<EventRouter>();
        var root = SceneObject.CreateUi("canvas");
        root.RectTransform!.SizeDelta = new Vector2(WIDTH, HEIGHT);
        root.AddComponent<Canvas>();
        Host.Step();
        return root;
    }

    public void Step(int frames = 1, double seconds = HeadlessHost.FRAME_SECONDS) => Host.Step(frames, seconds);

    public void Dispose()
    {
        Log.Unsubscribe(Heard);
        ForgetService();
        TickerController.Reset();
        Host.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    private static void ForgetService()
    {
        Locator.Container<ILocalizationService>.Object = null!;
        Locator.Container<ILocalizationService>.Type = null;
    }

    private void Heard(LogEntry entry) => Logged.Add(entry);

    // The application frame pumps the ticker once a frame; here a scene component stands in for it.
    private sealed class TickerPump : Behaviour
    {
        protected override void OnUpdate() => TickerController.Update();
    }
}
