using System.Security.Cryptography;

namespace Lanfan.LocalServer;

/// <summary>The key that this server signs its orders with, made at random when it first sells something.</summary>
public sealed class PaySecret
{
    public string Key { get; set; } = "";

    public static byte[] Of(World world)
    {
        var secret = world.State<PaySecret>();
        if (secret.Key.Length == 0)
            secret.Key = Convert.ToHexString(RandomNumberGenerator.GetBytes(32));

        return Convert.FromHexString(secret.Key);
    }
}
