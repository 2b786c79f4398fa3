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

    /// <summary>A new account with a password, hashed at a cost. It is slow, as it is meant to be.</summary>
    public static OwnAccount Opened(string password, int cost)
    {
        var account = new OwnAccount
        {
            Uid = RandomNumberGenerator.GetHexString(UidDigits, lowercase: true),
            Salt = RandomNumberGenerator.GetBytes(SaltBytes),
            Cost = cost,
        };
        account.Hash = account.HashOf(password);
        return account;
    }

    /// <summary>A copy to check a password with once the transaction that read it is over.</summary>
    public OwnAccount Copy() => new() { Uid = Uid, Salt = Salt, Cost = Cost, Hash = Hash };

    /// <summary>Becomes an account that has been opened outside the world.</summary>
    public void Take(OwnAccount opened) => (Uid, Salt, Cost, Hash) = (opened.Uid, opened.Salt, opened.Cost, opened.Hash);

    public bool HasPassword(string password) => CryptographicOperations.FixedTimeEquals(Hash, HashOf(password));

    private byte[] HashOf(string password) =>
        Rfc2898DeriveBytes.Pbkdf2(password, Salt, Cost, HashAlgorithmName.SHA256, HashBytes);
}
