using cfg;
using Barrier = cfg.Barrier;

namespace module.challenge;

/// <summary>The state of a level tab: 0 locked, 1 the one to fight, 2 cleared; and the level.</summary>
public sealed class FubenUIInfoVTabItemData(int idx) : TabGroupForLongData(idx)
{
    public const int Locked = 0;
    public const int Current = 1;
    public const int Cleared = 2;

    public int status;
    public Barrier levelPlot = null!;
}

/// <summary>A first-clear reward, marked as received once its level is cleared.</summary>
public sealed class FubenUILevelVFirstAwardItemData
{
    public bool isGet;
    public TypeIdNumBean data = null!;
}

/// <summary>
/// One dungeon's levels: their tabs, the selected one's first-clear and daily rewards, the fight for the current level,
/// and the claim of the daily rewards. Its data is the dungeon's state.
/// </summary>
public sealed class FubenUILevelV : ViewPanel
{
    private const float RowStep = -130;
    private const int Rows = 6;
    private const float IconStep = 160;
    private const float SmoothReach = 1000;
    private const float SmoothSeconds = 0.5f;
    private const int SymbolMet = 2;
    private const int SymbolNotMet = 3;

    /// <summary>The claim level of a dungeon that has no level won, and so no daily reward to claim.</summary>
    private const int NoSweep = -1;

    private readonly FubenModel pm;
    private Self_Txt_UI powerTxt = null!;
    private Self_Txt_UI lockTxt = null!;
    private Self_Txt_UI mopNumTxt = null!;
    private Self_Txt_UI levelMopNumTxt = null!;
    private XButton attackBtn = null!;
    private XButton mopBtn = null!;
    private Node completeGo = null!;
    private TabGroupForLong<FubenUILevelVTabItem> itemTabs = null!;
    private UIGroup<FubenUILevelVFirstAwardItem> firstAwards = null!;
    private UIGroup<IconGroupItemNoTxt> mopAwards = null!;
    private int curLevelId;

    public FubenUILevelV(string bodyResName, Node node, FubenModel pm)
        : base(bodyResName, node) => this.pm = pm;

    private Down.FubenStatus? Status => Data as Down.FubenStatus;

    /// <summary>The tabs of a dungeon's levels in table order, by how far the player has come.</summary>
    public static List<FubenUIInfoVTabItemData> TabsOf(Down.FubenStatus status) =>
    [
        .. FubenData.GetLevelByFubenId(status.FubenId).Select((level, i) => new FubenUIInfoVTabItemData(i)
        {
            levelPlot = level,
            status = status.Tongguan || level.Id < status.BarrierId
                ? FubenUIInfoVTabItemData.Cleared
                : level.Id == status.BarrierId ? FubenUIInfoVTabItemData.Current : FubenUIInfoVTabItemData.Locked,
        }),
    ];

    /// <summary>The claims left today of one level's daily reward.</summary>
    public static int LeftOf(Down.FubenStatus status, int levelId) =>
        status.SweepLeftList.FirstOrDefault(left => left.Id == levelId && left.Num > 0)?.Num ?? 0;

    protected override void InitFace()
    {
        powerTxt = GetChild<Self_Txt_UI>("powerTxt");
        lockTxt = GetChild<Self_Txt_UI>("lockTxt");
        mopNumTxt = GetChild<Self_Txt_UI>("mopNumTxt");
        levelMopNumTxt = GetChild<Self_Txt_UI>("txt2");
        GetChild<Self_Txt_UI>("txt1").Text = C.c("首通奖励：");
        attackBtn = new XButton(bodyNode.Need("attackBtn"), C.c("挑战"), ClickAttack, useSpacing: true);
        attackBtn.SetSoundClick2();
        mopBtn = new XButton(bodyNode.Need("mopBtn"), C.c("领取奖励"), ClickMop, useSpacing: true);
        mopBtn.SetSoundClick2();
        completeGo = bodyNode.Need("completeImg");
        itemTabs = new TabGroupForLong<FubenUILevelVTabItem>(
            bodyNode.Need("tabG"), new UIGroupLayout { spY = RowStep, columnNum = 1, limitNum = Rows }, SelectTab);
        firstAwards = new UIGroup<FubenUILevelVFirstAwardItem>(bodyNode.Need("firstAwardG"), new UIGroupLayout { spX = IconStep });
        mopAwards = new UIGroup<IconGroupItemNoTxt>(bodyNode.Need("mopAwardG"), new UIGroupLayout { spX = IconStep });
    }

    protected override void OnLive()
    {
        if (Status is not { } status)
            return;

        var tabs = TabsOf(status);
        var selected = tabs.FindIndex(tab => tab.status == FubenUIInfoVTabItemData.Current);
        if (selected < 0)
            selected = tabs.Count - 1;

        itemTabs.SetData(tabs);
        itemTabs.SetBtnSound(SoundType.SFX_点击标签1);
        itemTabs.Select(selected, must: true, backAction: true);
        if (selected >= 0)
            itemTabs.LookAtMiddle(selected, isMustRefresh: true, useLerp: false);

        CheckMopBtn(status.SweepBarrier, status.SweepLeftNum);
        GuideStepConditionData.AddCondition((GuideStepConditionType.副本关卡界面打开, 1, 0), true, 0);
    }

    private void SelectTab(TabGroupForLongData tab)
    {
        SetData((FubenUIInfoVTabItemData)tab);
        itemTabs.LookAtMiddle(tab.dataIdx, isMustRefresh: false, useLerp: true, SmoothReach, SmoothSeconds);
    }

    private void SetData(FubenUIInfoVTabItemData info)
    {
        if (Status is not { } status)
            return;

        var level = info.levelPlot;
        curLevelId = level.Id;
        var isCleared = info.status == FubenUIInfoVTabItemData.Cleared;
        firstAwards.SetData(level.FirstRewards.Select(reward => new FubenUILevelVFirstAwardItemData { isGet = isCleared, data = reward }).ToList());
        // A level pays its daily reward only once won: before that a count of 0 beside a claim that pays the levels
        // won would read as a claim refused.
        var claimsLeft = string.Format(C.c("（剩余领取次数：{0}）"), LeftOf(status, level.Id));
        levelMopNumTxt.Text = isCleared
            ? C.c("每日奖励") + TextStyleUtil.SetColor(claimsLeft, TextStyleUtil.Blue)
            : C.c("每日奖励");
        var icons = new List<IconConfigData>();
        icons.AddRange(level.Show1.Select(VipData.GetVipIconDes));
        icons.AddRange(level.Show3.Select(item => Labelled(item, C.c("额外"))));
        icons.AddRange(level.Show2.Select(item => Labelled(item, null)));
        mopAwards.SetData(icons);

        var isOpen = info.status > FubenUIInfoVTabItemData.Locked && Proxies.ship.GetMaxStageOfShips(ShipType.fight) >= level.Shiplevel;
        if (!isOpen)
        {
            lockTxt.Text = info.status == FubenUIInfoVTabItemData.Locked
                ? TextStyleUtil.SetColor(C.c("战胜前置关卡后可挑战"), TextStyleUtil.Red_Light) + TextStyleUtil.GetSymbolSprite(SymbolNotMet)
                : TextStyleUtil.SetColor(C.c("战胜前置关卡后可挑战"), TextStyleUtil.Green) + TextStyleUtil.GetSymbolSprite(SymbolMet);
        }

        lockTxt.Node.SetActive(!isOpen);
        completeGo.SetActive(isCleared);
        attackBtn.SetActive(info.status == FubenUIInfoVTabItemData.Current && isOpen);
        powerTxt.Text = C.c("推荐战力：") + level.Power;
    }

    private static IconConfigData Labelled(int itemId, string? label)
    {
        var icon = IconUtil.GetIconConfig(ItemData.GetItemById(itemId));
        icon.iconDes = label;
        return icon;
    }

    private void CheckMopBtn(int mopId, int leftNum)
    {
        // The count is of claims, so it goes with the claim: alone beside the fight it would read as fights left.
        mopBtn.SetActive(mopId != NoSweep);
        mopNumTxt.Node.SetActive(mopId != NoSweep);
        mopNumTxt.Text = C.c("剩余次数：") + leftNum;
    }

    private void ClickMop()
    {
        if (Status is not { } status)
            return;

        pm.SendMoppingFuben(status.FubenId, info =>
        {
            // A sweep that comes without the dungeon's state keeps what is shown.
            if (info is null || !isOnLive)
                return;

            Data = info;
            CheckMopBtn(info.SweepBarrier, info.SweepLeftNum);
            if (itemTabs.GetData(itemTabs.selectIdx) is FubenUIInfoVTabItemData tab)
                SetData(tab);
        });
    }

    private void ClickAttack()
    {
        if (Status is not { } status)
            return;

        var fubenId = status.FubenId;
        pm.SendFubenFight(fubenId, curLevelId, award => JumpUtil.AddFightEndJumpList(
            new JumpFightEndData(JumpTypeForFightEnd.跳转副本关卡更新, fubenId),
            new JumpFightEndData(JumpTypeForFightEnd.跳转获得物品界面, award)));
    }
}

/// <summary>One level tab: its name, and a lock while it waits for the level before it.</summary>
public sealed class FubenUILevelVTabItem : TabGroupItemForLong
{
    private Node lockGo = null!;

    public override void InitFace()
    {
        base.InitFace();
        lockGo = transformList[0].Child(0);
    }

    public override void Show(object p)
    {
        base.Show(p);
        var tab = (FubenUIInfoVTabItemData)p;
        textPro?.Text = tab.levelPlot.Name;
        lockGo.SetActive(tab.status == FubenUIInfoVTabItemData.Locked);
    }
}

/// <summary>A first-clear reward with its received mark.</summary>
public sealed class FubenUILevelVFirstAwardItem : IconGroupItemNoTxt
{
    private const int ReceivedMark = 4;

    public override void Show(object p)
    {
        var award = (FubenUILevelVFirstAwardItemData)p;
        base.Show(award.data);
        data = p;
        transformList[ReceivedMark].SetActive(award.isGet);
    }
}
