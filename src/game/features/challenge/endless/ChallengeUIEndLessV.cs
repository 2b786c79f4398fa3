using cfg;

namespace module.challenge;

/// <summary>
/// The endless routes, a card each in the order of the table: locked ones say what they wait for, open ones show the
/// progress and a button for a daily reward that waits. Its data is the server's list of routes.
/// </summary>
public sealed class ChallengeUIEndLessV : ViewPanel
{
    private const float CardStep = 517;

    private readonly Action<EndlessType, int>? chooseEndlessDone;
    private readonly Action? callOpenShop;
    private UIGroup<ChallengeUIEndLessVItem> itemList = null!;

    public ChallengeUIEndLessV(string bodyResName, Node node, Action<EndlessType, int>? chooseEndlessDone, Action? callOpenShop)
        : base(bodyResName, node)
    {
        this.chooseEndlessDone = chooseEndlessDone;
        this.callOpenShop = callOpenShop;
    }

    /// <summary>The card data of every configured route from the server's list.</summary>
    public static List<ChallengeUIEndLessVItemData> CardsOf(Down.EndlessTypeList reply)
    {
        var cleared = reply.EndlessList.Where(info => info.TongGuan).Select(info => info.EndlessType).ToHashSet();
        var cards = new List<ChallengeUIEndLessVItemData>();
        foreach (var route in EndlessData.GetEndlessTypeList())
        {
            var card = new ChallengeUIEndLessVItemData { plot = route };
            if (reply.EndlessList.FirstOrDefault(info => info.EndlessType == route.Id) is not { } info)
            {
                // The server is expected to list every route; one that it leaves out is shown locked.
                Log.Warning($"EndlessTypeList: no entry for route {route.Id}");
                cards.Add(card);
                continue;
            }

            card.curProcess = info.TongGuan
                ? route.Barriernum
                : (EndlessData.FindEndlessBarrierById(info.CurBarrier)?.Num ?? 1) - 1;
            card.getAwardStatus = ChallengeUIEndLessVItemData.AwardStatusOf(info);
            if (info.Unlocked)
            {
                (card.isPassTradeLv, card.isPassShipStage, card.isPassPreEndless) = (1, 1, 1);
            }
            else
            {
                card.isPassTradeLv = Proxies.player.vo.Level >= route.Tradelevel ? 1 : 0;
                card.isPassShipStage = Proxies.ship.GetMaxStageOfShips(0) >= route.Shipstage ? 1 : 0;
                card.isPassPreEndless = route.Pre == 0 || cleared.Contains(route.Pre) ? 1 : 0;
            }

            cards.Add(card);
        }

        return cards;
    }

    protected override void InitFace()
    {
        bodyNode.Need("bg").GetOrAdd<AdaptiveResolutionNode>().Init(isScale: false, useSelfRate: true);
        itemList = new UIGroup<ChallengeUIEndLessVItem>(
            bodyNode.Need("itemList/view/content"),
            new UIGroupLayout { spX = CardStep },
            [ClickOpenInfo, ClickGetAward],
            SoundType.SFX_点击按钮2);
        var shop = new XButton(bodyNode.Need("shopBtn"), C.c("兑换商店"), ClickShop);
        shop.SetSoundClick2();
        _ = new InfoButton(bodyNode.Need("infoBtn"), InfoContentType.无尽航路, NodeWapper.LayerDistance.Lv0);
    }

    protected override void OnLive()
    {
        if (Data is Down.EndlessTypeList reply)
            itemList.SetData(CardsOf(reply));
    }

    /// <summary>A daily reward has been taken: the route's button follows.</summary>
    public void UpdateInfo(Down.EndlessInfo info)
    {
        foreach (var card in itemList.itemList)
        {
            if (card.data is ChallengeUIEndLessVItemData shown && shown.plot.Id == info.EndlessType)
            {
                shown.getAwardStatus = ChallengeUIEndLessVItemData.AwardStatusOf(info);
                card.Show(shown);
            }
        }
    }

    private void ClickOpenInfo(UIGroupItem item)
    {
        var card = (ChallengeUIEndLessVItemData)item.data!;
        // A locked route is the player's to see, not a fault: the log keeps it as a warning.
        if (!card.IsOpen)
            AlertUtil.ShowRefusal(C.c("该海域尚未解锁"));
        else
            chooseEndlessDone?.Invoke(card.plot, 0);
    }

    private void ClickGetAward(UIGroupItem item) =>
        chooseEndlessDone?.Invoke(((ChallengeUIEndLessVItemData)item.data!).plot, 1);

    private void ClickShop() => callOpenShop?.Invoke();
}
