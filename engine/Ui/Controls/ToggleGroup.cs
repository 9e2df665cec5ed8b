namespace Vornhalix.Engine.Ui.Controls;

/// <summary>Toggles of which at most one is on: turning one on turns the others off.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _members = [];

    /// <summary>Whether all toggles may be off; when not, the one that is on stays on until another is turned on.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The enabled toggles of the group.</summary>
    public IReadOnlyList<Toggle> Members => _members;

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            for (var i = 0; i < _members.Count; i++)
            {
                if (_members[i].IsOn)
                {
                    return _members[i];
                }
            }
            return null;
        }
    }

    internal bool IsMember(Toggle toggle) => _members.Contains(toggle);

    internal void Join(Toggle toggle)
    {
        if (_members.Contains(toggle))
        {
            return;
        }
        _members.Add(toggle);
        // A toggle that joins while on wins over the one that was on.
        if (toggle.IsOn)
        {
            TurnedOn(toggle);
        }
    }

    internal void Leave(Toggle toggle) => _members.Remove(toggle);

    internal void TurnedOn(Toggle toggle)
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        for (var i = 0; i < _members.Count; i++)
        {
            if (_members[i] != toggle)
            {
                _members[i].IsOn = false;
            }
        }
        AllowSwitchOff = allow;
    }

    /// <inheritdoc />
    protected internal override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        AllowSwitchOff = ((ToggleGroup)template).AllowSwitchOff;
    }
}
