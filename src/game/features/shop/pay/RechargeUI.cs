namespace module.shop;

/// <summary>
/// Asks how to pay for a product: its name and price, and a button for each pay platform of the channel. With fewer
/// than two platforms there is nothing to ask, and the purchase goes on at once without the panel.
/// </summary>
public sealed class RechargeUI : Panel
{
    private const int ToChoose = 2;

    private RechargeUIData data = null!;
    private Label desTxt = null!;

    public static void Show(RechargeUIData data)
    {
        data.resName = nameof(RechargeUI);
        if (Proxies.plat.currPlat.payPlats.Count < ToChoose)
        {
            data.platDone?.Invoke(null);
            return;
        }

        InitPanel<RechargeUI>(data);
    }

    protected override void InitData(PanelData panelData) => data = (RechargeUIData)panelData;

    protected override void InitFace()
    {
        SetTitle(C.c("购买商品"));
        GetChild<Label>("bg/txt").Text = C.c("请选择支付方式：");
        desTxt = GetChild<Label>("bg/desTxt");
        var platBtns = Find("bg/platBtns");
        var btn = Find("bg/btn");
        var hasPlugins = Proxies.plat.platVo.payPlugins is { Length: > 0 };
        platBtns.SetActive(hasPlugins);
        btn.SetActive(!hasPlugins);
        if (hasPlugins)
            module.signin.PlatBtnsGroup.SetPlatPayBtns(platBtns, PayPlat);
        else
            _ = new XButton(btn, C.c("支付"), ClickPay, Find("bg/btn/btnTxt"));
    }

    protected override void OnLive()
    {
        desTxt.Text = C.c("商品名称：") + data.name + "\r\n" + C.c("商品价格：")
            + PayProxy.GetPriceStr(data.price, data.priceType, data.priceLabel);
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    private void ClickPay() => PayPlat(null);

    /// <summary>The choice is handed on before the panel closes.</summary>
    private void PayPlat(string? plat)
    {
        data.platDone?.Invoke(plat);
        ClickClose();
    }
}
