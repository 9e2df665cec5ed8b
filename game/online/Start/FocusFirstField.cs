using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Ui.Fields;

namespace Vornhalix.Game.Online;

/// <summary>Gives the keys to the first field of a screen when the screen starts.</summary>
internal sealed class FocusFirstField : Behaviour
{
    protected override void OnStart()
    {
        if (GetComponentInChildren<TextField>() is { } field)
        {
            EventRouter.Current?.Focus(field.SceneObject);
        }
    }
}
