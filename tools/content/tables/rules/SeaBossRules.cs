/*
 * Checks that the sea bosses form one chain that can be hunted in order, starting from a boss
 * whose Pre is 0. A first pass tests each boss by itself and against the chain's first boss,
 * including its team and ranking bands. A second pass follows Pre from the start and reports the
 * bosses it did not reach.
 */
using cfg;

namespace Lanfan.Content;

/// <summary>What the hunt of the public sea's bosses takes for granted.</summary>
internal static class SeaBossRules
{
    private const int BossTeam = 3;
    private const int PublicSea = 99;

    public static void Check(RowChecker check)
    {
        var bosses = check.Tables.VxBossChallenge.DataList;
        // The hunt keeps the window of the chain's first boss for them all.
        var first = bosses.FirstOrDefault(boss => boss.Pre == 0);
        foreach (var boss in bosses)
        {
            // Without a boss whose Pre is 0 there is no window to compare with; the walk below
            // then reports every boss.
            if (first is not null && boss != first)
            {
                check.Require(
                    boss.Week.SequenceEqual(first.Week)
                        && boss.Starttime.SequenceEqual(first.Starttime)
                        && boss.Endtime.SequenceEqual(first.Endtime),
                    boss,
                    nameof(boss.Week),
                    $"its Week, Starttime and Endtime must be those of BossChallenge {first.Id}, "
                        + "whose window the hunt keeps.");
            }

            check.Require(boss.Rank.Count > 0, boss, nameof(boss.Rank), "a boss needs the bands of its ranking.");
            check.Require(
                boss.Rewards2.Count > 0, boss, nameof(boss.Rewards2), "a boss needs what everyone who struck it gets.");
            var team = check.Tables.VxTeam.DataMap.GetValueOrDefault(boss.Teamid);
            // The pattern also fails on null, so a Teamid without a row is reported here too.
            check.Require(
                team is { Type: BossTeam, Bornmap: PublicSea, Bornpos.Count: > 0 },
                boss,
                nameof(boss.Teamid),
                $"Team {boss.Teamid} must be a boss (Type {BossTeam}) with a Bornpos on map {PublicSea}.");
            check.Require(boss.Damageinterval >= 1, boss, nameof(boss.Damageinterval), "a boss is struck every second at most.");
            check.Require(
                boss.Pre == 0 || bosses.Count(other => other.Pre == boss.Pre) == 1,
                boss,
                nameof(boss.Pre),
                $"only one boss can come after BossChallenge {boss.Pre}.");

            var last = 0;
            foreach (var band in boss.Rank)
            {
                // An empty Ranking gives 0, which can't exceed last and so is reported rather than
                // throwing; a single number is a band of one place.
                var top = band.Ranking.ElementAtOrDefault(0);
                var end = band.Ranking.Count > 1 ? band.Ranking[1] : top;
                check.Require(
                    top > last && end >= top,
                    boss,
                    nameof(boss.Rank),
                    "its bands must go down the ranking from 1, each after the one before.");
                // Max keeps a reversed band from lowering the bar: after a band ending at 4, [5,
                // 2] leaves last at 4.
                last = Math.Max(last, end);
            }
        }

        // The hunt follows one line of Pre from the boss that needs none; a second start or a loop strands the rest.
        if (bosses.Count > 0)
        {
            var seen = new HashSet<int>();
            // Adding to seen fails on a boss already visited, which ends the walk instead of
            // circling. With 1 (Pre 0), 2 (Pre 1), 3 (Pre 4) and 4 (Pre 3), each Pre is unique,
            // yet only 1 and 2 are reached, so 3 and 4 are reported below.
            for (var next = bosses.FirstOrDefault(boss => boss.Pre == 0); next is not null && seen.Add(next.Id);)
                next = bosses.FirstOrDefault(boss => boss.Pre == next.Id);

            foreach (var stranded in bosses.Where(boss => !seen.Contains(boss.Id)))
                check.Require(false, stranded, nameof(stranded.Pre), "the hunt never reaches it: the bosses are not one line of Pre.");
        }
    }
}
