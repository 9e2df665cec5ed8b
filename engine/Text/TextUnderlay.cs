namespace Vornhalix.Engine.Text;

/// <summary>
/// A halo or shadow drawn under a label's glyphs: the glyphs grown by a width (in the label's units),
/// softened by a blur and shifted by an offset (y up), in one colour. Name tags use one to stand out
/// from the table and a second in their owner's colour.
/// </summary>
public readonly record struct TextUnderlay(Color Color, float Width, float Softness = 0, Vector2 Offset = default);
