using Vornhalix.Engine;
using Vornhalix.Engine.Events;

namespace Vornhalix.Framework.DebugConsole;

/// <summary>
/// Opens and closes the console with the backquote key. While the console exists the key is its own: it runs before
/// the event router and takes the focus from any field, so the key never types itself into one.
/// </summary>
[RunOrder(-10001)]
public sealed class ConsoleKeys : Behaviour
{
    public const Key TOGGLE_KEY = Key.Grave;

    protected override void OnUpdate()
    {
        if (!Input.WasKeyPressed(TOGGLE_KEY))
        {
            return;
        }
        EventRouter.Current?.Focus(null);
        GameConsole.ToggleOpenClose();
    }
}
