namespace Vornhalix.Framework.Presentation.Theming;

/// <summary>The easing of the theme's motion: quick at first, settling gently.</summary>
public static class Ease
{
    /// <summary>Cubic ease-out of a fraction from 0 to 1.</summary>
    public static float Out(float t)
    {
        var u = 1f - Math.Clamp(t, 0f, 1f);
        return 1f - u * u * u;
    }
}
