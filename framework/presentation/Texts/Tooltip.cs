using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Texts;

/// <summary>The tooltip bubble: sizes itself to its text and publishes "_quadrant", where on the screen it sits.</summary>
public sealed class Tooltip : ObservableBehaviour
{
    /// <summary>The box the text lays out in before the bubble takes its size, in world units.</summary>
    public const float TEXT_BOX_UNITS = 240f;

    // The text's size is known only after it laid out.
    private const int LAYOUT_FRAMES = 2;

    private readonly Observable<Quadrant> _quadrant;
    private Routine? _sizing;

    public Tooltip() => _quadrant = AddObservable("_quadrant", ref _quadrant, Quadrant.NotSet);

    /// <summary>Where the bubble sits, so that its template can turn its arrow and body.</summary>
    public enum Quadrant
    {
        NotSet = 0,
        TopRight = 1,
        BottomRight = 2,
        TopLeft = 3,
        BottomLeft = 4,
    }

    /// <summary>Width and height added around the text, in world units.</summary>
    public Vector2 Margins { get; set; }

    public TextLabel? Text { get; set; }

    public Quadrant CurrentQuadrant => _quadrant.Value;

    public void SetText(string s, Vector2 pos)
    {
        if (Text.IsAlive())
        {
            Text!.Text = s;
        }
        Transform.Position = new Vector3(pos.X, pos.Y, 0f);
        Group().Alpha = 0f;
        if (SceneObject.ActiveInHierarchy)
        {
            StopRoutine(_sizing);
            _sizing = StartRoutine(Sizing());
        }
    }

    /// <summary>The quadrant of a bubble of height <paramref name="height"/> at a world position.</summary>
    public static Quadrant QuadrantAt(Vector2 position, float height, float viewHeight) =>
        position.Y > viewHeight / 2f - height
            ? (position.X > 0f ? Quadrant.TopRight : Quadrant.TopLeft)
            : (position.X > 0f ? Quadrant.BottomRight : Quadrant.BottomLeft);

    protected override void OnDestroyed() => Dispose();

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (Tooltip)template;
        Margins = source.Margins;
        Text = clone.Map(source.Text);
    }

    private IEnumerator<object?> Sizing()
    {
        if (Text.IsAlive() && Text!.SceneObject.RectTransform is { } textRect)
        {
            textRect.Size = new Vector2(TEXT_BOX_UNITS, TEXT_BOX_UNITS);
        }
        yield return Wait.Frames(LAYOUT_FRAMES);
        var text = Text.IsAlive() ? Text!.TextBounds.Size : Vector2.Zero;
        var size = text + Margins;
        if (SceneObject.RectTransform is { } rect)
        {
            rect.Size = size;
        }
        var position = Transform.Position;
        _quadrant.Value = QuadrantAt(new Vector2(position.X, position.Y), size.Y, ViewHeight());
        Group().Alpha = 1f;
        _sizing = null;
    }

    private WidgetGroup Group() => GetComponent<WidgetGroup>() ?? SceneObject.AddComponent<WidgetGroup>();

    // The screen model's view height in world units; before the model is first fitted, what the main camera shows.
    private static float ViewHeight() =>
        ScreenSizeHelper.Height > 0f ? ScreenSizeHelper.Height : Camera.Main?.ViewSize.Y ?? 0f;
}
