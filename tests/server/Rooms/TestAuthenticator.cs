/*
 * Decides sign-in for RoomServer from the arguments alone, with no account store behind it. A null
 * result means refusal, and TestPlayer calls Secret to build the value that is accepted.
 */
using System.Globalization;
using Vornhalix.Rooms;
using Vornhalix.Server.Rooms;

namespace Vornhalix.Server.Tests.Rooms;

/// <summary>Accepts a user whose "secret" is "secret-" and the id, with the name and rank it claims.</summary>
internal sealed class TestAuthenticator : IRoomAuthenticator
{
    public ValueTask<RoomUser?> AuthenticateAsync(
        IReadOnlyDictionary<string, string> arguments,
        CancellationToken cancellationToken
    )
    {
        // A missing or non-numeric userId fails the parse, and the secret is then not compared.
        var valid =
            int.TryParse(arguments.GetValueOrDefault("userId"), CultureInfo.InvariantCulture, out var id)
            && arguments.GetValueOrDefault("secret") == Secret(id);
        // A missing or unreadable rank becomes 0 and does not refuse the user.
        var rank = int.TryParse(arguments.GetValueOrDefault("rank"), CultureInfo.InvariantCulture, out var r) ? r : 0;
        return ValueTask.FromResult(
            valid ? new RoomUser(id, arguments.GetValueOrDefault("username") ?? "", rank) : null
        );
    }

    public static string Secret(int id) => "secret-" + id.ToString(CultureInfo.InvariantCulture);
}
