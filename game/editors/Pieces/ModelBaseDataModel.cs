namespace Vornhalix.Game.Editors.Pieces;

/// <summary>A model's base: its shape code, its colour packed as 0xAARRGGBB and its size in model units.</summary>
public sealed class ModelBaseDataModel
{
    /// <summary>The default shape: a rectangle.</summary>
    public const int SQUARE = 1;

    /// <summary>A round base.</summary>
    public const int ROUND = 2;

    /// <summary>The colour of a new model's base.</summary>
    public const uint DEFAULT_COLOR = 0xFF494A4A;

    /// <summary>The width and length of a new model's base, in model units.</summary>
    public const int DEFAULT_SIDE = 20;

    public int shape = SQUARE;
    public uint color = DEFAULT_COLOR;
    public int width = DEFAULT_SIDE;
    public int length = DEFAULT_SIDE;
}
