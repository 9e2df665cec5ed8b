namespace Vornhalix.Engine.Ui.Controls;

/// <summary>Where a world point lies along a track rectangle, as a fraction of it from its left or bottom edge.</summary>
internal static class TrackFraction
{
    /// <summary>The fraction (unclamped) of the track's width, or height when <paramref name="vertical"/>; 0 without a track.</summary>
    public static float Of(RectTransform? track, Vector2 world, bool vertical)
    {
        if (track is null)
        {
            return 0;
        }
        var local = track.InverseTransformPoint(new Vector3(world, 0f));
        var rect = track.Rect;
        return vertical
            ? (rect.Height <= 0 ? 0 : (local.Y - rect.YMin) / rect.Height)
            : (rect.Width <= 0 ? 0 : (local.X - rect.XMin) / rect.Width);
    }
}
