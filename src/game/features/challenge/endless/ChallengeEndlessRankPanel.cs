namespace module.challenge;

/// <summary>What the ranking is opened with: the route and the server's ranking of it.</summary>
public sealed class ChallengeEndlessRankPanelData : PanelData
{
    public int endlessTypeId;
    public Down.EndlessRank rankData = null!;
}

/// <summary>A route's ranking, ten rows a page, with a way to the player's own row, which is marked.</summary>
public sealed class ChallengeEndlessRankPanel : Panel
{
    public const int PageRows = 10;
    private const float RowStep = -65;

    private ChallengeEndlessRankPanelData? data;
    private UIGroup<ChallengeEndlessRankPanelItem> rankList = null!;
    private PageUI pageV = null!;
    private Node mineTitle = null!;

    public static void Show(ChallengeEndlessRankPanelData data)
    {
        data.resName = nameof(ChallengeEndlessRankPanel);
        InitPanel<ChallengeEndlessRankPanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = panelData as ChallengeEndlessRankPanelData;

    protected override void InitFace()
    {
        new RankTitleV(Find("bg/rankTitle")!).ShowData(
            [C.c("排名"), C.c("进度"), C.c("玩家名称"), C.c("战力"), C.c("达成时间")]);
        rankList = new UIGroup<ChallengeEndlessRankPanelItem>(Find("bg/rankG")!, new UIGroupLayout { spY = RowStep });
        pageV = new PageUI(Find("bg/pageV")!, SetItemsData, SetItemsData);
        _ = new XButtonTxt(Find("bg/seeMine")!, C.c("查看自己"), SeeMineRank, SoundType.SFX_点击按钮2);
        mineTitle = Find("bg/mineTitle")!;
        mineTitle.GetSelf_Txt_UIByChildIndex(1).Text = C.c("我");
    }

    protected override void OnLive()
    {
        if (data is null)
            return;

        SetTitle(EndlessData.GetEndlessTypeById(data.endlessTypeId).Name + C.c("排行榜"));
        SetItemsData(1);
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>The page asked for, which is never below 1.</summary>
    public void SetItemsData(int page)
    {
        if (data is null)
            return;

        pageV.UpdatePageAutoCaleCount(page, PageRows, data.rankData.List.Count);
        var (shown, mine) = PageOf(data.rankData, pageV.pagenum);
        rankList.SetData(shown);
        if (mine < 0)
        {
            mineTitle.SetActive(false);
            return;
        }

        var row = rankList.itemList[mine];
        row.DoSomething(null);
        mineTitle.SetParent(row.transformList[0]);
        mineTitle.LocalPosition = Vector3.Zero;
        mineTitle.SetActive(true);
    }

    /// <summary>The rows of a page counted from 1, and which of them is the player's own; -1 for none.</summary>
    public static (List<Down.EndlessBoardEntry> shown, int mine) PageOf(Down.EndlessRank rank, int page)
    {
        var shown = rank.List.ToList().GetRangeList((page - 1) * PageRows, PageRows);
        return (shown, shown.FindIndex(entry => entry.Rank == rank.SelfRank));
    }

    /// <summary>The page that holds a rank.</summary>
    public static int PageOfRank(int selfRank) => (selfRank + PageRows - 1) / PageRows;

    private void SeeMineRank()
    {
        if (data is null)
            return;

        if (data.rankData.SelfRank < 1)
            AlertUtil.ShowWarm(C.c("尚无排名"));
        else
            SetItemsData(PageOfRank(data.rankData.SelfRank));
    }
}

/// <summary>One row of the ranking: rank, progress, name, power and when it was reached.</summary>
public sealed class ChallengeEndlessRankPanelItem : UIGroupItem
{
    private Self_Txt_UI[] texts = [];

    public override void InitFace()
    {
        var cells = transformList[0].Child(1);
        texts = [.. Enumerable.Range(0, 5).Select(cells.GetSelf_Txt_UIByChildIndex)];
    }

    public override void Show(object p)
    {
        base.Show(p);
        var entry = (Down.EndlessBoardEntry)p;
        texts[0].Text = $"{entry.Rank}";
        texts[1].Text = entry.TongGuan ? C.c("已通关") : $"{entry.Rate}";
        texts[2].Text = RichText.Literal(entry.UserName);
        texts[3].SetNormalPower(entry.Power, false);
        texts[4].Text = Proxies.date.ConvertToYYYY_MM_DD_HHMMSS(entry.AchieveTime);
    }

    /// <summary>Marks the player's own row until it is next shown.</summary>
    public override void DoSomething(object? param)
    {
        foreach (var text in texts)
            text.Text = TextStyleUtil.SetColor(text.Text, TextStyleUtil.Yellow_Dark);
    }
}
