/*
 * Tests two binders that act on the analytics service when an observed board value matches their
 * case: one reports an event, the other registers parameters for purchases. The constructor
 * registers a service with a recording provider and publishes the observables on a board. Each
 * test adds a binder through the Binder helper while state is 0, then sets state to 1 and reads
 * what reached the provider or the service.
 */
using Vornhalix.Data;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Analytics;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Tests.Core.Binding;
using static Vornhalix.Framework.States.StatesBinderBase;

namespace Vornhalix.Framework.Tests.Services.Analytics;

/// <summary>Authored binders that report events and register purchase context when their case matches.</summary>
public sealed class AnalyticsBindersTests : IDisposable
{
    private readonly HeadlessHost _host = new(64, 64);
    private readonly AnalyticsService _service = new();
    private readonly RecordingProvider _provider = new("p", []);
    private readonly Board _board;
    private Observable<int> _state = null!;
    private Observable<int> _gold = null!;
    private Observable<string> _shop = null!;

    public AnalyticsBindersTests()
    {
        _service.AddProvider(_provider);
        Locator.Register<IAnalyticsService>(_service);
        _board = Scene.Add<Board>("board");
        _board.Register("state", ref _state, 0);
        _board.Register("gold", ref _gold, 3);
        // Put into the board's dictionary directly, unlike the two int values, which go through
        // Register.
        _shop = new Observable<string>("armoury");
        _board.Observables!["shop"] = _shop;
    }

    public void Dispose()
    {
        // The locator outlives the test, so a fresh service replaces this one; later code would
        // otherwise keep reporting to this test's provider.
        Locator.Register<IAnalyticsService>(new AnalyticsService());
        _host.Dispose();
    }

    private T Binder<T, TCase>(TCase properties)
        where T : States.StatesBinder<TCase>, new()
        where TCase : PropertiesBase
    {
        var binder = _board.SceneObject.AddComponent<T>();
        binder.Observers = [new Observer(_board, "state")];
        // The case matches only at state 1. State starts at 0, so adding the binder must not
        // trigger it.
        properties.Evaluators = [new Evaluator { Comparer = Comparer.Equal, States = [1] }];
        binder.Cases = [properties];
        // Gives the binder a frame with its observers and cases in place before the test changes
        // state.
        _host.Step();
        return binder;
    }

    [Fact]
    public void A_matching_case_reports_its_event_with_parameters_and_an_int_key_metric()
    {
        Binder<AnalyticsStatesBinder, AnalyticsStatesBinder.Properties>(
            new()
            {
                Domain = Domain.BUTTON,
                EventName = "open",
                Params =
                [
                    new AnalyticsParam { Key = "fixed", Value = "yes" },
                    new AnalyticsParam
                    {
                        Key = "count",
                        UseObserverValue = true,
                        Observer = new Observer(_board, "gold"),
                    },
                    new AnalyticsParam
                    {
                        Key = "shop",
                        UseObserverValue = true,
                        Observer = new Observer(_board, "shop"),
                    },
                ],
                KeyMetric = new Observer(_board, "gold"),
            }
        );
        // Shows that the event seen below comes from the change of state and not from the set-up.
        Assert.Empty(_provider.Seen);

        // The event is expected right after this assignment, with no frame stepped in between.
        _state.Value = 1;

        var e = Assert.IsType<BaseEvent>(Assert.Single(_provider.Seen));
        Assert.Equal((Domain.BUTTON, "open"), (e.Domain, e.Name));
        // Observed values arrive as text: the int 3 behind "gold" becomes "3".
        Assert.Equal(
            new Dictionary<string, object>
            {
                ["fixed"] = "yes",
                ["count"] = "3",
                ["shop"] = "armoury",
            },
            e.Params
        );
        // The metric takes its name from the observed key and its value as a float, not as text
        // like the parameter above.
        Assert.Equal(new KeyValuePair<string, float>("gold", 3f), e.GetKeyMetric());
    }

    [Fact]
    public void A_matching_case_registers_purchase_parameters_for_the_next_purchase()
    {
        Binder<AnalyticsPurchaseParamsStatesBinder, AnalyticsPurchaseParamsStatesBinder.Properties>(
            new() { IsOrigin = true, Params = [new AnalyticsParam { Key = "from", Value = "lobby" }] }
        );

        _state.Value = 1;

        // Read from the service itself, as the parameters are held there and no purchase is made.
        Assert.Equal(new Dictionary<string, string> { ["from"] = "lobby" }, _service.PurchaseParams);
    }
}
