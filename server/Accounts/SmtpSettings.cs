namespace Vornhalix.Server.Accounts;

/// <summary>Where reset mails go out; read from the settings section "Smtp". No host means no mail.</summary>
internal sealed class SmtpSettings
{
    public const string SECTION = "Smtp";

    public string? Host { get; set; }
    public int Port { get; set; } = 587;

    /// <summary>"Auto", "None", "StartTls" or "SslOnConnect".</summary>
    public string Security { get; set; } = "Auto";

    public string? UserName { get; set; }
    public string? Password { get; set; }
    public string From { get; set; } = "Vornhalix <no-reply@vornhalix.invalid>";

    public bool IsConfigured => !string.IsNullOrWhiteSpace(Host);
}
