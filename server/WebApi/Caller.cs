using Vornhalix.Common.WebApi;
using Vornhalix.Server.Accounts;

namespace Vornhalix.Server.WebApi;

/// <summary>Who sent a request: the user id it claims, and the account once its token has proven it.</summary>
internal sealed class Caller(RequestFields fields, IAccountVerifier verifier)
{
    private const int MAX_TOKEN_LENGTH = 256;

    private bool _checked;
    private VerifiedPlayer? _account;

    /// <summary>The "userId" of the request, trusted only for reading what is public anyway.</summary>
    public int ClaimedUserId => fields.OptionalInt(EndPoints.USER_ID_FIELD) ?? 0;

    /// <summary>The proven account; nothing for a guest, who sends no token; a refusal for a token that fails.</summary>
    public VerifiedPlayer? OptionalAccount()
    {
        if (!_checked)
        {
            var token = fields.OptionalText(EndPoints.TOKEN_FIELD, MAX_TOKEN_LENGTH);
            _account = token is null ? null : verifier.Verify(ClaimedUserId, token) ?? throw ApiRefusal.Unauthorized();
            _checked = true;
        }
        return _account;
    }

    /// <summary>The proven account, or nobody: for public reads, where an ended session only loses the viewer's marks.</summary>
    public VerifiedPlayer? ViewerOrNobody()
    {
        try
        {
            return OptionalAccount();
        }
        catch (ApiRefusal)
        {
            return null;
        }
    }

    public VerifiedPlayer RequireAccount() => OptionalAccount() ?? throw ApiRefusal.Unauthorized();
}
