namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>The kinds of button: how strongly each asks to be pressed.</summary>
public enum ButtonKind
{
    /// <summary>The one main action of a panel, in the accent.</summary>
    Primary,

    /// <summary>A raised button with a hairline.</summary>
    Secondary,

    /// <summary>Words alone until the pointer comes over them.</summary>
    Quiet,

    /// <summary>An action that deletes or leaves.</summary>
    Danger,
}
