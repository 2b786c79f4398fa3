/*
 * Shows one goods of an order as a row with its name, city, profit and way onward. InitFace binds
 * the controls, Show refills them from the row's record, and SetBtnType chooses between the
 * button, the text link and neither. Both controls end in the call list that the panel supplies:
 * the button by the index in btnCall, the link by the fixed compose index.
 */
namespace module.trade;

/// <summary>One goods of an order's pop-up. Its calls are: buy, unlock, compose the card, sell.</summary>
public sealed class TradeIndentJumpPanelItem : UIGroupItem
{
    /// <summary>
    /// These places differ from the card's constants of the same names, so the two sets cannot be
    /// mixed: buying is 0 here and 1 on the card.
    /// </summary>
    public const int CallBuy = 0;
    public const int CallUnlock = 1;
    public const int CallSynthesize = 2;
    public const int CallSell = 3;

    private const int BlueButton = 1;
    private const int YellowButton = 2;
    private const int LockNoteSize = 26;

    private Node bgImg = null!;
    private Icon icon = null!;
    private Node lockImg = null!;
    private Label nameTxt = null!;
    private Label cityTxt = null!;
    private IconSimple profit = null!;
    private XButton btn = null!;
    private Node linkTxt = null!;
    private int btnCall;

    public override void InitFace()
    {
        var row = transformList[0];
        bgImg = row.Need("bgImg");
        icon = new Icon(row.Need("icon"));
        icon.UseTip();
        lockImg = row.Need("lockImg");
        nameTxt = row.Need("nameTxt").Require<Label>();
        cityTxt = row.Need("cityTxt").Require<Label>();
        profit = new IconSimple(row.Need("profit"), row.Need("profit/numTxt"));
        // The index is read at the click, so SetBtnType can redirect the button; it also supplies
        // the label that is left null here.
        btn = new XButton(row.Need("btn"), null, () => callList?.ElementAtOrDefault(btnCall)?.Invoke(this));
        linkTxt = row.Need("linkTxt");
        linkTxt.Require<Label>().Text = TextStyleUtil.SetULine(C.c("合成货物卡"), TextStyleUtil.Red);
        // The handler is added here and not in Show, where each refill would add another and one
        // click would run the call several times.
        linkTxt.Require<Button>().Clicked += ClickLink;
    }

    public override void Show(object p)
    {
        base.Show(p);
        var row = (TradeIndentListVInfoVItemData)p;
        var goods = row.plot;
        var name = ProcessUtil.GetName(goods);
        // This relies on the order of the status values: Unlockable and anything below it gets the
        // note.
        if (row.goodInfo.Status <= GoodsStatus.Unlockable)
            name += "\n" + TextStyleUtil.SetSize(TextStyleUtil.SetColor(C.c("（未解锁）"), TextStyleUtil.Red), LockNoteSize);

        nameTxt.Text = name;
        // Every second row is shaded: places 1, 3 and 5, but not 0, 2 and 4.
        bgImg.SetActive(row.idx % 2 == 1);
        icon.SetQuality(goods.Quality);
        icon.SetFace(goods.Icon);
        icon.SetNum("");
        lockImg.SetActive(row.goodInfo.Status < GoodsStatus.Unlocked);
        profit.SetData(row.profit);
        // The shortened number is written after SetData so that it is the text that stays.
        profit.SetTxt(NumberUtils.GetSimpleNumPro(row.profit.Num));
        cityTxt.Text = MapData.GetCityById(goods.City)?.Name ?? "";
        SetBtnType(row.btnType);
    }

    private void SetBtnType(int kind)
    {
        // This relies on the numbering of the kinds: 1 to 3 show the button, 4 shows the link, and
        // 5 shows neither.
        btn.SetActive(kind is >= TradeIndentInfoItem.KindBuy and <= TradeIndentInfoItem.KindUnlock);
        linkTxt.SetActive(kind == TradeIndentInfoItem.KindSynthesize);
        (string label, int picture, int call)? look = kind switch
        {
            TradeIndentInfoItem.KindBuy => ("前往购买", BlueButton, CallBuy),
            TradeIndentInfoItem.KindSell => ("前往出售", BlueButton, CallSell),
            TradeIndentInfoItem.KindUnlock => ("前往解锁", YellowButton, CallUnlock),
            _ => null,
        };
        // For composing and sell-only the button keeps its old label and call, which cannot be
        // clicked while it is hidden.
        if (look is not { } shown)
            return;

        btn.SetBtnLabel(C.c(shown.label));
        btn.SetBtnImg(UIResData.GetCommonBtnRes(shown.picture));
        btnCall = shown.call;
    }

    private void ClickLink()
    {
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
        // The link does not go through btnCall, which may still hold the call of an earlier
        // record.
        callList?.ElementAtOrDefault(CallSynthesize)?.Invoke(this);
    }
}
