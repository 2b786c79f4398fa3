/*
 * Calls the static helpers behind the sea boss's panels directly, on hand-built reward rows and
 * server messages, so no panel has to be opened. The reward cases look up a band by rank and write
 * its label, the fight case orders damage records, and the last case picks the boss to open on.
 * Both lookups answer with a list index, not with a rank or a boss id.
 */
using cfg;
using module.challenge;
using Down = Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>What the sea boss's screens work out: the player's band of the rewards, the rank texts, and the ranking.</summary>
public sealed class SeaBossScreenTests : TablesTest
{
    private static BossRankRewardsBean Band(params int[] ranks) => Row<BossRankRewardsBean>(new { Ranking = (IReadOnlyList<int>)ranks });

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(10, 3)]
    [InlineData(11, 4)]
    [InlineData(21, -1)]
    [InlineData(0, -1)]
    public void The_players_band_is_the_first_that_holds_the_rank(int rank, int band)
    {
        // Ranks 4 to 10 lie in both of the last two bands and the earlier one, index 3, wins; 11
        // falls through to index 4. Ranks 0 and 21 lie in none and give -1.
        BossRankRewardsBean[] bands = [Band(1), Band(2), Band(3), Band(4, 10), Band(4, 20)];
        Assert.Equal(band, ChallengeBossAwardPanel.FindMyBand(bands, rank));
    }

    [Fact]
    public void A_band_that_covers_rank_0_marks_an_unranked_player() =>
        Assert.Equal(1, ChallengeBossAwardPanel.FindMyBand([Band(1), Band(0, 5)], 0));

    [Fact]
    public void A_bands_text_is_its_rank_or_its_first_and_last()
    {
        Assert.Equal("2", ChallengeBossAwardPanelAwardItem.RankText([2]));
        Assert.Equal("4~10", ChallengeBossAwardPanelAwardItem.RankText([4, 10]));
    }

    [Fact]
    public void The_fight_shows_the_ten_lowest_ranks_in_order_whatever_order_they_came_in()
    {
        var record = new Down.GonghaiBossInfo();
        // Ranks arrive as 15 down to 1, so taking ten without sorting would give 15 to 6.
        record.DmgList.Add(Enumerable.Range(1, 15).Reverse().Select(rank => new Down.BossDamage { Rank = rank, User = $"p{rank}" }));
        Assert.Equal(Enumerable.Range(1, 10), ChallengeBossFightUI.TopOf(record).Select(row => row.Rank));
    }

    [Fact]
    public void The_list_opens_on_the_current_boss_or_on_the_first()
    {
        var reply = new Down.GonghaiBossUI { BossList = { new Down.GonghaiBossInfo { BossId = 1 }, new Down.GonghaiBossInfo { BossId = 2 } } };
        // Boss 2 stands at index 1; boss 7 is not listed, so index 0 is the fallback.
        Assert.Equal((1, 0), (ChallengeUIBossV.GetTargetBossIdx(reply, 2), ChallengeUIBossV.GetTargetBossIdx(reply, 7)));
    }
}
