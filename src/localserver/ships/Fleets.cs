using cfg;

namespace Lanfan.LocalServer;

/// <summary>What features ask about a role's ships and fleets.</summary>
public static class Fleets
{
    private const int AnyType = 0;
    private const int OpensAtLevel = 1;
    private const int OpensWithShipGrade = 2;

    extension(Role role)
    {
        public ShipMake BlueprintOf(OwnedShip ship) => role.World.Tables.VxShipMake.Get(ship.ConfigId);

        /// <summary>The ships of a fleet, in the order of their seats.</summary>
        public List<OwnedShip> Fleet(int fleetType) =>
            [.. role.Harbour.Seats(fleetType).Where(id => id != 0).Select(role.Harbour.Get)];

        /// <summary>The war power of the war fleet, or the trade ability of the trade fleet.</summary>
        public ulong PowerOf(int fleetType) => role.Fleet(fleetType)
            .Select(ship => role.Describe(ship))
            .Aggregate(0ul, (sum, ship) => sum + (fleetType == FleetType.War ? ship.Power : ship.TradeAbility));

        /// <summary>The highest grade among the ships of a type, or among all for type 0.</summary>
        public int HighestGrade(int type) => role.Harbour.Ships
            .Select(ship => role.BlueprintOf(ship))
            .Where(blueprint => type == AnyType || blueprint.Type == type)
            .Max(blueprint => (int?)blueprint.Grade) ?? 0;

        /// <param name="seat">Counted from 1.</param>
        public bool IsSeatOpen(int fleetType, int seat) => role.World.Tables.VxFormationUnlock.DataList
            .Any(row => row.Type == fleetType && row.Seat == seat && row.Unlock.All(role.Meets));

        /// <summary>Puts a ship that has no seat on the first open and empty one of its fleet.</summary>
        public void SeatIfThereIsRoom(OwnedShip ship)
        {
            var type = role.BlueprintOf(ship).Type;
            var seats = role.Harbour.Seats(type);
            for (var index = 0; index < seats.Length && !seats.Contains(ship.Id); index++)
            {
                if (seats[index] == 0 && role.IsSeatOpen(type, index + 1))
                    seats[index] = ship.Id;
            }
        }

        /// <summary>All five seats of a fleet, the empty ones too.</summary>
        public Down.FleetEnrollInfo DescribeFleet(int fleetType)
        {
            var seats = role.Harbour.Seats(fleetType);
            return new() { ShipList = { seats.Select((id, i) => new Down.SeatHolder { Seat = i + 1, Holder = id }) } };
        }

        private bool Meets(UnlockBean condition) => condition.Type switch
        {
            OpensAtLevel => role.Level >= condition.Param1,
            OpensWithShipGrade => role.HighestGrade(condition.Param1) >= condition.Param2,
            _ => true,
        };
    }
}
