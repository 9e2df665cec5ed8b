namespace Vornhalix.Common;

/// <summary>The entries of the room's answer to a roll of ordinary dice, in the order they are sent.</summary>
public readonly record struct DiceRollAnswer(int UserId, int Faces, int Amount, string Results);

/// <summary>The entries of the room's answer to a roll of the directional die, in the order they are sent.</summary>
public readonly record struct DirectionalDiceAnswer(int UserId, int Angle, bool Hit);
