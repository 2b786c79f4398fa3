/*
 * Checks the fight simulator's records and the server's keeping of them. Three tests run one fixed
 * pair of fleets over seeds 1 to 20 without a server request and read the resulting list of steps:
 * its kinds, its sinkings, and its changes of hull and shield. The last test fights an NPC fleet
 * by request and fetches the record again by its fight id.
 */
namespace Lanfan.LocalServer.Tests;

/// <summary>Fights of the local server: how they are fought, kept and fetched again.</summary>
public sealed class FightTests : ServerTest
{
    private const int WeakFleet = 9001;
    private const int StrongFleet = 9002;

    private static FightSide Side(int id, params Combatant[] ships) => new(id, 0, 0, $"side{id}", 0, [.. ships]);

    /// <summary>
    /// Only ship 1 of a side carries a shield, which the record test relies on. Speed rises with
    /// the id, so ship 2 (52) is faster than ship 1 (51).
    /// </summary>
    private static Combatant Ship(int side, ulong id, long hp, long atk, params int[] skills) => new()
    {
        Side = side,
        ShipId = id,
        Pos = (int)id,
        MaxHp = hp,
        Atk = atk,
        Def = 20,
        Speed = 50 + (long)id,
        Hit = 600,
        Dodge = 300,
        Crit = 2000,
        Critratio = 5000,
        MaxShield = id == 1 ? 50 : 0,
        Skills = [.. skills],
    };

    /// <summary>
    /// Only the seed varies between calls. Both sides have ships 1 and 2, so a ship is known only
    /// by its side and ship id together.
    /// </summary>
    private static Down.Pk Fight(int seed) => FightSimulator.Fight(
        Side(3, Ship(3, 1, 900, 90, FightSimulator.Volley, FightSimulator.Gather), Ship(3, 2, 700, 80, FightSimulator.Mend)),
        Side(0, Ship(0, 1, 800, 85, FightSimulator.Fire, FightSimulator.Taunt), Ship(0, 2, 900, 70, FightSimulator.Bulwark)),
        seed, "F1");

    [Fact]
    public void The_same_seed_gives_the_same_fight_and_the_fights_show_every_kind_of_step()
    {
        // Two separate runs are compared as whole records, so any chance that did not come from
        // the seed would show here.
        Assert.Equal(Fight(5), Fight(5));

        var fights = Enumerable.Range(1, 20).Select(Fight).ToList();
        var kinds = fights.SelectMany(fight => fight.ActList).Select(step => step.Type).ToHashSet();
        // The kinds are pooled over all twenty fights, since a single fight need not contain each
        // of them.
        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9, 10, 11], kinds.Order());

        var attacks = fights.SelectMany(fight => fight.ActList).Where(step => step.Type == 3).ToList();
        // Steps whose first entry has damage type 2 are left out: burn damage comes as a single
        // entry, without an attacker beside it.
        Assert.All(attacks.Where(step => step.DamageList[0].DamageType != 2), step =>
        {
            // An attacker and one target, so that the replay keeps every shot as a step of its own.
            Assert.Equal(2, step.DamageList.Count);
            Assert.Equal([1, 0], step.DamageList.Select(entry => entry.Actor));
        });
        // The count is tested before the second entry is read, because a burn step has none.
        var shots = attacks.Where(step => step.DamageList.Count == 2).Select(step => step.DamageList[1]).ToList();
        Assert.Contains(shots, hit => hit.AttackedType == 1);
        Assert.Contains(shots, hit => hit.AttackedType == 2 && hit.Damage == 0);
        Assert.Contains(attacks, step => step.DamageList is [{ DamageType: 2, BuffId: FightSimulator.Burn }]);
        Assert.Contains(fights.SelectMany(fight => fight.ActList), step => step.Type == 4 && step.EffectList[0].Succ == -1);
    }

    [Fact]
    public void A_fight_is_won_by_the_side_left_afloat_and_only_ships_at_0_sink_once()
    {
        foreach (var fight in Enumerable.Range(1, 20).Select(Fight))
        {
            var last = new Dictionary<(int, ulong), long>();
            // Later changes overwrite earlier ones, so each ship ends with its final hull. A sunk
            // ship must therefore still be at 0 when the fight is over.
            foreach (var change in fight.ActList.SelectMany(step => step.HpChangedList))
                last[(change.Id, change.ShipId)] = change.Hp;

            var sunk = fight.ActList.Where(step => step.Type == 8).SelectMany(step => step.ATList).Select(ship => (ship.Id, ship.ShipId)).ToList();
            Assert.All(sunk, ship => Assert.Equal(0, last[ship]));
            Assert.Equal(sunk.Count, sunk.Distinct().Count());
            var loser = fight.WinId == fight.Fighter1.Id ? fight.Fighter2 : fight.Fighter1;
            // Steps of type 9 count the rounds. A fight that uses up all its rounds can end with
            // the loser still afloat, so only shorter ones must have sunk the whole losing side.
            if (fight.ActList.Count(step => step.Type == 9) < FightSimulator.MaxRounds)
                Assert.All(loser.ShipList, ship => Assert.Contains((loser.Id, ship.ShipId), sunk));
        }
    }

    [Fact]
    public void A_record_starts_its_ships_whole_and_every_change_follows_from_the_one_before()
    {
        foreach (var fight in Enumerable.Range(1, 20).Select(Fight))
        {
            var ships = fight.Fighter1.ShipList.Select(ship => (fight.Fighter1.Id, ship))
                .Concat(fight.Fighter2.ShipList.Select(ship => (fight.Fighter2.Id, ship))).ToList();
            Assert.All(ships, entry => Assert.Equal(entry.ship.MaxHp, entry.ship.Hp));
            Assert.Equal([50, 50], ships.Where(entry => entry.ship.ShipId == 1).Select(entry => entry.ship.Shield.Single().Num));
            // These two tables hold the state as a viewer of the replay would know it, starting
            // from the fleets in the record. Ships without a shield start at 0.
            var hp = ships.ToDictionary(entry => (entry.Item1, entry.ship.ShipId), entry => entry.ship.Hp);
            var shield = ships.ToDictionary(entry => (entry.Item1, entry.ship.ShipId),
                entry => entry.ship.Shield.Count > 0 ? entry.ship.Shield[0].Num : 0);

            foreach (var step in fight.ActList)
            {
                foreach (var change in step.HpChangedList)
                {
                    // A change is signed: a ship at 900 with a change of -90 must show 810. The
                    // new value becomes the base for the next step, so one change left out of the
                    // record breaks a later one.
                    Assert.Equal(hp[(change.Id, change.ShipId)] + change.Changed, change.Hp);
                    hp[(change.Id, change.ShipId)] = change.Hp;
                }

                foreach (var change in step.ShieldChangedList)
                {
                    Assert.Equal(shield[(change.Id, change.ShipId)] + change.Changed, change.Shield[0].Num);
                    shield[(change.Id, change.ShipId)] = change.Shield[0].Num;
                }
            }
        }
    }

    [Fact]
    public void A_fight_against_an_npc_fleet_is_kept_for_watching_again()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());

        // The fleet's id travels as text. The strong fleet brings three ships, and the role's own
        // fleet must not be empty.
        var fight = client.Ask<Down.Pk>(new Up.Pk { Id = $"{StrongFleet}", Type = 2 });
        Assert.Equal(StrongFleet, fight.Fighter2.FooId);
        Assert.Equal(3, fight.Fighter2.ShipList.Count);
        Assert.NotEmpty(fight.Fighter1.ShipList);
        Assert.True(fight.Fighter1.ShipList[0].MaxHp > 0);

        // The whole record has to come back, not just its result. Unknown fight ids and unknown
        // fleets each have a status of their own.
        Assert.Equal(fight, client.Ask<Down.PkLook>(new Up.PkLook { FightId = fight.FightId }).PkResult);
        Assert.Equal(BattleStatus.UnknownFight, client.StatusOf(new Up.PkLook { FightId = "nothing" }));
        Assert.Equal(BattleStatus.NoSuchFleet, client.StatusOf(new Up.Pk { Id = "12" }));
        Assert.Equal(Status.Ok, client.StatusOf(new Up.PkEnd()));
        // A second fight gets a new id, so it cannot take the place of the first record.
        Assert.NotEqual(fight.FightId, client.Ask<Down.Pk>(new Up.Pk { Id = $"{WeakFleet}" }).FightId);
    }
}
