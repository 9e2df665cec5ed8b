namespace Vornhalix.Engine;

/// <summary>How a gradient goes from one key to the next.</summary>
public enum GradientMode
{
    /// <summary>Blends straight between neighbouring keys.</summary>
    Blend,

    /// <summary>Holds each key's value up to its time.</summary>
    Fixed,
}

/// <summary>A colour stop of a gradient.</summary>
public readonly record struct ColorStop(float Time, Color Color);

/// <summary>An alpha stop of a gradient.</summary>
public readonly record struct AlphaStop(float Time, float Alpha);

/// <summary>A colour gradient of separate colour and alpha keys over [0, 1]. Gradients never change, so they are shared.</summary>
public sealed class Gradient
{
    private readonly ColorStop[] _colors;
    private readonly AlphaStop[] _alphas;

    /// <summary>A gradient of the given keys, in any order; without keys it is opaque white.</summary>
    public Gradient(
        IEnumerable<ColorStop> colors,
        IEnumerable<AlphaStop> alphas,
        GradientMode mode = GradientMode.Blend
    )
    {
        _colors = [.. colors.OrderBy(k => k.Time)];
        _alphas = [.. alphas.OrderBy(k => k.Time)];
        Mode = mode;
    }

    /// <summary>A blend between two opaque colours.</summary>
    public static Gradient Between(Color from, Color to) =>
        new([new(0f, from), new(1f, to)], [new(0f, from.A), new(1f, to.A)]);

    /// <summary>The colour stops by time.</summary>
    public IReadOnlyList<ColorStop> ColorStops => _colors;

    /// <summary>The alpha stops by time.</summary>
    public IReadOnlyList<AlphaStop> AlphaStops => _alphas;

    /// <summary>How neighbouring keys are joined.</summary>
    public GradientMode Mode { get; }

    /// <summary>The colour at a time in [0, 1]; times outside take the nearest end.</summary>
    public Color Evaluate(float time)
    {
        var rgb = Pick(_colors, time, static k => k.Time, static k => k.Color, Color.White, Color.Lerp);
        var alpha = Pick(
            _alphas,
            time,
            static k => k.Time,
            static k => k.Alpha,
            1f,
            static (a, b, t) => a + (b - a) * t
        );
        return rgb with { A = alpha };
    }

    private T Pick<TKey, T>(
        TKey[] keys,
        float time,
        Func<TKey, float> timeOf,
        Func<TKey, T> valueOf,
        T empty,
        Func<T, T, float, T> blend
    )
    {
        if (keys.Length == 0)
            return empty;
        if (time <= timeOf(keys[0]))
            return valueOf(keys[0]);
        if (time >= timeOf(keys[^1]))
            return valueOf(keys[^1]);
        var right = 1;
        while (timeOf(keys[right]) < time)
            right++;
        if (Mode == GradientMode.Fixed)
            return valueOf(keys[right]);
        var t0 = timeOf(keys[right - 1]);
        var t1 = timeOf(keys[right]);
        return blend(valueOf(keys[right - 1]), valueOf(keys[right]), (time - t0) / (t1 - t0));
    }
}
