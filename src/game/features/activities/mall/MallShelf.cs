namespace module.activities;

/// <summary>
/// The state of the event shops' screen apart from its nodes: the selected tab, what the first shop asks while it is
/// locked, the shown shop's goods and their page, and the count and price in the buy pop-up. The screen draws what
/// this decides.
/// </summary>
public sealed class MallShelf
{
    public const int PageSize = 6;

    /// <summary>What a cell holds as left of goods without a limit.</summary>

    /// <summary>The most that one purchase of goods without a limit may count.</summary>
    private const int UnlimitedMax = 10;

    private readonly List<ActivityCommodityData> goods = [];

    /// <summary>The index of the selected tab.</summary>
    public int LastBtnIndex { get; set; }

    /// <summary>What the first shop asks of the player while it is locked, which then keeps the pop-up shut; else empty.</summary>
    public string UnlockInfo { get; set; } = "";

    /// <summary>The goods of the shown shop: a copy of the shop's list, taken when the shop is shown.</summary>
    public IReadOnlyList<ActivityCommodityData> Goods => goods;

    /// <summary>The page shown, from 1.</summary>
    public int Index_Page { get; private set; } = 1;

    public int AllPage { get; private set; }

    public bool HasPreviousPage => Index_Page > 1;

    public bool HasNextPage => Index_Page < AllPage;

    /// <summary>The count in the buy pop-up.</summary>
    public int BuyNum { get; private set; }

    /// <summary>The highest count in the buy pop-up.</summary>
    public int MaxNum { get; private set; }

    /// <summary>The price of one piece of the goods in the pop-up, 0 for free goods.</summary>
    public long RealPrice { get; private set; }

    public int Currencyid { get; private set; }

    /// <summary>Whether the count may go down, as it stood before it was last kept within its bounds.</summary>
    public bool CanBuyFewer { get; private set; }

    /// <summary>Whether the count may go up, once kept to at least one.</summary>
    public bool CanBuyMore { get; private set; }

    /// <summary>The price of the count, or null for free goods, which show none.</summary>
    public long? TotalPrice => RealPrice >= 1 ? RealPrice * BuyNum : null;

    /// <summary>Shows a shop's goods from the first page.</summary>
    public void Show(IEnumerable<ActivityCommodityData> shopGoods)
    {
        Take(shopGoods);
        Index_Page = 1;
        AllPage = (goods.Count + PageSize - 1) / PageSize;
    }

    /// <summary>Takes the shown shop's goods again as the shop has them now, on the same page.</summary>
    public void Take(IEnumerable<ActivityCommodityData> shopGoods)
    {
        goods.Clear();
        goods.AddRange(shopGoods);
    }

    /// <summary>Turns a page back, unless the first is shown; tells whether it turned.</summary>
    public bool TurnBack()
    {
        if (!HasPreviousPage)
            return false;

        Index_Page--;
        return true;
    }

    /// <summary>Turns a page on, unless the last is shown; tells whether it turned.</summary>
    public bool TurnOn()
    {
        if (!HasNextPage)
            return false;

        Index_Page++;
        return true;
    }

    /// <summary>The goods that a cell of the page shows, or null for a cell left over.</summary>
    public ActivityCommodityData? OnPage(int cell)
    {
        var at = ((Index_Page - 1) * PageSize) + cell;
        return cell < PageSize && at < goods.Count ? goods[at] : null;
    }

    /// <summary>Opens the count for goods: one piece, up to what its limit leaves, or ten when it has none.</summary>
    public void StartBuying(long realPrice, int currencyId, int limitRemain)
    {
        RealPrice = realPrice;
        Currencyid = currencyId;
        BuyNum = 1;
        MaxNum = limitRemain == MallLimitType.Unlimited ? UnlimitedMax : limitRemain;
        KeepCount();
    }

    /// <summary>Changes the count by a step, kept to at least one and at most the highest.</summary>
    public void ChangeCount(int by)
    {
        BuyNum += by;
        KeepCount();
    }

    private void KeepCount()
    {
        CanBuyFewer = BuyNum > 1;
        BuyNum = Math.Max(BuyNum, 1);
        CanBuyMore = BuyNum < MaxNum;
        BuyNum = Math.Min(BuyNum, MaxNum);
    }
}
