using module.trade;

namespace module.main;

/// <summary>The bar of the city in which the fleet lies: its name and sea, the market and the way out to sea.</summary>
public sealed class MainUICityV : UIElement
{
    public readonly Self_Txt_UI nameTxt;
    public readonly XButton btn1;
    public readonly XButton outCityBtn;
    public readonly Self_Txt_UI mapTxt;

    public MainUICityV(Node t)
        : base(t)
    {
        nameTxt = GetChild<Self_Txt_UI>("nameTxt");
        btn1 = new XButton(Find("btnG")!.Child(0), C.c("市场"), ClickTrade, useSpacing: true);
        outCityBtn = new XButton(Find("outBtn")!, C.c("出港"), ClickGoOutCity, Find("outBtnTxt"), useSpacing: true);
        mapTxt = GetChild<Self_Txt_UI>("mapNameTxt");
    }

    public override void Show()
    {
        nameTxt.Text = TradeData.GetCityById(Proxies.map.curCityId)?.Name ?? "";
        mapTxt.Text = MapData.GetCurrentMapData()?.Name ?? "";
        btn1.SetActive(GameTempData.OpenedFunc.Contains(FuncType.市场));
        SetActive(true);
    }

    /// <summary>Shows the market button once its function has been announced.</summary>
    public void UpdateFuncOpen()
    {
        if (GameTempData.NewOpenedFunc.Contains(FuncType.市场))
            btn1.SetActive(true);
    }

    private static void ClickTrade() =>
        Proxies.menu.OpenTradeMarket(new TradeMarketUIData { cityId = Proxies.map.curCityId });

    private static void ClickGoOutCity() => Proxies.map.OutCity();
}
