/*
 * Checks that battle groups and the settings around them can carry a rank match. Check walks each
 * group, passes its resolved teams to CheckRival, then tests the reward bands for gaps. Last it
 * looks up four named settings, blaming a missing one on the first group's row, since a missing
 * setting has no row of its own. Breaches go through RowChecker.Require, which reports and
 * returns, so one run can list several.
 */
using cfg;

namespace Lanfan.Content;

/// <summary>
/// The rank match's ladder is made of the first battle group: its rivals are fleets whose ships stand for battle
/// blueprints and captains, and its bands pay every place from the first without a gap. Its settings must be there.
/// </summary>
internal static class RankMatchRules
{
    private const int BattleShip = 1;
    private const int BattleCaptain = 1;

    public static void Check(RowChecker check)
    {
        var tables = check.Tables;
        foreach (var group in tables.VxBattleGroup.DataList)
        {
            check.Require(group.Npclist.Count > 0, group, nameof(group.Npclist), "the ladder needs its rivals.");
            check.Require(group.Num > 0, group, nameof(group.Num), "at least one rival must be offered.");
            // An id without a Team row resolves to null, which OfType drops, so CheckRival only
            // sees teams that exist.
            foreach (var team in group.Npclist.Select(tables.VxTeam.GetOrDefault).OfType<Team>())
                CheckRival(check, team);

            var next = 1;
            foreach (var band in group.RankRewardList)
            {
                // Ranking must hold at least one number; with just one, the band covers that
                // single place.
                var (first, last) = (band.Ranking[0], band.Ranking[^1]);
                // Bands [1, 1], [2, 5], [6, 10] pass, with next going 1, 2, 6, 11; [1, 1] followed
                // by [3, 5] is reported because next is 2.
                check.Require(
                    first == next && last >= first,
                    group,
                    nameof(group.RankRewardList),
                    $"the band [{first}, {last}] must begin at {next} and not end before it begins.");
                check.Require(band.Rewards.Count > 0, group, nameof(group.RankRewardList), $"band {first} pays nothing.");
                next = last + 1;
            }
        }

        // The settings belong to the ladder: a table set without one needs none.
        if (tables.VxBattleGroup.DataList.FirstOrDefault() is not { } ladder)
            return;

        foreach (var name in new[] { "ranking_free", "ranking_buy", "ranking_refresh", "ranking_price" })
        {
            var setting = tables.VxVar.GetOrDefault(name);
            check.Require(setting is not null, ladder, nameof(ladder.Id), $"the rank match needs the setting \"{name}\".");
            if (setting is not null)
            {
                // The count is tested too because All is true for an empty list.
                check.Require(
                    setting.Value.Count > 0 && setting.Value.All(value => value >= 0),
                    setting,
                    nameof(setting.Value),
                    "it needs a value of 0 or more, and a price list at least one price.");
            }
        }
    }

    private static void CheckRival(RowChecker check, Team team)
    {
        var tables = check.Tables;
        check.Require(team.SingleShip.Any(id => id > 0), team, nameof(team.SingleShip), "a rival needs a ship.");
        foreach (var ship in team.SingleShip.Select(tables.VxSingleShip.GetOrDefault).OfType<SingleShip>())
        {
            // Only battle blueprints count towards the one match, so a blueprint of another type
            // may share the model; none is as much a breach as two.
            var blueprints = tables.VxShipMake.DataList
                .Count(make => make.Type == BattleShip && make.Shipmodel == ship.Model);
            check.Require(
                blueprints == 1,
                ship,
                nameof(ship.Model),
                $"a rival's ship must stand for exactly one battle blueprint of model {ship.Model}, not {blueprints}.");
            var isCaptain = tables.VxCaptain.DataList
                .Any(captain => captain.Type == BattleCaptain && captain.Half == ship.Face);
            check.Require(isCaptain, ship, nameof(ship.Face), $"no battle captain wears the picture {ship.Face}.");
        }
    }
}
