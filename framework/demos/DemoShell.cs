using Vornhalix.Engine;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Framework.Texts;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Framework.Demos;

/// <summary>The frame every demonstration scene shares: its name on top, what it shows, and its controls.</summary>
internal static class DemoShell
{
    public const float PANEL_WIDTH = 760f * Theme.UNITS_PER_PIXEL;

    private const float LOG_HEIGHT = 130f * Theme.UNITS_PER_PIXEL;
    private const float TITLE_WIDTH = 480f * Theme.UNITS_PER_PIXEL;

    public static SceneObject Build(
        string name,
        LocalizableString title,
        LocalizableString about,
        params SceneObject[] content
    )
    {
        var column = Column(Theme.GAP, [MutedText(about.Localize()), .. content]);
        var panel = Panel(PANEL_WIDTH, column);
        // The panel hangs from the top of the body, so a tall scene grows downwards only.
        var rect = panel.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        var bar = TopBar(Width(Title(title.Localize()), TITLE_WIDTH), SceneObject.CreateDetached("Right", ui: true));
        return Screen(name, bar, Body(panel));
    }

    /// <summary>The scene's log lines, as its parts write them.</summary>
    public static SceneObject LogView()
    {
        var log = Column(Theme.GAP_STEP, Label(DemoWords.DEMO_LOG.Localize()));
        var lines = log.AddComponent<DemoLog>();
        var text = MutedText(new Binding.Observer(lines, "_lines"));
        text.Name = "LogLines";
        // Room for every line the log keeps, each wrapped rather than cut.
        text.RectTransform!.SizeDelta = text.RectTransform.SizeDelta with
        {
            Y = LOG_HEIGHT,
        };
        text.GetComponent<Presentation.Kit.ThemedText>()!.Wrap = true;
        text.Transform.SetParent(log.Transform);
        return log;
    }

    /// <summary>A line that shows a label and the observed value, of whatever kind, as text.</summary>
    public static SceneObject ValueLine(string name, string label, Binding.Observer value)
    {
        var line = Text(label);
        line.Name = name;
        line.AddComponent<Presentation.Kit.BoundValue>()
            .Watch<object>(
                value,
                (o, v) =>
                    o.GetComponent<Presentation.Kit.ThemedText>()!.Text =
                        label + " " + Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture)
            );
        return line;
    }
}
