namespace aot.framework;

/// <summary>A remembered account.</summary>
public sealed class AccountItem
{
    /// <summary>The account's name. Stored files rely on this spelling.</summary>
    public string acount = "";

    /// <summary>The password, enciphered by <see cref="XEncryption"/>.</summary>
    public string code = "";
}
