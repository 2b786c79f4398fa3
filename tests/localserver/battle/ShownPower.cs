using cfg;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// Fights an NPC team with the weakest fleets that a player of a level sails when they show at least the power that
/// the team is shown with, so that tests can hold that power to be a guide a player can trust.
/// </summary>
internal static class ShownPower
{
    private const int Seeds = 20;
    private const int WarShips = 1;

    /// <summary>
    /// For each war blueprint open at the level: the role's first ship (as a new role is fitted out, with its captain)
    /// rebuilt to that blueprint and joined by more of them, on the seats open at that level, until the fleet shows at
    /// least the power. Gear, which adds attack and hull to the power it adds, is left off, so that the fleet is the
    /// weakest for its power that the shipyard leads to. Where the last ship was wanted for the power, the fleet
    /// without it also fights, its attack and hull raised to the power as gear raises them, where its ships' places
    /// hold gear enough: a player who shows that power by gear rather than by a ship. Blueprints below the grade that
    /// the fight asks of the best ship are left out. Returns how many fleets fought, and adds a line to the faults for
    /// each fleet that lost a fight, or for a power above every fleet of the level.
    /// </summary>
    public static int Fight(
        Role role, int level, Team team, long shown, string where, List<string> faults, int grade = 0)
    {
        var tables = role.World.Tables;
        var first = role.Harbour.Get(role.Harbour.WarSeats[0]);
        role.Profile.Level = level;
        var seats = Enumerable.Range(1, Harbour.SeatsInAFleet).Count(seat => role.IsSeatOpen(FleetType.War, seat));
        var fights = 0;
        foreach (var blueprint in tables.VxShipMake.DataList
            .Where(make => make.Type == WarShips && make.Tradelevel <= level && make.Grade >= grade))
        {
            role.Harbour.WarSeats.AsSpan().Clear();
            (role.Harbour.WarSeats[0], first.ConfigId) = (first.Id, blueprint.Id);
            var ships = 1;
            for (; (long)role.PowerOf(FleetType.War) < shown && ships < seats; ships++)
                role.Harbour.WarSeats[ships] = role.Harbour.Add(blueprint).Id;

            var own = FightSides.SideOf(role);
            if (own.Power < shown)
                continue;

            List<(FightSide Side, string Name)> fleets = [(own, $"{ships} × {blueprint.Name}")];
            if (ships > 1)
            {
                role.Harbour.WarSeats[ships - 1] = 0;
                var fewer = FightSides.SideOf(role);
                if (shown - fewer.Power <= (ships - 1) * GearRoom(tables, blueprint))
                    fleets.Add((Geared(fewer, shown, tables), $"{ships - 1} × {blueprint.Name} with gear"));
            }

            foreach (var (side, name) in fleets)
            {
                fights++;
                var lost = Enumerable.Range(1, Seeds).Count(seed =>
                    FightSimulator.Fight(side, FightSides.SideOf(team, tables), seed, "F").WinId != side.Id);
                if (lost > 0)
                {
                    faults.Add($"{where} {team.Name}（战力 {shown}）beat {name} of level {level} (战力 {side.Power}) " +
                        $"in {lost} of {Seeds} fights: it is stronger than its 战力 says; lower its ships' attack and " +
                        "hull, for a player told to raise 装备, 造船 or 船长 already shows more");
                }
            }
        }

        if (fights == 0)
            faults.Add($"{where} {team.Name}（战力 {shown}）is above every fleet of level {level}");

        return fights;
    }

    /// <summary>The most power that the gear of a blueprint's places adds, each at its highest strengthening.</summary>
    private static long GearRoom(Tables tables, ShipMake blueprint) => blueprint.Equips.Sum(place => place.Num *
        tables.VxEquip.DataList
            .Where(equip => tables.VxItem.GetOrDefault(equip.Id)?.Kind == place.Type && equip.StrengthenList.Count > 0)
            .Select(equip =>
            {
                var attributes = new AttributeSet(tables);
                attributes.Add(equip.StrengthenList[^1]);
                return (long)attributes.WarPower;
            })
            .DefaultIfEmpty(0)
            .Max());

    /// <summary>
    /// A fleet whose ships share the power that it lacks, half in attack and half in hull, by what the attribute
    /// table weighs them: as gear raises a fleet to a power.
    /// </summary>
    private static FightSide Geared(FightSide fleet, long power, Tables tables)
    {
        var share = (double)Math.Max(0, power - fleet.Power) / fleet.Ships.Count / 2;
        var attack = (long)Math.Ceiling(share / tables.VxAttr.Get(AttrType.Atk).FightValue);
        var hull = (long)Math.Ceiling(share / tables.VxAttr.Get(AttrType.Hp).FightValue);
        return fleet with
        {
            Power = power,
            Ships = [.. fleet.Ships.Select(ship => new Combatant
            {
                Side = ship.Side,
                ShipId = ship.ShipId,
                ConfigId = ship.ConfigId,
                Pos = ship.Pos,
                CaptainIds = ship.CaptainIds,
                Atk = ship.Atk + attack,
                Def = ship.Def,
                MaxHp = ship.MaxHp + hull,
                Speed = ship.Speed,
                Hit = ship.Hit,
                Dodge = ship.Dodge,
                Crit = ship.Crit,
                Critratio = ship.Critratio,
                MaxShield = ship.MaxShield,
                Skills = ship.Skills,
            })],
        };
    }
}
