using Vornhalix.App.Launch;
using Vornhalix.Framework.Frame;

namespace Vornhalix.App.Tests.Launch;

public sealed class AutomatorOptionsTests
{
    private static bool ReleaseBuild => BuildConfiguration.IsRelease;

    [Theory]
    [InlineData("--automator", "recording-20261229", "--automatorquit", "--automatorspeed", "2")]
    [InlineData("--automatorquit", "1", "--automator", "smoke")]
    public void Only_a_debug_build_takes_the_automation_options(params string[] args)
    {
        var request = LaunchOptionsParser.Parse(args, "/tmp/vx");
        if (ReleaseBuild)
            Assert.IsType<LaunchRequest.Refuse>(request);
        else
            Assert.IsType<LaunchRequest.Start>(request);
    }
}
