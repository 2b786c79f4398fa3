namespace aot.framework.gui;

/// <summary>
/// A history of any length shown through two pages of entries, which swap places when the reader pulls past an end.
/// </summary>
public class LayoutLongGroup<T>
    where T : LayoutGroupItem, new()
{
    private const string FirstPageName = "1";
    private const float PullToTurn = 100;
    private const float TurnSeconds = 0.5f;

    /// <summary>Keeps the upper page to one side while it is filled anew.</summary>
    private const float RefillInset = 1200;

    private const int TurnDone = 0;
    private const int LoadingEarlier = 1;
    private const int LoadingLater = 2;

    private const sbyte NoTurn = -1;
    private const sbyte TowardsLater = 0;
    private const sbyte TowardsEarlier = 1;

    public ScrollView scrollRect;

    /// <summary>The page that was the lower one at first.</summary>
    public Node bottomContent;

    public List<LayoutGroupItem> itemList1;
    public List<LayoutGroupItem> itemList2;

    /// <summary>The cells of both pages, from the top down.</summary>
    public List<LayoutGroupItem> itemList;

    public NodeRect contentRect;
    public Column t1;
    public Column t2;
    public float scrollH;

    /// <summary>The entries of a page.</summary>
    public int oneMaxNum = 20;

    public List<object> data = [];

    /// <summary>The largest <see cref="startIdx"/>.</summary>
    public int maxIdx;

    public Action<int>? callLoopSet;

    /// <summary>The index of the element in the topmost cell.</summary>
    public int startIdx;

    /// <summary>1 while a page turn is pending.</summary>
    public int isSetting;

    /// <summary>Where the content goes after the turn.</summary>
    public float jumpH;

    /// <summary>The page that goes to the other end.</summary>
    public Node? moveT;

    public sbyte isTop = NoTurn;

    public LayoutLongGroup(ScrollView scrollRect, Node content, Action<LayoutGroupItem>?[]? callList = null)
    {
        var topContent = content.Child(0);
        bottomContent = content.Child(1);
        itemList1 = LayoutGroupItem.Over<T>(EngineUtils.GetChilds(topContent), callList);
        itemList2 = LayoutGroupItem.Over<T>(EngineUtils.GetChilds(bottomContent), callList);
        itemList = [.. itemList1, .. itemList2];

        contentRect = content.Rect;
        this.scrollRect = scrollRect;
        scrollH = scrollRect.Node.Rect.Height;
        scrollRect.Changed += UpdateRectValue;
        t1 = topContent.Require<Column>();
        t2 = bottomContent.Require<Column>();
    }

    /// <summary>Reports page turns: 1 while an earlier page is coming, 2 for a later one, 0 when it is there.</summary>
    public void AddLoopCallBack(Action<int>? callLoopSet) => this.callLoopSet = callLoopSet;

    /// <summary>Takes the elements and shows the last two pages of them.</summary>
    public void SetData<TData>(IReadOnlyList<TData> list)
    {
        data = [.. list.Cast<object>()];
        var pages = (data.Count + oneMaxNum - 1) / oneMaxNum;
        maxIdx = startIdx = oneMaxNum * Math.Max(0, pages - 2);
        isSetting = 0;
        scrollRect.Vertical = true;
        SetUpDateData();
    }

    /// <summary>Shows the two pages from <see cref="startIdx"/> on, and lays them out at once.</summary>
    public void SetUpDateData()
    {
        LayoutGroupItem.ShowAll(itemList, data.GetRangeList(startIdx, 2 * oneMaxNum));
        Layout.RebuildNow(contentRect.Node);
    }

    /// <summary>Starts a page turn when the content has been pulled far enough past an end that has more behind it.</summary>
    public void UpdateRectValue(Vector2 position)
    {
        if (isSetting == 1)
            return;

        jumpH = 0;
        isTop = NoTurn;

        var y = contentRect.AnchoredPosition.Y;
        var height = contentRect.Height;
        if (y < -PullToTurn)
        {
            if (startIdx == 0)
                return;

            startIdx -= oneMaxNum;
            moveT = contentRect.Node.Child(1);
            jumpH = y + t1.Node.Rect.Height;
            BeginTurn(TowardsEarlier, LoadingEarlier);
        }
        else if (y - height + scrollH > PullToTurn && height > scrollH && startIdx < maxIdx)
        {
            startIdx += oneMaxNum;
            moveT = contentRect.Node.Child(0);
            jumpH = y - moveT.Rect.Height;
            BeginTurn(TowardsLater, LoadingLater);
        }
    }

    /// <summary>Carries out the pending page turn.</summary>
    public void TryUpdateLoopData()
    {
        try
        {
            if (isTop == TowardsEarlier)
                moveT!.MoveToFirst();
            else
                moveT!.MoveToLast();

            var target = GetTargetList();
            target.Padding = new Edges(RefillInset, 0, 0, 0);
            SetUpDateData();
            JumpTo(jumpH);
            target.Padding = default;

            // The rebuild above also set widths, and so wrapped the texts of the inset page.
            Layout.RebuildNow(contentRect.Node);
            SetSetting();
            callLoopSet?.Invoke(TurnDone);
        }
        catch (Exception error)
        {
            // The window may have been closed during the wait, which is nothing to alarm anyone with.
            Log.Info(error.ToString());
        }
    }

    /// <summary>Puts <see cref="itemList"/> in the order of the pages, and gives the layout of the upper one.</summary>
    public Column GetTargetList()
    {
        var isFirstOnTop = contentRect.Node.Child(0).Name == FirstPageName;
        itemList = isFirstOnTop ? [.. itemList1, .. itemList2] : [.. itemList2, .. itemList1];
        return isFirstOnTop ? t1 : t2;
    }

    public void JumpTo(float h)
    {
        contentRect.AnchoredPosition = new Vector2(0, h);
        scrollRect.Vertical = true;
    }

    public void SetSetting() => isSetting = 0;

    /// <summary>Does nothing: the layout components size the content.</summary>
    public void CaleItemContent()
    {
    }

    private void BeginTurn(sbyte direction, int notice)
    {
        isSetting = 1;
        isTop = direction;
        callLoopSet?.Invoke(notice);
        scrollRect.Vertical = false;
        XLater.delay.SetTimeOut(TryUpdateLoopData, TurnSeconds);
    }
}
