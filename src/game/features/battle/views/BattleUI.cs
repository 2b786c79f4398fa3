using System.Globalization;

namespace module.battle;

/// <summary>
/// The battle's on-screen display on the controller node: the head bar and the start banner with both sides, the
/// finish-now and speed buttons, the status bars of every ship, the turn-order bar, the floating texts, the damage
/// numbers and screen effects, and at the end the victory or defeat window. It keeps no battle logic of its own.
/// </summary>
public sealed partial class BattleUI : Component
{
    public const string SkipReady = "#FBF4E4";
    public const string FastBack = "#ADE2B5";
    public const string FastIcon = "#5B9BD5";
    public const string PlayerHead = "男主头像";

    private const float BannerSeconds = 2;
    private const float PlayerBarStep = 320;
    private const float PlayerBarStart = -640;
    private const float LeftClip = -50;

    /// <summary>Room above the turn bar for the grown cell of the turn, which reaches past the bar's top.</summary>
    private const float TopClip = -30;
    private const int LoopingSound = 2;

    public Self_Image? BattleBeginsIcon;
    public ObjectPool<Self_Txt_UI>? DamageTextPool;
    public Self_Txt_UI? DamageText;
    public BattleBuffUI? BuffUI;
    public Dictionary<ulong, PlayerStatusBar> PlayerStatusBars;
    public Dictionary<ulong, HPStatusBarBase> EnemyStatusBars;
    public Self_Txt_UI? RoundsNumber;
    public ActionUI? Action_UI;
    public List<Tween> SequenceList;
    public Self_Button? BattleExitBtn;
    public string ExitBtnInfo;
    public float LastEndTime;
    public ulong LastPlayerTargetShipId;
    public ulong LastPlayerId;
    public Dictionary<int, int> DamageRecord;
    public Self_Image? BtnBG;
    public Self_Image? BtnIcon;

    private bool isEnded;
    private bool exitActive;
    private Tween? countdown;

    public BattleUI()
    {
        PlayerStatusBars = [];
        EnemyStatusBars = [];
        SequenceList = [];
        DamageRecord = [];
        ExitBtnInfo = C.c("{0}秒后才可立即结束") ?? "{0}秒后才可立即结束";
    }

    /// <summary>The effects surface: floating texts, enemy bars, damage numbers and screen effects.</summary>
    public Node? ActCanvas { get; set; }

    /// <summary>The surface of the four areas.</summary>
    public Node? UICanvas { get; set; }

    /// <summary>The banner is up: the replay has not begun.</summary>
    public bool BannerShown { get; private set; }

    /// <summary>Whether the finish-now button would end the battle now.</summary>
    public bool CanSkip => exitActive;

    /// <summary>The result handed to a window: won, and whether the fight is only watched.</summary>
    public (bool Win, bool OnlyShow)? Result { get; private set; }

    /// <summary>
    /// Where a point of the world shows on the effects surface, after an offset in the surface's own units: a bar or a
    /// number keeps its place beside its ship at every size of the window, as its own size does.
    /// </summary>
    public static Vector2 ToActCanvas(Vector3 world, Vector3 offset) =>
        Camera.Main is null && UIWapper.MainCamera is null
            ? Vector2.Zero
            : world.WorldToScreenPointByActivityUI() + new Vector2(offset.X, offset.Y);

    /// <summary>The four areas of the surface, and a waiting tutorial step's chance to attach.</summary>
    public void InitUICanvas()
    {
        Area("Top", new(0.5f, 1), new(0.5f, 1), new(0, 100), Vector2.Zero);
        Area("Left", new(0, 0.5f), new(0, 0.5f), new(219, 1000), Vector2.Zero).Add<Clip>().Padding =
            new Edges(0, TopClip, LeftClip, 0);
        Area("Right", new(1, 0.5f), new(1, 0.5f), new(195, 382), Vector2.Zero);
        Area("Down", new(1, 0), new(0.5f, 0.5f), new(1600, 350), new(-850, 175));
        Proxies.guide.TriggerStep(0);
    }

    private Node Area(string name, Vector2 anchor, Vector2 pivot, Vector2 size, Vector2 at)
    {
        var area = new Node(name, UICanvas);
        area.Rect.AnchorMin = area.Rect.AnchorMax = anchor;
        area.Rect.Pivot = pivot;
        area.Rect.Size = size;
        area.Rect.AnchoredPosition = at;
        area.LocalScale = Vector3.One;
        return area;
    }

    /// <summary>The area of the surface by its name.</summary>
    public Node? AreaOf(string name) => UICanvas?.Find(name);

    /// <summary>The local x of a player's card in the bottom area, by its ship's place in the fleet.</summary>
    public static float PlayerBarX(int index) => index * PlayerBarStep + PlayerBarStart;

    public void SetHeadUI(Node top, List<PKBasicInfo> infos)
    {
        for (var i = 0; i < infos.Count; i++)
        {
            var info = infos[i];
            var side = top.Need(i == 0 ? "PlayerBG" : "EnemyBG");
            ShowPicture(EngineUtils.GetChild<Self_Image>(side, "Mask/Role"),
                info.foo != 0 ? NpcData.GetNPCHead(info.foolId) : PlayerHead);
            EngineUtils.GetChild<Self_Txt_UI>(side, "Name").Text = info.name;
            EngineUtils.GetChild<Self_Txt_UI>(side, "CombatPower").Text = info.power.SwitchToText();
        }

        RoundsNumber = EngineUtils.GetChild<Self_Txt_UI>(top, "RoundsNumber");
    }

    public void SetBegins(Node t, List<PKBasicInfo> infos)
    {
        BattleBeginsIcon = t.Require<Self_Image>();
        for (var i = 0; i < infos.Count && i < t.Children.Count; i++)
        {
            var info = infos[i];
            var c = t.Children[i];
            c.Children[1].Require<Self_Txt_UI>().Text = info.name;
            c.Children[2].Require<Self_Txt_UI>().Text = C.c("战力") + "：" + info.power.SwitchToText();
            ShowPicture(c.Children[3].Require<Self_Image>(),
                info.foo != 0 ? NpcData.GetNPCTeamBody(info.foolId) : UIResData.GetSexBody(0));
        }

        t.SetActive(false);
    }

    /// <summary>A side's figure; a team without one, such as a sea monster's, shows none.</summary>
    private static void ShowPicture(Self_Image image, string? address)
    {
        image.Node.SetActive(!string.IsNullOrEmpty(address));
        if (!string.IsNullOrEmpty(address))
            image.LoadSpriteNew(address);
    }

    public void InitActionListUI(Node obj, List<ActionUIData> data, int playerId)
    {
        Action_UI = obj.Add<ActionUI>();
        Action_UI.Data = data;
        Action_UI.Playerid = playerId;
        // The routine runs on the display, since a hidden node runs none of its own.
        StartRoutine(Action_UI.InsObj());
        obj.SetActive(false);
    }

    public void InitBuffUI(Node obj) => BuffUI = new BattleBuffUI(obj);

    /// <summary>The finish-now button, for a player of the level that opens it.</summary>
    public void SetExitBtn(Self_Button btn)
    {
        EngineUtils.GetChild<Self_Txt_UI>(btn.Node, "Text").Text = C.c("立即") + "\r\n" + C.c("结束");
        LastEndTime = Proxies.battle.BattleEndTime;
        btn.Clicked += Proxies.battle.BattleEndTime != -1 ? ShowWaiting : ShowNotAllowed;

        // A fight that can never be cut short greys its button, so that it does not stand lit as if it would act.
        if (Proxies.battle.BattleEndTime == -1 && btn.Node.Get<Self_Image>() is { } face)
            ImageStyleUtil.SetGray(face, true);

        BattleExitBtn = btn;
    }

    /// <summary>Too early to cut the fight short is no fault either: the log keeps the refusal as a warning.</summary>
    private void ShowWaiting() => AlertUtil.ShowRefusal(
        string.Format(CultureInfo.InvariantCulture, ExitBtnInfo, (int)MathF.Ceiling(LastEndTime)));

    /// <summary>A fight that may never be cut short is no fault, so the log keeps the refusal as a warning.</summary>
    private static void ShowNotAllowed() => AlertUtil.ShowRefusal(C.c("当前战斗无法跳过"));

    /// <summary>The speed button: its colours say whether speed-up is on; a click calls <paramref name="callback"/>.</summary>
    public void SetFFBtn(Node t, Action<Self_Image, Self_Image> callback)
    {
        BtnBG = t.Require<Self_Image>();
        BtnIcon = EngineUtils.GetChild<Self_Image>(BtnBG.Node, "FF");
        if (Proxies.battle.ScenesTimeScale != 1)
        {
            BtnBG.HexToColor(FastBack);
            BtnIcon.HexToColor(FastIcon);
        }

        var background = BtnBG;
        var icon = BtnIcon;
        BtnBG.Node.Require<Self_Button>().Clicked += () => callback(background, icon);
    }

    public void SetPlayerStatusBar(Node obj, Down.FightShip data)
    {
        var bar = obj.Add<PlayerStatusBar>();
        bar.Init(data);
        PlayerStatusBars.Add(data.ShipId, bar);
    }

    public void SetEnemyStatusBar(Node obj, Down.FightShip data, Node ship)
    {
        var bar = obj.Add<EnemyStatusBar>();
        bar.Init(data, ship);
        EnemyStatusBars.Add(data.ShipId, bar);
    }

    public void SetBossStatusBar(Node obj, Down.FightShip data)
    {
        var bar = obj.Add<BossStatusBar>();
        bar.Init(data);
        EnemyStatusBars.Add(data.ShipId, bar);
    }

    /// <summary>
    /// The start banner for two seconds; then the enemy bars show, the replay begins, the chosen speed is set and the
    /// finish-now countdown runs in real time.
    /// </summary>
    public void BattleBegins(Action? callBack, Action endGame)
    {
        BannerShown = true;
        BattleBeginsIcon?.Node.SetActive(true);
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_战斗开始);
        Self_Txt_UI? countdownLabel = null;
        TextEffect? ownLook = null;
        if (BattleExitBtn is { } button)
        {
            countdownLabel = EngineUtils.GetChild<Self_Txt_UI>(button.Node, "Text");
            ownLook = countdownLabel.Effect;
            var waiting = button.Node.GetAllInChildren<Self_Txt_UI>().FirstOrDefault(label => label != countdownLabel);
            if (waiting is not null)
                countdownLabel.Effect = waiting.Effect;
        }

        var started = false;
        var banner = Tween.After(BannerSeconds, null).For(this);
        SequenceList.Add(banner);
        banner.OnKill(() =>
        {
            // The start step runs once, also when the banner is cut short, but not after the battle has ended.
            if (started || isEnded)
                return;

            started = true;
            BannerShown = false;
            EnemyStatusBarsShow();
            if (BattleBeginsIcon is { } icon)
            {
                icon.Node.SetActive(false);
                icon.Node.Destroy();
                BattleBeginsIcon = null;
            }

            callBack?.Invoke();
            SequenceList.Remove(banner);
            Time.Scale = Proxies.battle.ScenesTimeScale;
            if (BattleExitBtn is { } exit && Proxies.battle.BattleEndTime != -1)
                StartCountdown(exit, countdownLabel!, ownLook, endGame);
        });
    }

    private void StartCountdown(Self_Button exit, Self_Txt_UI label, TextEffect? ownLook, Action endGame)
    {
        var seconds = Proxies.battle.BattleEndTime;
        var fill = EngineUtils.GetChild<Self_Image>(exit.Node, "Countdown");
        Tween.Between(LastEndTime, 0, seconds, left => LastEndTime = left).Eased(Ease.Linear).InRealTime().For(this);
        countdown = fill.TweenFill(1, seconds).Eased(Ease.Linear).InRealTime().For(this).OnComplete(() =>
        {
            label.Color = SkipReady.HexToColor();
            label.Effect = ownLook;
            exit.ClearListeners();
            exit.Clicked += endGame;
            exitActive = true;
        });
    }

    /// <summary>Stops what still runs: sequences, enemy bars, the turn bar.</summary>
    public void BattleUIEnd()
    {
        isEnded = true;
        foreach (var sequence in SequenceList.ToList())
            sequence.Kill();

        SequenceList.Clear();
        countdown?.Kill();
        Tween.KillAll(this);
        foreach (var bar in EnemyStatusBars.Values)
            bar.EndGame();

        Action_UI?.End();
    }

    /// <summary>Opens the victory or defeat window; its close calls <paramref name="exitBtn"/>.</summary>
    public void BattleResultUIShow(bool isPlayer1Win, int isOnlyShow, Action exitBtn)
    {
        Result = (isPlayer1Win, isOnlyShow == 1);
        if (isPlayer1Win)
        {
            BattleVictoryUI.Show(new BattleVictoryUIData { isOnlyShow = isOnlyShow, callClose = exitBtn });
            ProxiesAot.sound.ShowSysSound(SoundType.SFX_战斗胜利);
        }
        else
        {
            BattleDefeatUI.Show(new BattleDefeatUIData { isOnlyShow = isOnlyShow, callClose = exitBtn });
            ProxiesAot.sound.ShowSysSound(SoundType.SFX_战斗失败);
        }
    }

    public void NextActionListUI() => Action_UI?.ToNext();

    public void SetPlayerAction(bool player, ulong shipId)
    {
        ResetPlayerAction();
        if (!player || !PlayerStatusBars.TryGetValue(shipId, out var bar))
            return;

        bar.ActiveIcon();
        LastPlayerId = shipId;
    }

    public void ResetPlayerAction()
    {
        if (LastPlayerId == 0)
            return;

        PlayerStatusBars.GetValueOrDefault(LastPlayerId)?.ResetIcon();
        LastPlayerId = 0;
    }

    public void SetRoundsNumber(int num)
    {
        if (RoundsNumber is not null)
            RoundsNumber.Text = num.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowTargetIcon(ulong shipId)
    {
        if (!PlayerStatusBars.TryGetValue(shipId, out var bar))
            return;

        bar.TargetIcon.SetActive(true);
        LastPlayerTargetShipId = shipId;
    }

    public void ResetTargetIcon()
    {
        if (LastPlayerTargetShipId == 0)
            return;

        PlayerStatusBars.GetValueOrDefault(LastPlayerTargetShipId)?.TargetIcon.SetActive(false);
        LastPlayerTargetShipId = 0;
    }

    public void ChangePlayerHp(ulong shipId, long hp, Action<string>? action) =>
        Bar(PlayerStatusBars, shipId, action)?.SetHpImage(hp, action);

    public void ChangeEnemyHp(ulong shipId, long hp, Action<string>? action) =>
        Bar(EnemyStatusBars, shipId, action)?.SetHpImage(hp, action);

    public void ChangePlayerShiled(ulong shipId, long number, Action<string>? action) =>
        Bar(PlayerStatusBars, shipId, action)?.SetShiledImage(number, action);

    public void ChangeEnemyShiled(ulong shipId, long number, Action<string>? action) =>
        Bar(EnemyStatusBars, shipId, action)?.SetShiledImage(number, action);

    public void ChangePlayerBuff(ulong shipId, List<BattleBuffInfo> data) =>
        Bar(PlayerStatusBars, shipId, null)?.SetBuff(data);

    public void ChangeEnemyBuff(ulong shipId, List<BattleBuffInfo> data) =>
        Bar(EnemyStatusBars, shipId, null)?.SetBuff(data);

    public void ChangePlayerSkillBuff(ulong shipId, int skillClass, int number, string icon) =>
        Bar(PlayerStatusBars, shipId, null)?.SetSkillBuff(skillClass, number, icon);

    public void ChangeEnemySkillBuff(ulong shipId, int skillClass, int number, string icon) =>
        Bar(EnemyStatusBars, shipId, null)?.SetSkillBuff(skillClass, number, icon);

    public int GetPlayerBuffNumber(ulong shipId, int buffId) =>
        Bar(PlayerStatusBars, shipId, null)?.GetBuffNumber(buffId) ?? 0;

    public int GetEnemyBuffNumber(ulong shipId, int buffId) =>
        Bar(EnemyStatusBars, shipId, null)?.GetBuffNumber(buffId) ?? 0;

    // A ship without a bar is logged and changes nothing, and a step that waited on its bar still ends.
    private static T? Bar<T>(Dictionary<ulong, T> bars, ulong shipId, Action<string>? action)
        where T : HPStatusBarBase
    {
        if (bars.TryGetValue(shipId, out var bar))
            return bar;

        Log.Warning($"没有血条：{shipId}");
        action?.Invoke("没有血条");
        return null;
    }

    public void PlayerDeath(ulong shipId) => Bar(PlayerStatusBars, shipId, null)?.Death();

    public void EnemyStatusBarsDisplayControl(ulong shipId, bool isShow) =>
        Bar(EnemyStatusBars, shipId, null)?.Node.SetActive(isShow);

    public void EnemyStatusBarsShow()
    {
        foreach (var bar in EnemyStatusBars.Values)
            bar.Show();
    }

    public void ShowBuffText(string s, Node target, Action<string>? action) =>
        BuffUI?.SetMiddleText(s, Color.White, target, action);

    public void ShowBuffText(string s, Color color, Node target, Action<string>? action) =>
        BuffUI?.SetMiddleText(s, color, target, action);

    /// <summary>A skill's name in the colour of its quality; without the text element the action still runs.</summary>
    public void ShowSkillNameText(string s, int quality, Node target, Action<string>? action)
    {
        if (BuffUI is null)
        {
            action?.Invoke(s);
            return;
        }

        BuffUI.SetSkillText(s, QualityUtil.GetQualityColor32(quality), target, action);
    }

    /// <summary>A full-screen effect on the effects surface, with its sound, gone after its time.</summary>
    public void ShowEffect(cfg.Special special)
    {
        if (ActCanvas is null || !Assets.Exists<Template>(special.Name))
            return;

        AABLoaderTest._ins.LoadNode(special.Name, ActCanvas, node =>
        {
            if (node is null)
                return;

            node.LocalScale = new Vector3(special.Scale / 10000f);
            var deviation = special.Deviation;
            node.Rect.AnchoredPosition = new Vector2(
                deviation.Count > 0 ? deviation[0] : 0, deviation.Count > 1 ? deviation[1] : 0);
            node.LocalPosition = node.LocalPosition with { Z = deviation.Count > 2 ? deviation[2] : 0 };
            if (!string.IsNullOrEmpty(special.SFX))
                BattleAudioManager.Play(special.SFX, special.SFXtype == LoopingSound);
            if (special.Sustain <= 0)
                node.Destroy();
            else
                Tween.After(special.Sustain / 1000f, null).For(node).OnKill(node.Destroy);
        });
    }
}
