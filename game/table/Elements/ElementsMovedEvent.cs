namespace Vornhalix.Game.Table;

/// <summary>A player moved a unit or a model; the chat writes its movement line from it.</summary>
/// <param name="UserId">Who moved.</param>
/// <param name="Distance">How far, in inches to one decimal.</param>
/// <param name="Rotation">The turn, in degrees.</param>
/// <param name="ElementName">The name of the first element moved.</param>
public sealed record ElementsMovedEvent(int UserId, float Distance, float Rotation, string ElementName);
