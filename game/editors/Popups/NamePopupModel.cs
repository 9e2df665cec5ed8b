namespace Vornhalix.Game.Editors.Popups;

/// <summary>What the name popup asks about: the proposed name, and where the chosen one goes.</summary>
public sealed class NamePopupModel
{
    public string Name { get; set; } = "";

    public Action<string>? SetName { get; set; }
}
