/*
 * Keeps an object's rectangle as large as the text of the label on the same object, measuring
 * again on every late update. OnStart looks up both once, and every hook then goes through
 * UpdateSize, which does nothing until they are found.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Text;

namespace Vornhalix.Framework.Texts;

/// <summary>Sizes its rectangle to the preferred width and height of its label.</summary>
public sealed class TextAffectRectTransform : Behaviour
{
    private TextLabel? _styled;
    private RectTransform? _rectTransform;

    public bool AffectWidth { get; set; } = true;

    public bool AffectHeight { get; set; } = true;

    protected override void OnStart()
    {
        _styled = GetComponent<TextLabel>();
        _rectTransform = SceneObject.RectTransform;
        UpdateSize();
    }

    protected override void OnEnabled() => UpdateSize();

    protected override void OnLateUpdate() => UpdateSize();

    /// <summary>
    /// Copies just the two switches; the label and rectangle belong to one object, so the copy
    /// looks up its own in OnStart.
    /// </summary>
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (TextAffectRectTransform)template;
        AffectWidth = source.AffectWidth;
        AffectHeight = source.AffectHeight;
    }

    private void UpdateSize()
    {
        if (!_styled.IsAlive() || _rectTransform is null)
        {
            return;
        }
        var current = _rectTransform.Size;
        // An axis switched off keeps its present size: with AffectWidth false, a 100 by 50
        // rectangle and a label preferring 80 by 20 give 100 by 20. A negative preferred size
        // becomes 0.
        var size = new Vector2(
            AffectWidth ? Math.Max(0f, _styled!.PreferredWidth) : current.X,
            AffectHeight ? Math.Max(0f, _styled!.PreferredHeight) : current.Y
        );
        // Only a real change is written, so an idle frame marks nothing for layout.
        if (size != current)
        {
            _rectTransform.Size = size;
        }
    }
}
