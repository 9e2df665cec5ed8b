using System.Globalization;
using Vornhalix.Data;

namespace Vornhalix.Common;

/// <summary>
/// The room rules that the server and every client compute alike: dice, the cells of a unit base, and the
/// numbering of elements added to a room. The room state is the caller's and is passed in.
/// </summary>
public sealed partial class GameMultiplayerServerLogic(BinaryDataConverterParser bdc)
{
    public const float DEGREES_TO_RADIANS = 0.0174533f;

    private const int DIRECTIONAL_DIE_DEGREES = 360;
    private const int DIRECTIONAL_DIE_SIDES = 6;
    private const int DIRECTIONAL_DIE_HIT_SIDES = 2;

    private readonly BinaryDataConverterParser _bdc = bdc;

    /// <summary>Rolls the dice, keeps the roll in the history and returns the answer with the results ascending.</summary>
    /// <exception cref="RoomRuleException">The faces or the amount are out of bounds.</exception>
    public DiceRollAnswer GetDiceRoll(DiceRollsList diceRolls, Random random, int userId, int faces, int amount)
    {
        if (!RoomLimits.IsDiceRollAllowed(faces, amount))
        {
            throw new RoomRuleException($"A roll of {amount} dice of {faces} faces is not allowed.");
        }
        var results = new List<int>(amount);
        for (var i = 0; i < amount; i++)
        {
            results.Add(random.Next(0, faces) + 1);
        }
        results.Sort();
        diceRolls.diceRolls.Add(
            new DiceRollData
            {
                userId = userId,
                faces = faces,
                results = results,
            }
        );
        return new DiceRollAnswer(userId, faces, amount, string.Join(',', results.Select(Invariant)));
    }

    /// <summary>A direction in whole degrees, then a hit on two sides of six.</summary>
    public DirectionalDiceAnswer GetDirectionalDiceRoll(Random random, int userId)
    {
        var angle = random.Next(0, DIRECTIONAL_DIE_DEGREES);
        var side = random.Next(0, DIRECTIONAL_DIE_SIDES);
        return new DirectionalDiceAnswer(userId, angle, side < DIRECTIONAL_DIE_HIT_SIDES);
    }

    /// <summary>
    /// The centre of a cell relative to the base's centre, turned with the base. Column 0 lies at the smallest x,
    /// row 0 at the largest y (the front).
    /// </summary>
    public Position GetModelColumnRowPositionInBase(
        int column,
        int row,
        float width,
        float length,
        float rotation,
        int columns,
        int rows,
        float formationSpace
    )
    {
        var x = (width + formationSpace) * (column + 0.5f - columns / 2f);
        var y = (length + formationSpace) * (rows / 2f - row - 0.5f);
        return Turn(x, y, rotation);
    }

    public Size GetContainerSize(float modelWidth, float modelLength, int columns, int rows, float formationSpace) =>
        new(
            (modelWidth + formationSpace) * columns - formationSpace,
            (modelLength + formationSpace) * rows - formationSpace
        );

    private static Position Turn(float x, float y, float rotation)
    {
        var angle = rotation * DEGREES_TO_RADIANS;
        var cos = Math.Cos(angle);
        var sin = Math.Sin(angle);
        return new Position((float)(cos * x - sin * y), (float)(sin * x + cos * y));
    }

    private static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);
}
