using System.Security.Cryptography;

namespace managers;

/// <summary>Reads passwords and tokens that were stored enciphered.</summary>
internal static class StoredSecret
{
    /// <summary>The plain text; empty if the stored one is damaged or was made under another pass phrase.</summary>
    public static string Read(string cipherText)
    {
        try
        {
            return XEncryption.Decrypt(cipherText);
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            return "";
        }
    }
}
