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

    /// <summary>The observed list of <see cref="PlayerName"/>.</summary>
    public Observer? Players { get; set; }

    protected override void OnStart() => Players?.AddListener<System.Collections.IList>(Show);

    protected override void OnDestroyed() => Players?.RemoveListener();

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        Players = ((PlayersLine)template).Players?.CopyFor(clone);
    }

    private void Show(System.Collections.IList? people)
    {
        Transform.ClearImmediate();
        foreach (var person in people?.OfType<PlayerName>() ?? [])
        {
            if (person.Name.Length == 0)
            {
                continue;
            }
            if (person.Plays)
            {
                Add(LobbyIcons.PLAYER, FontFace.Icons, Theme.Accent, Theme.LABEL_SIZE);
                Add(person.Name, FontFace.Regular, Theme.Accent, Theme.TEXT_SIZE);
            }
            else
            {
                Add(person.Name, FontFace.Regular, Theme.Muted, Theme.TEXT_SIZE);
            }
        }
    }

    private void Add(string text, FontFace face, Color color, float size)
    {
        var part = SceneObject.CreateUi(face == FontFace.Icons ? "Figure" : "Player", Transform);
        var label = part.AddComponent<ThemedText>(t =>
        {
            t.Text = text;
            t.Face = face;
            t.Color = color;
            t.FontSize = size;
        });
        part.RectTransform!.SizeDelta = new Vector2(MathF.Ceiling(label.PreferredWidth + ICON_GAP), Theme.ROW_HEIGHT);
    }
}
