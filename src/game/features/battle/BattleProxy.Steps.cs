/*
 * Feeds on the record's actions one at a time, as TakeIn passes them to AddRoundList in order. A
 * round or a turn opens a new list; other kinds go to the last list, some through a Place method
 * that answers true when the action is to stand as its own step. DamageListCombination ties the
 * methods together: a single hit switches it on, and HP, shield and sinking changes join earlier
 * steps only while it is on, so the order of calls decides the result. Joins reach back only
 * within the current list.
 */
namespace managers;

// The step builder: cuts the record's flat action list into replay lists, one per round and one per ship's turn,
// merges follow-up actions into the steps they belong to, and collects the effects that the attacks show. The record's
// messages are edited in place.
public sealed partial class BattleProxy
{
    /// <summary>
    /// Values of ActInfo.Type as the record carries them; renumbering one would make AddRoundList
    /// misread records.
    /// </summary>
    public const int TypeNone = 1;
    public const int TypeSkill = 2;
    public const int TypeAttack = 3;
    public const int TypeTaunt = 4;
    public const int TypeHp = 5;
    public const int TypeBuff = 6;
    public const int TypeShield = 7;
    public const int TypeSink = 8;
    public const int TypeRound = 9;
    public const int TypeTurn = 10;
    public const int TypeSkillState = 11;

    /// <summary>
    /// Values of DamageInfo.DamageType; BuffDamage keeps a single entry from being joined to an
    /// earlier attack.
    /// </summary>
    public const int PlainAttack = 0;
    public const int SkillAttack = 1;
    public const int BuffDamage = 2;

    /// <summary>Takes one action of the record, in record order, into the replay lists.</summary>
    public void AddRoundList(Down.ActInfo info)
    {
        switch (info.Type)
        {
            case TypeNone:
                return;
            case TypeTurn:
                ActLists.Add(new ActionList { Id = info.Id, ShipId = info.Shipid, ActInfos = { info } });
                ActionUIList.Add(new(info.Id, info.Shipid));
                DamageListCombination = false;
                return;
            case TypeRound:
                ActLists.Add(new ActionList { ActInfos = { info } });
                ActionUIList.Add(new(0, 0));
                return;
        }

        if (ActLists.Count == 0)
        {
            // An action ahead of the first round or turn becomes an opener itself: later actions
            // cannot join it, and it adds no entry to ActionUIList.
            ActLists.Add(new ActionList { Id = info.Id, ShipId = info.Shipid, ActInfos = { info } });
            return;
        }

        var steps = ActLists[^1].ActInfos;
        var added = info.Type switch
        {
            TypeAttack => PlaceAttack(info, steps),
            TypeTaunt => info.EffectList.Count > 0 && info.EffectList[0].Succ != -1,
            TypeHp => PlaceHpChange(info, steps),
            TypeShield => PlaceShieldChange(info, steps),
            TypeSink => PlaceSinking(info, steps),
            _ => true,
        };
        // False means that the action was merged into an earlier step or left out, as a taunt is
        // whose first effect has Succ -1.
        if (added)
            steps.Add(info);
    }

    /// <summary>The steps of the current list from the last down to the second; the opener is never looked at.</summary>
    private static IEnumerable<Down.ActInfo> Back(List<Down.ActInfo> steps)
    {
        for (var i = steps.Count - 1; i >= 1; i--)
            yield return steps[i];
    }

    private bool PlaceAttack(Down.ActInfo info, List<Down.ActInfo> steps)
    {
        var damages = info.DamageList;
        foreach (var entry in damages)
        {
            foreach (var pair in entry.EffectSkillId)
            {
                // Set before the BuffDamage test below, so a single buff entry that carries
                // effects is handled as a skill hit.
                entry.DamageType = SkillAttack;
                var effect = BattleData.GetFightEffect(pair.EffectId);
                // A missing effect row gives 0 for all three ids and so falls back to the
                // defaults, which TakeIn has listed already.
                AddShotEffects(
                    OrDefault(effect?.Fireshow ?? 0, DefaultFireEffect),
                    OrDefault(effect?.Bulletshow ?? 0, DefaultBulletEffect),
                    OrDefault(effect?.Hitshow ?? 0, DefaultHitEffect));
            }
        }

        if (damages.Count == 0)
            return true;

        if (damages.Count == 1 && damages[0].DamageType != BuffDamage)
        {
            var single = damages[0];
            DamageListCombination = true;
            var joined = Back(steps).FirstOrDefault(step => step.Type == TypeAttack && step.DamageList.Count > 0
                && Matches(step.DamageList[0], single));
            if (joined is not null)
            {
                joined.DamageList.Add(single);
                if (single.EffectSkillId.Count > 0)
                {
                    // This also changes what Matches compares: a plain attack that takes a hit
                    // with effect 7 accepts from then on only single hits whose first effect is 7.
                    joined.DamageList[0].EffectSkillId.Add(single.EffectSkillId);
                    joined.DamageList[0].DamageType = SkillAttack;
                }
            }

            return false;
        }

        // Folds the third and later entries into the second: damages 10, 20, 30, 40 become 10, 90.
        // Their effects go to both remaining entries.
        while (damages.Count > 2)
        {
            var extra = damages[2];
            damages[1].Damage += extra.Damage;
            if (extra.EffectSkillId.Count > 0)
            {
                damages[1].EffectSkillId.Add(extra.EffectSkillId);
                damages[1].DamageType = SkillAttack;
                damages[0].EffectSkillId.Add(extra.EffectSkillId);
                damages[0].DamageType = SkillAttack;
            }

            damages.RemoveAt(2);
        }

        return true;
    }

    // An attack takes a single extra hit when it was made without effects, or with the same first effect. A single
    // hit without effects does not join an attack of effects: it has no first effect to compare.
    private static bool Matches(Down.DamageInfo first, Down.DamageInfo single) =>
        first.EffectSkillId.Count == 0
        || (single.EffectSkillId.Count > 0 && first.EffectSkillId[0].EffectId == single.EffectSkillId[0].EffectId);

    private static int OrDefault(int id, int fallback) => id == 0 ? fallback : id;

    private bool PlaceHpChange(Down.ActInfo info, List<Down.ActInfo> steps)
    {
        if (!DamageListCombination || info.HpChangedList.Count == 0)
            return true;

        var change = info.HpChangedList[0];
        var taken = false;
        foreach (var step in Back(steps))
        {
            if (step.Type != TypeHp || step.HpChangedList.Count == 0 || step.HpChangedList[0].Id != change.Id)
                continue;

            step.HpChangedList.Add(change);
            taken = true;
            // A change with Hp above 0 stops at the nearest match and ends the merging. Otherwise
            // it goes into each matching step and the flag stays on, so that a following sinking
            // can still join.
            if (change.Hp > 0)
            {
                DamageListCombination = false;
                break;
            }
        }

        return !taken;
    }

    private bool PlaceShieldChange(Down.ActInfo info, List<Down.ActInfo> steps)
    {
        if (info.ShieldChangedList.Count == 0)
            return true;

        var change = info.ShieldChangedList[0];
        var points = change.Shield.Count > 0 ? change.Shield[0].Num : 0;
        // Works whether or not merging is on, and replaces the damage instead of adding to it: Num
        // 120 with Changed -30 sets the nearest attack's last entry to -30.
        if (points >= 1 && change.Changed < 0
            && Back(steps).FirstOrDefault(step => step.Type == TypeAttack) is { DamageList.Count: > 0 } attack)
            attack.DamageList[^1].Damage = change.Changed;

        if (!DamageListCombination)
            return true;

        var joined = Back(steps).FirstOrDefault(step => step.Type == TypeShield
            && step.ShieldChangedList.Count > 0 && step.ShieldChangedList[0].Id == change.Id);
        if (joined is null)
            return true;

        joined.ShieldChangedList.Add(change);
        DamageListCombination = false;
        return false;
    }

    private bool PlaceSinking(Down.ActInfo info, List<Down.ActInfo> steps)
    {
        if (!DamageListCombination || info.ATList.Count == 0)
            return true;

        var taken = false;
        // Switching the flag off does not end the loop, so each earlier sinking step of the list
        // gets the entry.
        foreach (var step in Back(steps).Where(step => step.Type == TypeSink))
        {
            step.ATList.Add(info.ATList[0]);
            DamageListCombination = false;
            taken = true;
        }

        return !taken;
    }
}
