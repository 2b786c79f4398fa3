namespace managers;

/// <summary>The player's mail, as far as it has been fetched.</summary>
public sealed class MailProxy : Model
{
    public Dictionary<ulong, Down.MailInfo> mailDic = [];

    public void Init() => mailDic = [];
}
