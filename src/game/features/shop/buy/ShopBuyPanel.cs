namespace module.shop;

/// <summary>
/// Chooses how many of a shop's goods to buy: shows the goods, a count from 1 up to what the limit leaves and the
/// total price, checks that it can be paid and hands the choice back to the shop, which sends the purchase.
/// </summary>
public sealed class ShopBuyPanel : Panel
{
    private const int LacksMoney = 10212;

    private ShopBuyPanelData data = null!;
    private Icon icon = null!;
    private Self_Txt_UI nameTxt = null!;
    private XSlider slider = null!;
    private MButton mbtn = null!;
    private Down.IdNumType costMoney = new();

    public static void Show(ShopBuyPanelData data)
    {
        data.resName = nameof(ShopBuyPanel);
        InitPanel<ShopBuyPanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = (ShopBuyPanelData)panelData;

    protected override void InitFace()
    {
        icon = new Icon(Find("bg/icon"));
        nameTxt = GetChild<Self_Txt_UI>("bg/nameTxt");
        slider = new XSlider(Find("bg/slider"), ValueChange);
        mbtn = new MButton(Find("bg/mbtn"), C.c("购买"), ClickBuy, useSpacing: true);
        SetTitle(C.c("购买"));
        SetNotice();
    }

    protected override void OnLive()
    {
        var unit = data.ItemData.Rewards[0];
        icon.ShowData(unit);
        var shown = IconUtil.GetIconConfig(unit);
        nameTxt.Text = QualityUtil.GetQualityStr(shown.name, shown.q);
        costMoney = new Down.IdNumType { Id = data.ItemData.Price.Id, Type = (int)data.ItemData.Price.Type };
        slider.SetData(
            1, Math.Max(1, data.maxNum), 0, useWhole: true, baseDes: C.c("购买数量：{0}"), baseDesUseColor: TextStyleUtil.Green);
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    private void ValueChange(float count)
    {
        costMoney.Num = (long)data.ItemData.Price.Num * CountOf(count);
        mbtn.SetData(costMoney, useCheckSelf: true);
    }

    private static int CountOf(float count) => Math.Max(1, (int)MathF.Round(count));

    private void ClickBuy() => mbtn.CheckCostPassForCallBack(LacksMoney, exchange =>
    {
        data.callBuy?.Invoke(data.ItemData.Id, CountOf(slider.SelectNum), exchange);
        ClickClose();
    });
}
