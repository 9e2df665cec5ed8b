using Vornhalix.Common.WebApi;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Game.Online;

/// <summary>Publishes an army's fields by name for list entries and panels.</summary>
public sealed class ArmyDataVM : ViewModel<ArmyDataModel>
{
    protected override void SetObservables()
    {
        Set("id", (int?)M?.id);
        Set("userId", (int?)M?.user_id);
        Set("name", M?.name);
        Set("favourite", (bool?)M?.favourite);
        Set("username", M?.username);
        Set("date", M?.date);
        SetList<ModelDataModel>("models", M?.models, forceSet: false);
    }
}
