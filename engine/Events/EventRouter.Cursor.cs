using Vornhalix.Engine.Platform;

namespace Vornhalix.Engine.Events;

/// <summary>The pointer's shape: what the hovered objects ask for, unless code overrides it; set on the window only on a change.</summary>
public partial class EventRouter
{
    private void UpdateCursor()
    {
        var wanted = CursorOverride ?? HoveredCursor() ?? CursorShape.Arrow;
        if (wanted == _shownCursor)
        {
            return;
        }
        _shownCursor = wanted;
        Application.Platform.Window.Cursor = wanted;
    }

    private CursorShape? HoveredCursor()
    {
        var chain = _mouse.HoverChain;
        for (var i = 0; i < chain.Count; i++)
        {
            var components = chain[i].Components;
            for (var j = 0; j < components.Count; j++)
            {
                if (
                    components[j] is ICursorSource source
                    && components[j] is not Behaviour { IsActiveAndEnabled: false }
                    && source.Cursor is { } shape
                )
                {
                    return shape;
                }
            }
        }
        return null;
    }
}
