using System.Globalization;

namespace module.activities;

// The tabs: which shop is shown, the ship that marks it, the dots of unseen shops and free goods, and what a locked
// shop asks of the player.
public sealed partial class ActivityMallUI
{
    private const float LockedAlpha = 0.12f;

    /// <summary>
    /// What a locked shop asks that the player lacks, in order; the tab form names a script by its name (by its
    /// number when it has no row), the first-tab form by its number.
    /// </summary>
    public static string UnlockText(ActivityMallData shop, bool tabClick)
    {
        var vo = Proxies.player.vo;
        var text = "";
        if (vo.Level < shop.Tradelevel)
            text += Formatted("贸易等级达到{0}后可解锁", shop.Tradelevel);

        if (Proxies.ship.GetMaxStageOfShips(0) < shop.Shipstage)
            text += Formatted("造出任意{0}阶船后可解锁", shop.Shipstage);

        if (vo.LoginDays < shop.LoginDays)
            text += Formatted("累计登录游戏{0}天后可解锁", shop.LoginDays);

        if (shop.ScriptId > 0 && !Proxies.chapter.CheckMainScriptIsComplete(shop.ScriptId))
        {
            var script = tabClick ? ChapterData.GetScriptData(shop.ScriptId)?.Name : null;
            text += string.Format(CultureInfo.InvariantCulture, C.c("完成主线剧情{0}后可解锁"),
                script ?? shop.ScriptId.ToString(CultureInfo.InvariantCulture));
        }

        if (vo.VipLevel < shop.VipLevel)
            text += Formatted("VIP等级达到{0}后可解锁", shop.VipLevel);

        return text;

        static string Formatted(string format, int value) => string.Format(CultureInfo.InvariantCulture, C.c(format), value);
    }

    /// <summary>Whether goods are free and can still be taken.</summary>
    public static bool HasFreeGoods(IEnumerable<ActivityCommodityData> goods) =>
        goods.Any(item => item.IsFreeToTake);

    /// <summary>Sets a tab's dot from its goods and tells whether it is on.</summary>
    public bool RedPointJudgment(Node tab, List<ActivityCommodityData> goods)
    {
        var red = HasFreeGoods(goods);
        SetLeftRedPonint(tab, red);
        return red;
    }

    /// <summary>Sets the selected tab's dot, then the main screen's from every tab shown.</summary>
    public void RedPointJudgment(List<ActivityCommodityData> goods)
    {
        RedPointJudgment(TitleBtns[shelf.LastBtnIndex].Node, goods);
        var any = TitleBtns.Any(tab => tab.Node.IsActiveSelf && tab.Node.Need("RedPoint").IsActiveSelf);
        Proxies.red.ToMainRedUpdate(FuncType.活动商店, any ? 1 : 0);
    }

    public static void SetLeftRedPonint(Node tab, bool on) => tab.Need("RedPoint").SetActive(on);

    /// <summary>The ship marks the selected tab.</summary>
    public void SetShipPost(Node tab)
    {
        ShipIcon.SetParent(tab);
        ShipIcon.LocalPosition = ShipIconOffset;
    }

    private void ClickTab(int index)
    {
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击标签1);
        var shop = _ActivityProxy.GetMallListDataByIndex(index);
        if (!shop.Unlock)
        {
            var text = UnlockText(shop, tabClick: true);
            if (text.Length > 0)
                AlertUtil.ShowWarm(text);

            return;
        }

        if (index == shelf.LastBtnIndex)
            return;

        var tab = TitleBtns[index].Node;
        if (shop.clicked)
            RedPointJudgment(tab, shop.CommodityDatas);
        else
            _ActivityProxy.SetMallBtn(shop.Id, () => RedPointJudgment(tab, shop.CommodityDatas));

        ShowMall(shop.CommodityDatas, shop.EndSeconds);
        Look(index, selected: true);
        SetShipPost(tab);
        ShipIcon.SetActive(true);
        Look(shelf.LastBtnIndex, selected: false);
        shelf.LastBtnIndex = index;
    }

    private Node AddTab()
    {
        var tab = Content.Child(0).Clone(Content);
        TitleBtns.Add(tab.Require<Button>());
        return tab;
    }

    private void Look(int index, bool selected)
    {
        if (index >= TitleBtns.Count)
            return;

        tabLooks.Apply(TitleBtns[index].Node, selected);
    }
}
