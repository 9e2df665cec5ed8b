using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Extensions;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Game.Online;

/// <summary>
/// Shows the people of a room side by side, those who play after a figure in the accent; names are drawn as
/// they are typed, never read as markup.
/// </summary>
public sealed class PlayersLine : Behaviour
{
    private const float ICON_GAP = 4f * Theme.UNITS_PER_PIXEL;

    private System.Collections.IList? _people;
    private float _shownWidth;

    /// <summary>The observed list of <see cref="PlayerName"/>.</summary>
    public Observer? Players { get; set; }

    protected override void OnStart() => Players?.AddListener<System.Collections.IList>(Show);

    // The line fits its people to its width, which is known only once the row is laid out.
    protected override void OnLateUpdate()
    {
        if (SceneObject.RectTransform is { } rect && rect.Size.X != _shownWidth)
        {
            Show(_people);
        }
    }

    protected override void OnDestroyed() => Players?.RemoveListener();

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        Players = ((PlayersLine)template).Players?.CopyFor(clone);
    }

    private void Show(System.Collections.IList? people)
    {
        _people = people;
        var width = SceneObject.RectTransform?.Size.X ?? 0f;
        _shownWidth = width;
        Transform.ClearImmediate();
        var present = people?.OfType<PlayerName>().Where(p => p.Name.Length > 0).ToList() ?? [];
        var used = 0f;
        for (var i = 0; i < present.Count; i++)
        {
            var person = present[i];
            var color = person.Plays ? Theme.Accent : Theme.Muted;
            var start = Transform.ChildCount;
            if (person.Plays)
            {
                used += Add("Figure", LobbyIcons.PLAYER, FontFace.Icons, color, Theme.LABEL_SIZE);
            }
            used += Add("Player", person.Name, FontFace.Regular, color, Theme.TEXT_SIZE);
            // Those who do not fit are counted after the last who does, with room kept for the count.
            var rest = present.Count - i - 1;
            var reserve = rest > 0 ? Measure(More(rest)) : 0f;
            if (width > 0f && used + reserve > width && i > 0)
            {
                while (Transform.ChildCount > start)
                {
                    Transform.GetChild(Transform.ChildCount - 1).SceneObject.DestroyNow();
                }
                Add("More", More(present.Count - i), FontFace.Regular, Theme.Muted, Theme.TEXT_SIZE);
                return;
            }
        }
    }

    private static string More(int count) => "+" + count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private float Add(string name, string text, FontFace face, Color color, float size)
    {
        var part = SceneObject.CreateUi(name, Transform);
        var label = part.AddComponent<ThemedText>(t =>
        {
            t.Text = text;
            t.Face = face;
            t.Color = color;
            t.FontSize = size;
        });
        var width = MathF.Ceiling(label.PreferredWidth + ICON_GAP);
        part.RectTransform!.SizeDelta = new Vector2(width, Theme.ROW_HEIGHT);
        return width;
    }

    private float Measure(string text)
    {
        var probe = SceneObject.CreateUi("Probe", Transform);
        var width = MathF.Ceiling(probe.AddComponent<ThemedText>(t => t.Text = text).PreferredWidth + ICON_GAP);
        probe.DestroyNow();
        return width;
    }
}
