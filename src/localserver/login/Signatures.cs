using System.Security.Cryptography;
using System.Text;

namespace Lanfan.LocalServer;

/// <summary>Checks the field "auth" of a request to an account service.</summary>
internal static class Signatures
{
    /// <summary>How far a signed time may be off. Beyond it, an overheard request is of no use.</summary>
    private const long LeewaySeconds = 600;

    public static bool IsSalted(WebCall call, string text, string salt) =>
        Matches(call, text + (salt.Length > 0 ? salt : call.Options.SigningKey));

    /// <summary>The account of a request that is signed over its time and "username". Any other is refused.</summary>
    public static string RequireUser(WebCall call)
    {
        var username = call["username"];
        var now = call.Options.Clock.GetUtcNow().ToUnixTimeSeconds();
        var isFresh = long.TryParse(call["time"], out var time) && time > now - LeewaySeconds && time < now + LeewaySeconds;
        var isSigned = Matches(call, $"{call["time"]}+{call.Options.SigningKey}+{username}");

        Refusal.Unless(username.Length > 0 && isFresh && isSigned, Status.BadRequest);
        return username;
    }

    private static bool Matches(WebCall call, string signed)
    {
        var expected = Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(signed.Trim())));
        return CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(call["auth"]));
    }
}
