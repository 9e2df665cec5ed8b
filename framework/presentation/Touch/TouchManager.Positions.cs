using Vornhalix.Engine;
using Vornhalix.Engine.Events;

namespace Vornhalix.Framework.Presentation;

/// <summary>Pointer positions in the world units of the view: origin at the screen's centre, y up.</summary>
public partial class TouchManager
{
    /// <summary>
    /// Where a finger is (or, for −1 and without fingers, the mouse): the only finger when there is one, else the
    /// finger with that id, else the mouse.
    /// </summary>
    public static Vector2 GetTouchPosition(int fingerId)
    {
        var pixel = Input.PointerPosition;
        var touches = Input.Touches;
        if (touches.Count == 1)
        {
            pixel = touches[0].Position;
        }
        else if (touches.Count > 1)
        {
            // The mouse follows no finger here, so the primary pointer is the first finger.
            var wanted = fingerId < 0 ? touches[0].FingerId : fingerId;
            for (var i = 0; i < touches.Count; i++)
            {
                if (touches[i].FingerId == wanted)
                {
                    pixel = touches[i].Position;
                    break;
                }
            }
        }
        return PixelToView(pixel);
    }

    /// <summary>How far a pointer moved since the last frame (−1: the first finger, or the mouse), in world units.</summary>
    public static Vector2 GetTouchDeltaPosition(int fingerId) => Pointer(fingerId)?.Delta ?? Vector2.Zero;

    /// <summary>Where a pointer went down (−1: the first finger, or the mouse), in world units.</summary>
    public static Vector2 GetTouchPressPosition(int fingerId) =>
        Pointer(fingerId) is { } pointer ? PixelToView(pointer.PressScreenPosition) : Vector2.Zero;

    /// <summary>Whether the pointer was let go this frame: the left button without fingers, else the first finger.</summary>
    public static bool MouseUpTrigger()
    {
        var touches = Input.Touches;
        return touches.Count == 0 ? Input.WasButtonReleased(PointerButton.Left) : touches[0].Phase == TouchPhase.Ended;
    }

    /// <summary>A window pixel (from the top-left corner) in the view's world units.</summary>
    public static Vector2 PixelToView(Vector2 pixel)
    {
        var screen = new Vector2(Screen.Width, Screen.Height);
        if (screen.X <= 0f || screen.Y <= 0f)
        {
            return Vector2.Zero;
        }
        var view = Camera.Main?.ViewSize ?? screen;
        return new Vector2(pixel.X / screen.X * view.X - view.X / 2f, view.Y / 2f - pixel.Y / screen.Y * view.Y);
    }

    private static PointerRecord? Pointer(int id) => EventRouter.Current?.GetPointer(id);
}
