namespace module.trade;

/// <summary>The order board of the big cities, a city a page. Each time it comes to the top it asks the server again.</summary>
public sealed class TradeIndentUI : ScenePanel
{
    private TradeIndentUIData data = null!;
    public TradeIndentListV listV = null!;

    public static void Show(TradeIndentUIData data)
    {
        data.resName = nameof(TradeIndentUI);
        data.pm = new TradeModel();
        InitPanel<TradeIndentUI>(data);
    }

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    protected override void InitData(PanelData panelData) => data = (TradeIndentUIData)panelData;

    protected override void InitFace()
    {
        SetTitle(C.c("贸易"));
        listV = new TradeIndentListV(Find("bg/listV"));
        _ = new InfoButton(Find("bg/infoBtn"), InfoContentType.订单, NodeWapper.LayerDistance.Lv0);
    }

    protected override void OnEnableUpdate()
    {
        listV.ShowData(new TradeIndentListVData(data.pm, data.jumpCityId));
        SetVisible(true);
    }

    protected override void OnDead()
    {
        listV.Close();
        SetVisible(false);
    }
}
