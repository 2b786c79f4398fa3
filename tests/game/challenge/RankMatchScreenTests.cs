/*
 * Passes small hand-made replies to the functions behind the rank match's screens and compares the
 * lines, labels, prices and bands they return. The expected record lines include their colour and
 * sprite tags, so a change of markup breaks them as a change of wording does. Only the ship tests
 * at the end look up ids in the loaded tables.
 */
using module.challenge;
using Down = Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>
/// What the rank match's screens work out from a reply and the tables: the lines of the challenge record, the win
/// rates, the labels of the reward bands and the player's own band, the prices of bought challenges and the ships
/// that a rival's fleet shows.
/// </summary>
public sealed class RankMatchScreenTests : TablesTest
{
    /// <summary>
    /// Only InitAttack 1 makes the player the challenger; 2 reads like 0. A NewRank of 0 means the
    /// rank did not change. Whether a new rank is a rise or a fall follows from who attacked and
    /// who won.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 5, "你向<color=#9a5b00>海雾</color>发起挑战，获得胜利，你的排名升至5<sprite=0>")]
    [InlineData(1, 0, 0, "你向<color=#9a5b00>海雾</color>发起挑战，挑战失败，你的排名不变")]
    [InlineData(0, 1, 0, "<color=#9a5b00>海雾</color>向你发起挑战，被你击败，你的排名不变")]
    [InlineData(0, 0, 8, "<color=#9a5b00>海雾</color>向你发起挑战，战胜了你，你的排名降低至8<sprite=1>")]
    [InlineData(2, 1, 0, "<color=#9a5b00>海雾</color>向你发起挑战，被你击败，你的排名不变")]
    public void A_record_reads_who_challenged_whom_how_it_ended_and_the_rank_after(
        int initAttack, int isWinner, int newRank, string line)
    {
        var record = new Down.RaceFightRecord
        {
            RivalName = "海雾",
            InitAttack = initAttack,
            IsWinner = isWinner,
            NewRank = newRank,
        };
        Assert.Equal(line, ChallengePvpRecordPanelItem.DescriptionOf(record));
    }

    [Fact]
    public void A_rivals_name_is_shown_as_written_even_inside_the_coloured_record_line()
    {
        var record = new Down.RaceFightRecord { RivalName = "<color=red>假</color>", InitAttack = 1, IsWinner = 1 };
        var line = ChallengePvpRecordPanelItem.DescriptionOf(record);
        // Each < of the name becomes <lt>, so its tags are shown as text and cannot end or replace
        // the line's own colour.
        Assert.StartsWith("你向<color=#9a5b00><lt>color=red>假<lt>/color></color>发起挑战", line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0, "F1", true)]
    [InlineData(0, "", false)]
    [InlineData(1, "F1", false)]
    public void Only_a_lost_fight_that_is_still_stored_offers_a_replay(int isWinner, string fightId, bool offered) =>
        Assert.Equal(
            offered, ChallengePvpRecordPanelItem.CanReplay(new Down.RaceFightRecord { IsWinner = isWinner, FightId = fightId }));

    /// <summary>
    /// The rate counts hundredths of a percent and is cut, not rounded: 9999 must not read as 100%,
    /// and 50, half a percent, reads 0%.
    /// </summary>
    [Theory]
    [InlineData(9999, "99%")]
    [InlineData(10000, "100%")]
    [InlineData(5049, "50%")]
    [InlineData(50, "0%")]
    public void A_win_rate_is_shown_in_whole_percent_cut_off(int winRate, string shown) =>
        Assert.Equal(shown, ChallengePvpRankPanelItem.WinRateOf(winRate));

    [Fact]
    public void The_own_band_row_reads_the_rank_alone_and_is_absent_when_no_band_holds_it()
    {
        // Both ends belong to the band, and the reward's number tells the bands apart in the
        // checks below.
        static Down.RGAwardItem Band(int begin, int end, int reward) =>
            new() { BeginRank = begin, EndRank = end, ItemList = { new Down.IdNumType { Type = 1, Id = 1, Num = reward } } };

        var award = new Down.RaceGameAward { SelfRank = 3, List = { Band(1, 1, 100), Band(2, 3, 50), Band(4, 10, 20) } };
        Assert.Equal(["1", "2-3", "4-10"], award.List.Select(ChallengePvpAwardPanelItem.LabelOf));
        // The own row takes its reward from band 2-3 but is labelled with rank 3 alone.
        var own = ChallengePvpAwardPanel.OwnRowOf(award)!;
        Assert.Equal(("3", 50), (ChallengePvpAwardPanelItem.LabelOf(own), own.ItemList.Single().Num));

        // Several bands that hold the rank: the last counts.
        award.List.Add(Band(3, 5, 30));
        // Bands 2-3 and 3-5 both hold rank 3, so the reward changes from 50 to 30.
        Assert.Equal(30, ChallengePvpAwardPanel.OwnRowOf(award)!.ItemList.Single().Num);

        award.SelfRank = 0;
        Assert.Null(ChallengePvpAwardPanel.OwnRowOf(award));
        // Rank 11 lies just past the last band's end, 10.
        award.SelfRank = 11;
        Assert.Null(ChallengePvpAwardPanel.OwnRowOf(award));
    }

    /// <summary>
    /// The number of buys is an index from 0 that stops at the last price: 2 and 7 both give 30.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 20)]
    [InlineData(2, 30)]
    [InlineData(7, 30)]
    public void A_bought_challenge_costs_the_price_of_its_buy_and_the_last_one_beyond_the_list(int buyNum, int price) =>
        Assert.Equal(price, ChallengeUIPVPV.PriceOf([10, 20, 30], buyNum));

    /// <summary>
    /// An empty list has no last price to fall back on, so the result is null, not 0.
    /// </summary>
    [Fact]
    public void Without_a_price_list_no_challenge_has_a_price() => Assert.Null(ChallengeUIPVPV.PriceOf([], 0));

    [Fact]
    public void A_rivals_fleet_shows_the_known_ships_in_order_and_skips_empty_places_and_unknown_ids()
    {
        Assert.Equal([1021], PVPData.FindShips([0, 1021, 0]).Select(ship => ship.Id));
        // The ships keep the order of the ids given, 1081 before 1011, and are not sorted by id.
        Assert.Equal([1081, 1011], PVPData.FindShips([1081, 999999, -1, 1011]).Select(ship => ship.Id));
        Assert.Null(PVPData.FindShipPic(999999));
        Assert.Equal("ship_sloop", PVPData.FindShipPic(1011));
    }
}
