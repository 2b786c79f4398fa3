using cfg;

namespace module.challenge;

/// <summary>What the reward preview is opened with: the route's records and the player's current barrier.</summary>
public sealed class ChallengeEndlessAwardPanelData : PanelData
{
    public Down.EndlessBarrierPreview endlessBarrierPreview = null!;

    /// <summary>The number of the route's current barrier.</summary>
    public int myProcess;

    /// <summary>The records by barrier, built by the panel.</summary>
    public Dictionary<int, Down.LowestPowerRecord> dic = [];
}

/// <summary>One row of the reward preview.</summary>
public sealed class ChallengeEndlessAwardPanelItemData
{
    public EndlessBarrier plot = null!;
    public bool isMineProcess;
    public ulong passPower;
    public string? passName;
}

/// <summary>
/// Every barrier of a route with its victory and daily rewards and the weakest fleet that cleared it, scrolled to the
/// player's current barrier.
/// </summary>
public sealed class ChallengeEndlessAwardPanel : Panel
{
    private const float RowStep = -180;
    private const int Rows = 5;

    private ChallengeEndlessAwardPanelData? data;
    private RankTitleV titleV = null!;
    private UIGroupForLong<ChallengeEndlessAwardPanelItem> itemList = null!;

    public static void Show(ChallengeEndlessAwardPanelData data)
    {
        data.resName = nameof(ChallengeEndlessAwardPanel);
        InitPanel<ChallengeEndlessAwardPanel>(data);
    }

    /// <summary>The rows of a route's barriers, in table order, each with its record if it has one.</summary>
    public static List<ChallengeEndlessAwardPanelItemData> RowsOf(ChallengeEndlessAwardPanelData data)
    {
        data.dic = [];
        foreach (var record in data.endlessBarrierPreview.List)
            data.dic[record.Barrier] = record;

        return
        [
            .. EndlessData.GetEndlessBarrierListByTypeId(data.endlessBarrierPreview.EndlessType).Select(barrier =>
            {
                var record = data.dic.GetValueOrDefault(barrier.Id);
                return new ChallengeEndlessAwardPanelItemData
                {
                    plot = barrier,
                    isMineProcess = barrier.Num == data.myProcess,
                    passPower = record?.Power ?? 0,
                    passName = record?.UserName,
                };
            }),
        ];
    }

    protected override void InitData(PanelData panelData) => data = panelData as ChallengeEndlessAwardPanelData;

    protected override void InitFace()
    {
        titleV = new RankTitleV(Find("bg/titleG")!);
        titleV.ShowData([C.c("关卡进度"), C.c("战胜奖励"), C.c("每日奖励"), C.c("最低战力通关")]);
        itemList = new UIGroupForLong<ChallengeEndlessAwardPanelItem>(
            Find("bg/itemList")!, new UIGroupLayout { spY = RowStep, columnNum = 1, limitNum = Rows });
        SetTitle(C.c("奖励预览"));
    }

    protected override void OnLive()
    {
        if (data is null)
            return;

        var rows = RowsOf(data);
        itemList.SetData(rows);
        itemList.LookAtReal(Math.Max(0, rows.FindLastIndex(row => row.isMineProcess)));
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);
}

/// <summary>One barrier of the preview: its number, its two rewards, its record, and a mark if the player stands there.</summary>
public sealed class ChallengeEndlessAwardPanelItem : UIGroupItem
{
    private const float IconStep = 160;

    private Node mineBg = null!;
    private UIGroup<IconGroupItem> winAwards = null!;
    private UIGroup<IconGroupItem> dayAwards = null!;
    private Self_Txt_UI numTxt = null!;
    private Self_Txt_UI recordTxt = null!;
    private Self_Txt_UI mineTxt = null!;

    /// <summary>The record line: the name as it was written, and the power below it.</summary>
    public static void ShowRecord(Self_Txt_UI label, string? name, ulong power)
    {
        if (string.IsNullOrEmpty(name))
        {
            label.Text = "";
            return;
        }

        label.SetPower(power, C.c("通关战力：{0}"));
        label.Text = RichText.Literal(name) + "\r\n" + label.Text;
    }

    public override void InitFace()
    {
        mineBg = transformList[0].Child(1);
        winAwards = new UIGroup<IconGroupItem>(transformList[1], new UIGroupLayout { spX = IconStep });
        dayAwards = new UIGroup<IconGroupItem>(transformList[2], new UIGroupLayout { spX = IconStep });
        numTxt = transformList[3].GetSelf_Txt_UIByChildIndex(0);
        recordTxt = transformList[3].GetSelf_Txt_UIByChildIndex(1);
        mineTxt = transformList[3].GetSelf_Txt_UIByChildIndex(2);
    }

    public override void Show(object p)
    {
        base.Show(p);
        var row = (ChallengeEndlessAwardPanelItemData)p;
        winAwards.SetData(IconUtil.GetIconConfigList(row.plot.Rewards));
        dayAwards.SetData(IconUtil.GetIconConfigList(row.plot.Dailyrewards));
        numTxt.Text = string.Format(C.c("第{0}关"), row.plot.Num);
        ShowRecord(recordTxt, row.passName, row.passPower);
        mineBg.SetActive(row.isMineProcess);
        mineTxt.Node.SetActive(row.isMineProcess);
    }
}
