using cfg;

namespace module.ui;

/// <summary>Offers to buy what is missing of a currency with another one.</summary>
public class AlertCurrencyExchange : Panel
{
    public AlertCurrencyExchangeData data = null!;
    public string des = C.c("{0}不足，是否使用{1}兑换？");
    public IconSimple icon1 = null!;
    public IconSimple icon2 = null!;
    public XButton btn = null!;
    public Self_Txt_UI desTxt = null!;

    /// <summary>The currency that falls short.</summary>
    public Money curMoney = null!;

    /// <summary>The currency that pays for it.</summary>
    public Money exchangeMoney = null!;

    /// <summary>How much of <see cref="exchangeMoney"/> it takes.</summary>
    public long needNum;

    public static void Show(AlertCurrencyExchangeData data)
    {
        data.SetData(nameof(AlertCurrencyExchange), LayerDistance.LvTop);
        InitPanel<AlertCurrencyExchange>(data, otherVisible: false);
    }

    /// <summary>Shows the offer for an amount of a currency. Changes nothing if no other currency buys it.</summary>
    public bool CheckExchange(int costId, long curNum)
    {
        if (MoneyData.GetExchangeMoney(costId) is not { } source)
            return false;

        exchangeMoney = source;
        curMoney = MoneyData.GetMoneyData(costId)!;
        needNum = (long)MathF.Ceiling((float)curNum / source.Exchangeratio);

        desTxt.Text = string.Format(des, curMoney.Name, source.Name);
        icon1.SetData(Coins(curMoney, curNum));
        icon2.SetData(Coins(source, needNum));
        return true;
    }

    /// <summary>Accepts the offer. If the paying currency is short too, the offer to buy that one follows.</summary>
    public void ClickOk()
    {
        var payer = exchangeMoney;
        if (CostUtil.CheckCostPass(payer.Id, needNum, ItemTypeEnum.COIN))
        {
            Log.Warning("满足数量要求" + payer.Id);
            Close();
            data.done?.Invoke(1);
        }
        else if (CheckExchange(payer.Id, needNum))
        {
            Log.Warning("不存在抵扣" + payer.Name);
        }
        else
        {
            Log.Warning("存在抵扣" + payer.Name);
            AlertUtil.ShowWarm(string.Format(data.baseStr, payer.Name));
            Close();
        }
    }

    protected override void InitData(PanelData panelData) => data = (AlertCurrencyExchangeData)panelData;

    protected override void InitFace()
    {
        icon1 = new IconSimple(Find("bg/cost1Txt/cost1"), Find("bg/cost1Txt"));
        icon2 = new IconSimple(Find("bg/cost2Txt/cost2"), Find("bg/cost2Txt"));
        btn = new XButton(Find("bg/okBtn"), C.c("确定"), ClickOk, Find("bg/okBtn/okBtnTxt"), useSpacing: true);
        desTxt = GetChild<Self_Txt_UI>("bg/desTxt");
    }

    protected override void OnLive()
    {
        SetTitle(C.c("提示"));
        CheckExchange(data.currency.configId, data.currency.num);
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    private static Down.IdNumType Coins(Money money, long amount) =>
        new() { Id = money.Id, Num = amount, Type = (int)ItemTypeEnum.COIN };
}
