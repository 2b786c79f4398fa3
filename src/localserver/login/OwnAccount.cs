using System.Security.Cryptography;

namespace Lanfan.LocalServer;

/// <summary>An account of our own service, kept under its name. Of its password there is only a salted slow hash.</summary>
public sealed class OwnAccount
{
    private const int SaltBytes = 16;
    private const int HashBytes = 32;
    private const int UidDigits = 32;

    /// <summary>The id that the other services know the account by.</summary>
    public string Uid { get; set; } = "";

    public byte[] Salt { get; set; } = [];

    public int Cost { get; set; }

    public byte[] Hash { get; set; } = [];

    public void Open(string password, int cost)
    {
        Uid = RandomNumberGenerator.GetHexString(UidDigits, lowercase: true);
        Salt = RandomNumberGenerator.GetBytes(SaltBytes);
        Cost = cost;
        Hash = HashOf(password);
    }

    public bool HasPassword(string password) => CryptographicOperations.FixedTimeEquals(Hash, HashOf(password));

    private byte[] HashOf(string password) =>
        Rfc2898DeriveBytes.Pbkdf2(password, Salt, Cost, HashAlgorithmName.SHA256, HashBytes);
}
