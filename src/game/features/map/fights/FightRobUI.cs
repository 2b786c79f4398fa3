using cfg;

namespace module.map;

/// <summary>
/// The robbery after a fight at sea. The winner takes treasures from the rival's box into its own, gives them back, and
/// ends the robbery; the loser watches its box change and may close the panel only once the time is up.
/// </summary>
public sealed class FightRobUI : Panel
{
    public const string FightRobUIRes = "FightRobUI";

    /// <summary>The switch that lets the winner end a robbery without being asked, for the rest of the run.</summary>
    public const int CloseSwitch = 5;

    private const float SlotStep = 160;
    private const float FrameMargin = 30;
    private const float WidestFrame = 1380;
    private const float WinnerTimerX = -520;
    private const int LastSeconds = 5;
    private const int Won = 0;
    private const int Lost = 1;

    private FightRobUIData data = null!;
    private SpritePickerList titleImg = null!;
    private SpritePickerList arrowImg = null!;
    private NodeRect itemListRect1 = null!;
    private NodeRect itemListRect2 = null!;
    private UIGroup<IconForChooseItem> itemList1 = null!;
    private UIGroup<IconForChooseItem> itemList2 = null!;
    private Node timeTxtT = null!;
    private TimerTxt timeTxt = null!;
    private Node myWinT = null!;
    private XButton btn = null!;
    private IconSimple costFameIcon = null!;
    private IconSimple myFameIcon = null!;
    private bool _isNPC;
    private bool _isMyWin;
    private Color timeColor;

    /// <summary>0 while the robbery runs, 1 once it has ended.</summary>
    public int robComplete;

    /// <summary>One record a slot of the rival's box, and of the player's own.</summary>
    public List<IconForChooseItemData> otherBoxDataList = [];

    public List<IconForChooseItemData> myBoxDataList = [];

    public static void Show(FightRobUIData data)
    {
        data.resName = FightRobUIRes;
        InitPanel<FightRobUI>(data);
    }

    /// <summary>The party that the winner names as robbed.</summary>
    private string Rival => data.robData?.Loser ?? data.syncData?.RivalId ?? "";

    private static string OwnId => Proxies.player.vo.PlayerInfo.Roleid;

    protected override void InitData(PanelData panelData) => data = (FightRobUIData)panelData;

    protected override void InitFace()
    {
        titleImg = Find("bg/titleImg").Require<SpritePickerList>();
        arrowImg = Find("bg/arrowImg").Require<SpritePickerList>();
        itemListRect1 = Find("bg/iconG1").Rect;
        itemListRect2 = Find("bg/iconG2").Rect;
        var layout = new UIGroupLayout { spX = SlotStep };
        itemList1 = new UIGroup<IconForChooseItem>(Find("bg/iconG1/view/content"), layout, [ClicKRob]);
        itemList2 = new UIGroup<IconForChooseItem>(Find("bg/iconG2/view/content"), layout, [ClickBack]);
        GetChild<Self_Txt_UI>("bg/txt1").SetLanguageText("对方宝物仓库");
        GetChild<Self_Txt_UI>("bg/txt2").SetLanguageText("我的宝物仓库");
        timeTxtT = Find("bg/timerTitleTxt");
        timeTxtT.Require<Self_Txt_UI>().SetLanguageText("剩余时间：");
        timeTxt = new TimerTxt(Find("bg/timerTitleTxt/timerTxt"), TimeEnd, TimeUpdate);
        timeColor = timeTxt.txt.Color;
        myWinT = Find("bg/myWinT");
        btn = new XButton(Find("bg/myWinT/btn"), C.c("确定"), ShowCloseAlert, useSpacing: true);
        costFameIcon = new IconSimple(Find("bg/myWinT/costFameIcon/icon"), Find("bg/myWinT/costFameIcon/numTxt"));
        GetChild<Self_Txt_UI>("bg/myWinT/costFameIcon/costTitleTxt").SetLanguageText("消耗：");
        myFameIcon = new IconSimple(Find("bg/myWinT/myFameIcon/icon"), Find("bg/myWinT/myFameIcon/numTxt"));
        GetChild<Self_Txt_UI>("bg/myWinT/myFameIcon/titleTxt").SetLanguageText("拥有：");
    }

    protected override void OnLive()
    {
        Proxies.map.AddEventListener(MapEvent.MapRobEnd, RobEnd);
        Proxies.map.AddEventListener(MapEvent.MapRobItemChange, RobItemChange);
        robComplete = 0;

        // A panel that is opened again must not keep the warning colour of the last robbery's end.
        timeTxt.txt.Color = timeColor;
        if (data.robData is { } rob)
        {
            _isNPC = rob.Rivalfoo == 1;
            _isMyWin = rob.Winner == OwnId;
            otherBoxDataList = EmptySlots(_isMyWin ? rob.LoserTreasuresBag : rob.WinnerTreasuresBag);
            myBoxDataList = OwnSlots(_isMyWin ? rob.WinnerTreasuresBag : rob.LoserTreasuresBag);
            // The time left is yellow, in the deep shade: the bright yellow does not read on the panel's parchment.
            timeTxt.ShowServerStampTimeMS(rob.RobStop, "", TextStyleUtil.Yellow_Dark);
            SetItemListData(_isMyWin, _isMyWin ? rob.LoserItem : rob.WinnerItem, _isMyWin ? rob.WinnerItem : rob.LoserItem);
        }
        else if (data.syncData is { } sync)
        {
            _isMyWin = sync.Win;
            _isNPC = sync.Rivalfoo == 1;
            otherBoxDataList = EmptySlots(sync.RivalItemList.Count);
            myBoxDataList = OwnSlots(sync.SelfItemList.Count);
            timeTxt.ShowServerStampTimeMS(sync.RobStop, "", TextStyleUtil.Yellow_Dark);
            SetItemListData(_isMyWin, sync.RivalItemList, sync.SelfItemList);
        }

        titleImg.SetSprite(_isMyWin ? Won : Lost);
        myWinT.SetActive(_isMyWin);
        myFameIcon.SetData(Fame(Proxies.player.GetMoneyNum(MoneyId.Fame)));
        var at = timeTxtT.LocalPosition;
        timeTxtT.LocalPosition = new Vector3(_isMyWin ? WinnerTimerX : 0, at.Y, 0);
        arrowImg.SetSprite(_isMyWin ? Won : Lost);
        SetVisible(true);
    }

    protected override void OnDead()
    {
        timeTxt.StopTimer();
        Proxies.map.RemoveEventListener(MapEvent.MapRobEnd, RobEnd);
        Proxies.map.RemoveEventListener(MapEvent.MapRobItemChange, RobItemChange);
        SetVisible(false);
    }

    /// <summary>The winner is asked before it ends the robbery; the loser may close only once it has ended.</summary>
    public override void ClickClose()
    {
        if (_isMyWin)
        {
            ShowCloseAlert();
            return;
        }

        if (robComplete == 1)
            Close();
        else
            AlertUtil.ShowWarm(C.c("正在遭受对方抢劫，无法主动关闭界面"));
    }

    /// <summary>Fills both boxes from the server's slots, with what taking each costs the winner.</summary>
    public void SetItemListData(bool isMyWin, IReadOnlyList<Down.GonghaiItem> otherList, IReadOnlyList<Down.GonghaiItem> myList)
    {
        var paysFame = _isMyWin && !_isNPC;
        var fameLeft = 0L;
        if (paysFame)
        {
            var cost = otherList.Where(slot => slot.Status == 3).Sum(slot => slot.ReqFame);
            costFameIcon.SetData(Fame(cost));
            SetCostActive(true);
            fameLeft = Proxies.player.GetMoneyNum(MoneyId.Fame) - cost;
        }
        else
        {
            SetCostActive(false);
        }

        for (var i = 0; i < Math.Min(otherBoxDataList.Count, otherList.Count); i++)
        {
            var slot = otherList[i];
            var record = otherBoxDataList[i];
            record.posId = slot.ItemIndex;
            record.item = slot.Item;
            record.status = slot.Status;
            record.costFame = paysFame ? slot.ReqFame : 0;
            record.isCostFameEnough = fameLeft >= record.costFame ? 1 : 0;
        }

        for (var i = 0; i < Math.Min(myBoxDataList.Count, myList.Count); i++)
        {
            var slot = myList[i];
            var record = myBoxDataList[i];
            record.posId = slot.ItemIndex;
            record.item = slot.Item;
            record.status = slot.Status;
            record.costFame = slot.ReqFame;
            record.isFixed = isMyWin && slot.Status == 1;
        }

        itemList1.SetData(otherBoxDataList);
        itemList2.SetData(myBoxDataList);
        FitFrame(itemListRect1, otherBoxDataList.Count);
        FitFrame(itemListRect2, myBoxDataList.Count);
    }

    /// <summary>A click on a slot of the rival's box takes its treasure.</summary>
    public void ClicKRob(UIGroupItem cell)
    {
        if (!TakesClick(cell, out var slot))
            return;

        if (slot.item is not null && !myBoxDataList.Exists(own => own.item is null && own.status == 0))
        {
            AlertUtil.ShowWarm(C.c("宝物仓已满，无法继续抢劫"));
            return;
        }

        Proxies.map.SendRobPickupItem(Rival, slot.posId, 0, PickupItemDone);
    }

    /// <summary>A click on a slot of the own box gives back what the robbery took.</summary>
    public void ClickBack(UIGroupItem cell)
    {
        if (!TakesClick(cell, out var slot))
            return;

        if (slot.status == 1)
        {
            AlertUtil.ShowWarm(C.c("该物品无法退回"));
            return;
        }

        Proxies.map.SendRobPickupItem(Rival, slot.posId, 1, PickupItemDone);
    }

    /// <summary>
    /// Whether a click on a slot may move its treasure: only the winner's, while the robbery runs, on a slot whose
    /// status is neither 0 nor 3. A click after the robbery is told that it is over.
    /// </summary>
    private bool TakesClick(UIGroupItem cell, out IconForChooseItemData slot)
    {
        slot = null!;
        if (robComplete == 1)
        {
            AlertUtil.ShowWarm(C.c("抢劫已完成"));
            return false;
        }

        if (!_isMyWin || cell.data is not IconForChooseItemData { status: not (0 or 3) } chosen)
            return false;

        slot = chosen;
        return true;
    }

    private void PickupItemDone(Down.RobPickupItem reply) =>
        SetItemListData(reply.RoleId != OwnId, reply.RivalItemList, reply.SelfItemList);

    private void RobItemChange(Event e)
    {
        if (e is MapEvent { robData: { } change })
            SetItemListData(change.RoleId == OwnId, change.RivalItemList, change.SelfItemList);
    }

    /// <summary>In the last seconds the winner's countdown turns red and pulses at every tick.</summary>
    private void TimeUpdate(long leftTime)
    {
        if (leftTime > LastSeconds || !_isMyWin)
            return;

        timeTxt.SetColor(TextStyleUtil.Red_Light);
        timeTxt.SetTimeColor(TextStyleUtil.Red_Light);
        timeTxt.ShowAni();
    }

    private void TimeEnd()
    {
        robComplete = 1;
        timeTxt.SetTxt(C.c("抢劫已完成"));
    }

    private void ShowCloseAlert()
    {
        var alert = new AlertForSwitchData(C.c("是否确认结束本次抢劫？"), "") { type = CloseSwitch, isCenter = true };
        alert.SetAction(ClickOk);
        AlertForSwitch.Show(alert);
    }

    private void ClickOk()
    {
        if (robComplete != 0)
            RobEnd(null);
        else
            Proxies.map.SendRobSettleDown(Rival, CompleteDone, SettleRefused);
    }

    private void CompleteDone() => RobEnd(null);

    /// <summary>A refused settlement ends the panel too, but it must not say that the robbery was completed.</summary>
    private void SettleRefused()
    {
        robComplete = 1;
        Close();
    }

    private void RobEnd(Event? e)
    {
        robComplete = 1;
        AlertUtil.ShowHint(C.c("抢劫已完成"));
        Close();
    }

    /// <summary>The cost stands with its caption.</summary>
    private void SetCostActive(bool active) => costFameIcon.node.Parent!.SetActive(active);

    private static List<IconForChooseItemData> EmptySlots(int count) =>
        [.. Enumerable.Range(0, Math.Max(0, count)).Select(_ => new IconForChooseItemData())];

    /// <summary>The own box shows what its treasures are worth without the warning colour of the rival's.</summary>
    private static List<IconForChooseItemData> OwnSlots(int count) =>
        [.. EmptySlots(count).Select(slot => { slot.isCostFameEnough = 1; return slot; })];

    private static Down.IdNumType Fame(long amount) =>
        new() { Type = (int)ItemTypeEnum.COIN, Id = MoneyId.Fame, Num = amount };

    private static void FitFrame(NodeRect frame, int slots)
    {
        var size = frame.SizeDelta;
        frame.SizeDelta = new Vector2(Math.Min((slots * SlotStep) + FrameMargin, WidestFrame), size.Y);
    }
}
