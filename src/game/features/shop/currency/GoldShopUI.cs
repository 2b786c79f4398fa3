namespace module.shop;

/// <summary>
/// The gold shop: the packs of gold for real money, largest order first, each with its price and, while its first
/// purchase still pays more, the mark that says how much. A purchase shows here only once the server's notice has
/// come, and then the whole list is asked for again.
/// </summary>
public sealed partial class GoldShopUI : ScenePanel
{
    private const float CellStepX = 443;
    private const float CellStepY = -410;
    private const int Columns = 4;

    private GoldShopUIData? data;
    private UIGroup<DiamondShopUIItem> itemList = null!;
    private GoldShopModel pm = null!;

    public static void Show(GoldShopUIData data)
    {
        data.resName = nameof(GoldShopUI);
        InitPanel<GoldShopUI>(data);
    }

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    protected override void InitData(PanelData panelData) => data = panelData as GoldShopUIData;

    protected override void InitFace()
    {
        SetTitle(C.c("金币商城"));
        pm = new GoldShopModel();
        var layout = new UIGroupLayout { spX = CellStepX, spY = CellStepY, columnNum = Columns };
        itemList = new UIGroup<DiamondShopUIItem>(Find("bg/itemList/view/content"), layout, [ClickBuy]);
        GetChild<Label>("bg/hintTxt").Text = C.c("适度娱乐，理性消费。");
    }

    protected override void OnLive()
    {
        pm.GetGoldShopUI(SetData, ClickClose);
        Proxies.pay.AddEventListener(PayEvent.BuyDiamondPayDone, UpdateData);
    }

    protected override void OnDead()
    {
        Proxies.pay.RemoveEventListener(PayEvent.BuyDiamondPayDone, UpdateData);
        SetVisible(false);
    }

    /// <summary>The screen stays out of sight until a list has come; one that is refused closes it.</summary>
    private void SetData(Down.IapCurrencyUI reply)
    {
        if (!isLiving)
            return;

        var packs = reply.CurrList.ToList();
        packs.Sort((first, second) => second.Order - first.Order);
        itemList.SetData(packs);
        SetVisible(true);
    }

    private void UpdateData(Event e) => pm.GetGoldShopUI(SetData, ClickClose);

    private void ClickBuy(UIGroupItem cell)
    {
        if (cell.data is Down.IapCurrInfo pack)
            pm.BuyGoldPay(pack);
    }
}
