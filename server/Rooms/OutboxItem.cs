using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Vornhalix.Rooms;

namespace Vornhalix.Server.Rooms;

/// <summary>
/// One call waiting to be written to clients, with its weight for the unread limit. A message that goes to the
/// whole room is one item shared by every outbox, so it is encoded once, by whichever connection writes it first.
/// </summary>
internal readonly record struct OutboxItem(SerializedHubMessage Call, int Weight)
{
    public static OutboxItem Of(RoomMessage message) =>
        Invoking(RoomWire.MESSAGE, [message.Type, message.Entries], message.Weight);

    /// <summary>The refusal of a message that a client sent, in order with the room's messages.</summary>
    public static OutboxItem Refusal(string type, string reason) =>
        Invoking(RoomWire.REFUSED, [type, reason], type.Length + reason.Length);

    public static OutboxItem Invoking(string method, object?[] arguments, int weight) =>
        new(new SerializedHubMessage(new InvocationMessage(method, arguments)), weight);
}
