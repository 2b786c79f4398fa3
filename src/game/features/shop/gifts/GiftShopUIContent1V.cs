/*
 * Sorts the shown label's gifts once, then cuts the page in view out of that sorted list for the
 * cells, and hands a clicked cell's gift to the callback given at construction.
 */
namespace module.shop;

/// <summary>The gifts of the selected label in their order, six a page, every one of them sold out or not.</summary>
public sealed class GiftShopUIContent1V : ViewPanel
{
    public const int PageCells = 6;
    private const int Columns = 3;
    private const float CellStepX = 540;
    private const float CellStepY = -400;

    private PageUI _pageUi = null!;
    private UIGroup<GiftShopUIContent1VItem> itemList = null!;
    private List<Down.IapEventGiftInfo> itemDataList = [];

    public GiftShopUIContent1V(string bodyResName, Node host, Action<Down.IapEventGiftInfo> buyDone)
        : base(bodyResName, host) => this.buyDone = buyDone;

    public Action<Down.IapEventGiftInfo> buyDone { get; }

    protected override void InitFace()
    {
        _pageUi = new PageUI(bodyNode.Need("pageV"), SetItemList, SetItemList);
        var layout = new UIGroupLayout { spX = CellStepX, spY = CellStepY, columnNum = Columns };
        itemList = new UIGroup<GiftShopUIContent1VItem>(bodyNode.Need("itemList/view/content"), layout, [ClickBuy], sound: null);
    }

    protected override void OnLive()
    {
        // Sorting fills a new list, so the label's own GiftList keeps its order; data that is no
        // label gives no gifts.
        itemDataList = Data is Down.IapGiftLabelInfo label ? [.. label.GiftList.OrderBy(gift => gift.Order)] : [];
        SetItemList(1);
    }

    protected override void OnDead()
    {
    }

    private void SetItemList(int page)
    {
        // This must run before the slice, which starts from the pager's pagenum and not from the
        // argument: page 2 starts at index (2 - 1) * 6 = 6.
        _pageUi.UpdatePageAutoCaleCount(page, PageCells, itemDataList.Count);
        itemList.SetData(itemDataList.GetRangeList((_pageUi.pagenum - 1) * PageCells, PageCells));
    }

    private void ClickBuy(UIGroupItem cell) => buyDone((Down.IapEventGiftInfo)cell.data!);
}
