/*
 * Looks up ships, models, seats and fleets in the config tables and adds up a fleet's power,
 * keeping no state of its own. The nullable queries leave a missing row for the caller to handle.
 * The fleet queries pass a team row through ShipsOf, which turns its ship ids into rows to be
 * listed or summed.
 */
using cfg;

namespace processData;

/// <summary>Queries of buildable ships, ship models, formation seats and NPC fleets.</summary>
public sealed class ShipData : ProcessData
{
    public static string GetShipTypeName(int type) => type switch
    {
        ShipType.fight => C.c("战斗船"),
        ShipType.trede => C.c("贸易船"),
        _ => "",
    };

    /// <summary>
    /// A missing id raises an error, so a single unknown id of 1 or more fails the whole of
    /// GetShipMakeListByIdList.
    /// </summary>
    public static ShipMake GetShipMakeById(int id) => GetOrPrint(tables.VxShipMake, id, printsId: true);

    public static List<ShipMake> GetShipMakeListByGrade(int grade) =>
        [.. tables.VxShipMake.DataList.Where(ship => ship.Grade == grade)];

    /// <summary>The rows of a list of ids, in which an id below 1 marks an empty place.</summary>
    public static List<ShipMake> GetShipMakeListByIdList(IEnumerable<int> ids) =>
        [.. ids.Where(id => id >= 1).Select(GetShipMakeById)];

    public static IReadOnlyList<ShipMake> GetShipMakeList() => tables.VxShipMake.DataList;

    public static ShipModel GetShipModel(int id) => GetOrPrint(tables.VxShipModel, id, printsId: true);

    public static FormationUnlock? GetShipFormationUnlock(int shipType, int posID) =>
        tables.VxFormationUnlock.DataList.FirstOrDefault(seat => seat.Seat == posID && seat.Type == shipType);

    public static Team? GetTeam(int id) => FindOrLog(tables.VxTeam, id);

    public static SingleShip GetSingleShip(int id) => GetOrLog(tables.VxSingleShip, id);

    public static List<SingleShip> GetTeamShips(int teamId) => [.. ShipsOf(GetOrLog(tables.VxTeam, teamId))];

    public static ulong GetTeamPowerByTeamId(int teamId) => GetTeamPowerByTeam(GetOrLog(tables.VxTeam, teamId));

    /// <summary>
    /// Adds in signed long because Sum has no ulong form, and converts only the total. A fleet
    /// without ships gives 0.
    /// </summary>
    public static ulong GetTeamPowerByTeam(Team team) => (ulong)ShipsOf(team).Sum(ship => (long)ship.FightValue);

    /// <summary>
    /// Drops ids below 1 before the lookup, so ids 5, 0, 7 give two ships, and a ship's place in
    /// the result can differ from its place in SingleShip.
    /// </summary>
    private static IEnumerable<SingleShip> ShipsOf(Team team) =>
        team.SingleShip.Where(id => id >= 1).Select(GetSingleShip);
}
