using Vornhalix.App.Launch;

namespace Vornhalix.App.Tests.Launch;

public sealed class AutomatorOptionsTests
{
    [Theory]
    [InlineData("--automator", "recording-20261229", "--automatorquit", "--automatorspeed", "2")]
    [InlineData("--automatorquit", "1", "--automator", "smoke")]
    public void A_debug_build_takes_the_automation_options_and_starts(params string[] args) =>
        Assert.IsType<LaunchRequest.Start>(LaunchOptionsParser.Parse(args, "/tmp/vx"));
}
