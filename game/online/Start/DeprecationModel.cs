namespace Vornhalix.Game.Online;

/// <summary>What the outdated-version popup says, and whether it may be closed.</summary>
public sealed class DeprecationModel(string message, bool disableClose)
{
    public string Message { get; } = message;

    /// <summary>True when this build may no longer run: the popup stays until the game is updated.</summary>
    public bool DisableClose { get; } = disableClose;
}
