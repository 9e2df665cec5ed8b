namespace Vornhalix.Framework.Lists;

/// <summary>The adjustable spacing and end paddings of a content layout.</summary>
public interface IRectTransformLayout
{
    float Spacing { get; set; }

    float ExtraPaddingStart { get; set; }

    float ExtraPaddingEnd { get; set; }
}
