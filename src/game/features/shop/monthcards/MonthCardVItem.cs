using cfg;

namespace module.shop;

/// <summary>
/// One month card: its picture and name, what it gives at once and every day, its privileges, and its price, or the
/// mark that it is bought.
/// </summary>
public sealed class MonthCardVItem : UIGroupItem
{
    private const float IconStep = 116;
    private const int PrivilegeSpacing = 10;

    private Self_Image bgImg = null!;
    private Self_Txt_UI nameTxt = null!;
    private Node tag = null!;
    private Self_Txt_UI tagTxt = null!;
    private Node rewardG = null!;
    private UIGroup<IconGroupItem> rewards = null!;
    private Node loopG = null!;
    private Self_Txt_UI loopTitle = null!;
    private UIGroup<IconGroupItem> loopRewards = null!;
    private Node privilegeG = null!;
    private Self_Txt_UI privilegeTitle = null!;

    /// <summary>The parchment under each title while the card's days, in red, run out.</summary>
    private Node loopGround = null!;

    private Node privilegeGround = null!;

    /// <summary>The titles' colour on the card's dark sheet, and on the parchment.</summary>
    private Color titleColor;

    private Color titleColorNearEnd;
    private Self_Txt_UI privilegeTxt = null!;
    private Node bought = null!;
    private Self_Txt_UI boughtTxt = null!;
    private XButton priceBtn = null!;

    /// <summary>The whole days that a card has left, at least 0.</summary>
    public static int GetDay(long buyTime, long dueTime) =>
        GetDay(buyTime, dueTime, Proxies.date.GetServerNowMS(), Proxies.date.serverZone);

    /// <inheritdoc cref="GetDay(long, long)"/>
    /// <param name="now">The server's time in Unix milliseconds.</param>
    /// <param name="serverZone">The server's offset from UTC.</param>
    public static int GetDay(long buyTime, long dueTime, long now, TimeSpan serverZone)
    {
        // A purchase before the day's turn counts one day fewer.
        var bought = DateTime.UnixEpoch.AddMilliseconds(buyTime) + serverZone;
        var days = GameDay.WholeDays(now, dueTime);
        if (GameDay.IsBeforeTurn(bought))
            days--;

        return (int)Math.Clamp(days, 0, int.MaxValue);
    }

    /// <summary>The duration on the card: for ever, its length, or the days left of an owned card.</summary>
    public static string GetDes(int days, int status, int stayTime)
    {
        if (days < 0)
            return TextStyleUtil.SetColor(
                C.c("永久有效"), status == MonthCardState.Running ? TextStyleUtil.Green_Light : TextStyleUtil.White);

        if (status is not (MonthCardState.Running or MonthCardState.NearItsEnd))
            return string.Format(C.c("（持续{0}天）"), days);

        var color = status == MonthCardState.Running ? TextStyleUtil.Green_Light : TextStyleUtil.Red_Light;
        return string.Format(C.c("（剩余{0}天）"), TextStyleUtil.SetColor(stayTime.ToString(), color));
    }

    /// <summary>The privileges, one numbered line each.</summary>
    public static string PrivilegesOf(string privilegeTxt)
    {
        var lines = privilegeTxt.Split('|').Select((piece, i) => $"{i + 1}{C.c("、")}{piece}");
        return string.Join("\r\n" + TextStyleUtil.GetSimulateLineSpacing(PrivilegeSpacing), lines);
    }

    public override void InitFace()
    {
        var node = transformList[0];
        bgImg = EngineUtils.GetChild<Self_Image>(node, "bgImg");
        nameTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "nameTxt");
        tag = node.Need("tag");
        tagTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "tag/tagTxt");
        rewardG = node.Need("rewardG");
        rewards = new UIGroup<IconGroupItem>(node.Need("rewardG/icons"), new UIGroupLayout { spX = IconStep });
        loopG = node.Need("loopG");
        loopTitle = EngineUtils.GetChild<Self_Txt_UI>(node, "loopG/title");
        loopGround = node.Need("loopG/ground");
        (titleColor, titleColorNearEnd) = (loopTitle.Color, loopTitle.Node.Require<ColorPicker>().color);
        loopRewards = new UIGroup<IconGroupItem>(node.Need("loopG/icons"), new UIGroupLayout { spX = IconStep });
        privilegeG = node.Need("privilegeG");
        privilegeTitle = EngineUtils.GetChild<Self_Txt_UI>(node, "privilegeG/title");
        privilegeGround = node.Need("privilegeG/ground");
        privilegeTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "privilegeG/txt");
        bought = node.Need("bought");
        boughtTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "bought/txt");
        priceBtn = new XButton(node.Need("priceBtn"), null, () => callList?.ElementAtOrDefault(0)?.Invoke(this));
        priceBtn.SetSoundClick2();
    }

    public override void Show(object p)
    {
        base.Show(p);
        var card = (Down.IapCardInfo)p;
        nameTxt.Text = card.Name;
        OfferPictures.Show(bgImg, card.Pic.Split(',')[0]);
        rewardG.SetActive(card.Reward.Count > 0);
        rewards.SetData(IconUtil.GetIconConfigList(card.Reward));
        loopG.SetActive(card.LoopReward.Count > 0);
        loopRewards.SetData(IconUtil.GetIconConfigList(card.LoopReward));
        var des = GetDes(card.Days, card.Status, GetDay(card.BuyTime, card.DueTime));
        loopTitle.Text = C.c("每日领取：") + des;
        privilegeTitle.Text = C.c("解锁特权：") + des;
        var onParchment = card.Days >= 0 && card.Status == MonthCardState.NearItsEnd;
        foreach (var (title, ground) in new[] { (loopTitle, loopGround), (privilegeTitle, privilegeGround) })
        {
            ground.SetActive(onParchment);
            title.Color = onParchment ? titleColorNearEnd : titleColor;
        }
        tag.SetActive(!string.IsNullOrEmpty(card.SupperTxt));
        tagTxt.Text = card.SupperTxt;
        var owned = card.Status is MonthCardState.Running or MonthCardState.NearItsEnd;
        bought.SetActive(owned);
        boughtTxt.Text = owned ? C.c("已购买") : "";
        priceBtn.SetActive(!owned || card.ReBuy == 1);
        priceBtn.SetBtnLabel(PayProxy.GetPriceStr(card.Fee, card.FeeType, card.PriceLable));
        privilegeG.SetActive(!string.IsNullOrEmpty(card.PrivilegeTxt));
        privilegeTxt.Text = string.IsNullOrEmpty(card.PrivilegeTxt) ? "" : PrivilegesOf(card.PrivilegeTxt);
    }
}
