namespace module.battle;

/// <summary>
/// Shows the steps of a replay on the ships and the display: skills, attacks, taunts, hit points, buffs, shields, skill
/// states, sinkings, turns and rounds. Each step hands its end to exactly one place, or ends itself; its waits are the
/// controller's tweens, so that stopping those stops them too.
/// </summary>
/// <param name="controls">The battle scene's controller, whose ships and display the steps show on.</param>
/// <param name="shake">The camera's shake, from whose resting place numbers and names are placed.</param>
public sealed class StepDisplay(BattleControls controls, CameraShake shake)
{
    public const string UNKOWN = "temp";
    public const string Nullaction = "0";
    public const float ShortPause = 0.05f;

    public const int HeavyHitEffect = 3000005;
    public const int ShieldUpEffect = 4000001;
    public const int ShieldBrokenEffect = 4000004;

    private const int ScreenEffectPoint = 5;
    private const int NoNameEffect = 200000;
    private const int OncePerTurnEffect = 210701;
    private const int TargetedNameClass = 2701;
    private const int NoNameSkill = 901;
    private const int HiddenName = 2;
    private const float TinyPause = 0.02f;
    private const float BuffPause = 0.1f;
    private const int UnknownOpeningMs = 100;

    /// <summary>Whether the once-a-turn effect has shown in this turn.</summary>
    private bool skillIdOnlyShow210701;

    /// <summary>The shots of the volley under way that are still to land.</summary>
    public int ComboCount { get; private set; }

    private BattleProxy Bp => controls.Bp;
    private BattleUI UI => controls.UI;
    private int PlayerId => controls.PlayerId;

    private BattleShipBase? ShipOf(int side, ulong shipId) => controls.ShipOf(side, shipId);

    private Dictionary<ulong, BattleShipBase> GetShipList(int id) => controls.GetShipList(id);

    /// <summary>Calls the step-end callback after an interval of engine-scaled time.</summary>
    private void EndAfter(float seconds, string label)
    {
        var end = Bp.EndRoundCallback;
        Tween.After(seconds, null).For(controls).OnKill(() => end?.Invoke(label));
    }

    /// <summary>Plays one step by its type; <paramref name="end"/> is the end that the step is given.</summary>
    public void Show(Down.ActInfo data, Action<string> end)
    {
        switch (data.Type)
        {
            case BattleProxy.TypeNone:
                // Never met: dropped at intake. Ended all the same, so that nothing waits on it.
                EndAfter(Bp.UITimeScale * ShortPause, "异常未处理数据");
                break;
            case BattleProxy.TypeSkill:
                Skill(data.EffectList);
                break;
            case BattleProxy.TypeAttack:
                Attack(data.DamageList);
                break;
            case BattleProxy.TypeTaunt:
                if (data.EffectList is [_, var taunter, ..] && taunter.EffectSkillId.Count > 0)
                    BeTaunt(taunter.Id, taunter.ShipId, taunter.EffectSkillId[0].SkillId,
                        taunter.EffectSkillId[0].EffectId);
                else
                    EndAfter(0.02f, "嘲讽");
                break;
            case BattleProxy.TypeHp:
                HpChanged(data.HpChangedList);
                break;
            case BattleProxy.TypeBuff:
                ChangeBuff(data.BuffChangedList);
                break;
            case BattleProxy.TypeShield:
                ChangeShield(data.ShieldChangedList);
                break;
            case BattleProxy.TypeSink:
                // A volley whose target sinks fires no more shots: its count must not keep later bars from holding.
                ComboCount = 0;
                Sinking(data.ATList, end);
                break;
            case BattleProxy.TypeRound:
                ComboCount = 0;
                UI.SetRoundsNumber(data.Roundnum);
                if (data.Roundnum > 1)
                {
                    UI.NextActionListUI();
                    UI.ResetPlayerAction();
                }
                else
                {
                    EndAfter(Bp.UITimeScale * ShortPause, "回合");
                }

                break;
            case BattleProxy.TypeTurn:
                UI.NextActionListUI();
                skillIdOnlyShow210701 = false;
                ComboCount = 0;
                UI.SetPlayerAction(data.Id == PlayerId, data.Shipid);
                break;
            case BattleProxy.TypeSkillState:
                SkillToBuff(data.Id, data.Shipid, data.DataNum, data.SkillId);
                break;
            default:
                EndAfter(Bp.UITimeScale * ShortPause, "异常未处理数据");
                break;
        }
    }

    private void Sinking(IReadOnlyList<Down.ATInfo> ships, Action<string> end)
    {
        var reported = false;
        for (var i = 0; i < ships.Count; i++)
        {
            var entry = ships[i];
            if (entry.Id == PlayerId)
                UI.PlayerDeath(entry.ShipId);
            else
                UI.EnemyStatusBarsDisplayControl(entry.ShipId, false);

            if (ShipOf(entry.Id, entry.ShipId) is not { } view)
                continue;

            view.Sink(reported ? null : end);
            reported = true;
        }

        if (!reported)
            EndAfter(0.02f, BattleShipBase.SinkLabel);
    }

    /// <summary>A skill: its name and opening effect on the user, then the hit effects on its targets.</summary>
    public void Skill(IReadOnlyList<Down.EffectInfo> data)
    {
        cfg.FightEffect? effect = null;
        cfg.FightSkill? skill = null;
        BattleShipBase? user = null;
        foreach (var entry in data.Where(entry => entry.Actor == 1))
        {
            foreach (var pair in entry.EffectSkillId)
            {
                if (BattleData.GetFightEffect(pair.EffectId) is not { } candidate)
                    continue;

                if (effect is null || candidate.Showpriority > effect.Showpriority || candidate.Initshow[0] >= 1)
                {
                    effect = candidate;
                    skill = SkillData.GetFightSkill(pair.SkillId);
                    user = ShipOf(entry.Id, entry.ShipId);
                }
            }
        }

        var targets = new List<(BattleShipBase Ship, cfg.FightEffect Effect)>();
        foreach (var entry in data.Where(entry => entry.Actor != 1))
        {
            var best = entry.EffectSkillId.Select(pair => BattleData.GetFightEffect(pair.EffectId)).OfType<cfg.FightEffect>()
                .Aggregate((cfg.FightEffect?)null, (chosen, next) => chosen is null || next.Showpriority > chosen.Showpriority ? next : chosen);
            if (best is { Hitshow: not 0 } && ShipOf(entry.Id, entry.ShipId) is { } ship)
                targets.Add((ship, best));
        }

        if (effect is not null && skill is not null && user is not null)
            ShowSkillText(skill, effect.Id, effect.Class, user.Point[3], targets.Count);

        var interval = TinyPause;
        if (effect is not null && user is not null && effect.Initshow[0] != 0)
        {
            interval = ShowInitshow(user, effect, targets.Count) / 1000f;
            if (effect.Action is not (UNKOWN or Nullaction))
                user.DoAction(effect.Action);
        }

        if (targets.Count > 0)
        {
            var hits = targets.Select(target => (target.Ship, Special: BattleData.GetVFXData(target.Effect.Hitshow)))
                .Where(hit => hit.Special is not null).ToList();
            // The hits wait the opening effect as it plays; only the step's end follows the replay's speed.
            Tween.After(interval, null).For(controls).OnComplete(() =>
            {
                foreach (var (ship, special) in hits)
                    ShowHitShow(ship, special!);
            });
            interval += hits.Select(hit => hit.Special!.Delay).DefaultIfEmpty(0).Max() / 1000f;
        }

        // A new skill ends any volley before it, also one cut short when its target sank.
        ComboCount = effect is { Fireinterval: > 0, Firetimes: > 0 } ? effect.Firetimes : 0;

        var seconds = interval * Bp.UITimeScale;
        Log.Info(string.Format("<color=Red>技能时间:{0}</color>", seconds));
        EndAfter(seconds, skill?.Name ?? "");
    }

    /// <summary>An attack or other damage: a shot, a skill's hits, or a buff's.</summary>
    public void Attack(IReadOnlyList<Down.DamageInfo> data)
    {
        BattleShipBase? attacker = null;
        Dictionary<ulong, BattleShipBase>? targets = null;
        var damages = new List<DamageInfo>();
        foreach (var entry in data)
        {
            if (entry.Actor != 0)
            {
                attacker = ShipOf(entry.Id, entry.ShipId);
                continue;
            }

            damages.Add(new(entry.Id, entry.ShipId, Math.Abs(entry.Damage),
                entry.Damage < 0 ? DamageInfo.ShieldHit : entry.AttackedType));
            targets = GetShipList(entry.Id);
        }

        var end = Bp.EndRoundCallback;
        if (damages.Count == 0 || targets is null)
        {
            end?.Invoke("数据异常！没有受伤者");
            return;
        }

        if (damages[0].Id == PlayerId)
            UI.ShowTargetIcon(damages[0].ShipId);

        var first = data[0];
        if (first.DamageType != BattleProxy.SkillAttack)
            ComboCount = 0;

        switch (first.DamageType)
        {
            case BattleProxy.PlainAttack:
                AttackAction(attacker, targets, damages, "普通攻击", 0, 0, 0);
                break;
            case BattleProxy.SkillAttack:
                var pairs = first.EffectSkillId.Count > 0 ? first.EffectSkillId : data.Count > 1 ? data[1].EffectSkillId : [];
                var effect = pairs.Count > 0 ? BattleData.GetFightEffect(pairs[0].EffectId) : null;
                if (effect is null)
                {
                    ComboCount = 0;
                    AttackAction(attacker, targets, damages, "特技开炮攻击", 0, 0, 0);
                    break;
                }

                if (effect.Firetimes > 0 && effect.Fireinterval / 1000f > 0)
                    ComboCount = Math.Max(0, ComboCount - 1);
                else
                    ComboCount = 0;

                if (effect.Action is not (UNKOWN or Nullaction))
                    attacker?.DoAction(effect.Action);

                if (effect.Fireaction is UNKOWN or Nullaction)
                    SkillHits(targets, damages, effect);
                else
                    AttackAction(attacker, targets, damages, "特技开炮攻击", effect.Fireshow, effect.Bulletshow, effect.Hitshow);
                break;
            case BattleProxy.BuffDamage:
                var buff = BattleData.GetFightBuff(first.BuffId);
                var wait = BuffPause;
                if (buff is { Hitshow: not 0 })
                {
                    foreach (var damage in damages)
                        wait = ShowEffect(damage.Id, damage.ShipId, buff.Hitshow);
                }

                Tween.After(wait, null).For(controls).OnKill(() =>
                {
                    ShowDamageText(targets, damages);
                    UI.ResetTargetIcon();
                    end?.Invoke("buff伤害");
                });
                break;
            default:
                // An attack of a kind not known here is passed over, so that the replay goes on.
                Log.Error("未知伤害类型" + first.DamageType);
                UI.ResetTargetIcon();
                EndAfter(Bp.UITimeScale * ShortPause, "未知伤害类型");
                break;
        }
    }

    // A skill's damage without a shot: after the fire interval its hit effect shows on every damaged ship.
    private void SkillHits(Dictionary<ulong, BattleShipBase> targets, List<DamageInfo> damages, cfg.FightEffect effect)
    {
        var end = Bp.EndRoundCallback;
        Tween.After(effect.Fireinterval / 1000f, null).For(controls).OnKill(() =>
        {
            var longest = damages.Select(damage => ShowEffect(damage.Id, damage.ShipId, effect.Hitshow))
                .DefaultIfEmpty(0).Max();
            ShowDamageText(targets, damages);
            UI.ResetTargetIcon();
            Tween.After(longest, null).For(controls).OnKill(() => end?.Invoke("技能伤害"));
        });
    }

    /// <summary>The attacker fires at the first damaged ship; the shell's impact shows the numbers and ends the step.</summary>
    public void AttackAction(BattleShipBase? attacker, Dictionary<ulong, BattleShipBase> targets,
        List<DamageInfo> damages, string label, int fireshow, int bulletshow, int hitshow)
    {
        var end = Bp.EndRoundCallback;
        var first = damages[0];
        void Landed(bool hit)
        {
            if (hit && hitshow == HeavyHitEffect)
                shake.Start(0.2f, 20);

            ShowDamageText(targets, damages);
            UI.ResetTargetIcon();
            end?.Invoke(label);
        }

        if (attacker is null)
        {
            // No ship to fire: the numbers show all the same.
            Landed(hit: false);
            return;
        }

        attacker.Target = targets.GetValueOrDefault(first.ShipId)?.Node;
        if (first.Damage == 0 && first.attackedType == DamageInfo.Miss)
            attacker.MissAttack(() => Landed(hit: false), fireshow, bulletshow, hitshow);
        else
            attacker.Attack(() => Landed(hit: true), false, fireshow, bulletshow, hitshow);
    }

    /// <summary>The numbers of an attack at the ships that took it.</summary>
    public void ShowDamageText(Dictionary<ulong, BattleShipBase> targets, List<DamageInfo> damages) =>
        shake.AtRest(() => ShowDamageNumbers(targets, damages));

    private void ShowDamageNumbers(Dictionary<ulong, BattleShipBase> targets, List<DamageInfo> damages)
    {
        foreach (var damage in damages)
        {
            if (targets.GetValueOrDefault(damage.ShipId)?.GetHpPosition() is not { } at)
                continue;

            switch (damage.attackedType)
            {
                case DamageInfo.Normal:
                    UI.NormalDamage(damage.Damage, at);
                    break;
                case DamageInfo.Critical:
                    UI.CriticalHit(damage.Damage, at);
                    break;
                case DamageInfo.Miss:
                    UI.Miss(at);
                    break;
                case DamageInfo.ShieldHit:
                    UI.ShieldDamage(-damage.Damage, at);
                    break;
                default:
                    Log.Error("攻击异常数据");
                    break;
            }
        }
    }

    /// <summary>A taunt: the taunter's skill name, then its opening effect.</summary>
    public void BeTaunt(int teamId, ulong attackshipId, int skillId, int effectId)
    {
        var end = Bp.EndRoundCallback;
        var effect = BattleData.GetFightEffect(effectId);
        var taunter = ShipOf(teamId, attackshipId);
        if (effect is not { Initshow: [not 0, ..] } || taunter is null)
        {
            EndAfter(TinyPause, "嘲讽");
            return;
        }

        var skill = SkillData.GetFightSkill(skillId);
        shake.AtRest(() => UI.ShowSkillNameText(skill?.Name ?? "", skill?.Quality ?? 0, taunter.Point[3], _ =>
        {
            var seconds = ShowEffect(taunter, effect.Initshow[0]);
            Tween.After(seconds, null).For(controls).OnKill(() => end?.Invoke("嘲讽"));
        }));
    }

    /// <summary>New hit points on the bars; a heal also shows its number.</summary>
    public void HpChanged(IReadOnlyList<Down.HpChangedInfo> info)
    {
        var end = Bp.EndRoundCallback;
        for (var i = 0; i < info.Count; i++)
        {
            var entry = info[i];
            Action<string>? callback = null;
            if (i == 0 && ComboCount < 1)
                callback = end;
            else if (i == 0)
                EndAfter(TinyPause, "连击血条特殊处理");

            if (entry.Id == PlayerId)
                UI.ChangePlayerHp(entry.ShipId, entry.Hp, callback);
            else
                UI.ChangeEnemyHp(entry.ShipId, entry.Hp, callback);

            if (ShipOf(entry.Id, entry.ShipId) is { } ship)
            {
                ship.Hp = entry.Hp;
                if (entry.Changed > 0)
                    shake.AtRest(() => UI.Recover(entry.Changed, ship.Node));
            }
        }

        if (info.Count == 0)
            EndAfter(TinyPause, "血条");
    }

    /// <summary>New shield points on the bars; a broken shield shows its effect.</summary>
    public void ChangeShield(IReadOnlyList<Down.ShieldChangedInfo> data)
    {
        var end = Bp.EndRoundCallback;
        for (var i = 0; i < data.Count; i++)
        {
            var entry = data[i];
            var points = entry.Shield.Count > 0 ? entry.Shield[0].Num : 0;
            Action<string>? callback = null;
            if (i == 0 && ComboCount < 1)
                callback = end;
            else if (i == 0)
                EndAfter(TinyPause, "连击血条特殊处理");

            if (entry.Id == PlayerId)
                UI.ChangePlayerShiled(entry.ShipId, points, callback);
            else
                UI.ChangeEnemyShiled(entry.ShipId, points, callback);

            var ship = ShipOf(entry.Id, entry.ShipId);
            if (entry.Changed > 0 && ship is not null)
                shake.AtRest(() => UI.ShieldDamage(entry.Changed, ship.GetHpPosition()));

            if (points < 1 && ship is not null)
                ShowEffect(ship, ShieldBrokenEffect);
        }

        if (data.Count == 0)
            EndAfter(TinyPause, "护盾条");
    }

    /// <summary>Buffs come and go; the step ends after the longest buff effect, at engine speed.</summary>
    public void ChangeBuff(IReadOnlyList<Down.BuffChangedInfo> data)
    {
        var end = Bp.EndRoundCallback;
        var lists = new Dictionary<(int Side, ulong Ship), List<BattleBuffInfo>>();
        var time = BuffPause;
        foreach (var entry in data)
        {
            var key = (entry.Id == PlayerId ? PlayerId : entry.Id, entry.ShipId);
            if (!lists.TryGetValue(key, out var list))
                lists[key] = list = [];

            list.Add(new BattleBuffInfo { BuffId = entry.BuffId, Superposed = entry.Superposed, del = entry.Del });
            if (BattleData.GetFightBuff(entry.BuffId) is not { Buffshow: not 0 } buff)
                continue;

            var ship = ShipOf(entry.Id, entry.ShipId);
            if (entry.Del == 1)
            {
                if (BattleData.GetVFXData(buff.Buffshow) is { Sustain: -1 } lasting)
                    ship?.DestoryEffect(lasting);
            }
            else if (ship is not null)
            {
                time = Math.Max(time, ShowEffect(ship, buff.Buffshow));
            }
        }

        foreach (var ((side, ship), list) in lists)
        {
            if (side == PlayerId)
                UI.ChangePlayerBuff(ship, list);
            else
                UI.ChangeEnemyBuff(ship, list);
        }

        Tween.After(time, null).For(controls).OnKill(() => end?.Invoke("buff"));
    }

    /// <summary>A skill state on a ship's bar: its icon and count; a count of 0 ends it and its lasting effects.</summary>
    public void SkillToBuff(int teamId, ulong shipId, int number, int effectId)
    {
        var effect = BattleData.GetFightEffect(effectId);
        EndAfter(TinyPause, effect?.Icon ?? "");
        if (effect is not { BuffShow: 1 })
            return;

        if (number == 0 && ShipOf(teamId, shipId) is { } ship)
        {
            foreach (var id in effect.Initshow.Where(id => id > 0).Append(effect.Hitshow).Where(id => id > 0))
            {
                if (BattleData.GetVFXData(id) is { Sustain: -1 } lasting)
                    ship.DestoryEffect(lasting);
            }
        }

        if (effect.NumShow == 2)
            number = -1;

        if (teamId == PlayerId)
            UI.ChangePlayerSkillBuff(shipId, effect.Class, number, effect.Icon);
        else
            UI.ChangeEnemySkillBuff(shipId, effect.Class, number, effect.Icon);
    }

    /// <summary>A skill's name over its user, unless the skill keeps it quiet.</summary>
    public void ShowSkillText(cfg.FightSkill fightSkill, int effectId, int effectClass, Node target, int count)
    {
        if (effectId == NoNameEffect || fightSkill.Showname == HiddenName
            || (effectClass == TargetedNameClass && count == 0) || fightSkill.Id == NoNameSkill)
            return;

        if (effectId == OncePerTurnEffect)
        {
            if (skillIdOnlyShow210701)
                return;

            skillIdOnlyShow210701 = true;
        }

        shake.AtRest(() => UI.ShowSkillNameText(fightSkill.Name, fightSkill.Quality, target, null));
    }

    /// <summary>The user's opening effect of a skill; the result is how long it lasts, in milliseconds.</summary>
    public int ShowInitshow(BattleShipBase ship, cfg.FightEffect fightEffect, int count)
    {
        var ids = fightEffect.Initshow;
        var param = fightEffect.EffectParam.Count > 1 ? fightEffect.EffectParam[1] : 0;
        var id = ids.Count > 1 ? ship.RecordOfSkill(fightEffect.Class, param, ids, count) : ids[0];
        if (id == 0)
            return 0;

        if (BattleData.GetVFXData(id) is not { } special)
        {
            Log.Error("未知特效技能initshow：" + id);
            return UnknownOpeningMs;
        }

        var action = fightEffect.Action is UNKOWN or Nullaction ? null : fightEffect.Action;
        if (special.Point == ScreenEffectPoint)
            UI.ShowEffect(special);
        else
            ship.ShowEffect(special, action);

        return special.Delay;
    }

    /// <summary>Shows an effect on a ship; the result is how long it lasts, in seconds.</summary>
    public float ShowEffect(int side, ulong shipId, int effectId) =>
        ShipOf(side, shipId) is { } ship ? ShowEffect(ship, effectId) : 0;

    /// <inheritdoc cref="ShowEffect(int, ulong, int)"/>
    public float ShowEffect(BattleShipBase ship, int effectId)
    {
        if (effectId == 0 || BattleData.GetVFXData(effectId) is not { } special)
            return 0;

        ship.ShowEffect(special, null);
        return special.Delay / 1000f;
    }

    /// <summary>A hit effect: on the screen for anchor 5, on the ship otherwise.</summary>
    public void ShowHitShow(BattleShipBase ship, cfg.Special special)
    {
        if (special.Point == ScreenEffectPoint)
            UI.ShowEffect(special);
        else
            ship.ShowEffect(special, null);
    }

    /// <summary>Removes a lasting effect from a ship.</summary>
    public void DestoryEffect(cfg.Special special, BattleShipBase ship) => ship.DestoryEffect(special);

    /// <summary>Lets the once-a-turn effect show its skill's name again.</summary>
    public void ResetSkillStatus() => skillIdOnlyShow210701 = false;
}

/// <summary>One damaged ship of an attack step, as the scene shows it.</summary>
public readonly record struct DamageInfo(int Id, ulong ShipId, long Damage, int attackedType)
{
    public const int Normal = 0;
    public const int Critical = 1;
    public const int Miss = 2;
    public const int ShieldHit = 3;
}
