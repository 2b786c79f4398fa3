using cfg;
using module.main;

namespace module.challenge;

/// <summary>
/// The bosses of the public sea's hunt, one a page: the boss's plate and ship, when it comes out or what must fall
/// first, the three who have struck it hardest, the player's own damage, the hunt's countdown, a go button and the
/// reward preview. In the hub (mode 1) the button sails to the boss; in the boss window (mode 2) it takes it on.
/// Its data is the last list that the server sent.
/// </summary>
public sealed class ChallengeUIBossV : ViewPanel
{
    public const int InHub = 1;
    public const int InBossWindow = 2;

    private const int RankSlots = 3;
    private const float RefreshSeconds = 10;
    private const float AfterCountdownSeconds = 0.3f;

    public readonly int curViewType;
    private bool isActivityEnd;
    private PublicBossModel pm = null!;
    private Delay delay = null!;
    private TimerTxt _timerTxt = null!;
    private TimerTxt statusTxt = null!;
    private XButton goBtn = null!;
    private Node btnRedGo = null!;
    private XButton awardBtn = null!;
    private Node killDoneGo = null!;
    private MapRoleTitleBossV bossTitleV = null!;
    private Image faceImg = null!;
    private readonly Self_Txt_UI[] rankTxts = new Self_Txt_UI[RankSlots];
    private readonly Image[] rankShips = new Image[RankSlots];
    private Self_Txt_UI myRankInfoTxt = null!;
    private PageSimpleV _pageSimpleV = null!;

    public ChallengeUIBossV(string bodyResName, Node node, int viewType)
        : base(bodyResName, node) => curViewType = viewType;

    /// <summary>The page shown, from 1; 0 while nothing is shown.</summary>
    public int Page => _pageSimpleV.pagenum;

    protected override void InitFace()
    {
        pm = new PublicBossModel();
        delay = new Delay(Find("delay")!);
        _timerTxt = new TimerTxt(Find("timerTxt")!, TimeEnd);
        statusTxt = new TimerTxt(Find("statusTimerTxt")!, TimeEnd);
        goBtn = new XButton(Find("goBtn")!, null, ClickGo);
        goBtn.SetSoundClick2();
        btnRedGo = Find("goBtnRed")!;
        awardBtn = new XButton(Find("awardBtn")!, C.c("奖励预览"), ClickAward);
        awardBtn.SetSoundClick2();
        killDoneGo = Find("killDoneGo")!;
        bossTitleV = new MapRoleTitleBossV(MainUIMapRoleTitleItem.BossRes, Find("bossTitleT")!);
        faceImg = GetChild<Image>("faceImg");
        for (var i = 0; i < RankSlots; i++)
        {
            rankTxts[i] = GetChild<Self_Txt_UI>($"rankTxt{i + 1}");
            rankShips[i] = GetChild<Image>($"rankShip{i + 1}");
        }

        myRankInfoTxt = GetChild<Self_Txt_UI>("myRankInfoTxt");
        _pageSimpleV = new PageSimpleV(Find("simplePageV")!, SetBossData, SetBossData);
        _ = new InfoButton(Find("infoBtn")!, InfoContentType.公海首领, NodeWapper.LayerDistance.Lv0);
    }

    protected override void OnLive() => Proxies.map.GetPublicBossOpenTime(0, SetData);

    /// <summary>Stays out of sight until a list has been drawn.</summary>
    protected override void OnShow()
    {
    }

    protected override void OnDead()
    {
        _pageSimpleV.pagenum = 0;
        delay.ClearTimeOut();
        _timerTxt.StopTimer();
        statusTxt.StopTimer();
    }

    public void UpdateData() => Proxies.map.GetPublicBossOpenTime(1, SetData);

    public void SetData(int isAutoUpdate, Down.GonghaiBossUI reply)
    {
        // A list that came for a showing that has ended meanwhile is of no use.
        if (!IsActive())
            return;

        if (reply.BossList.Count == 0)
        {
            SetActive(false);
            return;
        }

        Data = reply;
        isActivityEnd = reply.ActivityStatus != SeaBossHuntState.Running;
        goBtn.SetBtnImg(UIResData.CommonAltas, curViewType == InHub ? "蓝色按钮-大2" : "黄色按钮-大1");
        goBtn.SetBtnLabel(curViewType == InHub ? C.c("立即前往") : C.c("挑战"));

        // The time is counted in yellow, in the deep shade: the bright yellow does not read on the page's parchment.
        _timerTxt.StopTimer();
        if (reply.ActivityStatus == SeaBossHuntState.Ended)
            _timerTxt.SetTxt(C.c("活动已结束"));
        else if (isActivityEnd)
            _timerTxt.ShowServerStampTime(reply.ActivityBegin, C.c("{0}后开启"), TextStyleUtil.Yellow_Dark);
        else
            _timerTxt.ShowServerStampTime(reply.ActivityEnd, C.c("{0}后结束"), TextStyleUtil.Yellow_Dark);

        // A kept page beyond a list that has grown shorter becomes its last.
        var page = isAutoUpdate == 1
            ? Math.Clamp(_pageSimpleV.pagenum, 1, reply.BossList.Count)
            : GetTargetBossIdx(reply, reply.CurrentBossId) + 1;
        SetBossData(page);

        delay.ClearTimeOut();
        if (reply.ActivityStatus == SeaBossHuntState.Running)
            delay.SetTimeOut(UpdateData, RefreshSeconds);

        SetVisible(true);
    }

    /// <summary>The place of a boss in the list; 0 when it is not there.</summary>
    public static int GetTargetBossIdx(Down.GonghaiBossUI reply, int bossId) =>
        Math.Max(0, reply.BossList.ToList().FindIndex(boss => boss.BossId == bossId));

    public static Down.GonghaiBossInfo? GetBossData(Down.GonghaiBossUI reply, int bossId) =>
        reply.BossList.FirstOrDefault(boss => boss.BossId == bossId);

    public void SetBossData(int page)
    {
        if (Data is not Down.GonghaiBossUI reply || page < 1 || page > reply.BossList.Count)
            return;

        var boss = reply.BossList[page - 1];
        var row = BossData.GetBossChallenge(boss.BossId);
        SetRankData(boss);

        var team = ShipData.GetTeam(row.Teamid);
        bossTitleV.ShowData((team?.Name ?? "", boss.HpPercent));
        bossTitleV.ShowPower(team is null ? 0 : ShipData.GetTeamPowerByTeam(team));
        AABUtils.ShowRes(faceImg, row.Pic);

        var isOn = !isActivityEnd;
        killDoneGo.SetActive(boss.BossStatus == SeaBossState.Sunk);
        statusTxt.SetActive(boss.BossStatus == SeaBossState.Waiting && isOn);
        goBtn.SetActive(boss.BossStatus == SeaBossState.Present && isOn);
        btnRedGo.SetActive(boss.BossStatus == SeaBossState.Present && isOn);

        statusTxt.StopTimer();
        if (boss.BossStatus == SeaBossState.Waiting && isOn)
            ShowStatus(reply, boss, row);

        _pageSimpleV.UpdatePage(page, reply.BossList.Count, 1, true);
    }

    private void ShowStatus(Down.GonghaiBossUI reply, Down.GonghaiBossInfo boss, BossChallenge row)
    {
        var before = GetBossData(reply, row.Pre);
        if (before is { BossStatus: SeaBossState.Sunk } || (before is null && row.Pre == 0))
        {
            // The first boss has none before it and counts down to its own coming out.
            if (boss.ShowTime < 1)
                statusTxt.SetTxt("");
            else
                statusTxt.ShowServerStampTime(boss.ShowTime, C.c("{0}后出现"), TextStyleUtil.Green_Light);

            return;
        }

        var name = ProcessData.tables.VxBossChallenge.GetOrDefault(row.Pre) is { } pre
            ? ShipData.GetTeam(pre.Teamid)?.Name ?? ""
            : "";
        statusTxt.SetTxt(TextStyleUtil.SetColor(string.Format(C.c("击败{0}后可挑战"), name), TextStyleUtil.Red));
    }

    /// <summary>The three who have struck hardest, as the list gives them, and the player's own damage and rank.</summary>
    public void SetRankData(Down.GonghaiBossInfo boss)
    {
        for (var i = 0; i < RankSlots; i++)
        {
            if (i < boss.DmgList.Count)
            {
                var dealer = boss.DmgList[i];
                rankTxts[i].Text = RichText.Literal(dealer.User) + "\r\n" + C.c("输出：")
                    + NumberUtils.GetSimpleNumPro(dealer.Damage);
                ShowShip(rankShips[i], dealer.FirstBattleShip);
            }
            else
            {
                rankTxts[i].Text = C.c("尚无玩家");
                rankShips[i].Node.SetActive(false);
            }
        }

        // Rank 0 is no rank: it reads as the boss's own window says it.
        myRankInfoTxt.Text = C.c("我的输出：") + NumberUtils.GetSimpleNumPro(boss.SelfDamage) + "\r\n"
            + C.c("我的排名：") + (boss.SelfRank == 0 ? C.c("尚无排名") : $"{boss.SelfRank}");
    }

    /// <summary>A ship's picture by its config id; a ship that the tables lack shows none.</summary>
    public static void ShowShip(Image image, int shipId)
    {
        var pic = ProcessData.tables.VxShipMake.GetOrDefault(shipId) is { } make
            ? ProcessData.tables.VxShipModel.GetOrDefault(make.Shipmodel)?.Pic
            : null;
        image.Node.SetActive(!string.IsNullOrEmpty(pic));
        if (!string.IsNullOrEmpty(pic))
            AABUtils.ShowRes(image, pic);
    }

    public void TimeEnd() => delay.SetTimeOut(UpdateData, AfterCountdownSeconds);

    public void ClickGo()
    {
        if (Data is not Down.GonghaiBossUI reply || _pageSimpleV.pagenum < 1 || _pageSimpleV.pagenum > reply.BossList.Count)
            return;

        var boss = reply.BossList[_pageSimpleV.pagenum - 1];
        if (curViewType == InHub)
        {
            Proxies.map.GetBossPos(boss.BossId, pos =>
                JumpUtil.StartJump(new JumpToData(JumpType.首领挑战_海面跳转, MapData.publicSeaId, pos.X, pos.Y)));
            return;
        }

        pm.SendJoinFight(() =>
        {
            Close();
            // A layer above the boss window, so that closing the fight leaves the window beneath it.
            ChallengeBossFightUI.Show(new ChallengeBossFightUIData { info = boss, LayerDistance = NodeWapper.LayerDistance.Lv1 });
        });
    }

    public void ClickAward()
    {
        if (Data is not Down.GonghaiBossUI reply || _pageSimpleV.pagenum < 1 || _pageSimpleV.pagenum > reply.BossList.Count)
            return;

        var boss = reply.BossList[_pageSimpleV.pagenum - 1];
        ChallengeBossAwardPanel.Show(new ChallengeBossAwardPanelData
        {
            plot = BossData.GetBossChallenge(boss.BossId),
            myRank = boss.SelfRank,
            lastKillPlayer = boss.LastHitUserName,
        });
    }
}
