/*
 * Pins numbers and bytes of the challenge and rank-game messages with literal values, so that a
 * renumbered command or field shows up as a failed row. One theory looks up names by position in
 * CMD.ALL. The other takes message and hex pairs from Bodies, serializes the message and compares
 * the text, then parses the hex and compares the messages. A row guards only the fields it sets.
 */
using framework.service;
using Google.Protobuf;
using Messages;
using Down = Messages.Down;
using Up = Messages.Up;

namespace Lanfan.Proto.Tests;

/// <summary>
/// The messages of the challenge modes keep their numbers and their field numbers, also the rank-game family, which
/// no client code reads but whose numbers hold the place of every later command.
/// </summary>
public class ChallengeMessageTests
{
    /// <summary>
    /// The number is the index into CMD.ALL, so a command inserted or removed earlier in the table
    /// shifts these rows and fails them.
    /// </summary>
    [Theory]
    [InlineData(126, CMD.FubenStatus)]
    [InlineData(131, CMD.SweepFuben)]
    [InlineData(132, CMD.FubenDrop)]
    [InlineData(146, CMD.EndlessInfo)]
    [InlineData(153, CMD.EndlessBarrierPreview)]
    [InlineData(154, CMD.RankGameStatus)]
    [InlineData(155, CMD.RankGameItem)]
    [InlineData(161, CMD.RankFightRecord)]
    [InlineData(162, CMD.RankGameFightHistory)]
    [InlineData(281, CMD.ChallengeUI)]
    public void A_challenge_command_keeps_its_number(int number, string name) => Assert.Equal(name, CMD.ALL[number]);

    /// <summary>
    /// Each field starts with a key, field number times 8 plus wire type: 0 for a varint, 2 for a
    /// length and its bytes. RoleId gives 0A (1 × 8 + 2), 01, 61. Unset fields write nothing, hence
    /// the empty text in the first row. A varint of -1 fills ten bytes, as in SweepBarrier.
    /// </summary>
    public static TheoryData<IMessage, string> Bodies => new()
    {
        { new Up.RankGameStatus(), "" },
        {
            new Up.RankGameFight { RoleId = "a", NpcId = 2, Foo = 3, MoneySubs = 1, ExchangeSubs = 1 },
            "0A0161" + "1002" + "1803" + "2001" + "2801"
        },
        {
            new Down.RankGameRivalDetail { Detail = new() { Rank = 5 }, ShipList = { 1, 300 } },
            "0A022805" + "1203" + "01AC02"
        },
        {
            new Down.RankGameBrief
            {
                List = { new Down.RankGameItem { NpcId = 7 } },
                RankGameStatus = new() { RefreshTime = 1 },
                BattleGroupId = 2,
            },
            "0A023807" + "12021801" + "1802"
        },
        {
            new Down.RankGameFightHistory
            {
                // The length 08 covers the whole inner record: 1001, then 2A022009 for Rival with
                // its Power inside, then 3004, which makes 2 + 4 + 2 bytes.
                List = { new Down.RankFightRecord { IsWinner = true, Rival = new() { Power = 9 }, Rank = 4 } },
            },
            "0A08" + "1001" + "2A022009" + "3004"
        },
        { new Down.RankGameGetReward { Collected = true, HoldUpdate = new() }, "1001" + "2200" },
        {
            new Down.ChallengeUI { EndlessReward = 1, ActivityStatus = 1, MazeAct = 1, RaceGameAct = 2 },
            "1001" + "3801" + "4801" + "5002"
        },
        {
            new Down.FubenStatus { FubenId = 1, Unlock = true, Tongguan = true, BarrierId = 8, SweepBarrier = -1 },
            "0801" + "1001" + "3801" + "4008" + "48FFFFFFFFFFFFFFFFFF01"
        },
        { new Down.SweepFuben { FubenInfo = new(), UserPrivilege = 1 }, "0A00" + "2001" },
        {
            new Down.EndlessInfo { EndlessType = 1, TongGuan = true, DayPassed = 3, CurBarrier = 1004 },
            "0801" + "1801" + "3003" + "38EC07"
        },
        {
            new Down.EndlessBoardEntry { Rank = 1, Power = 2, AchieveTime = 3, TongGuan = true, ServerName = "s" },
            "0801" + "2002" + "2803" + "3001" + "3A0173"
        },
        {
            new Down.EndlessBarrierPreview
            {
                EndlessType = 1,
                List = { new Down.LowestPowerRecord { Barrier = 2, UserName = "a" } },
            },
            "0801" + "1205" + "0802" + "1A0161"
        },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void A_challenge_message_has_its_known_bytes(IMessage message, string hex)
    {
        // ToHexString writes capital digits and the comparison is case-sensitive, so the rows must
        // use capitals too.
        Assert.Equal(hex, Convert.ToHexString(Serializer.Serialize(message)));
        Assert.Equal(message, Serializer.Deserialize(Convert.FromHexString(hex), message.GetType()));
    }
}
