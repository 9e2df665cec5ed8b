using Vornhalix.Engine;

namespace Vornhalix.Framework.Lists;

/// <summary>How a scroll view treats its ends.</summary>
public enum ScrollMovement
{
    Unrestricted,
    Elastic,
    Clamped,
}

/// <summary>The scrolling container a pooling list fills: its content, its viewport and its movement.</summary>
public interface IScrollView
{
    RectTransform Content { get; }

    RectTransform Viewport { get; }

    bool Horizontal { get; }

    bool Vertical { get; }

    ScrollMovement MovementType { get; }

    /// <summary>Raised whenever the content moved.</summary>
    event Action? ValueChanged;
}

/// <summary>The adjustable spacing and end paddings of a content layout.</summary>
public interface IRectTransformLayout
{
    float Spacing { get; set; }

    float ExtraPaddingStart { get; set; }

    float ExtraPaddingEnd { get; set; }
}
