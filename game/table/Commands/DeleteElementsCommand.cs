using Vornhalix.Common;

namespace Vornhalix.Game.Table.Commands;

/// <summary>Elements the player deleted; undoing brings them back under their old unique ids.</summary>
public sealed class DeleteElementsCommand(ITableEditTarget table, List<ElementBinaryData> elements)
    : AddElementsCommand(table, elements)
{
    public override void Execute() => DeleteModelsOnServer(_elements);

    public override void Undo() => AddAgain();
}
