/*
 * Runs one dialog in two roles, chosen by the shipType it is opened with. OnLive looks up the plot
 * and the task record of the sea the player is on, then fills the same speech line and buttons for
 * the hunter or for the monster. A button's request goes out with a callback, which either runs
 * OnLive again, to rebuild the dialog from the proxy's records, or moves the monster's talk on to
 * its next step. An award won by talking is held in showAwardVo until the dialog is closed.
 */
using cfg;

namespace module.treasure;

/// <summary>
/// The talk with a sea's treasure hunter or with the monster of its task. The hunter offers a task while tickets last
/// and trades map scraps for a mystery map; once a task runs it points the way to the monster, which gives in or
/// fights. Either countdown running out ends the task.
/// </summary>
public sealed class TreasureMapTaskUI : Panel
{
    private const int MostExchanges = 100;
    private const int ScrapsShortTip = 10103;
    private const float CostStep = 160;
    /// <summary>
    /// The hunter offers a task below this status and points the way from it upwards. The monster
    /// talks at exactly this status; at any other it goes straight to the fight.
    /// </summary>
    private const int TaskRunning = 2;
    /// <summary>
    /// A result in the reply to the talk. The three values below are the dialog's own steps, so the
    /// 1 that it shares with TalkStep means nothing.
    /// </summary>
    private const int GaveIn = 1;
    private const int TalkStep = 1;
    private const int GaveInStep = 2;
    private const int FightStep = 3;

    private TreasureMapTaskUIData? data;
    private TreasureTask? npcPlot;
    /// <summary>
    /// The proxy's own entry and not a copy; null where the sea has no plot or the proxy holds no
    /// entry for its map.
    /// </summary>
    private TreasureMapTotalData? info;
    private AwardVo? showAwardVo;
    private int maxSyncNum;
    /// <summary>
    /// The whole yield of maxSyncNum exchanges, set by OpenExchange; while it is null,
    /// ClickExchange does nothing.
    /// </summary>
    private Down.IdNumType? exchangeTarget;

    private Self_Image portrait = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI speechTxt = null!;
    private XButton btn1 = null!;
    private XButton btn2 = null!;
    private TimerTxt btn2Txt = null!;
    private TimerTxt leaveTxt = null!;
    private Self_Txt_UI hintTxt = null!;
    private Node exchangeV = null!;
    private IconCostGroup<IconGroupItemForCost> costGroup = null!;
    private Icon targetIcon = null!;

    public static void Show(TreasureMapTaskUIData data)
    {
        if (!FunctionLockData.CheckFuncOpen(FuncType.宝图任务))
            return;

        Proxies.map.SetPlayerStop();
        data.resName = nameof(TreasureMapTaskUI);
        InitPanel<TreasureMapTaskUI>(data);
    }

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    protected override void InitData(PanelData panelData) => data = panelData as TreasureMapTaskUIData;

    protected override void InitFace()
    {
        portrait = GetChild<Self_Image>("bg/portrait");
        nameTxt = GetChild<Self_Txt_UI>("bg/nameTxt");
        speechTxt = GetChild<Self_Txt_UI>("bg/speechTxt");
        btn1 = new XButton(Find("bg/btn1"), "", null);
        btn2 = new XButton(Find("bg/btn2"), "", null);
        btn2Txt = new TimerTxt(Find("bg/btn2/btn2Txt"), TaskTimeEnd);
        leaveTxt = new TimerTxt(Find("bg/leaveTxt"), TaskTimeEnd);
        hintTxt = GetChild<Self_Txt_UI>("hintV/hintTxt");
        exchangeV = Find("bg/exchangeV");
        costGroup = new IconCostGroup<IconGroupItemForCost>(
            exchangeV.Need("costG"), new UIGroupLayout { spX = CostStep });
        targetIcon = new Icon(exchangeV.Need("targetIcon"));
        targetIcon.UseTip();
        _ = new XButton(exchangeV.Need("exchangeBtn"), C.c("兑换"), ClickExchange);
    }

    /// <summary>
    /// Also the callback of an accepted task and of an exchange, so it first hides whatever the
    /// state before had shown and only then fills in the new one.
    /// </summary>
    protected override void OnLive()
    {
        showAwardVo = null;
        exchangeV.SetActive(false);
        btn1.SetActive(false);
        btn2.SetActive(false);
        hintTxt.Node.Parent!.SetActive(false);
        // A countdown left over from the state before would still end in TaskTimeEnd and close the
        // dialog.
        StopCountdowns();

        var mapId = Proxies.map.curSceneId;
        npcPlot = TreasureMapData.GetTreasureTaskById(mapId);
        // Searches the list itself because GetMapTotalData would add an empty entry for a map that
        // has none.
        info = npcPlot is null ? null : Proxies.treasureMap.dataList?.Find(entry => entry.mapId == npcPlot.Map);
        if (data?.shipType == TreasureMapTaskUIData.TaskMonster)
            ShowMonster();
        else if (npcPlot is not null)
            ShowHunter(npcPlot);

        hintTxt.Text = C.c("点击空白区域关闭");
        hintTxt.Node.Parent!.SetActive(true);
        SetVisible(true);
    }

    protected override void OnDead()
    {
        StopCountdowns();
        SetVisible(false);
    }

    /// <summary>Also a tap around the dialog. An award that the monster gave up is shown now.</summary>
    public override void ClickClose()
    {
        // Taken out of the field before closing, so that one award is shown once, and after the
        // dialog has closed.
        var award = showAwardVo;
        showAwardVo = null;
        base.ClickClose();
        if (award is null)
            return;

        Proxies.ani.ShowAward(award);
        GetAwardPanel.Show(new GetAwardPanelData { _awardVo = award });
    }

    private void ShowHunter(TreasureTask plot)
    {
        if (BattleData.GetTeam(plot.Teamid) is { } team)
        {
            nameTxt.Text = team.Name;
            portrait.ShowFace(team.Halfbody);
        }

        // Without a task record only the name and portrait are filled, and both buttons stay
        // hidden as OnLive left them.
        if (info?.npcData is not { } task)
            return;

        btn1.SetBtnLabel(C.c("兑换神秘宝图！"));
        btn1.SetBtnCallBack(OpenExchange);
        btn1.SetDisable(false);
        var tickets = task.TicketLeft;
        // With 2 tickets left, the hunter says Text1 and the button shows its answer and the count
        // 2. With 0 he says Text3, and the button is disabled and shows the count alone.
        if (task.TaskStatus < TaskRunning)
        {
            speechTxt.Text = tickets >= 1 ? plot.Text1 : plot.Text3;
            btn2.SetBtnCallBack(ClickAcceptTask);
            btn2.SetDisable(tickets < 1);
            btn2Txt.SetTxt((tickets >= 1 ? C.c("当然感兴趣！") : "") + string.Format(C.c("(今日剩余次数：{0})"), tickets));
        }
        else
        {
            speechTxt.Text = string.Format(plot.Text2, info.npcUserInfo?.Name ?? "");
            btn2.SetBtnCallBack(ClickJump);
            btn2.SetDisable(false);
            // The button's label is itself the countdown to the end of the task, and TaskTimeEnd
            // is called when it runs out.
            btn2Txt.ShowServerStampTime(task.TaskEndTime, C.c("前往查看（{0}）"), TextStyleUtil.Green_Light);
        }

        btn1.SetActive(true);
        btn2.SetActive(true);
        // OpenExchange hides this text separately from its button, so showing the button is not
        // enough.
        btn2Txt.SetActive(true);
    }

    private void ShowMonster()
    {
        if (info?.npcData is not { NpcInfo: { } monster } task)
            return;

        nameTxt.Text = monster.Name;
        if (BattleData.GetTeam(monster.TeamId) is { } team)
            portrait.ShowFace(team.Halfbody);

        ShowTalkStep(task.TaskStatus == TaskRunning ? TalkStep : FightStep);
    }

    /// <summary>
    /// Shows one step of the talk. Any step but the first two counts as the fight, and a monster
    /// missing from the tables leaves the speech empty.
    /// </summary>
    private void ShowTalkStep(int step)
    {
        if (npcPlot is null || info?.npcData is not { } task)
            return;

        var monster = TreasureMapData.GetTreasureMonsterById(npcPlot.Monster);
        speechTxt.Text = step switch
        {
            TalkStep => monster?.Text1,
            GaveInStep => monster?.Text2,
            _ => monster?.Text3,
        } ?? "";
        btn1.SetActive(step != GaveInStep);
        btn1.SetBtnLabel(step == TalkStep ? C.c("口气还不小，还不快交出宝图！") : C.c("放马过来吧！（战斗）"));
        btn1.SetBtnCallBack(step == TalkStep ? ClickTalkMonster : ClickFight);
        btn1.SetDisable(false);
        if (step == GaveInStep)
        {
            // The monster has given in and the player may take time to read. Left running, the
            // countdown would end in TaskTimeEnd, which discards the award.
            leaveTxt.StopTimer();
            leaveTxt.SetTxt("");
            return;
        }

        leaveTxt.ShowServerStampTime(task.TaskEndTime, C.c("{0}后离开"), TextStyleUtil.Green);
        leaveTxt.SetActive(true);
    }

    private void ClickAcceptTask()
    {
        if (npcPlot is not null)
            Proxies.treasureMap.SendNPCAcceptTask(npcPlot.Map, OnLive);
    }

    /// <summary>Sails to the task monster; on arrival the talk opens again, with the monster.</summary>
    private void ClickJump()
    {
        // One pattern checks the whole chain, so nothing happens unless the record has a monster
        // with a scene and a position.
        if (npcPlot is null || info?.npcData?.NpcInfo?.SceneInfo is not { Pos: { } pos } scene)
            return;

        JumpUtil.StartJump(new JumpToData(JumpType.宝图任务_任务怪物, scene.MapId, pos.X, pos.Y));
    }

    private void ClickTalkMonster()
    {
        if (npcPlot is null)
            return;

        Proxies.treasureMap.SendNPCMonsterTalk(npcPlot.Map, (result, award) =>
        {
            // Giving in keeps the award for ClickClose, any other result but 0 leads to the fight,
            // and 0 leaves the dialog as it is.
            if (result == GaveIn)
            {
                showAwardVo = award;
                ShowTalkStep(GaveInStep);
            }
            else if (result != 0)
            {
                ShowTalkStep(FightStep);
            }
        });
    }

    private void ClickFight()
    {
        if (npcPlot is not null)
            Proxies.treasureMap.SendNPCMonsterFight(npcPlot.Map);
    }

    /// <summary>The hunter has gone: the task is asked for again, and the player is told that it failed.</summary>
    private void TaskTimeEnd()
    {
        if (npcPlot is not null)
            Proxies.treasureMap.GetTaskNPC(npcPlot.Map);

        showAwardVo = null;
        Close();
        AlertUI.Show(new AlertUIData(C.c("宝物猎人已离开，宝图任务失败！"), "") { isCenter = true });
    }

    /// <summary>Offers as many mystery maps as the scraps allow, at least one and at most a hundred.</summary>
    private void OpenExchange()
    {
        btn1.SetActive(false);
        btn2.SetActive(false);
        btn2Txt.SetActive(false);
        hintTxt.Node.Parent!.SetActive(false);
        speechTxt.Text = npcPlot?.Text4 ?? "";
        var target = VarData.GetTreasuremystery();
        var cost = ItemData.GetItemById(target.Id)?.Composeitem ?? [];
        // Starts at the limit and is lowered by each scrap in turn, so the scarcest decides: at 10
        // of each per map, stocks of 35 and 52 give 3 and 5, hence 3. An empty cost list leaves it
        // at 100; an entry that needs 0 gives 0, which avoids a division by zero.
        maxSyncNum = MostExchanges;
        foreach (var entry in cost)
        {
            var stock = CostUtil.GetMyCostNum(entry.Id, entry.Type);
            maxSyncNum = (int)Math.Min(maxSyncNum, entry.Num == 0 ? 0 : stock / entry.Num);
        }

        // With too few scraps the result is 0. Raising it to 1 still shows the player the price of
        // one exchange, which ClickExchange then refuses.
        maxSyncNum = Math.Max(maxSyncNum, 1);
        // An exchange that yields 2, made 3 times, is shown as 6; the costs below are multiplied
        // in the same way.
        exchangeTarget = new Down.IdNumType { Type = target.Type, Id = target.Id, Num = target.Num * maxSyncNum };
        targetIcon.ShowData(exchangeTarget);
        costGroup.SetData([.. cost.Select(entry =>
            new Down.IdNumType { Type = (int)entry.Type, Id = entry.Id, Num = entry.Num * maxSyncNum })]);
        exchangeV.SetActive(true);
    }

    private void ClickExchange()
    {
        if (exchangeTarget is null)
            return;

        // Checks the multiplied costs that OpenExchange gave the group. This fails when the count
        // was raised to 1 without the scraps for it.
        if (!costGroup.IsCostEnough())
        {
            AlertUtil.ShowWarm(ScrapsShortTip, null);
            speechTxt.Text = npcPlot?.Text5 ?? "";
            exchangeV.SetActive(false);
            return;
        }

        // Sends the number of exchanges, not the multiplied yield in exchangeTarget.Num.
        Proxies.item.SendItemSyn(exchangeTarget.Id, maxSyncNum, 1, OnLive);
    }

    private void StopCountdowns()
    {
        // Clears the texts as well, since the last time shown would otherwise stay on a stopped
        // countdown.
        foreach (var countdown in (TimerTxt[])[btn2Txt, leaveTxt])
        {
            countdown.StopTimer();
            countdown.SetTxt("");
        }
    }
}
