using SDL;
using Vornhalix.App.Window;
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Ui.Fields;
using static SDL.SDL3;

namespace Vornhalix.App.Input;

/// <summary>
/// Turns the desktop's text input on while an editable field has the focus, and tells the input method where
/// that field is, so that its candidate window opens beside the text rather than in a corner of the screen.
/// </summary>
internal sealed unsafe class TextInputFollower(SdlGameWindow window)
{
    private bool _active;
    private SDL_Rect _area;

    /// <summary>Follows the focus as the last frame left it; called after each frame.</summary>
    public void Update()
    {
        var field = FocusedField();
        if (field is null)
        {
            if (_active)
                SDL_StopTextInput(window.Native.Handle);
            _active = false;
            return;
        }
        var area = AreaOf(field);
        if (!_active || !Same(area, _area))
        {
            _area = area;
            SDL_SetTextInputArea(window.Native.Handle, &area, 0);
        }
        if (!_active)
            SDL_StartTextInput(window.Native.Handle);
        _active = true;
    }

    /// <summary>Ends text input with the run.</summary>
    public void Stop()
    {
        if (_active)
            SDL_StopTextInput(window.Native.Handle);
        _active = false;
    }

    private static TextField? FocusedField()
    {
        var focused = EventRouter.Current?.Focused;
        if (!focused.IsAlive())
            return null;
        var field = focused!.GetComponent<TextField>();
        return field is { IsActiveAndEnabled: true, ReadOnly: false, Interactable: true } ? field : null;
    }

    // The field's rectangle in screen units, the space SDL places the input method's window in.
    private SDL_Rect AreaOf(TextField field)
    {
        if (Camera.Main is not { } camera)
            return default;
        var world = field.Rect.WorldRect;
        var topLeft = camera.WorldToPixel(new Vector3(world.XMin, world.YMax, 0));
        var bottomRight = camera.WorldToPixel(new Vector3(world.XMax, world.YMin, 0));
        var scale = window.PixelsPerUnit;
        return new SDL_Rect
        {
            x = (int)(topLeft.X / scale),
            y = (int)(topLeft.Y / scale),
            w = Math.Max(1, (int)((bottomRight.X - topLeft.X) / scale)),
            h = Math.Max(1, (int)((bottomRight.Y - topLeft.Y) / scale)),
        };
    }

    private static bool Same(in SDL_Rect a, in SDL_Rect b) => a.x == b.x && a.y == b.y && a.w == b.w && a.h == b.h;
}
