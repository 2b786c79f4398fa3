namespace managers.plat;

/// <summary>The last sign-in, kept so that the next start needs none.</summary>
public sealed class LastSigninPlat
{
    /// <summary>The login plug-in that signed in, and through which the account signs out.</summary>
    public string accountPlat = "";

    public SignInVo? vo;

    /// <summary>The record in a file, or an empty one.</summary>
    internal static LastSigninPlat Load(string path)
    {
        var record = XFile.GetJsonFile<LastSigninPlat>(path) ?? new();
        record.vo?.accessToken = StoredSecret.Read(record.vo.accessToken);
        return record;
    }

    /// <summary>A failure only means that the next start asks again, so it does not stop the sign-in.</summary>
    internal void Save(string path)
    {
        var protectedVo = vo is null ? null : vo with { accessToken = XEncryption.Encrypt(vo.accessToken) };
        try
        {
            XFile.SaveJsonFile(path, new LastSigninPlat { accountPlat = accountPlat, vo = protectedVo });
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("The last sign-in could not be saved.", error);
        }
    }
}
