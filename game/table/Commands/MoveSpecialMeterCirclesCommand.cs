using Vornhalix.Common;
using Vornhalix.Framework.Undo;

namespace Vornhalix.Game.Table.Commands;

/// <summary>A drag of a measuring tape's handles, kept as the tape's info text before and after.</summary>
public sealed class MoveSpecialMeterCirclesCommand(ITableEditTarget table, int uniqueId, string originalPositionsInfo)
    : ICommand
{
    private readonly string _originalPositionsInfo = originalPositionsInfo;
    private string _positionsInfo = originalPositionsInfo;

    public int UniqueId { get; } = uniqueId;

    /// <summary>Stores where the handles were let go.</summary>
    public void SetPositionInfo(string positionsInfo) => _positionsInfo = positionsInfo;

    public void Execute() => RecordCirclesPosition(_positionsInfo);

    public void Undo() => RecordCirclesPosition(_originalPositionsInfo);

    private void RecordCirclesPosition(string positionInfo)
    {
        if (table.Find(UniqueId) is { } tape)
        {
            tape.info = positionInfo;
            tape.RaiseChange();
        }
        // Sent even for a tape this client lost, so that the others still agree with the history.
        table.Send(MessageTypeNames.ChangeModelInfo, UniqueId, positionInfo);
    }
}
