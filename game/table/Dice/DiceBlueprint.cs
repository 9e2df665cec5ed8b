/*
 * Builds the dice window from scene objects. A detached holder gets the DiceRollerWindow component
 * first, because the controls bind to its observables and actions by string name. The amount
 * stepper, the faces field, the arrow row and the two buttons then go into a frame, and
 * HoldingLogic joins that frame with the holder. Presses run from the buttons into the logic, and
 * results return through observables.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Controls;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Online;
using Vornhalix.Game.Table.Windows;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Table.Dice.DiceWords;

namespace Vornhalix.Game.Table.Dice;

/// <summary>The dice window: how many dice and of how many faces, the roll, and the directional die with its arrow.</summary>
public static class DiceBlueprint
{
    public const string ASSET_NAME = "dice";

    public const float WIDTH = 300f * Theme.UNITS_PER_PIXEL;
    private const float LABEL_WIDTH = 84f * Theme.UNITS_PER_PIXEL;
    private const float FACES_FIELD_WIDTH = 72f * Theme.UNITS_PER_PIXEL;
    private const float ARROW_SIZE = 64f * Theme.UNITS_PER_PIXEL;
    private const float DIRECTION_TEXT_WIDTH = 150f * Theme.UNITS_PER_PIXEL;

    /// <summary>The window with its top-left corner at a place measured from the centre of the table area.</summary>
    public static SceneObject Build(Vector2 place)
    {
        var holder = SceneObject.CreateDetached("DiceLogic", ui: true);
        var window = holder.AddComponent<DiceRollerWindow>();
        var roll = PrimaryButton(DICE_ROLL.Localize(), window.Action("_roll"));
        roll.Name = "Roll";
        var directional = SecondaryButton(DICE_DIRECTION_ROLL.Localize(), window.Action("_directionalRoll"));
        directional.Name = "DirectionalRoll";
        var frame = TableWindowBlueprint.Build(
            "DiceWindow",
            DICE_TITLE.Localize(),
            null,
            AddUnits.AddUnitsWords.WINDOW_CLOSE.Localize(),
            WIDTH,
            place,
            Line(Words.amount.Localize(), PaginationBlueprint.Stepper(window.Observe("_diceAmountPagination"))),
            Line(DICE_FACES.Localize(), Faces(window)),
            roll,
            Direction(window),
            directional
        );
        foreach (var button in new[] { roll, directional })
        {
            // The window's two actions span its width, as its main buttons do.
            var rect = button.RectTransform!;
            // Anchored to both edges, a button takes its width from its parent, so SizeDelta.X is
            // a difference: two paddings narrower than the parent. The with expressions leave the
            // vertical values as the kit set them.
            rect.AnchorMin = rect.AnchorMin with { X = 0f };
            rect.AnchorMax = rect.AnchorMax with { X = 1f };
            rect.SizeDelta = rect.SizeDelta with { X = -2 * Theme.PANEL_PADDING };
            // Both buttons watch the same flag, so either kind of roll disables both until it
            // clears. The logic tests the flag again itself.
            button
                .AddComponent<BoundValue>()
                .Watch<bool>(
                    window.Observe("_busy"),
                    static (o, busy) => o.GetComponent<Pressable>()!.Interactable = !busy
                );
        }
        return TableWindowBlueprint.HoldingLogic(frame, holder);
    }

    /// <summary>
    /// The overload DicePart registers under the asset name; a zero offset puts the window at the
    /// centre.
    /// </summary>
    public static SceneObject Build() => Build(Vector2.Zero);

    /// <summary>
    /// The fixed label width makes the controls of both lines start at the same distance from the
    /// left.
    /// </summary>
    private static SceneObject Line(string label, SceneObject control) =>
        Row(Theme.GAP, Width(Label(label), LABEL_WIDTH), control);

    /// <summary>
    /// No range is set on the field; DiceRollerWindow.Roll clamps the number when the dice are
    /// sent.
    /// </summary>
    private static SceneObject Faces(DiceRollerWindow window)
    {
        var field = NumberField(window.Observe("_faces"));
        field.Name = "Faces";
        return Width(field, FACES_FIELD_WIDTH);
    }

    private static SceneObject Direction(DiceRollerWindow window)
    {
        var face = SceneObject.CreateDetached("DirectionArrow", ui: true);
        face.RectTransform!.SizeDelta = new Vector2(ARROW_SIZE, ARROW_SIZE);
        var arrow = face.AddComponent<DiceArrow>();
        // The arrow follows the trigger, not the angle, so a result equal to the last one still
        // counts: a first roll of 0 matches the angle's starting value, yet must make the arrow
        // appear. Only a true pulse is acted on, which keeps the ring empty before any roll.
        face.AddComponent<BoundValue>()
            .Watch<bool>(
                window.Observe("_directionalAngleTrigger"),
                (o, pulse) =>
                {
                    if (pulse)
                    {
                        o.GetComponent<DiceArrow>()!.Angle = window.DirectionalAngle;
                    }
                }
            );
        _ = arrow;
        var text = Text(window.Observe("_directionText"));
        text.Name = "DirectionText";
        var words = Column(0f, Label(DICE_DIRECTION.Localize()), text);
        // The text may be null, a bare angle or an angle with the hit word; the column keeps one
        // width for them all.
        Width(words, DIRECTION_TEXT_WIDTH);
        var row = Row(Theme.GAP, face, words);
        row.RectTransform!.SizeDelta = new Vector2(0f, ARROW_SIZE);
        return row;
    }
}
