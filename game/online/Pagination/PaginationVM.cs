using System.Globalization;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Texts;

namespace Vornhalix.Game.Online;

/// <summary>Binds a stepper's controls to the observed pagination: previous, next and a direct value.</summary>
public sealed class PaginationVM : ViewModelObserver<PaginationModel>
{
    public PaginationVM()
    {
        SetAction("_previous", () => Step(-1));
        SetAction("_next", () => Step(1));
        SetAction<int>("_setValue", value => M?.SetValue(value));
    }

    /// <summary>Called after every press of previous or next, also when the value stayed where it was.</summary>
    public ActionObserver? OnValueChanged { get; set; }

    protected override void SetObservables()
    {
        var model = M;
        var name = model?.NameAt(model.CurrentValue) ?? model?.Name;
        Set("CurrentValue", (int?)model?.CurrentValue);
        SetList("Names", model?.NamesList, forceSet: false);
        Set("Name", name);
        // What the stepper shows between its arrows: the value's name when it has one, else the number.
        Set(
            "_shown",
            model is null ? ""
                : name is null ? model.CurrentValue.ToString(CultureInfo.InvariantCulture)
                : name.Localize()
        );
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        OnValueChanged = ((PaginationVM)template).OnValueChanged?.CopyFor(clone);
    }

    private void Step(int direction)
    {
        if (M is not { } model)
        {
            return;
        }
        model.SetValue(model.CurrentValue + direction * model.IncrementalValue);
        OnValueChanged?.Invoke();
    }
}
