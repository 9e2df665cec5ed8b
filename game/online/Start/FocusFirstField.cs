using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Ui.Fields;

namespace Vornhalix.Game.Online;

/// <summary>Gives the keys to the first field of a screen when the screen starts.</summary>
internal sealed class FocusFirstField : Behaviour
{
    // The press that opened the screen may still be finishing on the screen it left and take the focus with it,
    // so the focus is given again for a few frames unless the player has put it somewhere on this screen.
    private const int FRAMES_TO_HOLD = 3;

    private int _framesLeft;

    protected override void OnStart()
    {
        _framesLeft = FRAMES_TO_HOLD;
        FocusField();
    }

    protected override void OnUpdate()
    {
        if (_framesLeft <= 0)
        {
            Enabled = false;
            return;
        }
        _framesLeft--;
        if (EventRouter.Current?.Focused is not { } focused || !focused.Transform.IsChildOf(Transform))
        {
            FocusField();
        }
        EngineLoop.Current?.RequestFrame();
    }

    private void FocusField()
    {
        if (GetComponentInChildren<TextField>() is { } field)
        {
            EventRouter.Current?.Focus(field.SceneObject);
        }
    }
}
