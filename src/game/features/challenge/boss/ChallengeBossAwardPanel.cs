using cfg;

namespace module.challenge;

/// <summary>What the boss's reward preview is opened with.</summary>
public sealed class ChallengeBossAwardPanelData : PanelData
{
    public BossChallenge plot = null!;

    /// <summary>The player's rank; 0 for none.</summary>
    public int myRank;

    public string lastKillPlayer = "";
}

/// <summary>
/// A boss's rewards by rank, the player's band marked; the rewards of everyone who struck it; and who sank it last.
/// </summary>
public sealed class ChallengeBossAwardPanel : Panel
{
    private const float RowStep = -180;
    private const float IconStep = 160;

    private ChallengeBossAwardPanelData? data;
    private RankTitleV titleV = null!;
    private UIGroup<ChallengeBossAwardPanelAwardItem> itemList = null!;
    private UIGroup<IconGroupItem> challengeAwards = null!;
    private Node mineGo = null!;
    private Node playerBg = null!;
    private Self_Txt_UI playerName = null!;

    public static void Show(ChallengeBossAwardPanelData data)
    {
        data.resName = nameof(ChallengeBossAwardPanel);
        InitPanel<ChallengeBossAwardPanel>(data);
    }

    /// <summary>The band that holds a rank: one rank, or the first and last of a band; -1 when none does.</summary>
    public static int FindMyBand(IReadOnlyList<BossRankRewardsBean> bands, int myRank)
    {
        for (var i = 0; i < bands.Count; i++)
        {
            var ranks = bands[i].Ranking;
            if (ranks.Count >= 2 ? ranks[0] <= myRank && myRank <= ranks[1] : ranks.Count == 1 && ranks[0] == myRank)
                return i;
        }

        return -1;
    }

    protected override void InitData(PanelData panelData) => data = panelData as ChallengeBossAwardPanelData;

    protected override void InitFace()
    {
        titleV = new RankTitleV(Find("bg/titleV")!);
        titleV.ShowData([C.c("排名"), C.c("挑战奖励"), C.c("击杀奖励")]);
        itemList = new UIGroup<ChallengeBossAwardPanelAwardItem>(
            Find("bg/itemList/view/content")!, new UIGroupLayout { spY = RowStep, columnNum = 1 });
        challengeAwards = new UIGroup<IconGroupItem>(Find("bg/challengeAwards")!, new UIGroupLayout { spX = IconStep });
        mineGo = Find("bg/mineGo")!;
        mineGo.Need("txt").Require<Self_Txt_UI>().Text = C.c("我");
        playerBg = Find("bg/playerBg")!;
        playerName = GetChild<Self_Txt_UI>("bg/playerBg/playerName");
    }

    protected override void OnLive()
    {
        SetItemList();
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    private void SetItemList()
    {
        if (data is null)
            return;

        var plot = data.plot;
        SetTitle((ShipData.GetTeam(plot.Teamid)?.Name ?? "") + C.c("奖励"));
        var mine = FindMyBand(plot.Rank, data.myRank);
        itemList.SetData([.. plot.Rank.Select(band => new ChallengeBossAwardPanelAwardItem.Row(band, mine))]);
        if (mine >= 0 && itemList.itemList[mine].transformList is [var first, ..])
        {
            mineGo.SetParent(first);
            mineGo.LocalPosition = Vector3.Zero;
            mineGo.SetActive(true);
        }
        else
        {
            mineGo.SetActive(false);
        }

        challengeAwards.SetData(IconUtil.GetIconConfigList(plot.Rewards2));
        playerBg.SetActive(!string.IsNullOrEmpty(data.lastKillPlayer));
        playerName.Text = RichText.Literal(data.lastKillPlayer);
    }
}

/// <summary>One band of the preview: its medal or its ranks, and its two rewards.</summary>
public sealed class ChallengeBossAwardPanelAwardItem : UIGroupItem
{
    private const float IconStep = 160;
    private const int Medals = 3;

    private UIGroup<IconGroupItem> challengeIcons = null!;
    private UIGroup<IconGroupItem> killIcons = null!;
    private Self_Image medal = null!;
    private Self_Txt_UI rankTxt = null!;

    /// <summary>The row's plain rank text.</summary>
    public string titleDes = "";

    /// <summary>A band and the index of the player's band among them.</summary>
    public sealed record Row(BossRankRewardsBean Band, int MineIndex);

    public static string RankText(IReadOnlyList<int> ranks) =>
        ranks.Count >= 2 ? $"{ranks[0]}~{ranks[1]}" : ranks.Count == 1 ? $"{ranks[0]}" : "";

    public override void InitFace()
    {
        challengeIcons = new UIGroup<IconGroupItem>(transformList[1], new UIGroupLayout { spX = IconStep });
        killIcons = new UIGroup<IconGroupItem>(transformList[2], new UIGroupLayout { spX = IconStep });
        medal = transformList[3].Require<Self_Image>();
        rankTxt = transformList[4].Require<Self_Txt_UI>();
    }

    public override void Show(object p)
    {
        base.Show(p);
        var (band, mine) = (Row)p;
        var ranks = band.Ranking;
        var hasMedal = ranks.Count == 1 && ranks[0] >= 1 && ranks[0] <= Medals;
        medal.Node.SetActive(hasMedal);
        if (hasMedal)
            medal.Node.Require<SpritePickerList>().SetSprite(ranks[0] - 1);

        titleDes = RankText(ranks);
        // The rows are parchment: the ranks are in its brown, the player's own in the deep gold that reads there.
        rankTxt.Text = TextStyleUtil.SetColor(titleDes, idx == mine ? TextStyleUtil.Yellow_Dark : TextStyleUtil.Brown);
        challengeIcons.SetData(IconUtil.GetIconConfigList(band.Rewards1));
        killIcons.SetData(IconUtil.GetIconConfigList(band.Rewards));
    }
}
