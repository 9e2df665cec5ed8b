using Vornhalix.Data;

namespace Vornhalix.Common;

/// <summary>An editable name and information for a model that is not on the table yet.</summary>
public class ElementInfo : ObservableModel, IElementInfo
{
    public int UserId { get; set; }

    public string Name { get; set; } = "";

    public string Info { get; set; } = "";

    public virtual bool IsEditableByPlayer(PlayerBasicData player) => true;
}
