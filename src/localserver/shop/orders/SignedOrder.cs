using System.Security.Cryptography;
using System.Text;

namespace Lanfan.LocalServer;

/// <summary>
/// The order as its payment carries it: the number and the server's signature over it, so that a purchase can only
/// name an order that this server has made.
/// </summary>
public static class SignedOrder
{
    private const char Separator = '.';

    public static string Of(World world, PayOrder order) => order.Number + Separator + Sign(world, order.Number);

    /// <summary>The order that a signed text names, or null when the text is not one of this server's.</summary>
    public static PayOrder? Find(World world, string signed)
    {
        var parts = signed.Split(Separator);
        if (parts is not [var number, var signature] || number.Length == 0)
            return null;

        var expected = Encoding.ASCII.GetBytes(Sign(world, number));
        var given = Encoding.ASCII.GetBytes(signature);
        return CryptographicOperations.FixedTimeEquals(expected, given) ? world.Find<PayOrder>(number) : null;
    }

    private static string Sign(World world, string number) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(PaySecret.Of(world), Encoding.UTF8.GetBytes(number)));
}
