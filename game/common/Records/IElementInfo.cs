using Vornhalix.Data;

namespace Vornhalix.Common;

/// <summary>The owner, name and information of anything whose information players can read and edit.</summary>
public interface IElementInfo : IObservableModel
{
    int UserId { get; }

    string Name { get; }

    string Info { get; set; }

    bool IsEditableByPlayer(PlayerBasicData player);
}
