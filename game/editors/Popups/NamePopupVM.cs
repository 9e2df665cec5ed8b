using Vornhalix.Framework.Binding;

namespace Vornhalix.Game.Editors.Popups;

/// <summary>Shows the proposed name and hands back the chosen one; an empty name is refused and the popup stays.</summary>
public sealed class NamePopupVM : ViewModel<NamePopupModel>
{
    public NamePopupVM()
    {
        Set("Name", "");
        SetAction<string>("SetName", SetName);
        SetTrigger("_namedTrigger");
    }

    protected override void SetObservables() => Set("Name", M?.Name ?? "");

    /// <summary>Takes the name as typed, spaces and all.</summary>
    public void SetName(string? s)
    {
        if (string.IsNullOrEmpty(s) || M is null)
            return;
        M.Name = s;
        M.SetName?.Invoke(s);
        SetTrigger("_namedTrigger", true);
    }
}
