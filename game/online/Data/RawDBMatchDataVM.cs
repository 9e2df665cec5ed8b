using Vornhalix.Common.WebApi;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Game.Online;

/// <summary>Publishes a saved match's fields by name for list entries.</summary>
public sealed class RawDBMatchDataVM : ViewModel<RawDBMatchDataModel>
{
    protected override void SetObservables()
    {
        Set("userId", (int?)M?.user_id);
        Set("name", M?.name);
        Set("username", M?.username);
        Set("date", M?.date);
    }
}
