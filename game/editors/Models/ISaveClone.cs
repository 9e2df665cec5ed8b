namespace Vornhalix.Game.Editors.Models;

/// <summary>The editor's copy operation as the clone popup sees it: saves the edited model as a copy in an army.</summary>
public interface ISaveClone
{
    void SaveClone(int armyId);
}
