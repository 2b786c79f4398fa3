using System.Security.Cryptography;

namespace Lanfan.LocalServer;

/// <summary>Makes role ids. They all have one length, because a frame does not say where its id ends.</summary>
internal static class RoleId
{
    /// <summary>Hexadecimal digits for 128 bits.</summary>
    public const int Length = 32;

    public static string New() => RandomNumberGenerator.GetHexString(Length, lowercase: true);
}
