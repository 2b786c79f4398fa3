/*
 * Fades an enemy's bar in and out around its changes: the node stays active and the group's alpha
 * hides it. SetHpImage and Show build a sequence that fades in, holds and fades out, and hand it
 * to Keep, which lists it so that EndGame can kill it. A shield change runs the base's fill
 * sequence instead and fades out when that finishes. Init has to run first, since GetObjs fetches
 * the group and the images. Follow places the bar from OnLateUpdate, independently of the fades.
 */
namespace module.battle;

/// <summary>
/// The small bar of an enemy ship, which follows the ship on screen and shows only for a moment after each change.
/// </summary>
public sealed class EnemyStatusBar : HPStatusBarBase
{
    private const float SlotStep = 40.75f;
    private const float FadeSeconds = 0.125f;
    private const float FadeOutSeconds = 0.0625f;
    private const float HoldAfterHp = 0.5f;
    private const float HoldShown = 1;

    public OpacityGroup Group = null!;

    /// <summary>The node the bar follows: the ship's centre anchor.</summary>
    public Node? Ship;

    /// <summary>How far above the anchor the bar stands, in the units of the surface it is drawn on.</summary>
    public Vector3 OffsetValue = new(0, 90, 0);

    public void GetObjs()
    {
        HpImage = EngineUtils.GetChild<Self_Image>(Node, "HP");
        ShieldBG = Node.Need("ShieldBG");
        ShieldImage = EngineUtils.GetChild<Self_Image>(Node, "ShieldBG/Shield");
        ShieldImage2 = EngineUtils.GetChild<Self_Image>(Node, "ShieldBG/Shield2");
        ShieldNumberText = EngineUtils.GetChild<Self_Txt_UI>(Node, "ShieldCountBG/Number");
        MakeSlots(SlotStep, renameCopies: true);
        NowShowShield = ShieldImage;
        Group = Node.Require<OpacityGroup>();
        Group.Alpha = 0;
        Node.SetActive(true);
    }

    public override void Init(Down.FightShip data, Node ship)
    {
        Ship = ship;
        GetObjs();
        HpMax = data.MaxHp;
        Hp = data.Hp;
        // Set directly instead of through SetHpImage, so the bar starts at its value without a
        // fill animation.
        HpImage.FillAmount = FillOf(data.Hp);
        SetShiledImage(StartShield(data), null);
        // SetBuff marks the start buffs as changed, so their icons pulse, and its call to ShowBuff
        // also shows the bar.
        SetBuff(StartBuffs(data));
    }

    /// <summary>The skill test scene's bar, from plain values.</summary>
    public void Init(Node ship, int ConfigId, int MaxHp, int Hp, long Shield)
    {
        Ship = ship;
        GetObjs();
        HpMax = MaxHp;
        this.Hp = Hp;
        HpImage.FillAmount = FillOf(Hp);
        SetShiledImage(Math.Max(Shield, 0), null);
        SetBuff([]);
        Show();
    }

    protected override void OnLateUpdate() => Follow();

    /// <summary>Keeps the bar above its ship.</summary>
    public void Follow()
    {
        // With a ship that is null or destroyed, the bar stays where it last stood.
        if (Ship is { IsDestroyed: false } ship)
        {
            var at = BattleUI.ToActCanvas(ship.Position, OffsetValue);
            Node.LocalPosition = new Vector3(at.X, at.Y, 0);
        }
    }

    public override void SetHpImage(float hp, Action<string>? action)
    {
        Hp = (long)hp;
        var scale = Proxies.battle.UITimeScale;
        var report = Once(action, HpReport + Node.Name);
        Group.KillTweens();
        var sequence = Tween.Sequence(this);
        sequence.Append(Group.TweenAlpha(1, FadeSeconds * scale));
        sequence.Append(HpImage.TweenFill(FillOf(hp), HpSeconds * scale));
        // At a time scale of 1 the report comes after 0.25 s, when fade-in and fill are over; the
        // hold and the fade-out bring the whole sequence to 0.8125 s.
        sequence.AppendCall(report);
        sequence.AppendPause(HoldAfterHp * scale);
        sequence.Append(Group.TweenAlpha(0, FadeOutSeconds * scale));
        Keep(sequence, report);
    }

    public override void SetShiledImage(long shield, Action<string>? action)
    {
        var scale = Proxies.battle.UITimeScale;
        Group.TweenAlpha(1, FadeSeconds * scale);
        ShieldBG?.SetActive(shield >= 1);
        var report = Once(action, ShieldReport + Node.Name);
        var finished = false;
        // ShieldSequence calls this both as its last step and from OnKill. Once guards the report
        // alone; the flag also keeps the fade-out from starting a second time.
        ShieldSequence(shield, () =>
        {
            if (finished)
                return;

            finished = true;
            report();
            Group.TweenAlpha(0, FadeOutSeconds * Proxies.battle.UITimeScale);
        }, out var layers);
        ShowLayerCount(layers, asCount: true);
    }

    public override void SetSkillBuff(int skillClass, int number, string icon) =>
        base.SetSkillBuff(skillClass, number, icon);

    public override void SetBuff(List<BattleBuffInfo> data) => base.SetBuff(data);

    public override void ShowBuff()
    {
        base.ShowBuff();
        Show();
    }

    /// <summary>Shows the bar for a moment.</summary>
    public override void Show()
    {
        var scale = Proxies.battle.UITimeScale;
        Group.KillTweens();
        var sequence = Tween.Sequence(this);
        sequence.Append(Group.TweenAlpha(1, FadeSeconds * scale));
        sequence.AppendPause(HoldShown * scale);
        sequence.Append(Group.TweenAlpha(0, FadeSeconds * scale));
        Keep(sequence, null);
    }

    /// <summary>The skill test scene's buffs: each one given again stacks up to its most.</summary>
    public void SetBuff(cfg.FightBuff fightBuff)
    {
        Show();
        var found = false;
        foreach (var entry in BuffDataList.Where(entry => entry.BuffId == fightBuff.Id))
        {
            found = true;
            if (entry.Superposed < fightBuff.Superpose)
                entry.Superposed++;
        }

        if (!found)
            BuffDataList.Add(new BattleBuffInfo { BuffId = fightBuff.Id, Superposed = fightBuff.Superpose });

        // Draws from BuffDataList, not BuffInfos, and passes false so that the icons don't pulse.
        // Entries beyond the fourth stay in the list undrawn.
        for (var k = 0; k < BuffIcons.Count; k++)
        {
            if (k < BuffDataList.Count)
                BuffIcons[k].SetData(BuffDataList[k].BuffId, BuffDataList[k].Superposed, false);
            else
                BuffIcons[k].CloseIcon();
        }
    }

    // A sequence is kept until it ends; one cut short still reports.
    private void Keep(TweenSequence sequence, Action? report)
    {
        // EndGame walks a copy of SequenceList, because killing a sequence removes it from the
        // list in the callback below. A report that already ran at its place in the sequence does
        // nothing when called again here.
        SequenceList.Add(sequence);
        sequence.OnKill(() =>
        {
            SequenceList.Remove(sequence);
            report?.Invoke();
        });
    }
}
