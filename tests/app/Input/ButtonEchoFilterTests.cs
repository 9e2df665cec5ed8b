using SDL;
using Vornhalix.App.Input;

namespace Vornhalix.App.Tests.Input;

public sealed class ButtonEchoFilterTests
{
    private const ulong MS = 1_000_000;

    private static SDL_MouseButtonEvent Button(bool down, ulong atMs, float x = 300, float y = 200, byte button = 1) =>
        new()
        {
            down = down,
            timestamp = atMs * MS + 5_000_000_000,
            x = x,
            y = y,
            button = button,
        };

    public static TheoryData<string, SDL_MouseButtonEvent[], bool[]> Clicks =>
        new()
        {
            {
                "a click handed on twice within a millisecond",
                [Button(true, 0), Button(false, 0), Button(true, 1), Button(false, 1)],
                [false, false, true, true]
            },
            {
                "a hand's double click",
                [Button(true, 0), Button(false, 90), Button(true, 180), Button(false, 260)],
                [false, false, false, false]
            },
            {
                "a second click elsewhere",
                [Button(true, 0), Button(false, 0), Button(true, 1, x: 340), Button(false, 1, x: 340)],
                [false, false, false, false]
            },
            {
                "another button",
                [Button(true, 0), Button(false, 0), Button(true, 1, button: 3), Button(false, 1, button: 3)],
                [false, false, false, false]
            },
            {
                "the click after an echo",
                [
                    Button(true, 0),
                    Button(false, 0),
                    Button(true, 1),
                    Button(false, 1),
                    Button(true, 400),
                    Button(false, 480),
                ],
                [false, false, true, true, false, false]
            },
        };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void Only_the_copy_of_a_click_is_dropped(string what, SDL_MouseButtonEvent[] events, bool[] echoes)
    {
        var filter = new ButtonEchoFilter();

        Assert.True(echoes.SequenceEqual(events.Select(e => filter.IsEcho(e))), what);
    }
}
