namespace aot.framework;

/// <summary>The remembered accounts, newest first, each once.</summary>
public sealed class LocalAccountData
{
    public const int Capacity = 10;

    public List<AccountItem> list = [];

    /// <summary>Puts an account first. Only one that was not known yet pushes the oldest out of a full list.</summary>
    public void Remember(AccountItem item)
    {
        list.RemoveAll(known => known.acount == item.acount);
        list.Insert(0, item);
        list.RemoveRangeList(Capacity, list.Count);
    }
}
