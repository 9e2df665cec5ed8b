using SDL;

namespace Vornhalix.App.Input;

/// <summary>
/// Drops the second copy of a click that SDL hands on twice under an X11 window manager that holds a grab on the
/// window's buttons: a press of the same button at the same spot a moment after its release, and that press's release.
/// The two copies come within a millisecond or two, and when a frame falls between them the table would see a double
/// click; no hand presses again that soon, so a real double click passes.
/// </summary>
internal sealed class ButtonEchoFilter
{
    /// <summary>The longest time from a release to its copy's press.</summary>
    internal const ulong ECHO_GAP_NS = 20_000_000;

    private readonly ulong[] _releasedAt = new ulong[byte.MaxValue + 1];
    private readonly (float X, float Y)[] _releasedWhere = new (float, float)[byte.MaxValue + 1];
    private readonly bool[] _echoing = new bool[byte.MaxValue + 1];

    /// <summary>True when the button event only repeats the click before it.</summary>
    public bool IsEcho(in SDL_MouseButtonEvent button)
    {
        var index = button.button;
        if (!button.down)
        {
            if (_echoing[index])
            {
                _echoing[index] = false;
                return true;
            }
            _releasedAt[index] = button.timestamp;
            _releasedWhere[index] = (button.x, button.y);
            return false;
        }
        var released = _releasedAt[index];
        _echoing[index] =
            released != 0
            && button.timestamp >= released
            && button.timestamp - released <= ECHO_GAP_NS
            && _releasedWhere[index] == (button.x, button.y);
        return _echoing[index];
    }
}
