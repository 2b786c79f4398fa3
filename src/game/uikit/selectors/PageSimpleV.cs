namespace module.ui;

/// <summary>
/// A pager of two buttons. It never turns its own page: it asks its owner, who loads the page and calls
/// <see cref="UpdatePage"/>.
/// </summary>
public class PageSimpleV : UIElement
{
    public readonly Self_Button prevBtn;
    public readonly Self_Button nextBtn;

    /// <summary>The number of the first page.</summary>
    public int min;

    public int pagenum;

    /// <summary>The number of the last page.</summary>
    public int pagecount;

    public Action<int>? prevFunc;
    public Action<int>? nextFunc;

    public PageSimpleV(Node node, Action<int>? prevFunc, Action<int>? nextFunc)
        : base(node)
    {
        this.prevFunc = prevFunc;
        this.nextFunc = nextFunc;
        prevBtn = node.RequireButton("prevBtn", ClickPrev);
        nextBtn = node.RequireButton("nextBtn", ClickNext);
    }

    /// <summary>Shows a page of as many as some entries need.</summary>
    public void UpdatePageAutoCaleCount(int num, int onePageNum, int totalCount, int min = 1, bool useOneNum = false) =>
        UpdatePage(num, (int)MathF.Ceiling((float)totalCount / onePageNum), min, useOneNum);

    /// <param name="num">The page that is shown.</param>
    /// <param name="count">The last page.</param>
    /// <param name="min">The first page.</param>
    /// <param name="useOneNum">Whether a page label leaves out the last page.</param>
    public virtual void UpdatePage(int num, int count, int min = 1, bool useOneNum = false)
    {
        this.min = min;
        pagenum = Math.Max(num, min);
        pagecount = Math.Max(count, pagenum);
        CheckBtnUI();
    }

    public virtual void CheckBtnUI()
    {
        nextBtn.Interactable = pagenum != pagecount;
        prevBtn.Interactable = pagenum != min;
    }

    public void ClickPrev() => TurnBackTo(pagenum - 1);

    public void ClickNext() => TurnOnTo(pagenum + 1);

    protected void TurnBackTo(int page)
    {
        if (pagenum > min)
            Ask(prevFunc, page);
    }

    protected void TurnOnTo(int page)
    {
        if (pagenum < pagecount)
            Ask(nextFunc, page);
    }

    private static void Ask(Action<int>? turn, int page)
    {
        turn?.Invoke(page);
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击标签1);
    }
}
