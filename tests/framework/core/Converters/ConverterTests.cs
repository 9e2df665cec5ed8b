/*
 * Tests components that observe values on a board and publish a result computed from them. In most
 * tests the component is created inactive, wired to the board and then activated, after which its
 * results can be read without a step. Components added straight to the running scene are wired
 * while active and need a host step first. Later changes on the board reach the results at once in
 * both cases.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Converters;
using Vornhalix.Framework.Tests.Core.Binding;

namespace Vornhalix.Framework.Tests.Core.Converters;

public sealed class ConverterTests
{
    private static FractionBinder Fraction(Board board, bool clamp)
    {
        // Inactive until both observers and the clamp flag are set, so that the first result is
        // computed from complete settings.
        var fraction = new SceneObject("fraction", active: false).AddComponent<FractionBinder>();
        fraction.Numerator = new Observer(board, "n");
        fraction.Denominator = new Observer(board, "d");
        fraction.Clamp = clamp;
        fraction.SceneObject.SetActive(true);
        return fraction;
    }

    /// <summary>
    /// 2.5 rounds to 2 and 3.5 to 4, because halves go to the even neighbour. 3 / 2 is clamped from
    /// 1.5 to 1. Dividing -3 by 0 gives negative infinity in float arithmetic, and clamping turns
    /// that into 0.
    /// </summary>
    [Theory]
    [InlineData(5, 2, false, 2.5f, 2)]
    [InlineData(7, 2, false, 3.5f, 4)]
    [InlineData(3, 2, true, 1f, 1)]
    [InlineData(-3, 0, true, 0f, 0)]
    public void A_fraction_publishes_the_clamped_quotient_rounded_half_to_even(
        int n,
        int d,
        bool clamp,
        float q,
        int rounded
    )
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        board.Set("n", n);
        board.Set("d", d);

        var fraction = Fraction(board, clamp);

        Assert.Equal((q, rounded), (fraction.Get<float>("_float"), fraction.Get<int>("_int")));
    }

    [Fact]
    public void A_fraction_ignores_a_change_within_the_tolerance_and_zero_over_zero()
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        board.Set("n", 0f);
        board.Set("d", 10f);
        var fraction = Fraction(board, clamp: true);
        var pulses = 0;
        new Observer(fraction, "_valueChanged").AddListener<bool>(_ => pulses++);

        // The quotient starts at 0. The three pulses come from 0.5, 0.502 and the return to 0. The
        // step to 0.5005 is too small to count, and 0 / 0, which is not a number in float
        // arithmetic, leaves the last result standing.
        board.Set("n", 5f);
        board.Set("n", 5.005f);
        board.Set("n", 5.02f);
        board.Set("n", 0f);
        board.Set("d", 0f);

        Assert.Equal(3, pulses);
        Assert.Equal(0f, fraction.Get<float>("_float"));
    }

    /// <summary>
    /// The signs match those of the C# remainder operator. With a module of 0 that operator would
    /// throw for integers, so the number is passed through instead.
    /// </summary>
    [Theory]
    [InlineData(-7, 3, -1)]
    [InlineData(7, -3, 1)]
    [InlineData(7, 0, 7)]
    public void A_remainder_follows_the_sign_of_the_number_and_a_zero_module_passes_it(
        int number,
        int module,
        int expected
    )
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        board.Set("m", module);
        board.Set("x", number);
        var binder = new SceneObject("mod", active: false).AddComponent<ModuleNumberBinder>();
        binder.Number = new Observer(board, "x");
        binder.Module = new Observer(board, "m");

        binder.SceneObject.SetActive(true);

        Assert.Equal(expected, binder.Get<int>("_int"));
    }

    /// <summary>
    /// The product comes before the sum: 3 * 0.5 + 1 is 2.5 and becomes 2. For -5 the result is
    /// -1.5, which becomes -1, where rounding down would give -2.
    /// </summary>
    [Theory]
    [InlineData(3, 2.5f, 2)]
    [InlineData(-5, -1.5f, -1)]
    public void Multiply_add_truncates_toward_zero(int value, float expectedFloat, int expectedInt)
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        board.Set("v", value);
        var binder = new SceneObject("ma", active: false).AddComponent<MultiplyAddObservable>();
        binder.Number = new Observer(board, "v");
        binder.Multiply = 0.5f;
        binder.Add = 1;

        binder.SceneObject.SetActive(true);

        Assert.Equal((expectedFloat, expectedInt), (binder.Get<float>("_numberFloat"), binder.Get<int>("_numberInt")));
    }

    [Fact]
    public void Equality_compares_boxed_values_by_type_and_an_int_is_never_null()
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        board.Set("i", 1);
        board.Set("f", 1f);
        board.Set("j", 1);
        // Wires a component that is already active, so its result counts only after the host step
        // below.
        EqualityCheckBinder Check(string a, string b, bool toNull)
        {
            var binder = Scene.Add<EqualityCheckBinder>();
            binder.ObservingA = new Observer(board, a);
            binder.ObservingB = new Observer(board, b);
            binder.IsEqualToNull = toNull;
            return binder;
        }
        var same = Check("i", "j", false);
        // Both values are one, but a boxed int does not equal a boxed float.
        var mixed = Check("i", "f", false);
        // Observes the same equal pair as the first check. The flag turns the question into a
        // comparison with null, so their equality must not make it true.
        var toNull = Check("i", "j", true);
        host.Step();

        Assert.True(same.Get<bool>("_equal"));
        Assert.False(mixed.Get<bool>("_equal"));
        Assert.False(toNull.Get<bool>("_equal"));
        board.Set("j", 2);
        Assert.False(same.Get<bool>("_equal"));
    }

    [Fact]
    public void Conditions_bound_to_one_model_pulse_together()
    {
        using var host = new HeadlessHost(64, 64);
        var owner = Scene.Add<ConditionVMBinder>();
        var follower = Scene.Add<ConditionVMBinder>();
        // The follower takes over the owner's model instead of using one of its own. The step lets
        // that happen before the listeners are added.
        follower.RequestModel = new Observer(owner, "_model");
        host.Step();
        var heard = new List<string>();
        new Observer(follower, "_positiveTrigger").AddListener<bool>(_ => heard.Add("+"));
        new Observer(follower, "_negativeTrigger").AddListener<bool>(_ => heard.Add("-"));

        // The condition is set on the owner but heard on the follower. The argument 1 fires the
        // positive trigger and 0 the negative one.
        new ActionObserver(owner, "_setCondition", 1).Invoke();
        new ActionObserver(owner, "_setCondition", 0).Invoke();

        Assert.Same(owner.Model, follower.Model);
        Assert.Equal(["+", "-"], heard);
        Assert.False(owner.Model.Positive_Trigger);
    }

    [Fact]
    public void A_pick_by_index_follows_the_observed_index()
    {
        using var host = new HeadlessHost(64, 64);
        var board = Scene.Add<Board>();
        board.Set("id", 1);
        var first = new SceneObject("first").Transform;
        var second = new SceneObject("second").Transform;
        var pick = Scene.Add<GetTransformByIdBinder>();
        pick.Id = new Observer(board, "id");
        // Entries are counted from zero, so the id of 1 picks the second.
        pick.Entries = [first, second];
        host.Step();
        Assert.Same(second, pick.Get<Transform>("_transform"));

        board.Set("id", 0);

        Assert.Same(first, pick.Get<Transform>("_transform"));
    }
}
