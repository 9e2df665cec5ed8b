/*
 * Checks how view models for single values get their starting model and publish it under names.
 * Each value is set in the AddComponent callback, and the host is stepped before the model is
 * read.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Tests.Core.Binding;

public sealed class TypedViewModelTests
{
    [Fact]
    public void A_set_value_is_the_starting_model_only_when_asked_for()
    {
        using var host = new HeadlessHost(100, 100);
        var kept = new SceneObject("kept").AddComponent<IntVM>(vm => vm.Value = 4);
        var used = new SceneObject("used").AddComponent<StringVM>(vm =>
        {
            vm.SerializedValue = true;
            vm.Value = "hello";
        });
        host.Step();

        // SerializedValue was left unset here, so the 4 is ignored and the model keeps its
        // default.
        Assert.Equal(0, kept.Model);
        Assert.Equal("hello", used.Get<string>("_model"));
    }

    [Fact]
    public void A_colour_is_also_published_packed()
    {
        using var host = new HeadlessHost(100, 100);
        var vm = new SceneObject("colour").AddComponent<ColorVM>(vm =>
        {
            vm.SerializedValue = true;
            vm.Value = new Color(1, 0, 0, 0.5f);
        });
        host.Step();
        // The packed order is alpha, red, green, blue. Alpha 0.5 × 255 is 127.5, cut down to 127,
        // or 7F.
        Assert.Equal(0x7FFF0000u, vm.Get<uint>("_uintColor"));

        vm.Model = new Color(0, 1, 0, 1);
        // A new model is repacked at once, with no step in between.
        Assert.Equal(0xFF00FF00u, vm.Get<uint>("_uintColor"));
    }
}
