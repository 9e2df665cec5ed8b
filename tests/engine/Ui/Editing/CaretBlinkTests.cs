/*
 * Feeds a CaretBlink hand-made clock times, to check when Update reports a toggle and what Restart
 * does to a hidden caret.
 */
using Vornhalix.Engine.Ui.Editing;

namespace Vornhalix.Engine.Tests.Ui.Editing;

public sealed class CaretBlinkTests
{
    [Fact]
    public void The_caret_reports_only_its_toggles()
    {
        var blink = new CaretBlink();
        blink.Restart(10);
        var toggles = 0;
        for (var frame = 0; frame <= 120; frame++)
        {
            if (blink.Update(10 + frame / 60.0))
            {
                toggles++;
            }
        }
        // Two seconds hold three whole half-periods of 0.53 s.
        Assert.Equal(3, toggles);
        Assert.False(blink.Visible);
        // Three toggles leave the caret hidden, so this restart brings it back and returns true.
        Assert.True(blink.Restart(12.5));
        Assert.False(blink.Update(12.9));
        Assert.True(blink.Visible);
    }
}
