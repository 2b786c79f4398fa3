namespace module.challenge;

/// <summary>
/// The hub's chooser: a tab and the cards of its modes, with red dots where a mode wants attention. It asks for the
/// summary each time it is shown and stays out of sight until the answer has been drawn. Its data is the tab to show.
/// </summary>
public sealed class ChallengeUIChooseV : ViewPanel
{
    private const float TabStep = 300;
    private const float CardStep = 517;
    private const int DailyTab = 0;
    private const int LimitedTab = 1;

    private readonly Action<ChallengeType>? selectItemDone;
    private ChallengeModel challengePm = null!;
    private TabGroupPro<TabGroupItemRed> tabG = null!;
    private UIGroup<ChallengeUIChooseItem> itemList = null!;

    public ChallengeUIChooseV(string bodyResName, Node node, Action<ChallengeType>? selectItemDone)
        : base(bodyResName, node) => this.selectItemDone = selectItemDone;

    protected override void InitFace()
    {
        challengePm = new ChallengeModel();
        tabG = new TabGroupPro<TabGroupItemRed>(
            bodyNode.Need("tabG"), new TabUIGroupLayout { spX = TabStep }, SelectTab, SoundType.SFX_点击标签2);
        itemList = new UIGroup<ChallengeUIChooseItem>(
            bodyNode.Need("itemList/view/content"), new UIGroupLayout { spX = CardStep }, [ClickItem], sound: null);
    }

    protected override void OnLive() => challengePm.GetChallengeUI(GetDataDone);

    /// <summary>Stays out of sight until the summary has come.</summary>
    protected override void OnShow()
    {
    }

    protected override void OnDead() => itemList.DoSomething(null);

    private void GetDataDone()
    {
        if (!isOnLive)
            return;

        var tab = Data is int asked ? asked : 0;
        tabG.SetData([C.c("每日")]);
        tabG.Select(tab, must: true, backAction: true);
        SetTabRed();
        SetVisible(true);
    }

    private void SelectTab(int tab)
    {
        itemList.DoSomething(null);
        List<ChallengeUIChooseItemData> cards = tab == DailyTab ? [.. DailyCards.Select(Card)] : [];
        itemList.SetData(cards);
    }

    /// <summary>The cards of the daily tab; the maze and the boss have none and open by their jumps.</summary>
    public static readonly ChallengeType[] DailyCards = [ChallengeType.无尽航路, ChallengeType.排名赛];

    private ChallengeUIChooseItemData Card(ChallengeType type) => new() { chooseType = type, data = challengePm.data };

    private void SetTabRed()
    {
        var summary = challengePm.data;
        var isDaily = summary is { MazeAct: 1 } or { EndlessReward: 1 } or { RaceGameAct: 1 };
        var isBoss = summary is { ActivityStatus: 1 };
        for (var i = 0; i < tabG.itemList.Count; i++)
        {
            var red = i switch
            {
                DailyTab => isDaily,
                LimitedTab => isBoss,
                _ => false,
            };
            ((TabGroupItemRed)tabG.itemList[i]).SetRed(red ? 1 : 0);
        }

        Proxies.red.ToMainRedUpdate(FuncType.挑战, isDaily || isBoss ? 1 : 0);
    }

    private void ClickItem(UIGroupItem item) =>
        selectItemDone?.Invoke((item.data as ChallengeUIChooseItemData)?.chooseType ?? ChallengeType.NULL);
}
