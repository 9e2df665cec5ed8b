/*
 * Checks that ApplicationFocusVM publishes whether the application is active, combining focus and
 * pause notices.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Utilities;

namespace Vornhalix.Framework.Tests.Utilities;

public sealed class ApplicationFocusVMTests
{
    [Fact]
    public void The_value_follows_the_focus_at_start_and_then_every_focus_and_pause_change()
    {
        using var host = new HeadlessHost(100, 100);
        host.Loop.NotifyFocus(false);
        var vm = new SceneObject("focus").AddComponent<ApplicationFocusVM>();
        var active = vm.Observables["_isActive"];
        // Focus was lost before the component existed, yet the value starts as true; the first
        // step brings it in line, and later notices apply at once.
        Assert.Equal(true, active.GetValueObject());

        host.Step();
        Assert.Equal(false, active.GetValueObject());

        host.Loop.NotifyFocus(true);
        Assert.Equal(true, active.GetValueObject());
        host.Loop.NotifyPause(true);
        Assert.Equal(false, active.GetValueObject());
        host.Loop.NotifyPause(false);
        Assert.Equal(true, active.GetValueObject());
    }
}
