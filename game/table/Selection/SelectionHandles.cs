/*
 * Builds the handles beside the selection and sizes their captions. Create makes a root with the
 * rotation arrow, the pivot button and a group of two order arrows, stores them in the properties
 * and leaves them hidden. The arrow and the pivot button each carry a caption made by Pill: a
 * plate with the words as its child. SetCaption receives the words and reaches the plate through
 * their parent, so that nesting must stay. DistanceLineView builds its label with Pill too, but
 * sizes it itself.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Game.Table.Selection;

/// <summary>The handles drawn beside the selection in view units: the rotation arrow, the pivot button and the order arrows.</summary>
public sealed class SelectionHandles : Behaviour
{
    public const string ROTATION_ARROW = "RotationArrow";
    public const string PIVOT_BUTTON = "PivotButton";
    public const string SORTING_ARROWS = "SortingArrows";
    public const string ARROW_UP = "ArrowUp";
    public const string ARROW_DOWN = "ArrowDown";

    private const float HANDLE_SIZE = 34f * Theme.UNITS_PER_PIXEL;
    /// <summary>
    /// Height of one line; SetCaption multiplies it by the number of lines.
    /// </summary>
    private const float CAPTION_HEIGHT = 24f * Theme.UNITS_PER_PIXEL;
    private const float CAPTION_GAP = 6f * Theme.UNITS_PER_PIXEL;
    private const float CAPTION_PADDING = 8f * Theme.UNITS_PER_PIXEL;

    /// <summary>
    /// Like the other properties here, null until Create fills it, so the component has to be made
    /// through Create.
    /// </summary>
    public TouchManager RotationArrow { get; private set; } = null!;

    public TouchManager PivotButton { get; private set; } = null!;

    public SceneObject SortingArrows { get; private set; } = null!;

    public TouchManager ArrowUp { get; private set; } = null!;

    public TouchManager ArrowDown { get; private set; } = null!;

    /// <summary>The rotation of the first selected element, under the arrow.</summary>
    public ThemedText AngleText { get; private set; } = null!;

    /// <summary>The arc of a corner turn, under the pivot button.</summary>
    public ThemedText PivotDistanceText { get; private set; } = null!;

    /// <summary>Builds the hidden handles under a parent of view units.</summary>
    public static SelectionHandles Create(
        Transform parent,
        string rotateTip,
        string pivotTip,
        string upTip,
        string downTip
    )
    {
        var root = SceneObject.CreateUi("SelectionHandles", parent);
        // With no size of its own the root is just an origin, and the handles' positions are
        // offsets from it.
        root.RectTransform!.SizeDelta = Vector2.Zero;
        var view = root.AddComponent<SelectionHandles>();
        view.RotationArrow = Handle(root.Transform, ROTATION_ARROW, TableIcons.ROTATE, rotateTip);
        view.AngleText = Caption(view.RotationArrow.Transform);
        view.PivotButton = Handle(root.Transform, PIVOT_BUTTON, TableIcons.PIVOT, pivotTip);
        view.PivotDistanceText = Caption(view.PivotButton.Transform);
        var arrows = SceneObject.CreateUi(SORTING_ARROWS, root.Transform);
        arrows.RectTransform!.SizeDelta = Vector2.Zero;
        view.SortingArrows = arrows;
        view.ArrowUp = Handle(arrows.Transform, ARROW_UP, TableIcons.ARROW_UP, upTip);
        // The two arrows sit the same distance above and below the group's origin, which leaves
        // twice GAP_STEP between them.
        view.ArrowUp.Transform.LocalPosition = new Vector3(0f, HANDLE_SIZE / 2f + Theme.GAP_STEP, 0f);
        view.ArrowDown = Handle(arrows.Transform, ARROW_DOWN, TableIcons.ARROW_DOWN, downTip);
        view.ArrowDown.Transform.LocalPosition = new Vector3(0f, -HANDLE_SIZE / 2f - Theme.GAP_STEP, 0f);
        view.RotationArrow.SceneObject.SetActive(false);
        view.PivotButton.SceneObject.SetActive(false);
        // Only the group is switched off. Both arrows stay active within it, so activating
        // SortingArrows shows the pair.
        arrows.SetActive(false);
        return view;
    }

    /// <summary>Sets a caption's words and hides it while they are empty.</summary>
    public static void SetCaption(ThemedText caption, string text)
    {
        caption.Text = text;
        var plate = caption.SceneObject.Parent!;
        // Splitting an empty string still gives one piece, so empty text is caught first to get
        // zero lines, which hides the plate below.
        var lines = string.IsNullOrEmpty(text) ? 0 : text.Split('\n').Length;
        // The width is measured after the new text is set. The words are stretched over the plate,
        // so sizing the plate sizes them as well.
        plate.RectTransform!.SizeDelta = new Vector2(
            caption.PreferredWidth + 2 * CAPTION_PADDING,
            CAPTION_HEIGHT * lines
        );
        // Moves the centre down as the plate grows, so its top edge stays put. In pixels, one line
        // gives 17 + 6 + 12 = 35 and two give 17 + 6 + 24 = 47; less half the plate's height, both
        // tops are 23 below the handle's centre.
        plate.RectTransform.AnchoredPosition = new Vector2(
            0f,
            -(HANDLE_SIZE / 2f + CAPTION_GAP + CAPTION_HEIGHT * lines / 2f)
        );
        plate.SetActive(lines > 0);
    }

    private static TouchManager Handle(Transform parent, string name, string icon, string tip) =>
        Kit.RoundHandle(parent, name, icon, Theme.Accent, HANDLE_SIZE, tip);

    private static ThemedText Caption(Transform handle)
    {
        var text = Pill(handle, "Caption");
        // Starts hidden because it has no words yet; SetCaption shows it once it gets some.
        text.SceneObject.Parent!.SetActive(false);
        return text;
    }

    /// <summary>A small dark plate with a line of words on it, as the table's labels show lengths and angles.</summary>
    internal static ThemedText Pill(Transform parent, string name)
    {
        // The plate gets no size here, so the caller has to set one to fit the words.
        var plate = SceneObject.CreateUi(name, parent);
        plate.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Background;
            s.CornerRadius = Theme.CORNER;
            s.HitTarget = false;
        });
        var words = SceneObject.CreateUi("Words", plate.Transform);
        Kit.Stretch(words.RectTransform!, 0f, 0f);
        // Returns the words, not the plate. Like the plate they are no hit target, so the label
        // does not take presses.
        return words.AddComponent<ThemedText>(t =>
        {
            t.Face = FontFace.SemiBold;
            t.Align = TextAlign.Center;
            t.FontSize = Theme.LABEL_SIZE;
            t.HitTarget = false;
        });
    }
}
