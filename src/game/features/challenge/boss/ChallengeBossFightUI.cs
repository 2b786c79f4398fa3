using cfg;
using module.main;

namespace module.challenge;

/// <summary>What the fight window is opened with: the engaged boss, as the list last showed it.</summary>
public sealed class ChallengeBossFightUIData : PanelData
{
    public Down.GonghaiBossInfo info = null!;
}

/// <summary>
/// The fight with the public sea's boss: a bar fills over the boss's interval, then one attack goes out; its damage
/// shows on the hit, a line is logged, and the boss's health, the player's place and the ten best are drawn again,
/// until the boss has been sunk or the player leaves. Any close ends the engagement.
/// </summary>
public sealed class ChallengeBossFightUI : ScenePanel
{
    private const int RankRows = 10;
    private const float RankStep = -60;
    private const float HitSeconds = 2;

    private ChallengeBossFightUIData? data;
    private PublicBossModel pm = null!;
    private BossChallenge? bossPlot;
    private Team? teamData;
    private readonly List<string> damageLogList = [];
    private Tween? _tween;

    private Timeline hitTimeline = null!;
    private Image bossShipF = null!;
    private Self_Txt_UI hurtTxt = null!;
    private Image myShipF = null!;
    private Image myCaptainF = null!;
    private Self_Txt_UI myRankTxt = null!;
    private Self_Txt_UI myOutputTxt = null!;
    private MapRoleTitleBossV bossHpT = null!;
    private XBarGroup barG = null!;
    private UIGroup<ChallengeBossFightUIItem> rankG = null!;
    private List<Self_Txt_UI> logLabels = [];

    public static void Show(ChallengeBossFightUIData data)
    {
        data.resName = nameof(ChallengeBossFightUI);
        InitPanel<ChallengeBossFightUI>(data);
    }

    /// <summary>The boss as the last reply left it.</summary>
    public Down.GonghaiBossInfo? Info => data?.info;

    /// <summary>The log's lines, newest first.</summary>
    public IReadOnlyList<string> DamageLog => damageLogList;

    protected override void InitData(PanelData panelData) => data = panelData as ChallengeBossFightUIData;

    protected override void InitFace()
    {
        pm = new PublicBossModel();
        GetChild<Self_Txt_UI>("rankTxt").Text = C.c("输出排名");
        hitTimeline = Find("VFX_Boss受击/Timeline")!.Require<Timeline>();
        bossShipF = GetChild<Image>("VFX_Boss受击/Timeline/bossShipF");
        hurtTxt = GetChild<Self_Txt_UI>("VFX_Boss受击/Timeline/hurtTxt");
        myShipF = GetChild<Image>("myShipF");
        myCaptainF = GetChild<Image>("myCaptainF");
        myRankTxt = GetChild<Self_Txt_UI>("myRankTxt");
        myOutputTxt = GetChild<Self_Txt_UI>("myOutputTxt");
        bossHpT = new MapRoleTitleBossV(MainUIMapRoleTitleItem.BossRes, Find("bossHpT")!);
        barG = new XBarGroup(Find("barG")!);
        rankG = new UIGroup<ChallengeBossFightUIItem>(Find("rankG")!, new UIGroupLayout { spY = RankStep, columnNum = 1 });
        logLabels = [.. EngineUtils.GetChilds(Find("logG")!).Select(line => line.Require<Self_Txt_UI>())];
        _ = new XButton(Find("btn")!, C.c("退出挑战"), ClickClose);
    }

    protected override void OnLive()
    {
        SetLog(-1);
        Proxies.map.AddEventListener(MapEvent.GongHaiBoss_Info_Change, UpdateRankList);
        Proxies.map.AddEventListener(MapEvent.SyncMapOrCity, Rejoin);
        Model.conn.AddEventListener(SocketEvent.TO_RE_CONNECT, Pause);
        SetData();
    }

    protected override void OnDead()
    {
        _tween?.Kill();
        _tween = null;
        barG.StopBarAni();
        Proxies.map.RemoveEventListener(MapEvent.GongHaiBoss_Info_Change, UpdateRankList);
        Proxies.map.RemoveEventListener(MapEvent.SyncMapOrCity, Rejoin);
        Model.conn.RemoveEventListener(SocketEvent.TO_RE_CONNECT, Pause);
        SetVisible(false);
        pm.SendLeaveFight();
    }

    /// <summary>
    /// A connection that healed has lost the engagement, which ends with its session, and the attack that was on its
    /// way: the window engages the boss again and starts its bar anew. Where the boss may not be engaged any more, as
    /// when the fleet is no longer beside it, the window closes under the refusal's tip.
    /// </summary>
    private void Rejoin(Event e)
    {
        barG.StopBarAni();
        pm.SendJoinFight(SetData, () =>
        {
            if (isLiving)
                Close();
        });
    }

    /// <summary>
    /// While the connection is down no attack goes out, as the server would refuse it until the window has rejoined.
    /// </summary>
    private void Pause(Event e) => barG.StopBarAni();

    /// <summary>Draws the window from the boss's record, and starts the bar unless the boss has been sunk.</summary>
    public void SetData()
    {
        if (data?.info is not { } info)
            return;

        hitTimeline.Stop();
        hitTimeline.Seek(0);

        bossPlot = BossData.GetBossChallenge(info.BossId);
        teamData = ShipData.GetTeam(bossPlot.Teamid);
        var power = teamData is null ? 0 : ShipData.GetTeamPowerByTeam(teamData);
        bossHpT.ShowData((teamData?.Name ?? "", info.HpPercent));
        bossHpT.ShowPower(power);
        AABUtils.ShowRes(bossShipF, bossPlot.Pic);

        if (Proxies.ship.GetFleetShipList(1) is [var first, ..])
        {
            if (first.CShip.GetShipPic() is { } pic)
                AABUtils.ShowRes(myShipF, pic);

            // A captain no longer owned hides the picture.
            var captain = first.ship.CaptainInfo?.CaptainList is [var id, ..] ? Proxies.captain.GetCaptainVoBySnId(id) : null;
            myCaptainF.Node.SetActive(captain is not null);
            if (captain is not null)
                AABUtils.ShowRes(myCaptainF, captain.C_Captain.Half);
        }

        myRankTxt.Text = C.c("我的排名：") + (info.SelfRank == 0 ? C.c("尚无排名") : $"{info.SelfRank}");
        myOutputTxt.Text = string.Format(
            C.c("我的输出：{0}({1}%)"),
            NumberUtils.GetSimpleNumPro(info.SelfDamage),
            NumberUtils.ToOnePointPer(info.SelfDamagePercent, WireShare.Whole));

        if (info.BossStatus == SeaBossState.Sunk)
        {
            barG.StopBarAni();
            barG.SetTxt(C.c("首领已被击败"));
        }
        else
        {
            barG.SetTxt(C.c("正在自动挑战首领"));
            StartCaleTime();
        }

        SetRankData(info);
        SetVisible(true);
    }

    public void StartCaleTime() =>
        barG.SetBarWToTargetWAni(0, 1, Math.Max(0, bossPlot?.Damageinterval ?? 0), 0, null, ProcessDone);

    public void ProcessDone()
    {
        if (data?.info is { } info)
            pm.SendPublicBossPk(info.BossId, HurtDown);
    }

    public void HurtDown(Down.GonghaiBossChallenge reply)
    {
        if (data is null)
            return;

        if (reply.BossInfo is { } info)
            data.info = info;

        // An attack that comes after others have sunk the boss does nothing: no hit, no line, only the sunk boss.
        if (reply.Damage <= 0)
        {
            SetData();
            return;
        }

        hurtTxt.Text = NumberUtils.GetSimpleNumPro(reply.Damage);
        hitTimeline.PlayNow();
        _tween?.Kill();
        _tween = Tween.After(HitSeconds, () =>
        {
            _tween = null;
            SetData();
            SetLog(reply.Damage);
        }).For(Node).InRealTime();
    }

    /// <summary>Adds a line for an attack, newest first, as many as there are labels; -1 empties the log.</summary>
    public void SetLog(long damage)
    {
        if (damage == -1)
        {
            damageLogList.Clear();
        }
        else
        {
            var line = Proxies.date.GetServerNow().ToString("HH:mm:ss") + "\u3000"
                + string.Format(C.c("对{0}造成了{1}的伤害"), RichText.Literal(teamData?.Name ?? ""), NumberUtils.GetSimpleNumPro(damage));
            damageLogList.Insert(0, line);
            if (damageLogList.Count > logLabels.Count)
                damageLogList.RemoveRange(logLabels.Count, damageLogList.Count - logLabels.Count);
        }

        for (var i = 0; i < logLabels.Count; i++)
            logLabels[i].Text = i < damageLogList.Count ? damageLogList[i] : "";
    }

    /// <summary>The ten lowest ranks of a record's list, in rank order whatever order they came in.</summary>
    public static List<Down.BossDamage> TopOf(Down.GonghaiBossInfo record) =>
        [.. record.DmgList.OrderBy(row => row.Rank).Take(RankRows)];

    public void SetRankData(Down.GonghaiBossInfo record) => rankG.SetData(TopOf(record));

    /// <summary>A push redraws the ranking, of the engaged boss only: another boss's ranking is not this one's.</summary>
    public void UpdateRankList(Event e)
    {
        if (e is MapEvent { bossData: { } pushed } && data?.info is { } info && pushed.BossId == info.BossId)
            SetRankData(pushed);
    }
}

/// <summary>One row of the fight's ranking: a bar as wide as the share, the rank and name, the damage and share.</summary>
public sealed class ChallengeBossFightUIItem : UIGroupItem
{
    private const float FullWidth = 525;

    private Node bar = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI damageTxt = null!;

    private static float BarWidth(int damagePercent) => damagePercent / (float)WireShare.Whole * FullWidth;

    public override void InitFace()
    {
        bar = transformList[0];
        nameTxt = transformList[1].GetSelf_Txt_UIByChildIndex(0);
        damageTxt = transformList[1].GetSelf_Txt_UIByChildIndex(1);
    }

    public override void Show(object p)
    {
        base.Show(p);
        var row = (Down.BossDamage)p;
        bar.Rect.Size = bar.Rect.Size with { X = BarWidth(row.DamagePercent) };
        nameTxt.Text = $"{row.Rank}." + RichText.Literal(row.User);
        damageTxt.Text = string.Format(
            C.c("{0}({1}%)"),
            NumberUtils.GetSimpleNumPro(row.Damage),
            NumberUtils.ToOnePointPer(row.DamagePercent, WireShare.Whole));
    }
}
