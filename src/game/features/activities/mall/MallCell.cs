/*
 * Draws one goods on a shop cell and keeps what buying it needs. The constructor finds the nodes
 * and wires the price button once; SetData then refills the same cell whenever a page or shop is
 * drawn, so it has to reset whatever the goods before may have changed. A tap passes the cell to
 * the buy pop-up, which reads its ids, price, currency and pieces left. After a purchase UpdateNum
 * lowers the count in place, without another SetData.
 */
using System.Globalization;
using managers;

namespace module.activities;

/// <summary>One goods cell of the event shop: title, rewards, limit, VIP mark and the price button.</summary>
public sealed class MallCell
{
    private const int FewRewards = 3;
    /// <summary>
    /// Goes with SmallCell: an icon that fills the large cell of 150 comes to 97.5 at this scale,
    /// just inside 100.
    /// </summary>
    private const float SmallScale = 0.65f;
    private const float LargeCell = 150;
    private const float SmallCell = 100;

    public readonly Node Node;
    /// <summary>
    /// Kept with LimitStr so that UpdateNum can write the limit line again without the goods data.
    /// Both are set for limited goods only.
    /// </summary>
    public int Limit;
    public string LimitStr = "";

    /// <summary>Where the price label of paid goods stands.</summary>
    public readonly Vector3 PricePost = new(-107, 0, 0);

    public readonly string FreeText = C.c("免费");

    // The free button is blue and the paid one gold: each is lettered as buttons of its colour are, cream and umber.
    private static readonly Color OnBlue = ColorTransUtil.HtmlToColor("#fff6e0");
    private static readonly Color OnGold = ColorTransUtil.HtmlToColor(TextStyleUtil.Umber);

    /// <summary>
    /// Also the background of a sold-out button, whatever its price.
    /// </summary>
    public readonly Sprite? FreeBtnBG;
    public readonly Sprite? BuyBtnBG;
    /// <summary>
    /// In the order of the grid's children; ShowRewards pairs the two by index.
    /// </summary>
    public readonly List<Icon> Icons;

    private readonly Label title;
    private readonly Node limitedBG;
    private readonly Label limitedText;
    private readonly Grid limiteds;
    private readonly Button priceButton;
    private readonly Image priceImage;
    private readonly Label priceText;
    private readonly Node originalPrice;
    private readonly Node redPoint;
    private readonly Node discount;

    public MallCell(Node node, Sprite? freeBtnBG, Sprite? buyBtnBG, Action<MallCell> click)
    {
        Node = node;
        FreeBtnBG = freeBtnBG;
        BuyBtnBG = buyBtnBG;
        title = node.Need("Title").Require<Label>();
        limitedBG = node.Need("LimitedBG");
        limitedText = node.Need("LimitedText").Require<Label>();
        limiteds = node.Need("Limiteds").Require<Grid>();
        Icons = [.. limiteds.Node.Children.Select(slot => new Icon(slot.Child(0)))];
        foreach (var icon in Icons)
            icon.UseTip();

        var price = node.Need("PriceBG");
        priceButton = price.Require<Button>();
        priceImage = price.Require<Image>();
        priceText = price.Need("Text").Require<Label>();
        originalPrice = price.Need("Text/OriginalPrice");
        redPoint = price.Need("RedPoint");
        discount = node.Need("Discount");
        priceButton.ClearListeners();
        // Passes the cell and not its goods, so one wiring serves for good: the pop-up reads
        // whatever SetData stored last.
        priceButton.Clicked += () =>
        {
            click(this);
            ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
        };
    }

    public int ShopId { get; private set; }

    public int GoodsId { get; private set; }

    /// <summary>The price of one piece; 0 for free goods.</summary>
    public long RealPrice { get; private set; }

    /// <summary>
    /// Written for paid goods only, so it has a meaning only while RealPrice is above 0.
    /// </summary>
    public int Currencyid { get; private set; }

    /// <summary>Pieces left; -1 for goods without a limit.</summary>
    public int LimitRemain { get; private set; }

    /// <summary>The text of the price label, which the buy pop-up shows as the unit price.</summary>
    public string PriceText => priceText.Text;

    /// <summary>The VIP mark of a goods: the tier that the level reaches, or the first one; none without tiers.</summary>
    public static (int Vip, string Number, bool Applies)? DiscountOf(List<(int Vip, float Factor)> tiers, int vipLevel)
    {
        if (tiers.Count == 0)
            return null;

        // The tiers must rise by VIP level, since the last match in the list wins. With tiers at 3
        // and 6, level 4 finds index 0 and level 7 index 1; level 2 finds -1, so the first tier is
        // returned with Applies false, as something to aim for.
        var reached = tiers.FindLastIndex(tier => tier.Vip <= vipLevel);
        var tier = tiers[Math.Max(0, reached)];
        // A 折 is a tenth of the price, so a factor of 0.85 reads 8.5. Seven significant digits
        // keep float noise out of the text.
        var number = (tier.Factor * 10).ToString("G7", CultureInfo.InvariantCulture);
        return (tier.Vip, number, reached >= 0);
    }

    /// <summary>The kind of a limit; an unknown kind is logged and has none.</summary>
    public static string LimitKindOf(int limitType)
    {
        // Goods without a limit must not come here, as they would be logged as unknown; SetData
        // returns before this call for them.
        switch (limitType)
        {
            case MallLimitType.Daily:
                return C.c("每日限购");
            case MallLimitType.Weekly:
                return C.c("每周限购");
            case MallLimitType.Ever:
                return C.c("永久限购");
            case MallLimitType.ForTheRun:
                return C.c("活动限购");
            default:
                Log.Error("未知限购类型：" + limitType);
                return "";
        }
    }

    public void SetData(ActivityCommodityData data)
    {
        ShopId = data.ShopId;
        GoodsId = data.GoodsId;
        // Goods without a name of their own take that of their first reward, and stay blank when
        // they have no rewards either.
        title.Text = data.Name.Length > 0 ? data.Name
            : data.Rewards.FirstOrDefault() is { } first ? IconUtil.GetIconConfig(first).name : "";
        ShowRewards(data.Rewards);
        var mark = DiscountOf(data.Discount, Proxies.player.vo.VipLevel);
        discount.SetActive(mark is not null);
        if (mark is { } shown)
        {
            discount.Need("VIP").Require<Label>().Text = "VIP" + shown.Vip.ToString(CultureInfo.InvariantCulture);
            discount.Need("Number").Require<Label>().Text = shown.Number + C.c("折");
        }

        // Both branches set the same sprite, text, colour, place, alignment and dot, because the
        // cell is reused: a property set in one only would carry over to the next goods.
        if (data.RealPrice < 1)
        {
            priceImage.Sprite = FreeBtnBG;
            priceText.Text = FreeText;
            priceText.Color = OnBlue;
            priceText.Node.LocalPosition = Vector3.Zero;
            priceText.Align = TextAlign.Center;
            originalPrice.SetActive(false);
            RealPrice = 0;
            redPoint.SetActive(data.IsFreeToTake);
        }
        else
        {
            priceImage.Sprite = BuyBtnBG;
            priceText.Text = MoneyData.GetMoneySpriteNum(data.Prices.Id, data.RealPrice);
            priceText.Color = OnGold;
            priceText.Node.LocalPosition = PricePost;
            priceText.Align = TextAlign.Right;
            // A tier not yet reached still shows the VIP mark, but the struck-out price appears
            // only when the discount applies to this player.
            originalPrice.SetActive(mark is { Applies: true });
            originalPrice.Require<Label>().Text = TextStyleUtil.SetStrickout(NumberUtils.GetSimpleNumPro(data.Prices.Num));
            RealPrice = data.RealPrice;
            Currencyid = data.Prices.Id;
            redPoint.SetActive(false);
        }

        // Leaves early with -1 pieces left, which UpdateNum takes as nothing to count. The button
        // is enabled again here because the cell may last have held sold-out goods.
        if (data.Limittype == MallLimitType.Unlimited)
        {
            limitedBG.SetActive(false);
            limitedText.Node.SetActive(false);
            LimitRemain = MallLimitType.Unlimited;
            priceButton.Interactable = true;
            return;
        }

        limitedBG.SetActive(true);
        limitedText.Node.SetActive(true);
        LimitStr = LimitKindOf(data.Limittype);
        LimitRemain = data.LimitRemain;
        Limit = data.Limit;
        DrawLimit();
        // Comes after the price branches, which set the sprite that a sold-out cell replaces.
        var soldOut = LimitRemain < 1;
        if (soldOut)
            priceImage.Sprite = FreeBtnBG;

        priceButton.Interactable = !soldOut;
    }

    /// <summary>Counts pieces bought; the last one takes the button and the dot away.</summary>
    public void UpdateNum(int num)
    {
        // Covers both -1, goods without a limit, and 0, goods already sold out.
        if (LimitRemain < 1)
            return;

        // With 5 left, buying 2 leaves 3 and the button stays on; buying 3 more reaches 0 and goes
        // on to switch it off.
        LimitRemain -= num;
        DrawLimit();
        if (LimitRemain != 0)
            return;

        priceButton.Interactable = false;
        redPoint.SetActive(false);
    }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    /// <summary>
    /// Reads, for example, 每日限购:3/5 with three of five pieces left.
    /// </summary>
    private void DrawLimit() => limitedText.Text = string.Format(
        CultureInfo.InvariantCulture, "{0}:{1}/{2}", LimitStr, LimitRemain, Limit);

    private void ShowRewards(List<Down.IdNumType> rewards)
    {
        // Three rewards keep the large cells; a fourth makes them all small.
        var small = rewards.Count > FewRewards;
        limiteds.CellSize = new Vector2(small ? SmallCell : LargeCell);
        // Bounded by the slots, so rewards beyond the last slot are not drawn, while slots beyond
        // the last reward are hidden.
        for (var i = 0; i < Icons.Count; i++)
        {
            var slot = limiteds.Node.Child(i);
            slot.SetActive(i < rewards.Count);
            if (i >= rewards.Count)
                continue;

            // Full size is written out too, since the slot may still be shrunk from the goods
            // before.
            slot.LocalScale = new Vector3(small ? SmallScale : 1, small ? SmallScale : 1, 1);
            Icons[i].ShowData(rewards[i]);
        }
    }
}
