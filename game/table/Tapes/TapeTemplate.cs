using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Game.Table.Tapes;

/// <summary>
/// The template of every measuring tape: the bar with its hit area, the two handles with theirs, and the label.
/// A tape's record has no size, so the tape brings its own hit areas.
/// </summary>
public static class TapeTemplate
{
    public const string BAR = "Bar";
    public const string HANDLE_1 = "Handle1";
    public const string HANDLE_2 = "Handle2";
    public const string LABEL = "Label";

    /// <summary>Where a tape's handles stand until its information says otherwise: six inches apart, along +y.</summary>
    public const float START_HALF_LENGTH_MM = 3 * LocalConstants.INCH_TO_PIXEL;

    public const float LABEL_PADDING_UNITS = 8f * Theme.UNITS_PER_PIXEL;
    public const float LABEL_GAP_UNITS = 6f * Theme.UNITS_PER_PIXEL;

    /// <summary>The box a label is measured in before it takes its own size, in view units.</summary>
    public const float LABEL_MEASURE_UNITS = 200f * Theme.UNITS_PER_PIXEL;

    // A handle takes the pointer a little beyond its drawn disc, so that it is easy to catch.
    private const float HANDLE_CATCH_UNITS = TapeHandleRenderer.RADIUS_UNITS + 4f * Theme.UNITS_PER_PIXEL;

    public static SceneObject Build()
    {
        var tape = SceneObject.CreateDetached("MeasuringTape");
        var bar = Child(tape, BAR);
        var strip = bar.AddComponent<TapeBarRenderer>();
        var barHit = bar.AddComponent<HitBox>(h => h.Size = new Vector2(TapeGeometry.BAR_WIDTH_MM, 0f));
        var label = Child(tape, LABEL);
        // The figures read the same whether the tape is selected or not.
        label.AddComponent<ColorMultiplier>(m => m.StopHere = true);
        var plate = label.AddComponent<FillRenderer>(p =>
        {
            p.Color = Theme.Background;
            p.CornerRadius = Theme.CORNER / 2;
        });
        var words = Child(label, "Text")
            .AddComponent<TextLabel>(t =>
            {
                t.FontSize = Theme.LABEL_SIZE;
                t.Face = FontFace.SemiBold;
                t.Align = TextAlign.Center;
                t.Color = Theme.Text;
            });
        var first = Handle(tape, HANDLE_1, -START_HALF_LENGTH_MM);
        var second = Handle(tape, HANDLE_2, START_HALF_LENGTH_MM);
        tape.AddComponent<SpecialMeter>(m =>
        {
            (m.Circle1, m.Circle2) = (first, second);
            (m.Bar, m.BarHitBox) = (strip, barHit);
            (m.Text, m.TextPlate) = (words, plate);
        });
        return tape;
    }

    private static TouchManager Handle(SceneObject tape, string name, float y)
    {
        var handle = Child(tape, name);
        handle.Transform.LocalPosition = new Vector3(0f, y, 0f);
        handle.AddComponent<TapeHandleRenderer>();
        handle.AddComponent<HitCircle>(c => c.Radius = HANDLE_CATCH_UNITS);
        return handle.AddComponent<TouchManager>(t =>
        {
            t.DisablePointerExitHandler = true;
            t.ChangeHoveringCursor = true;
        });
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = SceneObject.CreateDetached(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }
}
