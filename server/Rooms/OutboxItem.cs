namespace Vornhalix.Server.Rooms;

/// <summary>One call waiting to be written to a client, with its weight for the unread limit.</summary>
internal readonly record struct OutboxItem(string Method, object?[] Arguments, int Weight);
