/*
 * Tests a count that refills over time, the view model that shows it, and a service that runs
 * queued actions by type. Time is steered in two ways: by moving the stored start of the refill
 * period into the past, or by changing Timestamp.TimestampCorrection. That correction is static
 * and shared, so it is set back to 0 after each test.
 */
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Commodity;

namespace Vornhalix.Framework.Tests.Commodity;

public sealed class RechargeableCommodityTests : IDisposable
{
    /// <summary>
    /// Creating the logic already applies the refills that are due, so the count may differ from
    /// the argument: Logic(2, 250) holds 5 at once.
    /// </summary>
    private static RechargeableCommodityLogic Logic(int current, long secondsAgo, int threshold = 5, int amount = 1) =>
        new(
            new RechargeableCommodityModel { Current = current, RechargeStartTimestamp = Timestamp.Now() - secondsAgo },
            new RechargeableCommodityConfigModel
            {
                max = 10,
                threshold = threshold,
                rechargeAmount = amount,
                rechargeCooldown = 60,
            }
        );

    /// <summary>
    /// In the first row 250 seconds contain four full periods of 60, but three refills lift 2 to
    /// the threshold of 5, so the start moves by 180. In the third row a single refill of 3 takes 4
    /// to 7, past the threshold. In the last row ten periods have passed, but an amount of 0
    /// changes neither the count nor the start.
    /// </summary>
    [Theory]
    // current, seconds since the period began, amount: count after, state, seconds the start moved on
    [InlineData(2, 250, 1, 5, RechargeableCommodityLogic.State.Full, 180)]
    [InlineData(2, 59, 1, 2, RechargeableCommodityLogic.State.Recharging, 0)]
    [InlineData(4, 61, 3, 7, RechargeableCommodityLogic.State.Overflow, 60)]
    [InlineData(2, 600, 0, 2, RechargeableCommodityLogic.State.Recharging, 0)]
    public void Due_refills_are_applied_on_creation_up_to_the_threshold(
        int current,
        long secondsAgo,
        int amount,
        int expected,
        RechargeableCommodityLogic.State state,
        long advanced
    )
    {
        var before = Timestamp.Now() - secondsAgo;
        var logic = Logic(current, secondsAgo, amount: amount);

        Assert.Equal(expected, logic.Commodity.Current);
        Assert.Equal(state, logic.GetState());
        // The logic reads the clock after this test did, so a second may tick over in between. The
        // range allows for it.
        Assert.InRange(logic.Commodity.RechargeStartTimestamp - before, advanced, advanced + 1);
    }

    [Fact]
    public void Spending_starts_the_refill_clock_only_when_the_count_drops_below_the_threshold()
    {
        // At the threshold the old start time means nothing. Dropping to 3 must set it to now, or
        // 166 periods would be due at once.
        var full = Logic(5, 10_000);
        Assert.True(full.Use(2));
        Assert.Equal(3, full.Commodity.Current);
        Assert.InRange(Timestamp.Now() - full.Commodity.RechargeStartTimestamp, 0, 1);

        // Here the clock is already running. Keeping the start preserves the 30 seconds already
        // waited.
        var low = Logic(4, 30);
        var start = low.Commodity.RechargeStartTimestamp;
        Assert.True(low.Use(1));
        Assert.Equal(start, low.Commodity.RechargeStartTimestamp);
    }

    [Fact]
    public void Spending_more_than_is_held_fails_but_keeps_the_refills_that_fell_due()
    {
        var logic = Logic(1, 0);
        // Moved back after creation, so the two due refills are applied inside Use. They raise 1
        // to 3, still short of 4, and are announced as one change.
        logic.Commodity.RechargeStartTimestamp -= 130;
        var changes = 0;
        logic.Commodity.OnChange += () => changes++;

        Assert.False(logic.Use(4));
        Assert.Equal(3, logic.Commodity.Current);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void After_a_reset_one_refill_falls_due_a_second_later()
    {
        var logic = Logic(2, 0);
        logic.Reset();
        logic.CheckRecharge();
        Assert.Equal(2, logic.Commodity.Current);

        // A negative correction moves the clock forward. One second is enough here, although a
        // normal period lasts 60.
        Timestamp.TimestampCorrection = -1;
        logic.CheckRecharge();
        Assert.Equal(3, logic.Commodity.Current);
    }

    [Fact]
    public void The_view_model_shows_the_part_up_to_and_beyond_the_threshold_and_refreshes_on_a_recharge()
    {
        using var host = new HeadlessHost(100, 100);
        var logic = Logic(7, 0);
        var vm = new SceneObject("commodity").AddComponent<CommodityVM>();
        vm.Logic = logic;
        host.Step();

        // A count of 7 against a threshold of 5 is split into 5 and 2.
        Assert.Equal(5, vm.Get<int>("_capped"));
        Assert.Equal(2, vm.Get<int>("_overflow"));
        Assert.Equal(RechargeableCommodityLogic.State.Overflow, vm.Get<RechargeableCommodityLogic.State>("_state"));

        // Spending 5 leaves 2, which crosses the threshold downwards and starts a new period. The
        // values are read without a step, so the view model must refresh during the call.
        logic.Use(5);
        Assert.Equal(2, vm.Get<int>("_capped"));
        Assert.Equal(0, vm.Get<int>("_overflow"));
        Assert.Equal(logic.Commodity.RechargeStartTimestamp + 60, vm.Get<long>("_nextRechargeTimestamp"));

        // Moves the clock 61 seconds ahead, just past one period of 60, so the recharge adds one
        // to the 2 that are left.
        Timestamp.TimestampCorrection = -61;
        ((ObservableAction)vm.Observables["_recharge"]).Invoke();
        Assert.Equal(3, vm.Get<int>("_current"));
    }

    [Fact]
    public void Pending_actions_run_one_at_a_time_by_type()
    {
        var ran = new List<string>();
        var service = new ActionsListService();
        service.Add(new Named("a", ran));
        service.Add(new Special("b", ran));
        service.Add(new Special("c", ran));

        // The first action is not a Special and is passed over, so "b" and then "c" run. The third
        // call finds no match and does nothing, which leaves "a" waiting until its base type is
        // asked for.
        service.Execute<Special>();
        service.Execute<Special>();
        service.Execute<Special>();

        Assert.Equal(["b", "c"], ran);
        Assert.Single(service.PendingActions);
        service.Execute<BaseAction>();
        Assert.Equal(["b", "c", "a"], ran);
    }

    public void Dispose() => Timestamp.TimestampCorrection = 0;

    private class Named(string name, List<string> ran) : BaseAction
    {
        public override void Execute() => ran.Add(name);
    }

    private sealed class Special(string name, List<string> ran) : Named(name, ran);

    private sealed class CommodityVM : RechargeableCommodityVM
    {
        /// <summary>
        /// Has to be set before the view model reads CommodityLogic, which hands the value on
        /// without a null check.
        /// </summary>
        public RechargeableCommodityLogic? Logic { get; set; }

        protected override RechargeableCommodityLogic CommodityLogic => Logic!;
    }
}
