using Vornhalix.Framework.Binding;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Editors.Models;

/// <summary>One variant pager of the selected piece: the part's name and the pager itself, for its stepper.</summary>
public sealed class VariantRowVM : ViewModel<PaginationModel>
{
    public VariantRowVM() => SetObservables();

    protected override void SetObservables()
    {
        Set("_pager", M);
        // The pager's name follows its value; the part's name stands before the first variant.
        Set("_name", M?.NamesList is { Count: > 0 } names ? names[0].Localize() : M?.Name?.Localize() ?? "");
    }
}
