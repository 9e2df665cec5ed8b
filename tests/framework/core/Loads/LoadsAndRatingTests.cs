/*
 * Verifies that the game-load and rating counters survive a restart and can be used in state rules
 * such as `TIMES_LOADED == 1`. A restart is simulated in process: the services are dropped from
 * the `Locator`, the host is disposed, and `NewRun` opens another host on the same data folder.
 * The folder therefore carries the state from run to run, while services and store caches, which
 * are shared statics, have to be cleared by hand.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Analytics;
using Vornhalix.Framework.Loads;
using Vornhalix.Framework.States;
using Vornhalix.Framework.Tests.Services.Analytics;
using Vornhalix.Framework.Utilities;

namespace Vornhalix.Framework.Tests.Loads;

public sealed class LoadsAndRatingTests : IDisposable
{
    /// <summary>
    /// A new GUID for each test instance keeps stored counters from leaking between tests.
    /// </summary>
    private readonly string _folder = Path.Combine(
        Path.GetTempPath(),
        "vornhalix-loads-" + Guid.NewGuid().ToString("N")
    );
    private HeadlessHost _host;

    public LoadsAndRatingTests()
    {
        Directory.CreateDirectory(_folder);
        _host = NewRun();
    }

    [Fact]
    public void Each_run_counts_one_load_in_the_preferences_and_the_rules_see_it()
    {
        var vm = new SceneObject("loads").AddComponent<GameLoadsCounterVM>();
        _host.Step();
        // Starting the view model alone must not count as a load; that takes the `SetDone` action.
        Assert.False(vm.Get<bool>("Done"));

        ((ObservableAction)vm.Observables["SetDone"]).Invoke();

        Assert.Equal(1, vm.Get<int>("TimesLoaded"));
        Assert.True(vm.Get<bool>("Done"));
        Assert.True(Locator.Get<StateRulerService>().Evaluate("TIMES_LOADED == 1"));

        // The services go while the old host is still up, since dropping one may create it first.
        // The next host then builds fresh services that have to read the stored count.
        ForgetServices();
        _host.Dispose();
        _host = NewRun();
        Locator.Get<GameLoadsCounterService>().SetDone();
        // One load from the first run plus one from this run gives 2, so the count was read back
        // rather than restarted.
        Assert.True(Locator.Get<StateRulerService>().Evaluate("TIMES_LOADED == 2"));
    }

    [Fact]
    public void Answers_to_the_prompt_are_counted_across_runs_and_reported()
    {
        var journal = new List<string>();
        var provider = new RecordingProvider("record", journal);
        // Registered before the actions are invoked, so that the provider sees all three answers.
        Locator.Register<IAnalyticsService>(new AnalyticsService().AddProvider(provider));
        var vm = new SceneObject("rate").AddComponent<RateUsVM>();
        _host.Step();

        ((ObservableAction)vm.Observables["NativeRateUs"]).Invoke();
        ((ObservableAction)vm.Observables["NativeRateUs"]).Invoke();
        ((ObservableAction)vm.Observables["Decline"]).Invoke();

        Assert.Equal(2, vm.Get<int>("TimesRated"));
        Assert.Equal(1, vm.Get<int>("TimesDeclinedRateUs"));
        Assert.True(vm.Get<bool>("GotPromptedThisSession"));
        // Two accepts and a decline must be reported in the order they were given, with repeats
        // kept.
        Assert.Equal(
            [RateUsEvent.ACCEPT, RateUsEvent.ACCEPT, RateUsEvent.DECLINE],
            provider.Seen.Cast<RateUsEvent>().Select(e => (string)e.Params[RateUsEvent.ACTION])
        );

        ForgetServices();
        _host.Dispose();
        _host = NewRun();
        var service = Locator.Get<RateUsService>();
        Assert.Equal(2, service.Model.TimesRated);
        // The totals are stored, but the prompted flag belongs to a single session and is false
        // again in the new run.
        Assert.False(service.Model.GotPromptedThisSession);
        Assert.True(Locator.Get<StateRulerService>().Evaluate("TIMES_RATED == 2 && TIMES_DECLINED_RATE_US == 1"));
    }

    public void Dispose()
    {
        ForgetServices();
        _host.Dispose();
        // The analytics service is registered by one of the tests, so its removal depends on
        // whether it is there.
        if (Locator.Exists<IAnalyticsService>())
        {
            Locator.Unregister<IAnalyticsService>();
        }
        // The caches outlive the host, so they are emptied before the folder behind them is
        // deleted.
        KeyValueStoreProxy.ClearCaches();
        Directory.Delete(_folder, recursive: true);
    }

    // Dropping a service the locator does not hold makes one first, so the run's engine must already be up.
    private HeadlessHost NewRun()
    {
        var host = new HeadlessHost(100, 100, dataFolder: _folder);
        ForgetServices();
        KeyValueStoreProxy.ClearCaches();
        return host;
    }

    private static void ForgetServices()
    {
        Locator.Unregister<GameLoadsCounterService>();
        Locator.Unregister<RateUsService>();
        Locator.Unregister<StateRulerService>();
    }
}
