namespace Vornhalix.Framework.Presentation;

/// <summary>Fills the tween type registry once, in its fixed order, before the first tween manager exists.</summary>
public sealed class TweenerTypeInitializer
{
    static TweenerTypeInitializer()
    {
        TweenerExtensionMisc.Init();
        TweenerExtensionRectTransform.Init();
        TweenerExtensionTransform.Init();
    }
}
