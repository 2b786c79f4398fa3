using module.battle;

namespace BattleTest;

// The tests: the main ship's attack, a skill row or a single effect row against a random enemy ship.
public sealed partial class BattleDemoControls
{
    public const int Miss = 2;

    /// <summary>Runs one test: number 0 plays the skill row of the id, any other number the effect row of the id.</summary>
    public void UseSkill(int skill_Id, int number)
    {
        if (!CanTest())
            return;

        if (number != 0)
        {
            if (VfxOrHint(skill_Id) is not null)
                ShowInitshow(MainShip, skill_Id);

            return;
        }

        if (BattleData.GetFightEffect(skill_Id) is not { } row)
        {
            AlertUtil.ShowHint(string.Format(C.c("没有技能：{0}")!, skill_Id));
            return;
        }

        _fightEffect = row;
        if (row.Usetime.Count > 0 && row.Usetime[0] is cfg.SkillTimeEnum.船只每次攻击后 or cfg.SkillTimeEnum.船只每次攻击命中后)
        {
            Attack(0, row.Fireshow, row.Bulletshow, row.Hitshow, () =>
            {
                if (EnemyList.GetValueOrDefault(EnemyTarget) is { } target)
                {
                    var attack = PlayerDataList[MainSlot].Attack;
                    UI.NormalDamage(attack, CentreOf(target));
                    var record = EnemyDataList[EnemyTarget];
                    record.HP -= attack;
                    UI.ChangeEnemyHp(EnemyTarget, record.HP, null);
                }

                ShowSkill();
            });
            return;
        }

        ShowSkill();
    }

    // A test needs a main ship to act and an enemy ship to aim at.
    private bool CanTest()
    {
        if (MainShip is null)
        {
            AlertUtil.ShowHint(C.c("请先放置主舰"));
            return false;
        }

        if (!Targets().Any())
        {
            AlertUtil.ShowHint(C.c("请先放置敌方船只"));
            return false;
        }

        return true;
    }

    private static cfg.Special? VfxOrHint(int id)
    {
        if (BattleData.GetVFXData(id) is { } special)
            return special;

        AlertUtil.ShowHint(string.Format(C.c("没有特效：{0}")!, id));
        return null;
    }

    // The enemy slots that hold a ship that has arrived, in slot order.
    private IEnumerable<int> Targets() =>
        EnemyList.Where(slot => slot.Value is not null && EnemyDataList[slot.Key].ShipId != 0)
            .Select(slot => slot.Key).Order();

    private static Node CentreOf(BattleDemoShip ship) => ship.Point.Count > 1 ? ship.Point[1] : ship.Node;

    /// <summary>The main ship fires at a random enemy ship; num 2 misses. 0 stands for the default effects.</summary>
    public void Attack(int num, int fireshow, int bulletshow, int hitshow, Action? action)
    {
        var targets = Targets().ToList();
        var ship = MainShip;
        if (ship is null || targets.Count == 0)
        {
            AlertUtil.ShowHint(C.c(ship is null ? "请先放置主舰" : "请先放置敌方船只"));
            return;
        }

        EnemyTarget = targets[Random.Shared.Next(targets.Count)];
        ship.Target = EnemyList[EnemyTarget]!.Node;
        if (fireshow == 0)
            fireshow = BattleProxy.DefaultFireEffect;

        if (bulletshow == 0)
            bulletshow = BattleProxy.DefaultBulletEffect;

        if (hitshow == 0)
            hitshow = BattleProxy.DefaultHitEffect;

        if (num == Miss)
            ship.MissAttack(fireshow, bulletshow, hitshow, action);
        else
            ship.Attack(fireshow, bulletshow, hitshow, action);
    }

    /// <summary>Plays the skill row of the latest skill test.</summary>
    public void ShowSkill()
    {
        if (_fightEffect is not { } row)
            return;

        var first = row.Initshow.Count > 0 ? row.Initshow[0] : 0;
        if (first == 0)
        {
            Attack(0, row.Fireshow, row.Bulletshow, row.Hitshow, ShowNumber);
            return;
        }

        if (row.Initshow.Count > 1)
        {
            var most = Param(row, 1);
            if (!SkillSuperpositionNumber.TryGetValue(row.Class, out var count))
            {
                SkillSuperpositionNumber[row.Class] = 1;
                ShowInitshow(MainShip, first);
            }
            else if (count < most)
            {
                SkillSuperpositionNumber[row.Class] = count + 1;
                ShowInitshow(MainShip, first);
            }
            else
            {
                SkillSuperpositionNumber[row.Class] = 0;
                ShowInitshow(MainShip, row.Initshow[1]);
            }

            return;
        }

        ShowInitshow(MainShip, first);
    }

    private static int Param(cfg.FightEffect row, int i) => i < row.EffectParam.Count ? row.EffectParam[i] : 0;

    /// <summary>The damage the skill shows: the attack times the whole part of its ratio, plus one.</summary>
    public int SkillDamage()
    {
        var ratio = _fightEffect is { } row ? Param(row, 0) / 10000 : 0;
        return PlayerDataList[MainSlot].Attack * (ratio + 1);
    }

    private void ShowNumber()
    {
        if (EnemyList.GetValueOrDefault(EnemyTarget) is { } target)
            UI.NormalDamage(SkillDamage(), CentreOf(target));
    }

    /// <summary>Plays an effect row, on the screen or on the ship, and then an attack with the skill row's shots.</summary>
    public void ShowInitshow(BattleDemoShip? ship, int initshow)
    {
        if (BattleData.GetVFXData(initshow) is not { } special)
        {
            AlertUtil.ShowHint(string.Format(C.c("没有特效：{0}")!, initshow));
            return;
        }

        BattleAudioManager._instance?.PlayAudio(special.SFX, special.SFXtype == BattleShipBase.LoopingSound);
        if (special.Point == ScreenPoint)
        {
            UI.ShowEffect(special);
        }
        else if (ship is null)
        {
            Log.Error(NoPlayerShip);
            return;
        }
        else
        {
            var offset = UI.ManualOffsetValue
                ? UI.OffsetValue_VFX
                : new Vector3(special.Deviation[0], special.Deviation[1], special.Deviation[2]);
            ship.ShowEffect(special.Name, special.Point, offset, special.Sustain, special.Scale);
        }

        var wait = special.Sustain < 0 ? LastingEffectWait : special.Sustain / 1000f;
        var row = _fightEffect;
        Tween.After(wait * Proxies.battle.UITimeScale, () =>
            Attack(0, row?.Fireshow ?? 0, row?.Bulletshow ?? 0, row?.Hitshow ?? 0, ShowNumber)).For(this);
    }

    /// <summary>The shield of the latest skill row, on the enemy target for a row aimed at the enemy, else on the main ship.</summary>
    public void ShowShield()
    {
        if (_fightEffect is not { } row)
        {
            AlertUtil.ShowHint(C.c("请先测试一个技能"));
            return;
        }

        var onEnemy = row.TargetCamp.Contains(cfg.SkillCampEnum.敌方);
        var ship = onEnemy ? EnemyList.GetValueOrDefault(EnemyTarget) : MainShip;
        if (ship is null)
        {
            AlertUtil.ShowHint(C.c(onEnemy ? "请先放置敌方船只" : "请先放置主舰"));
            return;
        }

        ship.Shield();
        var record = onEnemy ? EnemyDataList[EnemyTarget] : PlayerDataList[MainSlot];
        record.Shield += (long)(Param(row, 1) / 10000f * record.HP + Param(row, 2));
        if (onEnemy)
            UI.ChangeEnemyShiled(EnemyTarget, record.Shield, null);
        else
            UI.ChangePlayerShiled(MainSlot, record.Shield, null);
    }

    /// <summary>The taunt picture over the main ship, then a random enemy ship is taunted.</summary>
    public void Taunt(string icon)
    {
        if (!CanTest())
            return;

        UI.Taunt(MainShip!.Node, icon, () =>
        {
            var targets = Targets().ToList();
            if (targets.Count == 0)
                return;

            EnemyTarget = targets[Random.Shared.Next(targets.Count)];
            UI.Taunt_Success(EnemyList[EnemyTarget]!.Node, icon, null);
        });
    }
}
