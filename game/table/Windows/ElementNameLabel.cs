using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Binding;
using Vornhalix.Game.Chat;

namespace Vornhalix.Game.Table.Windows;

/// <summary>
/// The name tag above an element: its name on a plate in its owner's colour, upright however the element turns.
/// </summary>
public sealed class ElementNameLabel : ViewModel<ElementBinaryData>
{
    /// <summary>The widest text of a tag, and the height its text is first laid out in, in tag units.</summary>
    public const float MAX_TEXT_WIDTH = 200f;
    public const float TEXT_BOX_HEIGHT = 30f;

    /// <summary>How much larger the plate is than its text, each way.</summary>
    public const float PLATE_MARGIN = 20f;

    /// <summary>How far above the element's front edge the tag stands, in millimetres.</summary>
    public const float LIFT_MM = 15f;

    /// <summary>The plate of a tag that belongs to nobody.</summary>
    public static readonly Color SharedColor = Color.Black;

    /// <summary>The text of the tag.</summary>
    public TextLabel? Text { get; set; }

    /// <summary>The plate behind the text.</summary>
    public FillRenderer? Background { get; set; }

    /// <summary>The players' colours, given out in the order the players came to play.</summary>
    public List<Color> Colors { get; set; } = [];

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (M is not null)
        {
            OnModelChange();
        }
    }

    protected override void OnModelChange()
    {
        if (!IsActiveAndEnabled || M is not { } record)
        {
            return;
        }
        if (Text.IsAlive() && Text.Text != record.name)
        {
            Text.ParseTags = false;
            Text.Text = record.name;
            Text.BoxSize = new Vector2(MAX_TEXT_WIDTH, TEXT_BOX_HEIGHT);
            var width = Math.Min(Text.PreferredWidth, MAX_TEXT_WIDTH);
            var height = Text.PreferredHeight;
            Text.BoxSize = new Vector2(width, height);
            if (Background.IsAlive())
            {
                Background.Size = new Vector2(width + PLATE_MARGIN, height + PLATE_MARGIN);
                Background.Color = ColorOf(record.userId, Locator.Get<ChatService>().Model.Players, Colors);
            }
        }
        Transform.LocalPosition = new Vector3(0f, record.length / 2f + LIFT_MM, Transform.LocalPosition.Z);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -record.rotation * MathF.PI / 180f);
    }

    /// <summary>
    /// The colour of an owner: the k-th colour, where k counts the players before the owner in the room's list who
    /// play rather than watch (all who play when the owner is not listed), round the list of colours.
    /// </summary>
    public static Color ColorOf(int ownerId, IReadOnlyList<PlayerBasicData> players, IReadOnlyList<Color> colors)
    {
        ArgumentNullException.ThrowIfNull(players);
        ArgumentNullException.ThrowIfNull(colors);
        if (ownerId == 0 || colors.Count == 0)
        {
            return SharedColor;
        }
        var before = 0;
        foreach (var player in players)
        {
            if (player.id == ownerId)
            {
                break;
            }
            before += player.isSpectator ? 0 : 1;
        }
        return colors[before % colors.Count];
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (ElementNameLabel)template;
        Text = clone.Map(source.Text);
        Background = clone.Map(source.Background);
        Colors = [.. source.Colors];
    }
}
