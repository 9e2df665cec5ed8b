using Vornhalix.Engine;

namespace Vornhalix.Framework.Lists;

/// <summary>A pooling list whose item views may change their height after they were laid out.</summary>
public sealed class VariableSizePoolingListBinder : PoolingListBinder
{
    private const float SIZE_TOLERANCE_UNITS = 1f;

    private bool _isDirty;

    public void SetLayoutHorizontal() => _isDirty = true;

    public void SetLayoutVertical() => _isDirty = true;

    // The engine tells no one when a child's size changes, so every frame counts as a possible change; the scan
    // covers only the views in use.
    protected override void OnUpdate() => _isDirty = true;

    protected override void OnLateUpdate()
    {
        if (!_isDirty)
        {
            return;
        }
        _isDirty = false;
        var changed = false;
        // By index: the list's enumerator would be boxed, and this runs in every frame.
        var placeholders = Placeholders;
        for (var i = 0; i < placeholders.Count; i++)
        {
            var placeholder = placeholders[i];
            if (placeholder.ViewModel?.Transform is RectTransform view)
            {
                var height = view.Size.Y;
                if (MathF.Abs(placeholder.Rect.Height - height) > SIZE_TOLERANCE_UNITS)
                {
                    placeholder.Rect = placeholder.Rect with { Height = height };
                    changed = true;
                }
            }
        }
        if (changed)
        {
            SortPlaceholders();
            ForceUpdate();
        }
    }
}
