using Vornhalix.Data;
using Vornhalix.Framework.Texts;

namespace Vornhalix.Game.Online;

/// <summary>The state of a stepper: a whole value between two bounds, stepped by a fixed amount, optionally named.</summary>
public sealed class PaginationModel : ObservableModel
{
    /// <summary>Entry i names the value i; null when the values have no names.</summary>
    public List<LocalizableString>? NamesList { get; set; }

    /// <summary>The name of the current value, or a fixed title.</summary>
    public LocalizableString? Name { get; set; }

    public int Min { get; set; }

    public int Max { get; set; }

    public int CurrentValue { get; set; }

    public int IncrementalValue { get; set; } = 1;

    /// <summary>Stepping past one bound lands on the other.</summary>
    public bool Wrap { get; set; }

    /// <summary>Takes the value within the bounds, names it when the names cover it, and always raises a change.</summary>
    public void SetValue(int value)
    {
        if (Wrap)
        {
            CurrentValue =
                value > Max ? Min
                : value < Min ? Max
                : value;
        }
        else
        {
            // Equal bounds mean an open count, such as a page number whose last page is not known.
            CurrentValue = Min != Max ? Math.Clamp(value, Math.Min(Min, Max), Math.Max(Min, Max)) : value;
        }
        if (NameAt(CurrentValue) is { } name)
        {
            Name = name;
        }
        RaiseChange();
    }

    /// <summary>The names list's entry for the value; null when there is none.</summary>
    public LocalizableString? NameAt(int value) =>
        NamesList is { Count: > 0 } names && value >= 0 && value < names.Count ? names[value] : null;
}
