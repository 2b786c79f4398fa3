namespace module.ship;

/// <summary>The blueprint whose ranking is shown, and the server's ranking once it has come.</summary>
public sealed class CreateRankPanelData : PanelData
{
    public int configId;
    public string shipName = "";
    public Down.ShipBuildRank rankData = null!;
}

/// <summary>The builders of one blueprint, in the server's order, and the player's own place, progress and time.</summary>
public sealed class CreateRankPanel : Panel
{
    private CreateRankPanelData data = null!;
    private RankTitleV _rankTitleV = null!;
    private UIGroup<CreateRankItem> rankList = null!;
    private Self_Txt_UI shipNameTxt = null!;
    private Self_Txt_UI myRankTxt = null!;
    private Self_Txt_UI myProcessTxt = null!;
    private Self_Txt_UI myTimeTxt = null!;

    /// <summary>Asks for the ranking, and opens once it has come.</summary>
    public static void Show(CreateRankPanelData data) => Proxies.ship.GetShipCreateRank(data.configId, rank =>
    {
        data.rankData = rank;
        data.resName = nameof(CreateRankPanel);
        InitPanel<CreateRankPanel>(data, otherVisible: true);
    });

    /// <summary>The player's own three lines: rank, progress and time.</summary>
    public static (string rank, string progress, string time) SelfLinesOf(Down.ShipBuildRank rank)
    {
        var isRanked = rank.SelfRank >= 1;
        return (
            C.c("我的排名：") + (isRanked ? $"{rank.SelfRank}" : C.c("未上榜")),
            $"{C.c("进度：")}{WireShare.PercentOf(rank.SelfRate)}%",
            C.c("耗时：") + (isRanked
                ? TimeFormatterUtil.DayHHMMSS_TransformTime(rank.SelfUseTime / 1000)
                : C.c("尚未达成")));
    }

    protected override void InitData(PanelData panelData) => data = (CreateRankPanelData)panelData;

    protected override void InitFace()
    {
        SetTitle(C.c("造船排行"));
        _rankTitleV = new RankTitleV(Find("bg/rankTitle")!);
        rankList = new UIGroup<CreateRankItem>(Find("bg/rankList/rankG")!, new UIGroupLayout { spY = -50 });
        shipNameTxt = GetChild<Self_Txt_UI>("bg/shipNameTxt");
        myRankTxt = GetChild<Self_Txt_UI>("bg/myRankTxt");
        myProcessTxt = GetChild<Self_Txt_UI>("bg/myProcessTxt");
        myTimeTxt = GetChild<Self_Txt_UI>("bg/myTimeTxt");
    }

    protected override void OnLive()
    {
        _rankTitleV.ShowData([C.c("【排名】"), C.c("【玩家名】"), C.c("【进度】"), C.c("【耗时】")]);
        rankList.SetData(data.rankData.UserList);
        shipNameTxt.Text = $"（{data.shipName}）";
        (myRankTxt.Text, myProcessTxt.Text, myTimeTxt.Text) = SelfLinesOf(data.rankData);
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);
}

/// <summary>One builder of the ranking.</summary>
public sealed class CreateRankItem : UIGroupItem
{
    private Self_Txt_UI rankTxt = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI statusTxt = null!;
    private Self_Txt_UI timeTxt = null!;

    /// <summary>The status and time of a row: built with its time, or the progress and no time yet.</summary>
    public static (string status, string time) StatusOf(Down.ShipUserBuildRate row) => row.Rate >= WireShare.Whole
        ? (TextStyleUtil.SetColor(C.c("已造出"), TextStyleUtil.Green), TimeFormatterUtil.DayHHMMSS_TransformTime(row.UseTime / 1000))
        : ($"{WireShare.PercentOf(row.Rate)}%", C.c("尚未达成"));

    public override void InitFace()
    {
        var cells = transformList[0].Child(1);
        rankTxt = cells.Child(0).Require<Self_Txt_UI>();
        nameTxt = cells.Child(1).Require<Self_Txt_UI>();
        statusTxt = cells.Child(2).Require<Self_Txt_UI>();
        timeTxt = cells.Child(3).Require<Self_Txt_UI>();
    }

    public override void Show(object p)
    {
        base.Show(p);
        var row = (Down.ShipUserBuildRate)p;
        rankTxt.Text = $"{row.Rank}";
        nameTxt.Text = row.User;
        (statusTxt.Text, timeTxt.Text) = StatusOf(row);
    }
}
