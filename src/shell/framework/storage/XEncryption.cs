using System.Security.Cryptography;
using System.Text;

namespace aot.framework;

/// <summary>
/// Enciphers the passwords of remembered accounts. The stored form is the Base64 of a random 16-byte vector followed by
/// the text under AES-256 in CBC mode.
/// </summary>
public static class XEncryption
{
    private const int VectorLength = 16;

    /// <summary>The pass phrase: a setting, made at random for this user when it is not set.</summary>
    private static string key => Settings.Secret("accountPassPhrase");

    public static byte[] GetAesKey() => SHA256.HashData(Encoding.UTF8.GetBytes(key));

    public static string Encrypt(string plainText)
    {
        using var aes = CreateCipher();
        var vector = RandomNumberGenerator.GetBytes(VectorLength);
        return Convert.ToBase64String([.. vector, .. aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), vector)]);
    }

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">It is damaged, or was made under another pass phrase.</exception>
    public static string Decrypt(string cipherText)
    {
        var bytes = Convert.FromBase64String(cipherText).AsSpan();
        if (bytes.Length <= VectorLength)
            throw new CryptographicException("The enciphered text is too short.");

        using var aes = CreateCipher();
        return Encoding.UTF8.GetString(aes.DecryptCbc(bytes[VectorLength..], bytes[..VectorLength]));
    }

    private static Aes CreateCipher()
    {
        var aesKey = GetAesKey();
        var aes = Aes.Create();
        aes.Key = aesKey;
        return aes;
    }
}
