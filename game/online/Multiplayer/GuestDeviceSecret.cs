using System.Security.Cryptography;
using Vornhalix.Engine;

namespace Vornhalix.Game.Online;

/// <summary>The random secret with which this device proves to the room service that a guest id is its own.</summary>
public static class GuestDeviceSecret
{
    /// <summary>The authentication argument and the protected store's key.</summary>
    public const string ARGUMENT = "deviceSecret";

    /// <summary>Random bytes in a secret; the service takes 16 to 128 characters.</summary>
    private const int SECRET_BYTES = 32;

    /// <summary>The stored secret, made and stored on first use.</summary>
    public static string Get()
    {
        if (ProtectedStore.Get(ARGUMENT) is { Length: > 0 } stored)
        {
            return stored;
        }
        var secret = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(SECRET_BYTES));
        // An unwritable store still lends the secret to this run; the next run's guest is then a new one.
        ProtectedStore.Set(ARGUMENT, secret);
        return secret;
    }
}
