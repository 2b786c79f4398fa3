namespace module.challenge;

/// <summary>What the full ranking is opened with: the server's ranking and the player's own rank.</summary>
public sealed class ChallengePvpRankPanelData : PanelData
{
    public Down.RaceGameList rankData = null!;
    public int myRank;
}

/// <summary>The whole ladder, ten rows a page, with a way to the player's own row, which is marked.</summary>
public sealed class ChallengePvpRankPanel : Panel
{
    public const int PageRows = 10;
    private const float RowStep = -65;

    private ChallengePvpRankPanelData? data;
    private RankTitleV _rankTitleV = null!;
    private UIGroup<ChallengePvpRankPanelItem> rankItemList = null!;
    private Node mineTitleGo = null!;
    private PageUI _pageUI = null!;

    public static void Show(ChallengePvpRankPanelData data)
    {
        data.resName = nameof(ChallengePvpRankPanel);
        InitPanel<ChallengePvpRankPanel>(data);
    }

    /// <summary>The page shown now.</summary>
    public int Page => _pageUI.pagenum;

    protected override void InitData(PanelData panelData) => data = panelData as ChallengePvpRankPanelData;

    protected override void InitFace()
    {
        _rankTitleV = new RankTitleV(Find("bg/rankTitle")!);
        _rankTitleV.ShowData([C.c("排名"), C.c("玩家"), C.c("总战力"), C.c("战力最高船只"), C.c("战力最高船长"), C.c("胜率")]);
        rankItemList = new UIGroup<ChallengePvpRankPanelItem>(
            Find("bg/rankG")!, new UIGroupLayout { spY = RowStep, columnNum = 1 });
        _pageUI = new PageUI(Find("bg/pageV")!, ClickPrev, ClickNext);
        _ = new XButtonTxt(Find("bg/seeMine")!, C.c("查看自己") ?? "", SeeMineRank, SoundType.SFX_点击按钮2);
        mineTitleGo = Find("bg/mineTitle")!;
        mineTitleGo.GetSelf_Txt_UIByChildIndex(1).Text = C.c("我") ?? "";
        SetTitle(C.c("完整排名"));
    }

    protected override void OnLive()
    {
        if (data is null)
            return;

        SetItemsData(1);
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    public void ClickPrev(int page) => SetItemsData(page);

    public void ClickNext(int page) => SetItemsData(page);

    public void SetItemsData(int pageNum)
    {
        if (data is null)
            return;

        var rows = data.rankData.List;
        _pageUI.UpdatePageAutoCaleCount(pageNum, PageRows, rows.Count);
        var shown = rows.ToList().GetRangeList((_pageUI.pagenum - 1) * PageRows, PageRows);
        rankItemList.SetData(shown);
        var mine = shown.FindIndex(item => item.Rank == data.myRank);
        if (mine < 0)
        {
            mineTitleGo.SetActive(false);
            return;
        }

        var row = rankItemList.itemList[mine];
        row.DoSomething(null);
        mineTitleGo.SetParent(row.transformList[0]);
        mineTitleGo.LocalPosition = Vector3.Zero;
        mineTitleGo.SetActive(true);
    }

    /// <summary>The page that holds a rank.</summary>
    public static int PageOfRank(int rank) => (rank + PageRows - 1) / PageRows;

    public void SeeMineRank()
    {
        if (data is null)
            return;

        if (data.myRank < 1)
            AlertUtil.ShowWarm(C.c("尚无排名"));
        else
            SetItemsData(PageOfRank(data.myRank));
    }
}

/// <summary>One place of the ladder: rank, name, power, strongest ship and captain, and win rate.</summary>
public sealed class ChallengePvpRankPanelItem : UIGroupItem
{
    private const int Medals = 3;

    private Self_Txt_UI[] texts = [];
    private Self_Image? medal;

    /// <summary>A win rate in hundredths of a percent, as a whole percentage.</summary>
    public static string WinRateOf(int winRate) => $"{WireShare.PercentOf(winRate)}%";

    public override void InitFace()
    {
        var cells = transformList[1];
        texts = [.. Enumerable.Range(0, 6).Select(cells.GetSelf_Txt_UIByChildIndex)];
        medal = transformList[0].Find("medal")?.Get<Self_Image>();
    }

    public override void Show(object p)
    {
        base.Show(p);
        var item = (Down.RaceGameItem)p;
        texts[0].Text = $"{item.Rank}";
        texts[1].Text = RichText.Literal(item.UserName);
        texts[2].SetPower(item.Power, "", false);
        texts[3].Text = PVPData.FindShip(item.TopShip)?.Name ?? "";
        // The captain is named in the quality's colour, in its deeper shade: the bright blue, orange and gold do not
        // read on the row's parchment.
        texts[4].Text = PVPData.FindCaptain(item.TopCaptain) is { } captain
            ? QualityUtil.GetQualityInkStr(captain.Name, captain.Quality)
            : "";
        texts[5].Text = WinRateOf(item.WinRate);
        if (medal is not null)
        {
            var isMedalled = item.Rank is >= 1 and <= Medals;
            medal.Node.SetActive(isMedalled);
            if (isMedalled)
                AABUtils.ShowResReName(medal, $"rank_medal_{item.Rank}");
        }
    }

    /// <summary>Marks the player's own row until it is next shown.</summary>
    public override void DoSomething(object? param)
    {
        foreach (var text in new[] { texts[0], texts[1], texts[2], texts[5] })
            text.Text = TextStyleUtil.SetColor(text.Text, TextStyleUtil.Yellow_Dark);
    }
}
