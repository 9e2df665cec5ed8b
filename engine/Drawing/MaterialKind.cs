namespace Vornhalix.Engine.Drawing;

/// <summary>What a material does to what it draws, and so which parameters it has.</summary>
public enum MaterialKind
{
    /// <summary>Tints by "_Color".</summary>
    Tint,

    /// <summary>Tints by "_Color" and shifts hue ("_Hue"), saturation ("_Sat") and value ("_Val").</summary>
    Hsv,

    /// <summary>Blurs by "_BlurAmountX" and "_BlurAmountY" (in local units) and tints by "_Color".</summary>
    Blur,
}
