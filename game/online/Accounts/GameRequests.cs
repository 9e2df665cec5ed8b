using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Texts;
using Vornhalix.Framework.Utilities;

namespace Vornhalix.Game.Online;

/// <summary>The bodies of web API requests: the fields that say who asks, and the start-up request for the game data.</summary>
public static class GameRequests
{
    public const string LANGUAGE_FIELD = "language";
    public const string VERSION_CODE_FIELD = "gameVersionCode";
    public const string PLATFORM_FIELD = "platform";

    /// <summary>
    /// A new body: the signed-in user's id and token when a user record is held (a guest's token is null), then
    /// the key with its value when a key is given.
    /// </summary>
    public static Dictionary<string, object?> GetRequestBase(string? key = null, object? value = null)
    {
        var body = new Dictionary<string, object?>(StringComparer.Ordinal);
        if (Locator.Exists<IDataService>() && Locator.Get<IDataService>().UserData is { } user)
        {
            body[EndPoints.USER_ID_FIELD] = user.id;
            body[EndPoints.TOKEN_FIELD] = user.hashedPassword;
        }
        if (key is not null)
        {
            body[key] = value;
        }
        return body;
    }

    /// <summary>The body of the game data request: language, the build's version code and the platform.</summary>
    public static Dictionary<string, object?> GetLoadGameDataRequest() =>
        new(StringComparer.Ordinal)
        {
            [LANGUAGE_FIELD] = KeyValueStoreProxy.GetString(
                LocalizationService.LANGUAGE_PREFERENCE,
                LocalizationModel.DEFAULT_LANGUAGE
            ),
            [VERSION_CODE_FIELD] = Locator.Get<Settings>().Version.VersionCode,
            [PLATFORM_FIELD] = MiscUtils.GetPlatformName(),
        };
}
