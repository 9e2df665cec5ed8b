/*
 * Follows the loading spinner through its service: it is active while a registered token is
 * pending and goes idle when the token succeeds or the user cancels. Tokens are callbacks with one
 * action for the result and one for being abandoned, and both record into locals that the test
 * compares.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Spinner;

namespace Vornhalix.Framework.Tests.Services.Popups;

public sealed class LoadingSpinnerTests
{
    [Fact]
    public void The_spinner_is_active_while_a_token_lives_and_cancel_abandons_every_token()
    {
        using var host = new HeadlessHost(320, 200);
        Locator.Register(new LoadingSpinnerService());
        var spinner = new SceneObject("spinner").AddComponent<LoadingSpinner>();
        host.Step(2);
        Assert.False(spinner.Get<bool>("_active"));

        var results = new List<bool>();
        var abandoned = 0;
        var load = Locator.Get<LoadingSpinnerService>().Add(new AsyncSuccessCallback(results.Add, () => abandoned++));
        host.Step();
        Assert.True(spinner.Get<bool>("_active"));
        load.Success(true);
        host.Step();
        Assert.False(spinner.Get<bool>("_active"));
        Assert.Equal([true], results);

        var twice = new AsyncSuccessCallback(results.Add, () => abandoned++);
        Locator.Get<LoadingSpinnerService>().Add(twice);
        // The same token is added twice and then a null one; neither may leave an entry that keeps
        // the spinner alive after cancelling.
        Locator.Get<LoadingSpinnerService>().Add(twice);
        Locator.Get<LoadingSpinnerService>().Add<Disposable?>(null);
        host.Step(2.5);
        // Whole seconds are shown, so 2.5 reads as 2.
        Assert.Equal(2, spinner.Get<int>("_elapsedSeconds"));

        spinner.Get<Action>("_cancel")();
        // A result that comes after the cancel must be ignored, so the list still holds only the
        // first one.
        twice.Success(true);
        host.Step();

        Assert.False(spinner.Get<bool>("_active"));
        Assert.Equal([true], results);
        // Abandoned once, although the token was registered twice.
        Assert.Equal(1, abandoned);
        Assert.False(Locator.Get<LoadingSpinnerService>().IsAnyProcessAlive());
    }
}
