namespace module.challenge;

/// <summary>What the challenge record is opened with.</summary>
public sealed class ChallengePvpRecordPanelData : PanelData
{
    public Down.RaceGameFightRecord fightHistory = null!;
}

/// <summary>The player's past challenges, newest as the server sends them, with the replay of the fights lost.</summary>
public sealed class ChallengePvpRecordPanel : Panel
{
    private const float RowStep = -90;
    private const int Rows = 10;

    private ChallengePvpRecordPanelData? data;
    private UIGroupForLong<ChallengePvpRecordPanelItem> itemList = null!;

    public static void Show(ChallengePvpRecordPanelData data)
    {
        data.resName = nameof(ChallengePvpRecordPanel);
        InitPanel<ChallengePvpRecordPanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = panelData as ChallengePvpRecordPanelData;

    protected override void InitFace()
    {
        itemList = new UIGroupForLong<ChallengePvpRecordPanelItem>(
            Find("bg/itemList")!, new UIGroupLayout { spY = RowStep, columnNum = 1, limitNum = Rows }, [ClickFightRecord]);
        SetTitle(C.c("挑战记录"));
    }

    protected override void OnLive()
    {
        if (data is null)
            return;

        itemList.SetData(data.fightHistory.List);
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>
    /// Watches a lost fight again. The way back to the rank match is queued only once the stored fight has come, so a
    /// refusal leaves nothing behind for a later battle to end in.
    /// </summary>
    public void ClickFightRecord(UIGroupItem row)
    {
        if (row.data is not Down.RaceFightRecord { FightId.Length: > 0 } record)
            return;

        Proxies.battle.SendSeePkLook(
            record.FightId, () => JumpUtil.AddFightEndJump(new JumpFightEndData(JumpTypeForFightEnd.跳转挑战赛界面)));
    }
}

/// <summary>One past challenge: when, against whom, how it went and what became of the rank.</summary>
public sealed class ChallengePvpRecordPanelItem : UIGroupItem
{
    private const int RiseSprite = 0;
    private const int FallSprite = 1;

    private Self_Txt_UI timeTxt = null!;
    private Self_Txt_UI desTxt = null!;
    private Node btn = null!;

    /// <summary>The line of a record: who challenged whom, how it ended, and the rank after it.</summary>
    public static string DescriptionOf(Down.RaceFightRecord record)
    {
        var won = record.IsWinner == 1;
        var fight = (record.InitAttack == 1, won) switch
        {
            (true, true) => C.c("你向{0}发起挑战，获得胜利"),
            (true, false) => C.c("你向{0}发起挑战，挑战失败"),
            (false, true) => C.c("{0}向你发起挑战，被你击败"),
            (false, false) => C.c("{0}向你发起挑战，战胜了你"),
        };
        // The rival is named in yellow, but the bright yellow does not read on the row's parchment: its deep shade does.
        var name = TextStyleUtil.SetColor(RichText.Literal(record.RivalName), TextStyleUtil.Yellow_Dark);
        var line = string.Format(fight ?? "", name) + "，";
        if (record.NewRank == 0)
            return line + C.c("你的排名不变");

        line += (won ? C.c("你的排名升至") : C.c("你的排名降低至")) + record.NewRank;
        return line + TextStyleUtil.GetSymbolSprite(won ? RiseSprite : FallSprite);
    }

    /// <summary>Only a lost fight that is still stored can be watched again.</summary>
    public static bool CanReplay(Down.RaceFightRecord record) => record.IsWinner == 0 && record.FightId.Length > 0;

    public override void InitFace()
    {
        btn = transformList[1].Child(0);
        btn.Require<Button>().Clicked += Click;
        var texts = transformList[2];
        timeTxt = texts.GetSelf_Txt_UIByChildIndex(0);
        desTxt = texts.GetSelf_Txt_UIByChildIndex(1);
        texts.GetSelf_Txt_UIByChildIndex(2).Text = C.c("战斗回放") ?? "";
    }

    public override void Show(object p)
    {
        base.Show(p);
        var record = (Down.RaceFightRecord)p;
        timeTxt.Text = Proxies.date.ConvertToYYYY_MM_DD_HHMMSS(record.FightTime);
        desTxt.Text = DescriptionOf(record);
        var canReplay = CanReplay(record);
        btn.SetActive(canReplay);
        transformList[2].Child(2).SetActive(canReplay);
    }
}
