using System.Globalization;
using Vornhalix.Rooms;
using Vornhalix.Server.Accounts;
using Vornhalix.Server.WebApi;

namespace Vornhalix.Server.Rooms;

/// <summary>
/// Authenticates room clients against the accounts: an account by its session token, a guest by the secret its
/// device tied to its id; the name and rank come from the records, whatever the client says.
/// </summary>
internal sealed class AccountRoomAuthenticator(IAccountVerifier verifier) : IRoomAuthenticator
{
    public const string USER_ID = "userId";
    public const string USERNAME = "username";
    public const string SESSION_TOKEN = "hashedPassword";
    public const string DEVICE_SECRET = "deviceSecret";

    public ValueTask<RoomUser?> AuthenticateAsync(
        IReadOnlyDictionary<string, string> arguments,
        CancellationToken cancellationToken
    )
    {
        if (
            !int.TryParse(
                arguments.GetValueOrDefault(USER_ID),
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out var userId
            )
        )
        {
            return ValueTask.FromResult<RoomUser?>(null);
        }
        var player = ReservedIds.IsGuest(userId)
            ? verifier.VerifyGuest(
                userId,
                arguments.GetValueOrDefault(DEVICE_SECRET),
                arguments.GetValueOrDefault(USERNAME)
            )
            : verifier.Verify(userId, arguments.GetValueOrDefault(SESSION_TOKEN));
        return ValueTask.FromResult(player is null ? null : new RoomUser(player.Id, player.Username, player.Rank));
    }
}
