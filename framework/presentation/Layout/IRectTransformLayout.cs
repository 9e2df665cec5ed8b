namespace Vornhalix.Framework.Presentation.Layout;

/// <summary>The adjustable spacing and end paddings of a container that lays out its content along one axis.</summary>
public interface IRectTransformLayout
{
    /// <summary>The gap between items and between lines, in world units.</summary>
    float Spacing { get; set; }

    /// <summary>The space before the first item along the flow.</summary>
    float ExtraPaddingStart { get; set; }

    /// <summary>The space after the last line along the flow.</summary>
    float ExtraPaddingEnd { get; set; }
}
