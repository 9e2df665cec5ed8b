namespace Vornhalix.Engine.Drawing;

/// <summary>
/// Named drawing parameters shared by the renderers that use it: a tint, an HSV shift or a blur. A change
/// counts up <see cref="Version"/>, which tells renderers to rebuild their filters and redraw.
/// </summary>
public sealed class Material
{
    public const string COLOR = "_Color";
    public const string HUE = "_Hue";
    public const string SATURATION = "_Sat";
    public const string VALUE = "_Val";
    public const string BLUR_X = "_BlurAmountX";
    public const string BLUR_Y = "_BlurAmountY";

    private readonly Dictionary<string, float> _floats = [];
    private Color _color = Color.White;

    public Material(MaterialKind kind)
    {
        Kind = kind;
        if (kind == MaterialKind.Hsv)
        {
            _floats[HUE] = 0;
            _floats[SATURATION] = 1;
            _floats[VALUE] = 1;
        }
        else if (kind == MaterialKind.Blur)
        {
            _floats[BLUR_X] = 0;
            _floats[BLUR_Y] = 0;
        }
    }

    public MaterialKind Kind { get; }

    /// <summary>Counts every change, so that what was built from the material knows when it is stale.</summary>
    public int Version { get; private set; }

    /// <summary>Raised after any parameter changes.</summary>
    public event Action<Material>? Changed;

    public Color Color
    {
        get => _color;
        set => SetColor(COLOR, value);
    }

    /// <summary>The hue offset (a fraction of the circle) and the saturation and value factors.</summary>
    public (float Hue, float Saturation, float Value) Hsv =>
        Kind == MaterialKind.Hsv ? (_floats[HUE], _floats[SATURATION], _floats[VALUE]) : (0, 1, 1);

    /// <summary>Neutral values leave the picture as it is, so the costly filter is left out.</summary>
    public bool HasHsvShift => Hsv != (0, 1, 1);

    public bool HasProperty(string name) => name == COLOR || _floats.ContainsKey(name);

    public float GetFloat(string name) =>
        _floats.TryGetValue(name, out float value)
            ? value
            : throw new KeyNotFoundException($"A {Kind} material has no parameter {name}.");

    public void SetFloat(string name, float value)
    {
        if (!_floats.TryGetValue(name, out float old))
            throw new KeyNotFoundException($"A {Kind} material has no parameter {name}.");
        if (old == value)
            return;
        _floats[name] = value;
        Touch();
    }

    public Color GetColor(string name) =>
        name == COLOR ? _color : throw new KeyNotFoundException($"A material has no colour {name}.");

    public void SetColor(string name, Color value)
    {
        if (name != COLOR)
            throw new KeyNotFoundException($"A material has no colour {name}.");
        if (_color == value)
            return;
        _color = value;
        Touch();
    }

    /// <summary>A new material with the same kind and values, for a renderer that needs its own.</summary>
    public Material Copy()
    {
        var copy = new Material(Kind) { _color = _color };
        foreach ((string name, float value) in _floats)
            copy._floats[name] = value;
        return copy;
    }

    private void Touch()
    {
        Version++;
        Changed?.Invoke(this);
    }
}
