using System.Globalization;

namespace module.bag;

/// <summary>The requests of the bag: use and sell items, ask which can be used now, and enlarge the bag.</summary>
public sealed class ItemBagModel : Model
{
    /// <summary>Uses pieces of a stack. For a box to pick from, the picks name rewards by their place, from 1.</summary>
    public void UseItem(ulong snId, int useNum, List<Up.IdNum>? useIdx, Action<AwardVo>? done)
    {
        var name = Proxies.item.GetItemVoBySnId(snId)?.CItem is { } row ? ProcessUtil.GetName(row) : null;
        var request = new Up.UseItem { SnId = snId, UseNum = useNum };
        if (useIdx is not null)
            request.SelectList.Add(useIdx);

        conn.Request<Down.UseItem>(CMD.UseItem, request, reply =>
        {
            var award = Proxies.player.UpdateInfo(reply);
            Proxies.ani.ShowAward(award);
            done?.Invoke(award);
            GetAwardPanel.Show(new GetAwardPanelData { _awardVo = award, titleDes = C.c("恭喜获得") });
            Proxies.notice.SendSystemResource(
                SysNoticeType.道具_使用, award, [name ?? "", useNum.ToString(CultureInfo.InvariantCulture)], null);
        });
    }

    public void SaleItem(ulong snId, int useNum, Action<AwardVo>? done)
    {
        var request = new Up.SellItem { StockList = { new Up.IdNum64 { Id = snId, Num = (ulong)useNum } } };
        conn.Request<Down.SellItem>(CMD.SellItem, request, reply =>
        {
            var award = Proxies.player.UpdateInfo(reply);
            Proxies.ani.ShowAward(award);
            done?.Invoke(award);
        });
    }

    /// <summary>Asks for the config ids of the items that can be used now.</summary>
    public void GetItemUseInfo(Action<IReadOnlyList<int>> done) =>
        conn.Request<Down.ItemUseList>(CMD.ItemUseList, new Up.ItemUseList(), reply => done(reply.AvailableList));

    /// <summary>Enlarges the bag. Only the money spent is shown, and that without floating rows.</summary>
    public void AddBox(Action? done) =>
        conn.Request<Down.AddBag>(CMD.AddBag, new Up.AddBag(), reply =>
        {
            Proxies.player.UpdateInfo(reply);
            Proxies.player.vo.BagNum = reply.BagNum;
            done?.Invoke();
        });
}
