/*
 * Registers settings with a known version through the frame scene and checks that a SettingsVM
 * publishes the version text and code from them.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Tests.Frame;
using Vornhalix.Framework.Utilities;

namespace Vornhalix.Framework.Tests.Utilities;

public sealed class SettingsVMTests
{
    [Fact]
    public void The_version_text_and_code_come_from_the_registered_settings()
    {
        var settings = new Settings
        {
            Version = new GameVersion { Version = new(1, 4, 2), VersionCode = 142 },
        };
        using var scene = new FrameScene(settings).Ready();
        var vm = new SceneObject("about").AddComponent<SettingsVM>();
        // The value is still null after adding the component and is filled only by the first
        // frame.
        Assert.Null(vm.Observables["_versionString"].GetValueObject());

        scene.Host.Step();

        Assert.Equal("1.4.2", vm.Observables["_versionString"].GetValueObject());
        Assert.Equal(142, vm.Observables["_versionCode"].GetValueObject());
    }
}
