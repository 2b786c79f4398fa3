namespace Lanfan.LocalServer;

/// <summary>The options of the account services. A salt that is left empty is the signing key.</summary>
public sealed class AccountOptions
{
    /// <summary>The rounds of PBKDF2 for a new password. Tests take few, to stay fast.</summary>
    public int PasswordCost { get; init; } = 600_000;

    public string LoginSalt { get; init; } = "";

    public string RealNameSalt { get; init; } = "";

    public string DeletionSalt { get; init; } = "";
}
