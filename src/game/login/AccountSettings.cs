namespace managers;

/// <summary>The section "accounts" of the settings: the salts of the account services, and developer sign-ins.</summary>
public sealed class AccountSettings
{
    public const string Name = "accounts";

    // A salt that is left empty is the secret "signing", which the local server then expects as well.
    public string loginSalt = "";
    public string realNameSalt = "";
    public string deletionSalt = "";

    /// <summary>Lets a developer in without a password, under a name that begins with a slash.</summary>
    public bool debugSignIn;

    /// <summary>The account of the development sign-in, which is off while this is empty.</summary>
    public string editorAccount = "";

    public static AccountSettings Current => Settings.Section<AccountSettings>(Name);
}
