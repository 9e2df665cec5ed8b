using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Extensions;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Game.Table.Selection;

/// <summary>The measuring line of a drag: a line from the selection's centre and its length in a label at the end.</summary>
public sealed class DistanceLineView : Behaviour
{
    public const string LINE = "Line";
    public const string TEXT = "Text";

    private const float LINE_THICKNESS = 3f * Theme.UNITS_PER_PIXEL;
    private const float LABEL_HEIGHT = 28f * Theme.UNITS_PER_PIXEL;
    private const float LABEL_PADDING = 8f * Theme.UNITS_PER_PIXEL;

    // Keeps the label clear of the pointer that is dragging.
    private const float LABEL_OFFSET = 30f * Theme.UNITS_PER_PIXEL;

    private RectTransform _line = null!;
    private RectTransform _label = null!;
    private ThemedText _text = null!;

    /// <summary>What the label says; empty while the line is hidden.</summary>
    public string Text => _text.Text;

    public float Length => _line.SizeDelta.X;

    /// <summary>Builds the hidden line under a parent of view units.</summary>
    public static DistanceLineView Create(Transform parent)
    {
        var root = SceneObject.CreateUi("DistanceLine", parent);
        root.RectTransform!.SizeDelta = Vector2.Zero;
        var line = SceneObject.CreateUi(LINE, root.Transform);
        var lineRect = line.RectTransform!;
        lineRect.Pivot = new Vector2(0f, 0.5f);
        lineRect.SizeDelta = new Vector2(0f, LINE_THICKNESS);
        line.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Accent;
            s.CornerRadius = LINE_THICKNESS / 2f;
            s.HitTarget = false;
        });
        var text = SelectionHandles.Pill(root.Transform, TEXT);
        var label = text.SceneObject.Parent!;
        label.RectTransform!.SizeDelta = new Vector2(0f, LABEL_HEIGHT);
        var view = root.AddComponent<DistanceLineView>();
        (view._line, view._label, view._text) = (lineRect, label.RectTransform, text);
        root.SetActive(false);
        return view;
    }

    /// <summary>Draws the line at a length in view units and an angle in degrees, with its label.</summary>
    public void Show(float length, float degrees, string text)
    {
        _line.SizeDelta = new Vector2(length, LINE_THICKNESS);
        _line.Transform.SetRotation2D(degrees);
        _text.Text = text;
        var lines = text.Split('\n').Length;
        _label.SizeDelta = new Vector2(_text.PreferredWidth + 2 * LABEL_PADDING, LABEL_HEIGHT * lines);
        var radians = degrees * MathF.PI / 180f;
        var end = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * (length + LABEL_OFFSET);
        _label.AnchoredPosition = end;
        SceneObject.SetActive(true);
    }

    public void SetLocalPosition(Vector2 position) => Transform.LocalPosition = new Vector3(position.X, position.Y, 0f);

    public void SetWorldPosition(Vector2 position) => Transform.Position = new Vector3(position, Transform.Position.Z);

    public void Clear()
    {
        _text.Text = "";
        SceneObject.SetActive(false);
    }
}
