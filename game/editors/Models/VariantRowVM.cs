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
        Set("_name", M?.Name?.Localize() ?? "");
    }
}
