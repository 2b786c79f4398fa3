namespace module.shop;

/// <summary>One card of the day's payout: its picture, name, daily rewards and the days it has left.</summary>
public sealed class MonthCardAwardPanelItem : UIGroupItem
{
    private const float IconStep = 126;

    private Self_Image bgImg = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI desTxt = null!;
    private UIGroup<IconGroupItem> loopRewards = null!;

    /// <summary>The duration in the pop-up, without brackets and uncoloured for a card that runs for ever.</summary>
    public static string GetDes(int days, int status, int stayTime)
    {
        if (days < 0)
            return C.c("永久有效");

        if (status is not (MonthCardState.Running or MonthCardState.NearItsEnd))
            return string.Format(C.c("持续{0}天"), days);

        var color = status == MonthCardState.Running ? TextStyleUtil.Green_Light : TextStyleUtil.Red_Light;
        return string.Format(C.c("剩余{0}天"), TextStyleUtil.SetColor(stayTime.ToString(), color));
    }

    /// <summary>The second picture of the card; a card with one picture uses it here too.</summary>
    public static string AwardPictureOf(string pic)
    {
        var names = pic.Split(',');
        return names.Length > 1 ? names[1] : names[0];
    }

    public override void InitFace()
    {
        var node = transformList[0];
        bgImg = EngineUtils.GetChild<Self_Image>(node, "bgImg");
        nameTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "nameTxt");
        desTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "desTxt");
        loopRewards = new UIGroup<IconGroupItem>(node.Need("icons"), new UIGroupLayout { spX = IconStep });
    }

    public override void Show(object p)
    {
        base.Show(p);
        var card = (Down.IapCardInfo)p;
        OfferPictures.Show(bgImg, AwardPictureOf(card.Pic));
        nameTxt.Text = card.Name;
        loopRewards.SetData(IconUtil.GetIconConfigList(card.LoopReward));
        desTxt.Text = GetDes(card.Days, card.Status, MonthCardVItem.GetDay(card.BuyTime, card.DueTime));
    }
}
