namespace Vornhalix.Engine.Text;

/// <summary>
/// How one character is moved from where layout put it: scaled and turned about a pivot, then shifted.
/// Effects that bend text along a curve or pop letters in one by one are made of these.
/// </summary>
public readonly record struct CharacterPose(Vector2 Pivot, float Scale, float Degrees, Vector2 Offset)
{
    public bool IsIdentity => Scale == 1 && Degrees == 0 && Offset == Vector2.Zero;
}

/// <summary>Where layout put one shown character: its box from ascent to descent, and its baseline.</summary>
public readonly record struct CharacterPlace(
    bool Visible,
    float Left,
    float Right,
    float Top,
    float Bottom,
    float Baseline
)
{
    public Vector2 Center => new((Left + Right) / 2, (Top + Bottom) / 2);
}
