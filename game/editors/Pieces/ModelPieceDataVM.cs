using System.Globalization;
using Vornhalix.Common.WebApi;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Texts;

namespace Vornhalix.Game.Editors.Pieces;

/// <summary>One entry of the piece catalogue as the editor lists it: its id, its name's key and its picture's address.</summary>
public sealed class ModelPieceDataVM : ViewModel<ModelPieceDataModel>
{
    public ModelPieceDataVM() => SetObservables();

    protected override void SetObservables()
    {
        Set("_id", (int?)M?.id);
        Set("_nameKey", M is null ? null : new LocalizableString(M.language_id.ToString(CultureInfo.InvariantCulture)));
        Set<AssetSource?>("_assetSource", M is null ? null : ModelPieceAddress.Of(M));
    }
}
