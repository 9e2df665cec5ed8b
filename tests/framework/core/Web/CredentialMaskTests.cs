/*
 * Checks how credentials are masked in text meant for the log, and how a success callback behaves
 * when used twice or cancelled.
 */
using Vornhalix.Framework.Web;

namespace Vornhalix.Framework.Tests.Web;

public sealed class CredentialMaskTests
{
    /// <summary>
    /// Masking works in JSON and in form text, at any depth. An escaped quote does not end the
    /// value, a number or null becomes a quoted mask, and "pp" stays because only whole names
    /// match.
    /// </summary>
    [Theory]
    [InlineData("""{"u":"ann","p":"abc"}""", """{"u":"ann","p":"***"}""")]
    [InlineData(
        """{"user":{"hashedPassword":"a\"b","id":3},"password" : "x"}""",
        """{"user":{"hashedPassword":"***","id":3},"password" : "***"}"""
    )]
    [InlineData("""{"UserToken":12345,"pp":"kept"}""", """{"UserToken":"***","pp":"kept"}""")]
    [InlineData("u=ann&p=abc&password=x", "u=ann&p=***&password=***")]
    [InlineData("""{"list":[{"p":null}]}""", """{"list":[{"p":"***"}]}""")]
    public void Credential_values_are_hidden_wherever_they_stand(string text, string masked) =>
        Assert.Equal(masked, CredentialMask.Mask(text));

    [Fact]
    public void A_callback_token_reports_once_and_not_after_a_cancel()
    {
        var heard = new List<bool>();
        var token = new AsyncSuccessCallback(heard.Add);
        token.Success(true);
        token.Success(false);
        Assert.Equal([true], heard);
        Assert.True(token.IsDone);

        var cancelled = new AsyncSuccessCallback(heard.Add);
        cancelled.Dispose();
        cancelled.Success(true);
        // Both tokens share the list, so the unchanged content shows that the cancelled one added
        // nothing.
        Assert.Equal([true], heard);
        Assert.True(cancelled.IsSuccess);
    }
}
