using Vornhalix.Rooms;

namespace Vornhalix.Server.Rooms;

/// <summary>Turns a client's authentication arguments into the user they prove, or refuses them.</summary>
public interface IRoomAuthenticator
{
    /// <summary>The user the arguments prove, or null when they prove nobody.</summary>
    ValueTask<RoomUser?> AuthenticateAsync(
        IReadOnlyDictionary<string, string> arguments,
        CancellationToken cancellationToken
    );
}
