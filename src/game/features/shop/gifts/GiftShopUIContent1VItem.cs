namespace module.shop;

/// <summary>One gift: its name, contents, badges, limit line and what the buy button asks.</summary>
public sealed class GiftShopUIContent1VItem : UIGroupItem
{
    private const float IconStepX = 160;
    private const float IconStepY = -140;
    private const int IconColumns = 3;

    private Self_Txt_UI nameTxt = null!;
    private Node tag = null!;
    private Self_Txt_UI tagTxt = null!;
    private Node limitBadge = null!;
    private Self_Txt_UI limitBadgeTxt = null!;
    private Node icons = null!;
    private UIGroup<IconGroupItem> rewards = null!;
    private Self_Txt_UI limitTxt = null!;
    private XButton buyBtn = null!;
    private IconSimple cost = null!;

    /// <summary>The limit line: the period's name and what is left; empty for a gift without a period.</summary>
    public static string GetLimitDes(int limitType, int leftStock)
    {
        var name = limitType switch
        {
            GiftLimitType.Daily => C.c("每日限购："),
            GiftLimitType.Weekly => C.c("每周限购："),
            GiftLimitType.Ever => C.c("永久限购："),
            GiftLimitType.ForTheEvent => C.c("活动限购："),
            _ => null,
        };
        return name is null ? "" : name + leftStock;
    }

    /// <summary>How large the contents stand: smaller as there are more of them.</summary>
    public static float IconScaleOf(int count) => count switch
    {
        >= 4 => 0.7f,
        >= 2 => 0.85f,
        _ => 1f,
    };

    /// <summary>Whether a gift can be bought: in stock, and for money only through a store product.</summary>
    public static bool MayBuy(Down.IapEventGiftInfo gift) =>
        gift.LeftStock >= 1 && (gift.IapType != PayKind.Money || gift.IapProduct is not null);

    /// <summary>
    /// The corner badge's title, empty for no badge: a limit longer than a day is announced, a daily one has only its
    /// line, and a gift without a limit is not called limited.
    /// </summary>
    public static string LimitBadgeOf(int limitType) =>
        limitType is GiftLimitType.Weekly or GiftLimitType.Ever or GiftLimitType.ForTheEvent ? C.c("限购") : "";

    public override void InitFace()
    {
        var node = transformList[0];
        nameTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "nameTxt");
        tag = node.Need("tag");
        tagTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "tag/tagTxt");
        limitBadge = node.Need("limitBadge");
        limitBadgeTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "limitBadge/txt");
        icons = node.Need("icons");
        var layout = new UIGroupLayout { spX = IconStepX, spY = IconStepY, columnNum = IconColumns };
        rewards = new UIGroup<IconGroupItem>(icons, layout);
        limitTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "limitTxt");
        buyBtn = new XButton(node.Need("buyBtn"), null, () => callList?.ElementAtOrDefault(0)?.Invoke(this));
        buyBtn.SetSoundClick2();
        cost = new IconSimple(node.Need("buyBtn/cost/costIcon"), node.Need("buyBtn/cost"), onButton: true);
    }

    public override void Show(object p)
    {
        base.Show(p);
        var gift = (Down.IapEventGiftInfo)p;
        nameTxt.Text = gift.Name;
        rewards.SetData(IconUtil.GetIconConfigList(gift.Reward));
        var scale = IconScaleOf(gift.Reward.Count);
        icons.LocalScale = new Vector3(scale, scale, 1);
        tag.SetActive(!string.IsNullOrEmpty(gift.ShowTxt));
        tagTxt.Text = gift.ShowTxt;
        var badge = LimitBadgeOf(gift.LimitType);
        limitBadge.SetActive(badge.Length > 0);
        limitBadgeTxt.Text = badge;
        limitTxt.Text = GetLimitDes(gift.LimitType, gift.LeftStock);
        ShowPrice(gift);
        buyBtn.SetDisable(!MayBuy(gift));
    }

    private void ShowPrice(Down.IapEventGiftInfo gift)
    {
        if (gift.IapType == PayKind.Money)
        {
            cost.SetActive(false);
            buyBtn.SetBtnLabel(gift.IapProduct is { } product ? PayProxy.GetPriceStr(product) : "");
            return;
        }

        if (gift.Currency is { Id: not 0, Num: not 0 } price)
        {
            buyBtn.SetBtnLabel("");
            cost.SetActive(true);
            // The view sets the picture before the amount, which is as wide as its text, so the two stand centred.
            cost.SetData(price);
            return;
        }

        cost.SetActive(false);
        buyBtn.SetBtnLabel(C.c("免费"));
    }
}
