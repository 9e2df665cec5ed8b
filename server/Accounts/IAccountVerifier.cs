namespace Vornhalix.Server.Accounts;

/// <summary>Proves who a client is from what it sends: an account's session token, or a guest's device secret.</summary>
public interface IAccountVerifier
{
    /// <summary>The account with that id when the token is one of its sessions; otherwise nothing.</summary>
    VerifiedPlayer? Verify(int userId, string? token);

    /// <summary>A guest with that id when the secret is the one first used with it; otherwise nothing.</summary>
    VerifiedPlayer? VerifyGuest(int guestId, string? deviceSecret, string? username);
}

/// <summary>A player whose id was proven; the name and rank come from the server's records.</summary>
public sealed record VerifiedPlayer(int Id, string Username, int Rank);
