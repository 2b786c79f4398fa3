namespace module.battle;

/// <summary>
/// The battle's heads-up display on the controller node: status bars, the turn bar, the numbers and texts that rise at
/// the ships, the start banner, the skip and speed buttons, and the result. Every operation that takes a callback calls
/// it exactly once.
/// </summary>
public sealed class BattleUI : Component
{
    public const string SkipReady = "#FBF4E4";

    private const float BannerSeconds = 2;
    private const float SkillNameSeconds = 0.5f;

    private readonly Dictionary<ulong, ShipStatusBar> playerBars = [];
    private readonly Dictionary<ulong, ShipStatusBar> enemyBars = [];
    private Tween? countdown;
    private bool isEnded;

    /// <summary>The upper and lower layers of the battle's interface.</summary>
    public Node? UICanvas;
    public Node? ActCanvas;

    public ActionListUI? ActionList { get; private set; }

    /// <summary>The boss's bar, in a scene other than the normal one.</summary>
    public ShipStatusBar? BossBar { get; private set; }

    /// <summary>The numbers and texts shown so far, for the floating labels to draw.</summary>
    public List<BattleText> Texts { get; } = [];

    /// <summary>The screen effects shown so far.</summary>
    public List<int> ScreenEffects { get; } = [];

    public int RoundNumber { get; private set; }

    /// <summary>The own ship whose turn it is; 0 for none.</summary>
    public ulong ActingShip { get; private set; }

    public bool BannerShown { get; private set; }

    /// <summary>The seconds left before the skip button works; 0 once it does.</summary>
    public float SkipSecondsLeft { get; private set; }

    /// <summary>The result shown: won, and whether only the outcome is shown.</summary>
    public (bool Win, bool OnlyShow)? Result { get; private set; }

    public IReadOnlyDictionary<ulong, ShipStatusBar> PlayerBars => playerBars;

    public IReadOnlyDictionary<ulong, ShipStatusBar> EnemyBars => enemyBars;

    /// <summary>The areas of the upper layer that the battle's interface is laid out in.</summary>
    public void InitUICanvas()
    {
        foreach (var name in (string[])["Top", "Left", "Right", "Down"])
            new Node(name, UICanvas).Rect.Stretch();
    }

    public void InitActionListUI(List<ActionUIData> entries, int playerId) => ActionList = new(entries, playerId);

    public void SetPlayerStatusBar(Down.FightShip ship) => playerBars[ship.ShipId] = BarOf(ship);

    /// <summary>An enemy's bar stays hidden until the banner has gone.</summary>
    public void SetEnemyStatusBar(Down.FightShip ship)
    {
        var bar = BarOf(ship);
        bar.IsShown = false;
        enemyBars[ship.ShipId] = bar;
    }

    public void SetBossStatusBar(Down.FightShip ship) => enemyBars[ship.ShipId] = BossBar = BarOf(ship);

    private static ShipStatusBar BarOf(Down.FightShip ship) =>
        new(ship.ShipId, ship.Hp, ship.MaxHp, ship.Shield.Count > 0 ? ship.Shield[0].Num : 0);

    /// <summary>
    /// Shows the start banner; two seconds later shows the enemy bars, calls <paramref name="callBack"/>, sets the
    /// chosen speed and starts the skip countdown, which ignores the speed.
    /// </summary>
    public void BattleBegins(Action callBack, Action endGame)
    {
        BannerShown = true;
        Tween.After(BannerSeconds, null).For(this).OnKill(() =>
        {
            BannerShown = false;
            if (isEnded)
                return;

            foreach (var bar in enemyBars.Values)
                bar.IsShown = true;

            callBack();
            Time.Scale = Proxies.battle.ScenesTimeScale;
            StartSkipCountdown();
        });
    }

    private void StartSkipCountdown()
    {
        var seconds = Proxies.battle.BattleEndTime;
        if (seconds < 0)
            return;

        SkipSecondsLeft = seconds;
        countdown = Tween.Between(seconds, 0, seconds, left => SkipSecondsLeft = left)
            .Eased(Ease.Linear).InRealTime().For(this).OnComplete(() => SkipSecondsLeft = 0);
    }

    /// <summary>Whether the skip button would end the fight now.</summary>
    public bool CanSkip => Proxies.battle.BattleEndTime >= 0 && !BannerShown && countdown is { IsComplete: true };

    public void NextActionListUI() => ActionList?.Next();

    public void SetRoundsNumber(int round) => RoundNumber = round;

    public void SetPlayerAction(bool isPlayer, ulong shipId) => ActingShip = isPlayer ? shipId : 0;

    public void ResetPlayerAction() => ActingShip = 0;

    public void PlayerDeath(ulong shipId) => playerBars.GetValueOrDefault(shipId)?.Death();

    public void HideEnemyStatusBar(ulong shipId)
    {
        if (enemyBars.GetValueOrDefault(shipId) is { } bar)
            bar.IsShown = false;
    }

    public void ShowTargetIcon(ulong shipId)
    {
        if (playerBars.GetValueOrDefault(shipId) is { } bar)
            bar.IsTargeted = true;
    }

    public void ResetTargetIcon()
    {
        foreach (var bar in playerBars.Values)
            bar.IsTargeted = false;
    }

    public void ChangePlayerHp(ulong shipId, long hp, Action? callback) =>
        Bar(playerBars, shipId, callback)?.ChangeHp(hp, ShipStatusBar.GlideSeconds * Proxies.battle.UITimeScale, callback);

    public void ChangeEnemyHp(ulong shipId, long hp, Action? callback) =>
        Bar(enemyBars, shipId, callback)?.ChangeHp(hp, ShipStatusBar.GlideSeconds * Proxies.battle.UITimeScale, callback);

    public void ChangePlayerShiled(ulong shipId, long shield, Action? callback) =>
        Bar(playerBars, shipId, callback)?.ChangeShield(shield, ShipStatusBar.GlideSeconds * Proxies.battle.UITimeScale, callback);

    public void ChangeEnemyShiled(ulong shipId, long shield, Action? callback) =>
        Bar(enemyBars, shipId, callback)?.ChangeShield(shield, ShipStatusBar.GlideSeconds * Proxies.battle.UITimeScale, callback);

    // A ship without a bar still ends its step.
    private static ShipStatusBar? Bar(Dictionary<ulong, ShipStatusBar> bars, ulong shipId, Action? callback)
    {
        if (bars.GetValueOrDefault(shipId) is { } bar)
            return bar;

        Log.Warning($"没有血条：{shipId}");
        callback?.Invoke();
        return null;
    }

    public void ChangePlayerBuff(ulong shipId, List<BattleBuffInfo> buffs) =>
        playerBars.GetValueOrDefault(shipId)?.ChangeBuffs(buffs);

    public void ChangeEnemyBuff(ulong shipId, List<BattleBuffInfo> buffs) =>
        enemyBars.GetValueOrDefault(shipId)?.ChangeBuffs(buffs);

    public void ChangePlayerSkillBuff(ulong shipId, int effectClass, int number, string icon) =>
        SkillState(playerBars, shipId, effectClass, number, icon);

    public void ChangeEnemySkillBuff(ulong shipId, int effectClass, int number, string icon) =>
        SkillState(enemyBars, shipId, effectClass, number, icon);

    private static void SkillState(
        Dictionary<ulong, ShipStatusBar> bars, ulong shipId, int effectClass, int number, string icon)
    {
        if (bars.GetValueOrDefault(shipId) is not { } bar)
            return;

        if (number == 0)
            bar.SkillStates.Remove(effectClass);
        else
            bar.SkillStates[effectClass] = (number, icon);
    }

    public void NormalDamage(long damage, Vector3 at) => Texts.Add(new(BattleTextKind.Normal, damage, at));

    public void CriticalHit(long damage, Vector3 at) => Texts.Add(new(BattleTextKind.Critical, damage, at));

    public void Miss(Vector3 at) => Texts.Add(new(BattleTextKind.Miss, 0, at));

    public void ShieldDamage(long damage, Vector3 at) => Texts.Add(new(BattleTextKind.Shield, damage, at));

    public void Recover(long heal, Vector3 at) => Texts.Add(new(BattleTextKind.Heal, heal, at));

    /// <summary>Shows a skill's name over a ship; the callback runs once when the text is done.</summary>
    public void ShowSkillNameText(string name, int quality, Node? target, Action? callBack)
    {
        Texts.Add(new(BattleTextKind.SkillName, quality, target?.Position ?? Vector3.Zero, name));
        if (callBack is not null)
            Tween.After(SkillNameSeconds * Proxies.battle.UITimeScale, null).For(this).OnKill(callBack);
    }

    public void ShowBuffText(string text, Vector3 at) => Texts.Add(new(BattleTextKind.Buff, 0, at, text));

    public void ShowEffect(cfg.Special special) => ScreenEffects.Add(special.Id);

    /// <summary>Shows the victory or defeat window; closing it calls <paramref name="callClose"/>.</summary>
    public void BattleResultUIShow(bool win, bool isOnlyShow, Action callClose)
    {
        Result = (win, isOnlyShow);
        NotBuilt.Feature(win ? "BattleWinUI" : "BattleLoseUI");
        callClose();
    }

    /// <summary>Ends the HUD's animations; what waits on them is still called.</summary>
    public void BattleUIEnd()
    {
        isEnded = true;
        Tween.KillAll(this);
        countdown = null;
        ActionList?.End();
        foreach (var bar in playerBars.Values.Concat(enemyBars.Values))
            Tween.KillAll(bar, complete: true);
    }
}

public enum BattleTextKind
{
    Normal,
    Critical,
    Miss,
    Shield,
    Heal,
    SkillName,
    Buff,
}

/// <summary>A number or text that rises at a ship.</summary>
public readonly record struct BattleText(BattleTextKind Kind, long Value, Vector3 At, string Text = "");
