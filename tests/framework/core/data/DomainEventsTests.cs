/*
 * Checks how DomainEvents keeps handlers and delivers messages to them. Registrations are static
 * and outlive a test, so each test removes its handlers in a finally block even when an assertion
 * fails. The message types are private to this class, which keeps other tests' handlers out of the
 * recorded calls.
 */
using Vornhalix.Data;

namespace Vornhalix.Framework.Tests.Core.Data;

public sealed class DomainEventsTests
{
    private record Saved(string Name);

    private sealed record SavedTwice(string Name) : Saved(Name);

    private sealed record Unheard;

    [Fact]
    public void Handlers_are_held_once_in_their_last_registration_order_and_only_for_the_exact_type()
    {
        var heard = new List<string>();
        Action<Saved> a = s => heard.Add("a " + s.Name);
        Action<Saved> b = s => heard.Add("b " + s.Name);
        try
        {
            DomainEvents.Register(a);
            DomainEvents.Register(b);
            // Registering a again moves it behind b instead of adding it twice, so "x" is heard as
            // "b x", "a x".
            DomainEvents.Register(a);
            DomainEvents.Raise(new Saved("x"));
            // The type argument is inferred as SavedTwice, which has no handlers; the next line
            // names Saved, so the same kind of object reaches both.
            DomainEvents.Raise(new SavedTwice("y"));
            DomainEvents.Raise<Saved>(new SavedTwice("z"));
            DomainEvents.Raise(new Unheard());
            DomainEvents.Unregister(a);
            DomainEvents.Unregister<Saved>(_ => { });
            DomainEvents.Raise(new Saved("w"));

            Assert.Equal(["b x", "a x", "b z", "a z", "b w"], heard);
        }
        finally
        {
            DomainEvents.Unregister(a);
            DomainEvents.Unregister(b);
        }
    }

    [Fact]
    public void A_handler_that_joins_during_a_delivery_hears_from_the_next_message_on()
    {
        var heard = new List<string>();
        Action<Unheard> late = _ => heard.Add("late");
        Action<Unheard> first = null!;
        first = _ =>
        {
            heard.Add("first");
            // Runs again on the second message, yet late is still heard just once there.
            DomainEvents.Register(late);
        };
        try
        {
            DomainEvents.Register(first);
            DomainEvents.Raise(new Unheard());
            DomainEvents.Raise(new Unheard());

            Assert.Equal(["first", "first", "late"], heard);
        }
        finally
        {
            DomainEvents.Unregister(first);
            DomainEvents.Unregister(late);
        }
    }
}
