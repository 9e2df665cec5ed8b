using Vornhalix.Engine;

namespace Vornhalix.Framework.Texts;

/// <summary>The one floating text bubble of the whole application.</summary>
public interface ITooltipService
{
    /// <summary>Whether the bubble exists and is shown.</summary>
    bool IsOpened();

    /// <summary>Hides the bubble when it is shown.</summary>
    void CloseTooltip();

    /// <summary>Shows the message at a world position, as a child of the parent.</summary>
    void OpenTooltip(string message, Vector2 pos, Transform? parent);
}
