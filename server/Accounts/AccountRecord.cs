namespace Vornhalix.Server.Accounts;

/// <summary>A stored account: the salted slow hash of the password digest and any pending reset.</summary>
internal sealed class AccountRecord
{
    public int id { get; init; }
    public string username { get; init; } = "";
    public string? email { get; init; }
    public string? password_hash { get; init; }
    public int rank { get; init; }
    public int default_army_id { get; init; }
    public string? reset_hash { get; init; }
    public long? reset_expires { get; init; }
}
