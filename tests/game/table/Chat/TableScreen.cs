using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Presentation.Theming;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Game.Tests.Table.Chat;

/// <summary>A screen like the table's: a dark field with a panel docked in a column on the right or floating left.</summary>
internal static class TableScreen
{
    public static readonly string? ShotsFolder = Environment.GetEnvironmentVariable("VORNHALIX_SHOTS");

    /// <summary>Puts a camera, an event router and a screen holding the panel in a column of the given width.</summary>
    public static SceneObject Show(HeadlessHost host, SceneObject panel, float width, bool right = true)
    {
        host.Resize(1600, 900);
        new SceneObject("camera").AddComponent<Camera>(c => c.ClearColor = Theme.Background);
        new SceneObject("events").AddComponent<EventRouter>();
        var slot = SceneObject.CreateDetached("Slot", ui: true);
        var rect = slot.RectTransform!;
        var side = right ? 1f : 0f;
        rect.AnchorMin = new Vector2(side, 0f);
        rect.AnchorMax = new Vector2(side, 1f);
        rect.Pivot = new Vector2(side, 0.5f);
        rect.SizeDelta = new Vector2(width, right ? 0f : -120f);
        rect.AnchoredPosition = new Vector2(right ? 0f : 60f, 0f);
        panel.Transform.SetParent(slot.Transform);
        var screen = Screen("Table", slot);
        screen.Transform.SetParent(null);
        host.Step(3);
        return screen;
    }

    /// <summary>How many active components of the kind stand under the object.</summary>
    public static int GetComponentsInChildrenCount<T>(this SceneObject root)
        where T : class
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found, includeInactive: false);
        return found.Count;
    }

    /// <summary>Saves a picture of the screen when pictures were asked for.</summary>
    public static void Shoot(HeadlessHost host, string name)
    {
        if (ShotsFolder is { } folder)
        {
            Directory.CreateDirectory(folder);
            host.SaveScreenshot(Path.Combine(folder, name + ".png"));
        }
    }
}
