namespace managers;

/// <summary>The game's side of the local files that the launcher loaded. Every change is written at once.</summary>
public sealed class LocalDataProxy : LocalDataAotProxy
{
    /// <summary>Whether the account that is signed in is known to be an adult's.</summary>
    public bool isAdult
    {
        get => adultVo.list.Find(IsCurrentAccount)?.isAdult ?? false;
        set
        {
            if (!adultVo.list.Exists(IsCurrentAccount))
                adultVo.list.Add(new LocalAdultDataItem { name = Proxies.conf.username });

            foreach (var entry in adultVo.list.Where(IsCurrentAccount))
                entry.isAdult = value;

            Save(adultPath, adultVo);
        }
    }

    /// <summary>1 draws other players' fleets as one silhouette each.</summary>
    public int IsFadeOtherRole
    {
        get => localSetVo.isFadeOtherRole;
        set
        {
            localSetVo.isFadeOtherRole = value;
            Save(localSetPath, localSetVo);
        }
    }

    /// <summary>1 runs at the screen's refresh rate; anything else at half of it.</summary>
    public int IsUseHighFPS
    {
        get => localSetVo.isUseHighFPS;
        set
        {
            localSetVo.isUseHighFPS = value;
            Save(localSetPath, localSetVo);
        }
    }

    /// <summary>Remembers an account as the newest. Its password must already be protected.</summary>
    public void SaveAccount(AccountItem item)
    {
        accountVo.Remember(item);
        SaveAccountData();
    }

    public void SaveAccountData() => Save(accountPath, accountVo);

    /// <summary>The remembered accounts themselves, newest first.</summary>
    public List<AccountItem> GetAccountListData() => accountVo.list;

    private static bool IsCurrentAccount(LocalAdultDataItem entry) => entry.name == Proxies.conf.username;
}
