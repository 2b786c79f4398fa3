namespace module.challenge;

/// <summary>What the table of daily rewards is opened with.</summary>
public sealed class ChallengePvpAwardPanelData : PanelData
{
    public Down.RaceGameAward result = null!;
}

/// <summary>The daily reward of every band of ranks, and the player's own rank with its band's reward.</summary>
public sealed class ChallengePvpAwardPanel : Panel
{
    private const float RowStep = -135;
    private const int Rows = 6;

    private ChallengePvpAwardPanelData? data;
    private UIGroupForLong<ChallengePvpAwardPanelItem> itemList = null!;
    private ChallengePvpAwardPanelItem myRankItem = null!;
    private Node myRankGo = null!;
    private RankTitleV _titleV = null!;

    public static void Show(ChallengePvpAwardPanelData data)
    {
        data.resName = nameof(ChallengePvpAwardPanel);
        InitPanel<ChallengePvpAwardPanel>(data);
    }

    /// <summary>The player's own row: the last band that holds the rank, labelled with the rank; null for none.</summary>
    public static Down.RGAwardItem? OwnRowOf(Down.RaceGameAward result)
    {
        var band = result.List.LastOrDefault(band => band.BeginRank <= result.SelfRank && result.SelfRank <= band.EndRank);
        if (band is null)
            return null;

        var own = new Down.RGAwardItem { BeginRank = result.SelfRank, EndRank = result.SelfRank };
        own.ItemList.Add(band.ItemList.Select(item => item.Clone()));
        return own;
    }

    protected override void InitData(PanelData panelData) => data = panelData as ChallengePvpAwardPanelData;

    protected override void InitFace()
    {
        itemList = new UIGroupForLong<ChallengePvpAwardPanelItem>(
            Find("bg/itemList")!, new UIGroupLayout { spY = RowStep, columnNum = 1, limitNum = Rows });
        myRankGo = Find("bg/myRankItem")!;
        myRankItem = new ChallengePvpAwardPanelItem();
        myRankItem.Init([.. myRankGo.Children], null, 0);
        _titleV = new RankTitleV(Find("bg/titleV")!);
        _titleV.ShowData([C.c("排名"), C.c("每日奖励")]);
        GetChild<Self_Txt_UI>("bg/selfTxt").Text = C.c("我") ?? "";
        SetTitle(C.c("奖励"));
    }

    protected override void OnLive()
    {
        if (data is null)
            return;

        SetGroupData();
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    private void SetGroupData()
    {
        // Without a band for the rank the own row would keep an earlier rank and reward, so it is hidden.
        var own = OwnRowOf(data!.result);
        myRankGo.SetActive(own is not null);
        Find("bg/selfTxt")!.SetActive(own is not null);
        if (own is not null)
            myRankItem.Show(own);

        itemList.SetData(data.result.List);
    }
}

/// <summary>One band: its ranks and the reward of each of them.</summary>
public sealed class ChallengePvpAwardPanelItem : UIGroupItem
{
    private const float IconStep = 160;

    private UIGroup<IconGroupItem> iconList = null!;
    private Self_Txt_UI rankTxt = null!;

    /// <summary>One number for a band of one rank, else the first and last with a dash.</summary>
    public static string LabelOf(Down.RGAwardItem band) =>
        band.BeginRank == band.EndRank ? $"{band.BeginRank}" : $"{band.BeginRank}-{band.EndRank}";

    public override void InitFace()
    {
        iconList = new UIGroup<IconGroupItem>(transformList[0], new UIGroupLayout { spX = IconStep });
        rankTxt = transformList[1].Require<Self_Txt_UI>();
    }

    public override void Show(object p)
    {
        base.Show(p);
        ShowUpdate(p);
    }

    public override void ShowUpdate(object p)
    {
        var band = (Down.RGAwardItem)p;
        rankTxt.Text = LabelOf(band);
        iconList.SetData(IconUtil.GetIconConfigList(band.ItemList));
    }
}
