using Vornhalix.Engine;

namespace Vornhalix.Game.Online;

/// <summary>Rectangle placing for the lobby's screen, whose parts stretch with the window.</summary>
internal static class LobbyLayout
{
    /// <summary>Spans a fraction of the parent's width, inset by offsets, and its whole height.</summary>
    public static SceneObject Across(SceneObject target, float from, float to, float left = 0f, float right = 0f)
    {
        var rect = target.RectTransform!;
        rect.AnchorMin = new Vector2(from, 0f);
        rect.AnchorMax = new Vector2(to, 1f);
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.OffsetMin = new Vector2(left, 0f);
        rect.OffsetMax = new Vector2(right, 0f);
        return target;
    }

    /// <summary>Fills the parent's width from a distance below its top, at a fixed height.</summary>
    public static SceneObject TopBand(SceneObject target, float top, float height, float inset = 0f)
    {
        var rect = target.RectTransform!;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.OffsetMin = new Vector2(inset, -top - height);
        rect.OffsetMax = new Vector2(-inset, -top);
        return target;
    }

    /// <summary>Fills the parent from a distance below its top down to a distance above its bottom.</summary>
    public static SceneObject Below(SceneObject target, float top, float bottom = 0f, float inset = 0f)
    {
        var rect = target.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.OffsetMin = new Vector2(inset, bottom);
        rect.OffsetMax = new Vector2(-inset, -top);
        return target;
    }
}
