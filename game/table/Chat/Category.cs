namespace Vornhalix.Game.Chat;

/// <summary>The chat panel's tabs.</summary>
public enum Category
{
    Chat = 0,
    People = 1,
    Settings = 2,
}
