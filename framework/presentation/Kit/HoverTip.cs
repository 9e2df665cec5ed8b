using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>Opens a small bubble with a text above its object once the pointer has rested on it for a moment.</summary>
public sealed class HoverTip : Behaviour, IEnterHandler, IExitHandler, IPressHandler
{
    private const float BUBBLE_HEIGHT = 28f * Theme.UNITS_PER_PIXEL;
    private const float BUBBLE_OFFSET = 2 * Theme.GAP_STEP;

    private bool _entered;
    private float _rested;
    private SceneObject? _bubble;

    /// <summary>The words of the bubble.</summary>
    public string Text { get; set; } = "";

    /// <summary>The bubble while one exists.</summary>
    public SceneObject? Bubble => _bubble.IsAlive() ? _bubble : null;

    /// <summary>Whether the bubble is shown.</summary>
    public bool IsOpen => _bubble.IsAlive() && _bubble.ActiveSelf;

    /// <inheritdoc />
    public void OnEnter(PointerRecord pointer)
    {
        _entered = true;
        _rested = 0f;
    }

    /// <inheritdoc />
    public void OnExit(PointerRecord pointer)
    {
        _entered = false;
        Close();
    }

    /// <inheritdoc />
    public void OnPress(PointerRecord pointer)
    {
        // A press means the player found what they wanted; the bubble would only cover it.
        _entered = false;
        Close();
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        _entered = false;
        Close();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (_bubble.IsAlive())
        {
            _bubble.Destroy();
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!_entered || IsOpen || Text.Length == 0)
        {
            return;
        }
        _rested += Time.UnscaledDeltaTime;
        if (_rested >= Theme.TOOLTIP_DELAY_SECONDS)
        {
            Open();
            return;
        }
        // A resting pointer sends no events, so the wait itself asks for the frame in which the tip opens.
        EngineLoop.Current?.RequestFrame(Theme.TOOLTIP_DELAY_SECONDS - _rested);
    }

    private void Close()
    {
        if (_bubble.IsAlive())
        {
            _bubble.SetActive(false);
        }
    }

    private void Open()
    {
        if (SceneObject.RectTransform is not { } own || TopRect() is not { } top)
        {
            return;
        }
        if (!_bubble.IsAlive())
        {
            _bubble = SceneObject.CreateUi("Tooltip", top);
            _bubble.AddComponent<Surface>(s =>
            {
                s.Color = Theme.Raised;
                s.BorderColor = Theme.Hairline;
                s.HitTarget = false;
            });
            var words = SceneObject.CreateUi("Text", _bubble.Transform);
            Kit.Stretch(words.RectTransform!, Theme.FIELD_PADDING / 2f, 0f);
            words.AddComponent<ThemedText>(t => t.FontSize = Theme.LABEL_SIZE);
        }
        var text = _bubble.Transform.GetChild(0).SceneObject.GetComponent<ThemedText>()!;
        text.Text = Text;
        var width = text.PreferredWidth + Theme.FIELD_PADDING;
        var rect = _bubble.RectTransform!;
        rect.SizeDelta = new Vector2(width, BUBBLE_HEIGHT);
        var bounds = own.WorldRect;
        var area = top.WorldRect;
        var above = bounds.YMax + BUBBLE_OFFSET + BUBBLE_HEIGHT <= area.YMax;
        var y = above
            ? bounds.YMax + BUBBLE_OFFSET + BUBBLE_HEIGHT / 2f
            : bounds.YMin - BUBBLE_OFFSET - BUBBLE_HEIGHT / 2f;
        var x = Math.Clamp(
            bounds.Center.X,
            area.XMin + width / 2f,
            Math.Max(area.XMin + width / 2f, area.XMax - width / 2f)
        );
        var local = top.InverseTransformPoint(new Vector3(x, y, 0f));
        rect.LocalPosition = local with { Z = 0f };
        _bubble.Transform.SetAsLastSibling();
        _bubble.SetActive(true);
    }

    private RectTransform? TopRect()
    {
        RectTransform? top = null;
        for (var current = SceneObject; current.IsAlive(); current = current.Parent)
        {
            if (current.GetComponent<Canvas>() is not null && current.RectTransform is { } rect)
            {
                top = rect;
            }
        }
        return top;
    }
}
