/*
 * Builds fight actions by hand, passes them one by one to BattleProxy.AddRoundList and checks the
 * lists that result. The proxy keeps state between actions: the list being filled, and the
 * DamageListCombination flag, under which later changes merge into earlier steps. The order of
 * actions within a test is therefore part of its input. The last test goes through TakeIn and
 * checks the effects to be loaded.
 */
using managers;
using Down = Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>How a fight record's actions become replay lists, and what the battle scene is told to load.</summary>
public sealed class ReplayStepTests : TablesTest
{
    /// <summary>
    /// Side B has id 0, the value a message field has when unset, so code that treats 0 as "no
    /// side" would fail here.
    /// </summary>
    private const int A = 7;
    private const int B = 0;

    private readonly BattleProxy proxy = new();

    private static Down.ActInfo Round(int n) => new() { Type = 9, Roundnum = n };

    private static Down.ActInfo Turn(int side, ulong ship) => new() { Type = 10, Id = side, Shipid = ship };

    private static Down.ActInfo Act(int type) => new() { Type = type };

    /// <summary>
    /// Makes one damage entry against side B. In these tests the entry with actor 1 comes first in
    /// its attack and stands for the ship that acts, and an effect of 0 leaves the effect list
    /// empty.
    /// </summary>
    private static Down.DamageInfo Hit(ulong ship, long damage, int effect = 0, int type = 0, int actor = 0)
    {
        var hit = new Down.DamageInfo { Id = B, ShipId = ship, Damage = damage, DamageType = type, Actor = actor };
        if (effect != 0)
            hit.EffectSkillId.Add(new Down.EffectSkillId { EffectId = effect, SkillId = 900101 });

        return hit;
    }

    private static Down.ActInfo Attack(params Down.DamageInfo[] damages) => new() { Type = 3, DamageList = { damages } };

    private static Down.ActInfo Hp(int side, long hp) =>
        new() { Type = 5, HpChangedList = { new Down.HpChangedInfo { Id = side, ShipId = 1, Hp = hp } } };

    private static Down.ActInfo Shield(int side, long points, long changed) => new()
    {
        Type = 7,
        ShieldChangedList = { new Down.ShieldChangedInfo { Id = side, ShipId = 1, Changed = changed, Shield = { new Down.IdNum64 { Num = points } } } },
    };

    private static Down.ActInfo Sink(ulong ship) =>
        new() { Type = 8, ATList = { new Down.ATInfo { Id = B, ShipId = ship } } };

    /// <summary>
    /// Continues on the same proxy, so a second call within a test adds to the lists and flag left
    /// by the first.
    /// </summary>
    private void Build(params Down.ActInfo[] actions)
    {
        foreach (var action in actions)
            proxy.AddRoundList(action);
    }

    /// <summary>
    /// Writes each list as its side and ship followed by its step types: {7,1}[10,2,3] is a turn of
    /// side 7's ship 1 with three steps.
    /// </summary>
    private string Shape() =>
        string.Join(" ", proxy.ActLists.Select(list => $"{{{list.Id},{list.ShipId}}}[{string.Join(",", list.ActInfos.Select(step => step.Type))}]"));

    [Fact]
    public void Actions_are_cut_into_a_list_per_round_and_per_turn()
    {
        // Two damage entries keep these attacks from being handled as single hits, which would be
        // joined or dropped. It is a function so that each attack has a message of its own.
        Down.ActInfo Two() => Attack(Hit(1, 10, actor: 1), Hit(2, 10));
        Build(Round(1), Turn(A, 1), Act(2), Two(), Hp(B, 5), Turn(B, 2), Two(), Hp(A, 5), Sink(1), Round(2), Turn(A, 1));

        Assert.Equal("{0,0}[9] {7,1}[10,2,3,5] {0,2}[10,3,5,8] {0,0}[9] {7,1}[10]", Shape());
        Assert.Equal([new(0, 0), new(A, 1), new(B, 2), new(0, 0), new(A, 1)], proxy.ActionUIList);
        // The bar's list leaves out the first round's marker and keeps the later ones.
        Assert.Equal([new(A, 1), new(B, 2), new(0, 0), new(A, 1)], proxy.GetUIActionList());
    }

    [Fact]
    public void Dropped_actions_leave_no_trace_and_a_record_may_open_without_a_round()
    {
        // Neither effect has a positive Succ, and the whole action is dropped.
        var resisted = new Down.ActInfo { Type = 4, EffectList = { new Down.EffectInfo { Succ = -1 }, new Down.EffectInfo() } };
        Build(Act(1), Act(6), Act(1), resisted, Act(11), Act(12));

        // With no round or turn before it, type 6 opens a list under side 0 and ship 0, but that
        // list gets no entry in ActionUIList.
        Assert.Equal("{0,0}[6,11,12]", Shape());
        Assert.Empty(proxy.ActionUIList);
    }

    [Fact]
    public void Single_hits_join_the_attack_of_their_effect_and_unmatched_ones_are_dropped()
    {
        // The hits of 20 and 30 carry effect 9001 like the first attack and move into it. The hit
        // of 5 carries 9002, finds no such attack and disappears.
        Build(Turn(A, 1), Act(2), Attack(Hit(1, 0, 9001, actor: 1), Hit(2, 10, 9001)), Attack(Hit(2, 20, 9001)),
            Attack(Hit(3, 30, 9001)), Attack(Hit(4, 5, 9002)));

        var attack = proxy.ActLists[0].ActInfos[2];
        Assert.Equal([10L, 20, 30], attack.DamageList.Skip(1).Select(hit => hit.Damage));
        // The acting ship's entry gathers the effect of each joined hit: its own and two more.
        Assert.Equal(3, attack.DamageList[0].EffectSkillId.Count);
        Assert.Equal("{7,1}[10,2,3]", Shape());
        Assert.True(proxy.DamageListCombination);

        // The new turn has no attack to join, so the hit is dropped. The turn also cleared the
        // flag, so its being true below shows that even a dropped hit sets it.
        Build(Turn(A, 1), Act(2), Attack(Hit(2, 10)));
        Assert.Equal([10, 2], proxy.ActLists[^1].ActInfos.Select(step => step.Type));
        Assert.True(proxy.DamageListCombination);
    }

    [Fact]
    public void A_single_buff_hit_is_a_step_and_long_damage_lists_fold_into_two()
    {
        // Damage type 2 keeps the first hit as a step of its own and leaves the flag unset. The
        // second attack has five entries: the acting ship's stays first and the other four become
        // one of 10 + 20 + 30 + 40 = 100. Both come out with damage type 1, though they went in
        // with 0.
        Build(Turn(A, 1), Attack(Hit(2, 15, type: 2)),
            Attack(Hit(1, 0, actor: 1), Hit(2, 10), Hit(3, 20, 9001), Hit(4, 30), Hit(5, 40)));

        Assert.Equal("{7,1}[10,3,3]", Shape());
        Assert.False(proxy.DamageListCombination);
        var folded = proxy.ActLists[0].ActInfos[2].DamageList;
        Assert.Equal(2, folded.Count);
        Assert.Equal(100, folded[1].Damage);
        Assert.All(folded, hit => Assert.Equal(1, hit.DamageType));
    }

    [Fact]
    public void Follow_up_changes_merge_while_single_hits_are_being_joined()
    {
        // The first changes follow a full attack and become steps 5, 7 and 8. Each single hit then
        // joins that attack and sets the flag, so the next hp and shield changes and the second
        // sinking go into the existing steps.
        Build(Turn(A, 1), Attack(Hit(1, 0, actor: 1), Hit(2, 10)), Hp(B, 90), Shield(B, 5, 0), Sink(2),
            Attack(Hit(3, 10)), Hp(B, 0), Shield(B, 0, -5), Attack(Hit(3, 10)), Sink(3), Hp(B, 70));

        var steps = proxy.ActLists[0].ActInfos;

        // The last change comes after the merged sinking has cleared the flag, and is a step of its own.
        Assert.Equal("{7,1}[10,3,5,7,8,5]", Shape());
        Assert.Equal([90L, 0], steps[2].HpChangedList.Select(change => change.Hp));
        Assert.Equal(2, steps[3].ShieldChangedList.Count);
        Assert.Equal([2ul, 3], steps[4].ATList.Select(ship => ship.ShipId));
        // The attack had two entries and took in two single hits.
        Assert.Equal(4, steps[1].DamageList.Count);
        Assert.False(proxy.DamageListCombination);
    }

    [Fact]
    public void A_shield_that_holds_rewrites_the_last_hit_as_shield_damage_and_a_broken_one_does_not()
    {
        // No points are left after this change, so the shield is broken and the hit keeps its 50.
        Build(Turn(A, 1), Attack(Hit(1, 0, actor: 1), Hit(2, 50)), Shield(B, 0, -20));
        Assert.Equal(50, proxy.ActLists[0].ActInfos[1].DamageList[1].Damage);

        // Ten points remain this time, so the last hit of the same attack takes over the shield's
        // change of -30.
        Build(Shield(B, 10, -30));
        Assert.Equal(-30, proxy.ActLists[0].ActInfos[1].DamageList[1].Damage);
    }

    [Fact]
    public void The_flag_survives_a_round_marker_and_a_turn_clears_it()
    {
        // The single hit has no attack to join but sets the flag, which the round marker leaves
        // alone.
        Build(Turn(A, 1), Attack(Hit(2, 10)), Round(2));
        Assert.True(proxy.DamageListCombination);
        Build(Turn(B, 2));
        Assert.False(proxy.DamageListCombination);
    }

    [Fact]
    public void Every_effect_that_an_attack_shows_is_listed_once_also_a_hit_behind_a_listed_bullet()
    {
        proxy.TakeIn(new Down.Pk
        {
            Fighter1 = new Down.Fighter { Id = A },
            Fighter2 = new Down.Fighter { Id = B },
            ActList = { Turn(A, 1), Attack(Hit(1, 0, 9001, actor: 1), Hit(2, 10, 9001)), Attack(Hit(1, 0, 9003, actor: 1), Hit(2, 10, 9003)) },
        });

        // 9001 fires the default shell with the heavy hit; 9003 has no shell of its own, so the default one is listed
        // already, and its hit must still be loaded.
        Assert.Equal([2000001, 3000001, 3000002, 3000005, 5000002], proxy.GetBulletEffects().Order());
        Assert.Equal([1000001], proxy.GetFireEffectIdList());
    }
}
