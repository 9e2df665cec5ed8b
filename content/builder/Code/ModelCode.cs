namespace Vornhalix.Content.Builder.Code;

/// <summary>A model's composition: its base and its placed pieces in drawing order.</summary>
internal sealed record ModelCode(ModelBase Base, IReadOnlyList<PiecePlacement> Pieces)
{
    /// <summary>The base colour of a model whose code is empty, 0xAARRGGBB.</summary>
    public const uint DEFAULT_BASE_COLOR = 0xFF494A4A;

    /// <summary>The base side of a model whose code is empty, in model units.</summary>
    public const int DEFAULT_BASE_SIDE = 20;

    public static ModelCode Default { get; } =
        new(new ModelBase(1, DEFAULT_BASE_COLOR, DEFAULT_BASE_SIDE, DEFAULT_BASE_SIDE), []);
}

/// <summary>A model's base: shape code (1 square, 2 round), colour as 0xAARRGGBB and size in model units.</summary>
internal sealed record ModelBase(int Shape, uint Color, int Width, int Length)
{
    public const int SQUARE = 1;
    public const int ROUND = 2;
}

/// <summary>One catalogue piece placed in a model, with its transform, colour and per-layer settings.</summary>
internal sealed record PiecePlacement(
    int Id,
    float X = 0,
    float Y = 0,
    float Sx = 1,
    float Sy = 1,
    float R = 0,
    Tint? Colour = null,
    IReadOnlyList<LayerSetting>? Layers = null
)
{
    public Tint Color => Colour ?? Tint.None;
    public IReadOnlyList<LayerSetting> LayerSettings => Layers ?? [];
}

/// <summary>The settings of one layer of a placed piece: the variant shown and its colour.</summary>
internal sealed record LayerSetting(string? Name, string? Variant, Tint? Colour = null)
{
    public Tint Color => Colour ?? Tint.None;
}

/// <summary>A colour multiplier with a hue shift (a fraction of a turn) and saturation and value factors.</summary>
internal readonly record struct Tint(float R, float G, float B, float Hue, float Saturation, float Value)
{
    public static Tint None { get; } = new(1, 1, 1, 0, 1, 1);

    public bool IsNeutral => this == None;

    public static Tint Rgb(float r, float g, float b) => new(r, g, b, 0, 1, 1);
}
