/*
 * Drives the commands for captains, equipment and ship cores through a connected client and checks
 * what they do to a ship. Each test first puts ships, captains or items straight into the role,
 * then sends commands and compares the replies, the refusal statuses and the role's own figures.
 * The steps within a test build on one another: a refusal often depends on what an earlier command
 * boarded or fitted, so they can't be reordered freely. Bonuses are checked as a difference from a
 * figure read before anything was fitted, so the ship's own attack isn't written down here.
 */
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>Captains, equipment and cores on ships, and what they add to a ship and its fights.</summary>
public sealed class GearTests : ServerTest
{
    /// <summary>
    /// These are config ids of table rows, not the ids that a role's own ships, captains and items
    /// get. The tests rest on what those rows hold, so a change to the tables can break them
    /// without any change to the code.
    /// </summary>
    private const int WarShip = 1051;
    private const int SmallWarShip = 1011;
    private const int WarCaptain = 1002;
    private const int SecondWarCaptain = 1003;
    private const int TradeCaptain = 2001;
    /// <summary>
    /// The tests expect 60 attack from Cannon and 35 from PlainCannon, both worn as kind 603.
    /// </summary>
    private const int Cannon = 6003;
    private const int PlainCannon = 6013;
    private const int Figurehead = 6001;
    private const int Armor = 6002;
    private const int Sail = 6006;
    private const int WarCore = 14001;
    private const int TradeCore = 14002;
    /// <summary>
    /// FirstPart fits slot 1 of the war core, while SecondPart is refused there as the wrong kind.
    /// </summary>
    private const int FirstPart = 14011;
    private const int SecondPart = 14012;

    [Fact]
    public void Captains_board_within_the_crew_places_of_their_type_and_leave_again()
    {
        var client = Connect();
        var (ship, small, war, second, trade) = As(client, role =>
        {
            var tables = role.World.Tables;
            var big = role.Harbour.Add(tables.VxShipMake.Get(WarShip));
            var little = role.Harbour.Add(tables.VxShipMake.Get(SmallWarShip));
            foreach (var id in new[] { WarCaptain, SecondWarCaptain, TradeCaptain })
                role.Captains.Add(tables.VxCaptain.Get(id), tables);

            // Turns a config id into the id of the role's own captain, which is what the commands
            // take. It fails at once if the captain wasn't added.
            ulong Of(int id) => role.Captains.Find(id)!.CaptainId;
            return (big.Id, little.Id, Of(WarCaptain), Of(SecondWarCaptain), Of(TradeCaptain));
        });

        // Read before anyone boards, so that the rise in power can only be seen against an empty
        // ship.
        var power = As(client, role => role.Describe(role.Harbour.Get(ship)).Power);
        var boarded = client.Ask<Down.CaptainOnBoard>(new Up.CaptainOnBoard { ShipId = ship, CaptainId = war });
        Assert.Equal([war], boarded.UpdateShip.CaptainInfo.CaptainList);
        Assert.True(boarded.UpdateShip.Power > power);

        // The small ship is still empty here, so the refusal comes from the captain being aboard
        // the other ship and not from a lack of room.
        Assert.Equal(GearStatus.CaptainElsewhere, client.StatusOf(new Up.CaptainOnBoard { ShipId = small, CaptainId = war }));
        Assert.Equal(GearStatus.CaptainWrongType, client.StatusOf(new Up.CaptainOnBoard { ShipId = ship, CaptainId = trade }));
        // Fills the only crew place of the small ship, which the CrewFull check further down
        // needs.
        client.Ask<Down.CaptainOnBoard>(new Up.CaptainOnBoard { ShipId = small, CaptainId = second });

        // This captain is aboard the small ship, so taking him off the big one must be refused and
        // not quietly done elsewhere.
        Assert.Equal(GearStatus.CaptainNotAboard, client.StatusOf(new Up.CaptainOffBoard { ShipId = ship, CaptainId = second }));
        var left = client.Ask<Down.CaptainOffBoard>(new Up.CaptainOffBoard { ShipId = ship, CaptainId = war });
        Assert.Empty(left.UpdateShip.CaptainInfo.CaptainList);
        // The war captain is ashore again by now, so the occupied place is the one thing left to
        // stop him.
        Assert.Equal(GearStatus.CrewFull, client.StatusOf(new Up.CaptainOnBoard { ShipId = small, CaptainId = war }));
        // Result is 0 when nobody was aboard, as here after the single captain left, and 1 when
        // the ship was really emptied.
        Assert.Equal(0, client.Ask<Down.AllCaptainOffBoard>(new Up.AllCaptainOffBoard { ShipId = ship }).Result);
        Assert.Equal(1, client.Ask<Down.AllCaptainOffBoard>(new Up.AllCaptainOffBoard { ShipId = small }).Result);
    }

    [Fact]
    public void Manning_a_ship_keeps_the_strongest_captains_and_puts_a_weaker_one_ashore()
    {
        var client = Connect();
        var (ship, weak, strong) = As(client, role =>
        {
            var tables = role.World.Tables;
            var little = role.Harbour.Add(tables.VxShipMake.Get(SmallWarShip));
            role.Captains.Add(tables.VxCaptain.Get(WarCaptain), tables);
            role.Captains.Add(tables.VxCaptain.Get(SecondWarCaptain), tables);
            // Candidates are war captains who are in no ship's crew, weakest first. Two have just
            // been added ashore, so the first and the last of the list are different captains.
            var captains = role.Captains.All.Where(one => tables.VxCaptain.Get(one.ConfigId).Type == FleetType.War)
                .Where(one => role.Harbour.Ships.All(other => !other.Crew.Contains(one.CaptainId)))
                .OrderBy(one => role.Describe(one).Power)
                .ToList();
            // Written straight into the crew, so the one place is taken by the weakest and manning
            // has to replace him, not just fill a gap.
            little.Crew.Add(captains[0].CaptainId);
            return (little.Id, captains[0].CaptainId, captains[^1].CaptainId);
        });

        var manned = client.Ask<Down.CaptainAutoOnBoard>(new Up.CaptainAutoOnBoard { ShipId = ship });
        Assert.Equal(ship, manned.ShipId);
        Assert.Equal([strong], manned.UpdateShip.CaptainInfo.CaptainList);
        // A ShipId of 0 means that the captain is aboard no ship.
        Assert.Equal(0ul, As(client, role => role.Describe(role.Captains.Get(weak)).ShipId));
    }

    [Fact]
    public void Equipment_is_worn_in_places_of_its_kind_swapped_and_counted_in_fights()
    {
        var client = Connect();
        var (ship, cannon, plain, sail) = As(client, role =>
        {
            var big = role.Harbour.Add(role.World.Tables.VxShipMake.Get(WarShip));
            role.Gain(Amount.Item(Cannon), Amount.Item(PlainCannon), Amount.Item(Sail));
            // Each item was gained once, so the first entry with the config id is the right one.
            ulong Of(int id) => role.Bag.Items.Find(item => item.ConfigId == id)!.Id;
            return (big.Id, Of(Cannon), Of(PlainCannon), Of(Sail));
        });

        // The attack of the bare ship, against which the three later readings are measured.
        var attack = As(client, role => role.SheetOf(role.Harbour.Get(ship)).Attributes[AttrType.Atk]);
        var worn = client.Ask<Down.EquipWear>(new Up.EquipWear { ShipId = ship, ItemId = plain });
        Assert.Equal(ship, worn.UpdateItemList.Single(item => item.Id == plain).ShipId);
        Assert.Equal([plain], worn.UpdateShip.EquipInfo.EquipList.Single(kind => kind.EquipKind == 603).ItemList);
        Assert.Equal(attack + 35, As(client, role => role.SheetOf(role.Harbour.Get(ship)).Attributes[AttrType.Atk]));

        // The sail's kind has no place on this war ship, so it is refused although the item itself
        // is loose.
        Assert.Equal(GearStatus.NoPlaceForKind, client.StatusOf(new Up.EquipWear { ShipId = ship, ItemId = sail }));
        Assert.Equal(GearStatus.AlreadyWorn, client.StatusOf(new Up.EquipWear { ShipId = ship, ItemId = plain }));

        // The swap takes one piece off and puts the other on in a single command, and the reply
        // must list both, the old one with ShipId 0.
        var swapped = client.Ask<Down.EquipSwitch>(new Up.EquipSwitch { ShipId = ship, OldItemId = plain, NewItemId = cannon });
        Assert.Equal(0ul, swapped.UpdateItemList.Single(item => item.Id == plain).ShipId);
        Assert.Equal(ship, swapped.UpdateItemList.Single(item => item.Id == cannon).ShipId);
        // The old cannon's bonus has to go: the gain is 60, not 35 + 60 = 95.
        Assert.Equal(attack + 60, As(client, role => role.SheetOf(role.Harbour.Get(ship)).Attributes[AttrType.Atk]));
        // The ship must hold a battle seat before the side is built, since the side is searched
        // for it. Its attack there must match the sheet, so that worn gear counts in a fight too.
        var inFight = As(client, role =>
        {
            role.Harbour.WarSeats[1] = ship;
            return FightSides.SideOf(role).Ships.Single(one => one.ShipId == ship).Atk;
        });
        Assert.Equal(attack + 60, inFight);

        var off = client.Ask<Down.EquipUnWear>(new Up.EquipUnWear { ShipId = ship, ItemId = cannon });
        Assert.Equal(0ul, off.UpdateItem.ShipId);
        // The same request again finds the cannon loose and is refused, while taking everything
        // off a bare ship succeeds with Result 0.
        Assert.Equal(GearStatus.NotWornHere, client.StatusOf(new Up.EquipUnWear { ShipId = ship, ItemId = cannon }));
        Assert.Equal(0, client.Ask<Down.AllEquipUnWear>(new Up.AllEquipUnWear { ShipId = ship }).Result);
    }

    [Fact]
    public void Wearing_a_suit_piece_with_sync_brings_its_mates_and_auto_wear_takes_the_best()
    {
        var client = Connect();
        var ship = As(client, role =>
        {
            var big = role.Harbour.Add(role.World.Tables.VxShipMake.Get(WarShip));
            role.Gain(Amount.Item(Figurehead), Amount.Item(Armor), Amount.Item(Cannon), Amount.Item(PlainCannon));
            return big.Id;
        });
        // Looks the item up afresh on every call, so it works at any point of the test.
        ulong Of(int id) => As(client, role => role.Bag.Items.Find(item => item.ConfigId == id)!.Id);

        // Only the figurehead is named. Sync brings the armor and the cannon of its suit along,
        // while the plain cannon stays in the bag.
        var worn = client.Ask<Down.EquipWear>(new Up.EquipWear { ShipId = ship, ItemId = Of(Figurehead), Sync = 1 });
        Assert.Equal(
            [Figurehead, Armor, Cannon],
            worn.UpdateItemList.Where(item => item.ShipId == ship).Select(item => item.ConfigId).Order());

        // Three pieces come off and Result is still 1, so it tells whether anything was taken off
        // and not how many.
        Assert.Equal(1, client.Ask<Down.AllEquipUnWear>(new Up.AllEquipUnWear { ShipId = ship }).Result);
        var auto = client.Ask<Down.EquipAutoWear>(new Up.EquipAutoWear { ShipId = ship });
        // Counts the pieces per kind. Both cannons are worn, because kind 603 has two places on
        // this ship, and the figurehead takes the one of kind 601.
        var kinds = auto.UpdateShip.EquipInfo.EquipList.ToDictionary(kind => kind.EquipKind, kind => kind.ItemList.Count);
        Assert.Equal(2, kinds[603]);
        Assert.Equal(1, kinds[601]);
    }

    [Fact]
    public void A_core_and_a_fitting_part_raise_the_ship_resound_and_come_off_together()
    {
        var client = Connect();
        var (ship, small, core, tradeCore, part, second) = As(client, role =>
        {
            var tables = role.World.Tables;
            var big = role.Harbour.Add(tables.VxShipMake.Get(WarShip));
            var little = role.Harbour.Add(tables.VxShipMake.Get(SmallWarShip));
            role.Gain(Amount.Item(WarCore), Amount.Item(TradeCore), Amount.Item(FirstPart), Amount.Item(SecondPart));
            ulong Of(int id) => role.Bag.Items.Find(item => item.ConfigId == id)!.Id;
            return (big.Id, little.Id, Of(WarCore), Of(TradeCore), Of(FirstPart), Of(SecondPart));
        });

        // These three refusals come before any core is fitted: a ship without room for one, a core
        // of another type, and a part for a core that the ship doesn't wear.
        Assert.Equal(GearStatus.NoCoreRoom, client.StatusOf(new Up.ShipCoreWear { ShipId = small, CoreId = core }));
        Assert.Equal(GearStatus.WrongKind, client.StatusOf(new Up.ShipCoreWear { ShipId = ship, CoreId = tradeCore }));
        Assert.Equal(GearStatus.NoCore, client.StatusOf(new Up.ShipPartWear { ShipId = ship, CoreId = core, SlotId = 1, PartId = part }));

        var attack = As(client, role => role.SheetOf(role.Harbour.Get(ship)).Attributes[AttrType.Atk]);
        var fitted = client.Ask<Down.ShipCoreWear>(new Up.ShipCoreWear { ShipId = ship, CoreId = core });
        Assert.Equal([core], fitted.UpdateShip.CoreInfo.CoreList);
        Assert.Equal(ship, fitted.UpdateItem.ShipId);

        // A core of level 0 opens only the first slot.
        Assert.Equal(GearStatus.SlotLocked, client.StatusOf(new Up.ShipPartWear { ShipId = ship, CoreId = core, SlotId = 2, PartId = second }));
        // The same part as before, now in the open slot, is refused for its kind, so a lock and a
        // misfit are told apart.
        Assert.Equal(GearStatus.WrongKind, client.StatusOf(new Up.ShipPartWear { ShipId = ship, CoreId = core, SlotId = 1, PartId = second }));
        // The part's own bonus lies anywhere from 10 to 30, so it is read from the bag and used in
        // the sum below instead of a fixed number.
        var roll = As(client, role => role.Bag.Get(part).PartInfo.AttrList.Single());
        Assert.Equal(AttrType.Atk, roll.AttrId);
        Assert.InRange(roll.AttrVal, 10, 30);

        var placed = client.Ask<Down.ShipPartWear>(new Up.ShipPartWear { ShipId = ship, CoreId = core, SlotId = 1, PartId = part });
        var coreRecord = placed.HoldUpdate.UpdateItem.Single(item => item.Id == core);
        Assert.Equal(1, coreRecord.CoreInfo.PartList.Single().FitLevel);
        Assert.Equal(1, coreRecord.CoreInfo.ResonanceLevel);

        // The core's level, the fit of slot 1, the first resonance and the part's roll.
        var raised = As(client, role => role.SheetOf(role.Harbour.Get(ship)).Attributes[AttrType.Atk]);
        // With a roll of 10 the ship gains 80 attack, with a roll of 30 it gains 100.
        Assert.Equal(attack + 40 + 10 + 20 + roll.AttrVal, raised);

        // Only the core is asked for, yet its part must come loose with it, and the attack must
        // fall back to exactly the first reading.
        var off = client.Ask<Down.ShipCoreUnWear>(new Up.ShipCoreUnWear { ShipId = ship });
        Assert.Empty(off.UpdateShip.CoreInfo.CoreList);
        Assert.All(off.HoldUpdate.UpdateItem.Where(item => item.Id == core || item.Id == part), item => Assert.Equal(0ul, item.ShipId));
        Assert.Equal(attack, As(client, role => role.SheetOf(role.Harbour.Get(ship)).Attributes[AttrType.Atk]));

        // One command puts back both the core and the part that fits it. On the small ship, which
        // has no room for a core, it isn't refused but answers 0.
        var auto = client.Ask<Down.ShipCoreAutoWear>(new Up.ShipCoreAutoWear { ShipId = ship });
        Assert.Equal(1, auto.Result);
        Assert.Equal([core], auto.UpdateShip.CoreInfo.CoreList);
        Assert.Contains(auto.UpdateItemList, item => item.Id == part && item.ShipId == ship);
        Assert.Equal(0, client.Ask<Down.ShipCoreAutoWear>(new Up.ShipCoreAutoWear { ShipId = small }).Result);
    }

    [Fact]
    public void A_ship_that_goes_leaves_its_equipment_core_and_parts_loose()
    {
        var client = Connect();
        var ship = As(client, role =>
        {
            var big = role.Harbour.Add(role.World.Tables.VxShipMake.Get(WarShip));
            role.Gain(Amount.Item(WarCore), Amount.Item(FirstPart), Amount.Item(Cannon));
            return big.Id;
        });

        client.Ask<Down.ShipCoreAutoWear>(new Up.ShipCoreAutoWear { ShipId = ship });
        client.Ask<Down.EquipAutoWear>(new Up.EquipAutoWear { ShipId = ship });
        var (worn, left, slots) = As(client, role =>
        {
            // Counted before stripping, to prove that there was something to lose: the core, its
            // part and the cannon make 3.
            var worn = role.Bag.Items.Count(item => item.ShipId == ship);
            Gear.StripShip(role, role.Harbour.Get(ship));
            var core = role.Bag.Items.Single(item => item.ConfigId == WarCore);
            // Looks at the whole bag, so nothing may still point at a ship. The core's slot list
            // is checked too, since a loose part could otherwise stay listed in it.
            return (worn, role.Bag.Items.Count(item => item.ShipId != 0), core.CoreInfo.PartList.Count);
        });
        Assert.Equal((3, 0, 0), (worn, left, slots));
    }
}
