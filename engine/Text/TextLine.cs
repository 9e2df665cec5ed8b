namespace Vornhalix.Engine.Text;

/// <summary>One laid-out line: its characters, its width, where it starts across the box and its baseline.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float X, float Baseline, bool Ellipsis);
