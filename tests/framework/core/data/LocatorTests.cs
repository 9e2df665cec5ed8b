/*
 * Checks how Locator registers, makes, replaces and drops services. A slot can hold an instance
 * and a way to make one, and the tests tell the two apart by comparing references and by asking
 * Exists after an instance is gone. The slots are static, so the small private types below keep
 * the tests from disturbing one another and the other test classes. ICart serves two tests, and
 * both begin by registering an instance that takes the place of any held one.
 */
using Vornhalix.Data;

namespace Vornhalix.Framework.Tests.Core.Data;

// Each test uses service types of its own, since the locator's slots live for the whole process.
public sealed class LocatorTests
{
    private interface IShop;

    private sealed class Shop : IShop
    {
        /// <summary>
        /// Counts constructions, which shows when an instance is made and not just which one is
        /// returned.
        /// </summary>
        public static int Made;

        public Shop() => Made++;
    }

    private sealed class OtherShop : IShop;

    private sealed class Clerk;

    private interface IStall;

    private sealed class Stall : IStall;

    private interface ICart;

    private sealed class Cart : ICart;

    private interface IDesk;

    private sealed class Desk : IDesk, IDisposable
    {
        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }

    private interface INothing;

    [Fact]
    public void A_type_registered_by_type_is_made_at_once_and_replaced_by_another()
    {
        Locator.Register<IShop, Shop>();
        // Already 1 before any Get, so registering by type constructs the service straight away.
        Assert.Equal(1, Shop.Made);
        Assert.Same(Locator.Get<IShop>(), Locator.Get<IShop>());

        Locator.Register<IShop, OtherShop>();
        Assert.IsType<OtherShop>(Locator.Get<IShop>());
        Assert.Equal(1, Shop.Made);
    }

    [Fact]
    public void An_unregistered_class_is_made_once_on_first_request()
    {
        // Holds only while no other test requests Clerk, because the Get below fills its slot for
        // the rest of the process.
        Assert.False(Locator.Exists<Clerk>());

        var clerk = Locator.Get<Clerk>();

        Assert.True(Locator.Exists<Clerk>());
        Assert.Same(clerk, Locator.Get<Clerk>());
    }

    [Fact]
    public void Transient_registrations_make_a_new_instance_on_every_request()
    {
        Locator.Register<IStall, Stall>(isTransient: true);

        Assert.NotSame(Locator.Get<IStall>(), Locator.Get<IStall>());
    }

    [Fact]
    public void A_registered_instance_replaces_the_held_one_and_a_factory_waits_until_it_is_gone()
    {
        var first = new Cart();
        var second = new Cart();
        Assert.Same(first, Locator.Register<ICart>(first));
        Locator.Register<ICart>(second);
        Assert.Same(second, Locator.Get<ICart>());

        var made = new Cart();
        // The factory does not displace the instance already held, so Get still answers with
        // second.
        Locator.Register<ICart>(() => made, isTransient: false);
        Assert.Same(second, Locator.Get<ICart>());
        // The cast picks the overload that takes an instance; a bare null could also be meant for
        // other overloads.
        Assert.Throws<ArgumentNullException>(() => Locator.Register<ICart>((ICart)null!));
    }

    [Fact]
    public void Unregistering_disposes_the_instance_and_the_next_request_makes_a_new_one()
    {
        Locator.Register<IDesk>(typeof(Desk), isTransient: false);
        var desk = (Desk)Locator.Get<IDesk>();

        Locator.Unregister<IDesk>();

        Assert.True(desk.Disposed);
        // Unregister drops the instance but keeps the registration, which is why the next Get can
        // make another Desk.
        Assert.True(Locator.Exists<IDesk>());
        Assert.NotSame(desk, Locator.Get<IDesk>());
    }

    [Fact]
    public void Unregistering_a_service_that_is_not_disposable_drops_it()
    {
        var cart = new Cart();
        Locator.Register<ICart>(cart);

        Locator.Unregister<ICart>();

        Assert.NotSame(cart, Locator.Get<ICart>());
    }

    [Fact]
    public void Requesting_an_unregistered_interface_fails_every_time()
    {
        Assert.ThrowsAny<MissingMethodException>(() => Locator.Get<INothing>());
        // The failed request still leaves the interface known to the locator, and a second request
        // fails in the same way instead of returning null.
        Assert.True(Locator.Exists<INothing>());
        Assert.ThrowsAny<MissingMethodException>(() => Locator.Get<INothing>());
    }

    private sealed class Counter
    {
        public static int Made;

        public Counter()
        {
            // Atomic, so that constructors running at the same time would all be counted and the
            // check for 1 could not pass by a lost update.
            Interlocked.Increment(ref Made);
            // Widens the window in which a second thread could also start making one.
            Thread.Yield();
        }
    }

    [Fact]
    public async Task Threads_racing_for_a_new_service_share_one_instance()
    {
        // Holds the eight tasks until all have arrived, so that their requests start together. If
        // the pool is slow to supply threads, the wait ends after ten seconds and the tasks go on.
        var gate = new Barrier(8);
        var found = await Task.WhenAll(
            Enumerable
                .Range(0, 8)
                .Select(_ =>
                    Task.Run(() =>
                    {
                        gate.SignalAndWait(TimeSpan.FromSeconds(10));
                        return Locator.Get<Counter>();
                    })
                )
        );

        Assert.Equal(1, Counter.Made);
        Assert.All(found, c => Assert.Same(found[0], c));
    }
}
