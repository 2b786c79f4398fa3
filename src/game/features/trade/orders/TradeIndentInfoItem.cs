/*
 * Draws one order slot as a card and points its single button at the next step that the order
 * needs. InitFace finds the card's parts, and Show refills them on each call, so one card can
 * serve one record after another. For an order of exactly one known goods, GetBtnType weighs the
 * goods' status and the fleet's cargo, and SetBtnType keeps the matching call index in actionCall,
 * which the button reads when it is clicked. The pop-up for orders of several goods uses the same
 * GetBtnType for its rows.
 */
namespace module.trade;

/// <summary>
/// One order on a card: its goods or its own picture, level, bonus, progress and rewards, and one action that depends
/// on the goods and on what the trade fleet carries. Its calls are: details, go buy, go sell, go unlock, go compose the
/// goods card.
/// </summary>
public sealed class TradeIndentInfoItem : UIGroupItem
{
    /// <summary>
    /// These are places in the call list, so a list handed to the card must hold its handlers in
    /// this order: details, buy, sell, unlock, compose.
    /// </summary>
    public const int CallDetails = 0;
    public const int CallBuy = 1;
    public const int CallSell = 2;
    public const int CallUnlock = 3;
    public const int CallSynthesize = 4;

    /// <summary>The action kinds: buy, sell, unlock, compose the card, and sell with no other way open.</summary>
    public const int KindBuy = 1;
    public const int KindSell = 2;
    public const int KindUnlock = 3;
    public const int KindSynthesize = 4;
    /// <summary>
    /// The pop-up sorts its rows by these kind numbers and shows its button only for 1 to 3. There,
    /// goods of kind 5 come last and have no button, while the card treats 5 just like 2.
    /// </summary>
    public const int KindSellOnly = 5;

    private const int LockedPicture = 0;
    private const int OpenPicture = 1;
    private const int RarePicture = 2;
    /// <summary>
    /// Orders of this quality and above get the rare picture and a coloured outline.
    /// </summary>
    private const int RareQuality = 4;
    private const int BlueButton = 1;
    private const int YellowButton = 2;
    private const int WhiteButton = 3;
    private const float RewardStep = 112;

    private SpritePickerList statusBg = null!;
    private Self_Image statusImg = null!;
    private Node content = null!;
    private Self_Image frame = null!;
    private Node typeG = null!;
    private Label typeTxt = null!;
    private Icon icon = null!;
    private Label nameTxt = null!;
    private Node profitG = null!;
    private Label profitTxt = null!;
    private XBarGroup bar = null!;
    private Node rewardLine = null!;
    private Label rewardTitleTxt = null!;
    private Label doneTxt = null!;
    private UIGroup<IconGroupItem> rewardG = null!;
    private XButton actionBtn = null!;

    /// <summary>The call that the action button makes now.</summary>
    private int actionCall = CallDetails;

    /// <summary>
    /// The cast lets null through, so read this only on a card that has been given a record.
    /// </summary>
    public TradeIndentInfoItemData Record => (TradeIndentInfoItemData)data!;

    /// <summary>Builds a card over a node that holds the order card's face.</summary>
    public static TradeIndentInfoItem Over(Node card, Action<UIGroupItem>?[]? callList)
    {
        var item = new TradeIndentInfoItem();
        // The node becomes the only entry of the transform list, which is why the class reads
        // transformList[0] throughout. A null call list is allowed and leaves the button without
        // effect.
        item.Init([card], callList, 0);
        return item;
    }

    public override void InitFace()
    {
        var card = transformList[0];
        // The status picture sits on the card's root and everything else under "content", so
        // hiding the content of a locked slot still leaves its background in view.
        statusBg = card.Require<SpritePickerList>();
        statusImg = card.Require<Self_Image>();
        content = card.Need("content");
        frame = content.Need("frame").Require<Self_Image>();
        typeG = content.Need("typeG");
        typeTxt = typeG.Need("typeTxt").Require<Label>();
        icon = new Icon(content.Need("icon"));
        nameTxt = content.Need("nameTxt").Require<Label>();
        profitG = content.Need("profitG");
        profitTxt = profitG.Need("profitTxt").Require<Label>();
        var barNode = content.Need("progressG/bar");
        bar = new XBarGroup(barNode, barNode.Need("barRect"), barNode.Need("barTxt"));
        rewardLine = content.Need("rewardLine");
        rewardTitleTxt = content.Need("rewardTitleTxt").Require<Label>();
        doneTxt = content.Need("doneTxt").Require<Label>();
        rewardG = new UIGroup<IconGroupItem>(content.Need("rewardG"), new UIGroupLayout { spX = RewardStep }, null);
        // The handler looks up callList and actionCall at the click, so Show can change what the
        // button does without registering it again. A missing list, a list that is too short or an
        // empty entry makes the click do nothing.
        actionBtn = new XButton(content.Need("actionBtn"), C.c("收购详情"), () => callList?.ElementAtOrDefault(actionCall)?.Invoke(this));
    }

    public override void Show(object p)
    {
        base.Show(p);
        var record = (TradeIndentInfoItemData)p;
        var info = record.info;
        var order = record.indentPlot;
        // An earlier record without an order may have switched the whole card off, so it is
        // switched on again before anything else is decided.
        transformList[0].SetActive(true);
        // This test comes before the one for a missing order, because a locked slot may have no
        // order and must still show its locked picture.
        if (info.Status == OrderSlotStatus.Locked)
        {
            statusBg.SetSprite(LockedPicture);
            // The rare branch below styles this same image, so the plain branches reset its
            // material in case the card showed a rare order before.
            statusImg.SetMaterial(null);
            content.SetActive(false);
            return;
        }

        if (order is null)
        {
            transformList[0].SetActive(false);
            return;
        }

        content.SetActive(true);
        var level = info.GoodsLevel >= 1 ? $"{info.GoodsLevel}{C.c("级")}" : "";
        // With no goods, several goods or an id without configuration, the card falls back to the
        // order's own picture and the details button.
        if (info.GoodsList.Count == 1 && TradeData.GetGoodsById(info.GoodsList[0].GoodsId) is { } goods)
        {
            ShowPicture(goods.Quality, goods.Icon);
            SetBtnType(GetBtnType(info.GoodsList[0], goods));
        }
        else
        {
            ShowPicture(order.Quality, order.Indenticon);
            // This branch sets everything that SetBtnType sets, text colour included, since the
            // button may still carry the look of the record before.
            actionBtn.SetDisable(false);
            actionCall = CallDetails;
            actionBtn.SetBtnLabel(C.c("收购详情"));
            actionBtn.SetBtnImg(UIResData.GetCommonBtnRes(WhiteButton));
            actionBtn.btnTxt?.Color = ColorTransUtil.HtmlToColor(TextStyleUtil.Brown);
        }

        icon.SetNum(level);
        typeG.SetActive(order.Type != 0);
        typeTxt.Text = TradeData.GetGoodsTypeName((int)order.Type);
        nameTxt.Text = order.Name;
        // The bar is told not to show its own text, because the next line writes the shortened
        // numbers instead.
        bar.SetData(info.IndentProgress, order.Num, isShowTxt: false);
        bar.txt?.Text = $"{NumberUtils.GetSimpleNumPro(info.IndentProgress)}/{NumberUtils.GetSimpleNumPro(order.Num)}";

        // The division is between whole numbers, so 1250 gives "+12%" and 50 gives "+0%". At zero
        // or below the text is empty and the next line hides the group.
        profitTxt.Text = ProfitText(order.Profitadd);
        profitG.SetActive(order.Profitadd >= 1);

        if (order.Quality < RareQuality)
        {
            statusBg.SetSprite(OpenPicture);
            statusImg.SetMaterial(null);
        }
        else
        {
            statusBg.SetSprite(RarePicture);
            ImageStyleUtil.SetImgOutLine(statusImg, 2, 1, 2, QualityUtil.GetQualityColor32(order.Quality));
        }

        // Rewards last while the number taken is below the slot row's limit: with a limit of 3, a
        // count of 2 still shows them and a count of 3 shows the closing note.
        var rewarding = info.RewardsNum < record.indentLatticeUnlockPlot.Rewardsnum;
        rewardLine.SetActive(rewarding);
        rewardG.SetActive(rewarding);
        rewardTitleTxt.Text = rewarding ? C.c("订单奖励") : "";
        doneTxt.Text = rewarding ? "" : C.c("今日奖励已领完");
        if (rewarding)
            rewardG.SetData(order.Rewards);

        // The pop-up passes 1 here, because each of its rows has its own way onward.
        actionBtn.SetActive(record.btnShowType == 0);
    }

    /// <summary>The text of a bonus in ten-thousandths, or nothing for none.</summary>
    public static string ProfitText(int profitAdd) => profitAdd >= 1 ? $"+{profitAdd / 100}%" : "";

    /// <summary>What the player can do next about goods that an order takes.</summary>
    public static int GetBtnType(Down.GoodsInfo goodsInfo, cfg.Goods goods) =>
        GetBtnType(goodsInfo, goods, Proxies.ship.GetFleetShipList(ShipType.trede).Select(vo => vo.ship));

    /// <param name="fleet">The ships of the trade fleet.</param>
    public static int GetBtnType(Down.GoodsInfo goodsInfo, cfg.Goods goods, IEnumerable<Down.Ship> fleet)
    {
        // The goods' own status is settled before the fleet is looked at, so locked goods never
        // lead to buying or selling, whatever the ships carry.
        if (goodsInfo.Status == GoodsStatus.Locked)
            return KindSynthesize;

        if (goodsInfo.Status == GoodsStatus.Unlockable)
            return KindUnlock;

        var anyEmpty = false;
        var anyCarries = false;
        var carrierHasRoom = false;
        foreach (var ship in fleet)
        {
            // This is counted before the goods are compared, so an empty ship counts whatever
            // goods id it holds.
            anyEmpty |= ship.GoodsNum == 0;
            if (ship.GoodsId != goods.Realid)
                continue;

            anyCarries = true;
            carrierHasRoom |= ship.GoodsNum < ship.GetMaxLoad();
        }

        // If the only ship has 50 of these goods and a maximum load of 50, the answer is to sell.
        // If it has 30, or a second ship is empty, the answer is to buy.
        if (anyCarries)
            return carrierHasRoom || anyEmpty ? KindBuy : KindSell;

        // Here no ship carries the goods. One empty ship is enough to buy; a fleet full of other
        // goods, or a fleet without ships, gives the sell-only kind.
        return anyEmpty ? KindBuy : KindSellOnly;
    }

    private void ShowPicture(int quality, string? picture)
    {
        frame.Color = QualityUtil.GetQualityColor32(quality);
        icon.SetQuality(quality);
        icon.SetFace(picture);
    }

    private void SetBtnType(int kind)
    {
        // White has to be set each time, because the details button turns the text brown.
        // Unlocking and composing share label and picture below and differ only in the call.
        actionBtn.btnTxt?.Color = ColorTransUtil.HtmlToColor(TextStyleUtil.White);
        (string label, int picture, int call)? look = kind switch
        {
            KindBuy => ("前往购买", BlueButton, CallBuy),
            KindSell or KindSellOnly => ("前往出售", BlueButton, CallSell),
            KindUnlock => ("前往解锁", YellowButton, CallUnlock),
            KindSynthesize => ("前往解锁", YellowButton, CallSynthesize),
            _ => null,
        };
        // Each kind that GetBtnType returns has a look; any other number leaves the button's
        // label, picture and call as they were.
        if (look is not { } shown)
            return;

        actionBtn.SetDisable(false);
        actionBtn.SetBtnLabel(C.c(shown.label));
        actionBtn.SetBtnImg(UIResData.GetCommonBtnRes(shown.picture));
        actionCall = shown.call;
    }
}
