/*
 * Feeds small YAML tables through the table step and checks the bundle, the hash list or the
 * problems that come out. TableSources.Compile writes each text to a feature folder of its own, so
 * the order of arguments decides which folder a problem must name; Silver usually goes first as
 * feature0, and the source under test follows as feature1. The larger groups start from a sound
 * source built by a helper such as MazeWith and spoil a part of it per case, with an empty message
 * standing for no problems. The last two tests instead read bundles already built beside the test
 * assembly, so that build must have run first.
 */
using System.Security.Cryptography;
using System.Text;
using cfg;
using Lanfan.Driver;

namespace Lanfan.Content.Tests;

/// <summary>From YAML rows to the bundle that the game reads.</summary>
public sealed class TableCompilerTests
{
    /// <summary>
    /// Rewards and prices in the sources are often written [COIN, 2, n] and need a Money row with
    /// Id 2. Without this row such a source would report a missing reference on top of the mistake
    /// being tested.
    /// </summary>
    private const string Silver = "Money: [{Id: 2, Name: 银币}]";

    [Fact]
    public void Rows_can_be_written_in_full_in_short_or_in_columns()
    {
        // The same kind of record appears in three notations. The second reward is a bare list
        // that stops before Num, so Num must come out as 0, and Privilege names its columns in an
        // order other than the record's own, so [7, 3] must land as param2 7 and privilegeType 3.
        var tables = TableSources.Load(Silver, """
            Vip:
              - Level: 1
                Rewards:
                  - {Type: COIN, Id: 2, Num: 50}
                  - [COIN, 2]
                Privilege:
                  columns: [Param2, PrivilegeType]
                  rows: [[7, 3]]
            Var:
              columns: [Name, Value]
              rows:
                - [chat_cd, [2.5, 10]]
            Special: [{Id: 1}]
            """);

        // The whole text of the row is compared, so fields left out of the source are checked too:
        // a missing name is empty, a missing number is 0 and a missing list has no entries.
        Assert.Equal(
            "{ level:1,name:,socre:0,privilege:[{ privilegeType:3,param1:0,param2:7,}],"
            + "rewards:[{ type:COIN,id:2,num:50,},{ type:COIN,id:2,num:0,}],text:[],}",
            tables.VxVip[1].ToString());
        Assert.Equal([2.5, 10], tables.VxVar["chat_cd"].Value);
        // Deviation is not given in the source, yet it reads as three zeros and not as an empty
        // list, so code that indexes it finds its entries.
        Assert.Equal([0, 0, 0], tables.VxSpecial[1].Deviation);
    }

    [Fact]
    public void The_bundle_does_not_depend_on_how_rows_are_spread_over_files()
    {
        // The ids are out of order both within the first file and across the two, so equal bytes
        // are possible only if rows are sorted after the files are merged. Bundle also asserts
        // that the build had no problems.
        var spread = TableSources.Compile("Tips: [{Id: 10}, {Id: 2}]", "Tips: [{Id: 9}]").Bundle();
        var together = TableSources.Compile("Tips: [{Id: 2}, {Id: 9}, {Id: 10}]").Bundle();

        Assert.Equal(together, spread);
        // The order is by number: sorted as text, 10 would come before 2. Comparing the two
        // bundles alone would not catch a wrong order that both share.
        Assert.Equal([2, 9, 10], DataBundle.Load(spread).VxTips.DataList.Select(tip => tip.Id));
    }

    [Fact]
    public void The_hash_list_names_the_bundle_by_digest_and_size()
    {
        // The digest is computed here from the bundle's bytes, apart from the name the build gave
        // it. The lookup by that name then fails unless the output carries the same lower-case
        // MD5.
        var build = TableSources.Compile(Silver);
        var name = $"data_{Convert.ToHexStringLower(MD5.HashData(build.Bundle()))}";

        // The list is compared as exact text, so the hyphen, the length in bytes and the closing
        // carriage return and line feed are part of the format that must be kept.
        Assert.Equal(
            $"{name}-{build.Outputs[$"data/{name}"].Length}\r\n",
            Encoding.UTF8.GetString(build.Outputs["data/1030.hash"]));
    }

    [Fact]
    public void A_key_used_in_two_features_names_both_places()
    {
        var problem = Assert.Single(TableSources.Compile(Silver, $"\n\n{Silver}").Problems);

        // The problem is placed at the later use of the key, and its message leads back to the
        // earlier one, so an author can find both from a single report.
        Assert.Contains("feature1", problem.Place.File);
        Assert.Equal(3, problem.Place.Line);
        Assert.Contains("feature0", problem.Message);
    }

    /// <summary>A head's place at sea, a mooring beside it and one too far off, for the story's ways to a head.</summary>
    private const string Places =
        "Pos: [{Id: 1, Type: 1, SceneId: 1}, {Id: 2, Type: 1, SceneId: 1, X: -90}, {Id: 3, Type: 1, SceneId: 1, X: -150}]\n"
        + "Map: [{Id: 1, Wallscalse: [1, 1, 1, 1], Camerascalse: [1, 1, 1, 1]}]\nChapter: [{Id: 1, Include: [1]}]\nScript: [{Id: 1, Belong: 1}]";

    /// <summary>The places of <see cref="Places"/> for a script of its own that waits at a head.</summary>
    private const string HeadPlaces =
        "Pos: [{Id: 1, Type: 1, SceneId: 1}, {Id: 2, Type: 1, SceneId: 1, X: -90}]\n"
        + "Map: [{Id: 1, Wallscalse: [1, 1, 1, 1], Camerascalse: [1, 1, 1, 1]}]\nChapter: [{Id: 1, Include: [1]}]";

    /// <summary>In each case the mistake is on the second line.</summary>
    [Theory]
    [InlineData("Tips: []\nTipz: []", "Unknown table \"Tipz\"")]
    [InlineData("Tips: [{Id: 1,\n Dez: x}]", "Unknown Tips field \"Dez\"")]
    [InlineData("Tips: [{Id: 1},\n {Des: x}]", "lacks its key")]
    [InlineData("Tips: [\n {Id: 3000000000}]", "not a number that fits")]
    [InlineData("Tips: [{Id: 1,\n Des: [x]}]", "Expected a single value")]
    [InlineData("Tips: {columns: [Id, Des], rows: [\n [1]]}", "one for each column")]
    [InlineData("Tips: {columns: [Id,\n Id], rows: []}", "named twice")]
    [InlineData("Mail: [{Id: 1, Enclosure: [\n [GOLD, 1, 1]]}]", "\"GOLD\" is none of")]
    [InlineData("Mail: [{Id: 1, Enclosure: [\n [COIN, 2, 1, 1]]}]", "only 3 fields")]
    [InlineData("Mail: [{Id: 1, Enclosure: [\n {Id: 2, Num: 1}]}]", "needs a Type")]
    [InlineData("Mail: [{Id: 1, Enclosure: [[COIN, 2, 1],\n [ITEM, 2, 1]]}]", "no Item 2")]
    [InlineData("Fuben: [{Id: 1}, {Id: 2, Pre: 1},\n {Id: 3, Pre: 4}]", "no Fuben 4")]
    [InlineData("Barrier: [\n {Id: 1}]", "no Fuben 0")]
    [InlineData("Entry: [{Realid: 51, Id: 5}]\nSuit: [{Id: 1, Strip1: [5, 51]}]", "no Entry 51")]
    [InlineData("Exp: [{Id: 1,\n Icon: star}]", "no sprite \"star\"")]
    [InlineData("Special: [{Id: 1,\n SFX: boom}]", "no sound \"boom\"")]
    [InlineData("OrientCost: [{Id: 1,\n Time: [1]}]", "needs 2")]
    [InlineData("Talk: [{Id: 1, Chose: [a, b],\n Jump: [1]}]", "one entry for each of Chose")]
    [InlineData("Core: [{Id: 9, CoreLevelList: [[2],\n [1]]}]", "must rise in Level")]
    [InlineData("Core: [{Id: 9,\n CoreLevelList: [{Level: 1, Unlockpart: [1, 3]}]}]", "no level opens slot 2")]
    [InlineData("Core: [{Id: 9, CoreLevelList: [[1]]}]\nCoreFit: [{Fitid: 1, Id: 9, Part: 1}]", "has 0 slots")]
    [InlineData("CorePart: [{Id: 9, Def: [1, 2],\n Atk: [5, 1]}]", "least value first")]
    [InlineData("Item: [{Id: 1, Type: 1,\n Use: 1}]", "needs an ItemUse row")]
    [InlineData("Item: [{Id: 1, Type: 1,\n Sell: 1}]", "needs a Price")]
    [InlineData("Item: [\n {Id: 1, Type: 1, Kind: 201}]", "needs a Param1")]
    [InlineData("ItemUse: [\n {Id: 9, Usetype: 4}]", "needs its picks")]
    [InlineData("Money: [{Id: 1,\n Exchange: 2}]", "needs an Exchangeratio")]
    [InlineData("Equip: [\n {Id: 9, Maxstrengthen: 2, StrengthenList: [[0], [1]]}]", "level 2 is missing")]
    [InlineData("Entry: [{Realid: 1, Skilltype: 1,\n Skill: 4}]\n" + SoundTradeSkill, "no FightSkill 4")]
    [InlineData("Captain: [\n {Id: 1}]\nCaptainLevelUp: [[1, [[0]]]]", "needs a CaptainStage row")]
    [InlineData("TradeLevel: [[1, 2],\n [2, 1]]", "must rise")]
    [InlineData("Text: [{Id: 1,\n Des: '最多#mail_limit#封'}]", "no Var \"mail_limit\"")]
    [InlineData("Talk: [{Id: 1, Npc1: 1,\n Npc2: 2}]", "no ScriptNPC 2")]
    [InlineData("Talk: [{Id: 1, Npc1: 1, Npc2: 3,\n Talknpc: 3}]\nScriptNPC: [{Id: 3}]", "the side that speaks")]
    [InlineData("EndlessType: [{Id: 1,\n Barriernum: 1}]", "numbered from 1 to 1")]
    [InlineData(
        "ShopGoods: [{Id: 1, Belong: 1, Rewards: [[ITEM, 9, 1]], Price: [COIN, 2, 1],\n Quality: 3}]\nTab: [[1]]",
        "the quality of Item 9")]
    [InlineData(
        "Team: [{Id: 7}]\n"
        + "BossChallenge: [{Id: 1, Teamid: 7, Damageinterval: 10, Rewards2: [[COIN, 2, 1]], Rank: [{Ranking: [1]}]}]",
        "must be a boss (Type 3)")]
    [InlineData("Chapter: [{Id: 1, Include: [1]}]\nScript: [{Id: 1, Belong: 1, AutoReceive: 1}]", "needs a Getjump")]
    [InlineData(
        "ScriptTask: [{Id: 1, Belong: 1, Type: 11,\n Param1: 7}]\nTeam: [{Id: 7}]\n"
        + "Chapter: [{Id: 1, Include: [1]}]\nScript: [{Id: 1, Belong: 1}]",
        "Team 7 needs a Bornpos")]
    [InlineData("AchievementModule: [{Id: 1, Name: 商路},\n {Id: 2, Name: 航海}]", "the picture of AchievementModule 1")]
    [InlineData(
        "ScriptTask: [{Id: 1, Belong: 1, Type: 12, Param1: 1, NPC: 3,\n Jump: [21, 1]}]\nScriptNPC: [{Id: 3, PosId: 1}]\n" + Places,
        "moors 0 from the head at Pos 1")]
    [InlineData(
        "ScriptTask: [{Id: 1, Belong: 1, Type: 12, Param1: 1, NPC: 3,\n Jump: [21, 3]}]\nScriptNPC: [{Id: 3, PosId: 1}]\n" + Places,
        "moors 150 from the head of ScriptNPC 3")]
    [InlineData(
        "ScriptTask: [{Id: 1, Belong: 1, Type: 12, Param1: 1,\n Jump: [21, 2]}]\n"
        + "Script: [{Id: 1, Belong: 1, WaitNPC: 3}]\nScriptNPC: [{Id: 3, PosId: 1}]\n" + HeadPlaces,
        "moors 90 from the head of ScriptNPC 3, which waits")]
    [InlineData(
        "Team: [{Id: 5, Bornmap: 1, Bornpos: [[0, -60]]}]\nScriptTask: [{Id: 1, Belong: 1, Type: 11, Param1: 5,\n"
        + " Jump: [21, 3]}]\nScriptNPC: [{Id: 3, PosId: 1}]\n" + Places,
        "moors 40 from the head at Pos 1")]
    [InlineData("LoopTask: [{Id: 1, Type: 1,\n Targetid: 99}]", "counts no kind 99")]
    [InlineData("LoopTask: [{Id: 1, Type: 1,\n Targetid: 33}]", "counts no kind 33 for loop tasks")]
    [InlineData(
        "PrestigeGroup: [[1]]\nPrestige: [{Id: 1, Map: 1, TargetList: [[1, 3, 54, 5]], Jump: [[5]]}]", "no kind 54 for prestige")]
    [InlineData("PrestigeGroup: [[1]]\nPrestige: [{Id: 1, Map: 1, TargetList: [[1, 3, 99, 5]], Jump: [[5]]}]", "counts no kind 99")]
    [InlineData("LoopTask: [{Id: 1, Type: 1, Targetid: 1, Score: 20}]\nScoreRewards: [{Id: 1, Belong: 1, Scores: 30}]", "add up to 20")]
    [InlineData(
        "CollectionType: [[1]]\nCollectionAttr: [{Id: 1, Type: 1, CollectionLevelList: [[1]]}]", "be a COLLECTION")]
    [InlineData("TargetActivity: [{Id: 1,\n Type: 11}]", "the measure is 1 to 10")]
    [InlineData("TargetActivity: [{Id: 1, Type: 1}]\nTargetGoal: [[1, 1, 5], [2, 1, 5]]", "above the one before")]
    [InlineData("EventShop: [{Id: 1, Days: 1}]\nIapMallGoods: [{Id: 1, Price: [COIN, 2, 1], LimitType: -1, Shop: 9}]", "no EventShop 9")]
    [InlineData("EventFund: [{Id: 1, Type: 1, Days: 1}]\nEventFundRow: [{Id: 1, Fund: 1}, {Id: 2, Fund: 9}]", "no EventFund 9")]
    [InlineData(
        "EventFundRow: [[1, 1]]\nEventFund: [{Id: 1, Type: 1, Days: 1, Fee: 3000, Iapid: x, FeeType: CNY, PriceLable: ''}]",
        "shows its price")]
    public void A_mistake_is_reported_once_at_its_line(string source, string message)
    {
        // These rows go into feature0 and supply what the sources refer to without defining it:
        // Money 2, ItemType 1, ItemKind 201 and Item 9. Sources that add items of their own use
        // other ids, since a repeated key would be a second problem. Keeping the rows out of the
        // source also leaves its line numbers alone.
        const string SoundRows = $"{Silver}\nItemType: [[1]]\nItemKind: [[201]]\nItem: [{{Id: 9, Type: 1}}]";

        // Single fails on a second problem as well as on none, so a mistake must not set off
        // further reports. A new case therefore has to be sound in every respect but one.
        var problem = Assert.Single(TableSources.Compile(SoundRows, source).Problems);

        Assert.Contains(message, problem.Message);
        Assert.Contains("feature1", problem.Place.File);
        Assert.Equal(2, problem.Place.Line);
    }

    /// <summary>A trade skill of one effect that the server can apply.</summary>
    private const string SoundTradeSkill =
        "TradeSkill: [{Realid: 4, TradeEffect: [4]}]\nTradeEffectType: [[1]]\n"
        + "TradeEffect: [{Id: 4, Usetime: [船只卖出货物时], Useobject: [自己], Effect: 1, EffectParam: [500]}]";

    /// <summary>
    /// Each broken case swaps one piece of SoundTradeSkill. Replace returns the text unchanged when
    /// it finds no match, so after an edit to the sound text a broken case fails for want of
    /// problems, but the case that expects none would go on passing without testing its change.
    /// That case, with 5000 in second place, pairs with the one with 20000 there: both keep 500
    /// first, so the difference lies in the second entry, which must not exceed 10000.
    /// </summary>
    public static TheoryData<string, string> TradeSkillMistakes => new()
    {
        { SoundTradeSkill, "" },
        { SoundTradeSkill.Replace("EffectParam: [500]", "EffectParam: [500, 5000]"), "" },
        { SoundTradeSkill.Replace("TradeEffect: [4]", "TradeEffect: []"), "needs an effect" },
        { SoundTradeSkill.Replace("TradeEffect: [4]", "TradeEffect: [5]"), "no TradeEffect 5" },
        { SoundTradeSkill.Replace("Effect: 1,", "Effect: 2,"), "no TradeEffectType 2" },
        { SoundTradeSkill.Replace("Usetime: [船只卖出货物时]", "Usetime: []"), "the moment at which it acts" },
        { SoundTradeSkill.Replace("Useobject: [自己]", "Useobject: []"), "the ships it acts on" },
        { SoundTradeSkill.Replace("EffectParam: [500]", "EffectParam: []"), "its odds (1 to 10000)" },
        { SoundTradeSkill.Replace("EffectParam: [500]", "EffectParam: [500, 20000]"), "its odds (1 to 10000)" },
    };

    [Theory]
    [MemberData(nameof(TradeSkillMistakes))]
    public void A_trade_skill_has_effects_that_say_when_whom_and_how_much(string source, string message) =>
        AssertProblems(source, message);

    /// <summary>Two goods, a gift of eight planks, a welcome mail of ten and a task that takes three of them.</summary>
    private static string PromisesWith(string gift = "船木礼", string line = "给我三块橡木板吧。") =>
        "ItemType: [[1]]\nItem: [{Id: 7, Type: 1, Name: 亚麻帆布}, {Id: 8, Type: 1, Name: 橡木板}]\n"
        + $"IapGiftLabel: [[1]]\nIapGift: [{{Id: 1, Label: 1, Name: {gift}, Reward: [[ITEM, 8, 8]]}}]\n"
        + "Var: [{Id: 1, Name: newrole_mail, Goods: [[ITEM, 8, 10]]}]\n"
        + "Chapter: [{Id: 1, Include: [1]}]\nScript: [{Id: 1, Belong: 1, Tasklist: [1]}]\n"
        + "ScriptTask: [{Id: 1, Belong: 1, Type: 2, Param1: 2, Param2: 8, Param3: 3, Talklist: 1}]\n"
        + $"TalkList: [{{Id: 1, StartLine: 1, EndLine: 1}}]\nTalk: [{{Id: 1, Words: '{line}'}}]";

    /// <summary>
    /// Names and lines are matched by part of a good's name: 船帆布匹 holds 帆布, the end of 亚麻帆布, which
    /// the gift does not contain, while 木板礼盒 passes because the gift does hold planks. Chinese
    /// numerals count as amounts, so 两块 is 2 against the 3 that the task takes. Two sound cases
    /// guard against false alarms: a line may name the mail's ten beside the task's three, and 一个人
    /// counts a person, not planks.
    /// </summary>
    public static TheoryData<string, string> BrokenPromises => new()
    {
        { PromisesWith(), "" },
        { PromisesWith(gift: "木板礼盒", line: "「邮件」里的见面礼有十块，拿三块给我。"), "" },
        { PromisesWith(line: "木板不够就看看「邮件」，一个人修不好的。"), "" },
        { PromisesWith(gift: "船帆布匹"), "speaks of 亚麻帆布, which it neither gives nor asks" },
        { PromisesWith(line: "给我两块橡木板吧。"), "counts 2 橡木板, and its scripts deal in 3" },
        { PromisesWith(line: "「邮件」里的见面礼就附着三块木板。"), "the welcome mail holds 3 橡木板; it holds 10" },
    };

    [Theory]
    [MemberData(nameof(BrokenPromises))]
    public void What_a_name_or_a_line_says_of_goods_is_what_is_given(string source, string message) =>
        AssertProblems(source, message);

    /// <summary>A sound maze of one layer, one board and one monster, with the cell of the fault put in.</summary>
    private static string MazeWith(int cells = 60, string cell2 = "[2, 5, [3], 0]", string cell3 = "[3, 7, [], 1]", int teamType = 8)
    {
        // Cell 1 is the start, cells 2 and 3 come from the arguments, and the rest are plain cells
        // of kind 3. By default cell 2 asks for a monster of Strength 3 and cell 3 carries the
        // Islast mark in its final field. The number inside cell2 or cell3 is free, so a case can
        // also break the numbering.
        var rows = Enumerable.Range(1, cells).Select(i => i switch
        {
            1 => "[1, 1, [], 0]",
            2 => cell2,
            3 => cell3,
            _ => $"[{i}, 3, [], 0]",
        });
        // The rows after the board satisfy the rules that reach beyond it: a monster of the
        // Strength that cell 2 names, fleets for monster and boss that share Team 7, and the three
        // settings for free tries, bought tries and price.
        return $"MazeTemplate: [[1, [{string.Join(", ", rows)}]]]\n"
            + "MazeLayers: [{Id: 1, Templateweight: [[1, 1]]}]\n"
            + $"Team: [{{Id: 7, Type: {teamType}}}]\n"
            + "MazeMonster: [{Id: 1, Layer: 1, Strength: 3}]\nMazeBoss: [{Id: 1, Layer: 1}]\n"
            + "MazeMonsterFleet: [{Id: 1, Teamid: 7}]\nMazeBossFleet: [{Id: 1, Teamid: 7}]\n"
            + "Var: [{Id: 1, Name: mazechallenge_free, Value: [1]}, {Id: 2, Name: mazechallenge_buy, Value: [1]},"
            + " {Id: 3, Name: mazechallenge_price, Value: [5]}]";
    }

    /// <summary>
    /// Passing [7, 3, [], 0] as cell 2 keeps the count at 60 but leaves number 2 out and uses 7
    /// twice, so it tests the numbering where 59 cells test the count. A cell 2 of kind 1 makes a
    /// second start. Only the price has the value [5], so that Replace leaves the other two
    /// settings whole.
    /// </summary>
    public static TheoryData<string, string> MazeMistakes => new()
    {
        { MazeWith(), "" },
        { MazeWith(cell2: "[2, 5, [4], 0]"), "MazeMonster of Strength 4" },
        { MazeWith(cells: 59), "60 cells numbered from 1" },
        { MazeWith(cell2: "[7, 3, [], 0]"), "60 cells numbered from 1" },
        { MazeWith(cell2: "[2, 1, [], 0]"), "one start cell" },
        { MazeWith(cell3: "[3, 7, [], 0]"), "only Islast cell" },
        { MazeWith(teamType: 1), "teams of type 8" },
        { MazeWith().Replace("MazeBossFleet: [{Id: 1, Teamid: 7}]", "MazeBossFleet: []"), "MazeBossFleet row" },
        { MazeWith().Replace("Value: [5]", "Value: []"), "mazechallenge_price" },
    };

    [Theory]
    [MemberData(nameof(MazeMistakes))]
    public void A_maze_board_is_whole_and_its_fights_and_prices_are_there(string source, string message)
    {
        var problems = TableSources.Compile(Silver, source).Problems;
        if (message == "")
        {
            Assert.Empty(problems);
            return;
        }

        // One fault may be reported more than once here, as Team 7 serves both fleets, so the
        // number of problems is left open while each of them must carry the message.
        Assert.NotEmpty(problems);
        Assert.All(problems, problem => Assert.Contains(message, problem.Message));
    }

    /// <summary>A sound chain of two bosses, with the second boss's window put in.</summary>
    private static string BossesWith(
        string second = "Week: [1], Starttime: [20, 0], Endtime: [21, 0]",
        string firstRank = "[{Ranking: [1]}, {Ranking: [2, 5]}]",
        string rewards = "[[COIN, 2, 1]]") =>
        "Map: [{Id: 99, Wallscalse: [0, 0, 0, 0], Camerascalse: [0, 0, 0, 0]}]\n"
        + "Team: [{Id: 7, Type: 3, Bornmap: 99, Bornpos: [[0, 0]]}]\n"
        + "BossChallenge: [{Id: 1, Teamid: 7, Damageinterval: 10, Week: [1], Starttime: [20, 0], Endtime: [21, 0],"
        + $" Rewards2: {rewards}, Rank: {firstRank}}},"
        + $" {{Id: 2, Pre: 1, Teamid: 7, Damageinterval: 10, {second},"
        + " Rewards2: [[COIN, 2, 1]], Rank: [{Ranking: [1]}]}]";

    /// <summary>
    /// The first boss is open on Week [1] from [20, 0] to [21, 0], and the second, which follows it
    /// through Pre, must have the same window. A later start, an extra day and a missing Week are
    /// each refused, even though the first two still overlap the first boss's window. In the
    /// ranking, [1] is a single place and [2, 5] a span, and the bands must run on from place 1.
    /// </summary>
    public static TheoryData<string, string> BossMistakes => new()
    {
        { BossesWith(), "" },
        { BossesWith(second: "Week: [1], Starttime: [20, 30], Endtime: [21, 0]"), "whose window the hunt keeps" },
        { BossesWith(second: "Week: [1, 2], Starttime: [20, 0], Endtime: [21, 0]"), "whose window the hunt keeps" },
        { BossesWith(second: "Starttime: [20, 0], Endtime: [21, 0]"), "whose window the hunt keeps" },
        { BossesWith(firstRank: "[]"), "bands of its ranking" },
        { BossesWith(firstRank: "[{Ranking: [2]}, {Ranking: [1]}]"), "go down the ranking from 1" },
        { BossesWith(rewards: "[]"), "everyone who struck it" },
    };

    [Theory]
    [MemberData(nameof(BossMistakes))]
    public void A_boss_chain_keeps_the_first_bosss_window_and_has_its_rewards(string source, string message) =>
        AssertProblems(source, message);

    /// <summary>A sound ladder of one rival and two bands, with the second band or a setting put in.</summary>
    private static string LadderWith(
        string secondBand = "{Ranking: [2, 9], Rewards: [[COIN, 2, 1]]}",
        string price = "[10, 20]",
        int num = 1,
        string rivals = "[7]",
        int blueprintModel = 3,
        string captain = "") =>
        $"BattleGroup: [{{Id: 1, Num: {num}, Npclist: {rivals},"
        + $" RankRewardList: [{{Ranking: [1], Rewards: [[COIN, 2, 5]]}}, {secondBand}]}}]\n"
        + "Team: [{Id: 7, SingleShip: [70]}]\nSingleShip: [{Id: 70, Model: 3, Face: ''}]\n"
        + "ShipModel: [{Id: 3, Nameoffset: [0, 0]}, {Id: 4, Nameoffset: [0, 0]}]\n"
        + $"ShipMake: [{{Id: 1, Type: 1, Shipmodel: {blueprintModel}}}]\n"
        + $"Captain: [{{Id: 1, Type: 1, Half: '{captain}'}}]\nCaptainLevelUp: [[1, [[0]]]]\n"
        + "CaptainStage: [{Id: 1, StageList: [{Star: 0}]}]\n"
        + "Var: [{Id: 1, Name: ranking_free, Value: [3]}, {Id: 2, Name: ranking_buy, Value: [2]},"
        + $" {{Id: 3, Name: ranking_refresh, Value: [10]}}, {{Id: 4, Name: ranking_price, Value: {price}}}]";

    /// <summary>
    /// The first band covers place 1 alone, so the second must begin at 2: [3, 9] would leave place
    /// 2 without a reward, and [2, 1] ends before it begins. The last cases break links between
    /// tables. Blueprint model 4 leaves the rival's ship, of model 3, without a blueprint, and a
    /// captain picture other than the ship's Face leaves that ship without a matching captain.
    /// </summary>
    public static TheoryData<string, string> LadderMistakes => new()
    {
        { LadderWith(), "" },
        { LadderWith(secondBand: "{Ranking: [], Rewards: [[COIN, 2, 1]]}"), "Ranking has 0 entries" },
        { LadderWith(secondBand: "{Ranking: [3, 9], Rewards: [[COIN, 2, 1]]}"), "must begin at 2" },
        { LadderWith(secondBand: "{Ranking: [2, 1], Rewards: [[COIN, 2, 1]]}"), "not end before" },
        { LadderWith(secondBand: "{Ranking: [2, 9], Rewards: []}"), "band 2 pays nothing" },
        { LadderWith(price: "[]"), "a price list at least one price" },
        { LadderWith(num: 0), "at least one rival" },
        { LadderWith(rivals: "[]"), "needs its rivals" },
        { LadderWith(blueprintModel: 4), "exactly one battle blueprint of model 3" },
        { LadderWith(captain: "captain_bai"), "no battle captain wears the picture ." },
    };

    [Theory]
    [MemberData(nameof(LadderMistakes))]
    public void A_ladders_bands_pay_every_place_and_its_rivals_and_settings_are_there(string source, string message)
    {
        // It is enough here that one problem carries the message, where AssertProblems demands it
        // of every one. Other reports beside the expected one do not fail a case.
        var problems = TableSources.Compile(Silver, source).Problems;
        if (message == "")
            Assert.Empty(problems);
        else
            Assert.Contains(problems, problem => problem.Message.Contains(message, StringComparison.Ordinal));
    }

    /// <summary>A sound ranking of two bands, with the second band put in.</summary>
    private static string RankingWith(string secondBand = "{Ranking: [2, 9], Rewards: [[COIN, 2, 1]]}") =>
        "ActivityWindow: [{Id: 6, Func: 36, StartDay: 3, Days: 4}]\nMail: [{Id: 8}]\n"
        + "RankActivity: [{Id: 1, Name: 冲榜, Kind: 1, Cate: 1, Window: 6, Shown: 10, Rivals: 0, Mail: 8,"
        + $" Bands: [{{Ranking: [1], Rewards: [[COIN, 2, 5]]}},\n {secondBand}]}}]";

    [Theory]
    [InlineData("{Ranking: [2, 9], Rewards: [[COIN, 2, 1]]}", "", 0)]
    [InlineData("{Ranking: [], Rewards: [[COIN, 2, 1]]}", "Ranking has 0 entries", 4)]
    [InlineData("{Ranking: [3, 9], Rewards: [[COIN, 2, 1]]}", "must begin at 2", 3)]
    public void A_rankings_bands_pay_every_place_from_the_first(string secondBand, string message, int line)
    {
        var problems = TableSources.Compile(Silver, RankingWith(secondBand)).Problems;
        if (message == "")
            Assert.Empty(problems);
        else
            Assert.Contains(problems, problem => problem.Message.Contains(message, StringComparison.Ordinal)
                && problem.Place.Line == line);
    }

    /// <summary>
    /// FightValue is what calls for the other two: with it, Hp and Atk must both be given, and one
    /// alone is refused in the same words as none. Without it, zeros for both are accepted.
    /// </summary>
    [Theory]
    [InlineData("FightValue: 300, Atk: 20, Hp: 150", "")]
    [InlineData("Atk: 0, Hp: 0", "")]
    [InlineData("FightValue: 300", "needs the Hp and Atk that it fights with")]
    [InlineData("FightValue: 300, Atk: 20", "needs the Hp and Atk that it fights with")]
    [InlineData("FightValue: 300, Hp: 150", "needs the Hp and Atk that it fights with")]
    public void A_ship_that_shows_a_power_has_the_attributes_that_it_fights_with(string ship, string message) =>
        AssertProblems(
            $"SingleShip: [{{Id: 70, Model: 3, Face: '', {ship}}}]\nShipModel: [{{Id: 3, Nameoffset: [0, 0]}}]", message);

    /// <summary>
    /// The power is each attribute times its weight, plus the gift's: 48 Atk at 4 is 192, 300 Hp at
    /// 0.4 is 120, and Giftfight adds 152, which makes 464. Level 2 and star 1 are there as decoys,
    /// since a captain joins at Baselevel 1 and without the 20 Atk of the first star.
    /// </summary>
    [Theory]
    [InlineData(464, "")]
    [InlineData(520, "it must be 464")]
    public void The_power_shown_for_a_captain_not_yet_owned_is_the_one_they_join_with(int shown, string message) =>
        AssertProblems(
            "Attr: {columns: [Id, Type, Name, Variable, FightValue],\n"
            + " rows: [[101, 1, 攻击, atk, 4], [103, 1, 耐久, hp, 0.4]]}\n"
            + $"Captain: [{{Id: 1, Type: 1, Baselevel: 1, Basegift: 7, Basegiftlevel: 1, Showpower: {shown}}}]\n"
            + "CaptainLevelUp: [{Id: 1, LevelList: [{Level: 1, Atk: 48, Hp: 300}, {Level: 2, Atk: 60, Hp: 400}]}]\n"
            + "CaptainStage: [{Id: 1, StageList: [{Star: 0}, {Star: 1, Atk: 20}]}]\n"
            + "CaptainGift: [{Id: 7, Captain: 1, LevelList: [{Level: 1, Giftfight: 152}]}]",
            message);

    /// <summary>
    /// Compiles the source behind Silver and holds every problem to the message, so a case fails if
    /// its fault brings up an unrelated report. An empty message demands a build without problems;
    /// it needs its own branch because any text contains the empty string.
    /// </summary>
    private static void AssertProblems(string source, string message)
    {
        var problems = TableSources.Compile(Silver, source).Problems;
        if (message == "")
        {
            Assert.Empty(problems);
            return;
        }

        // Assert.All passes on an empty list, so without this check a fault that goes unnoticed
        // would count as a success.
        Assert.NotEmpty(problems);
        Assert.All(problems, problem => Assert.Contains(message, problem.Message));
    }

    [Fact]
    public void The_built_bundle_holds_exactly_the_served_tables_and_each_reads_to_its_end()
    {
        var files = DataBundle.Unpack(File.ReadAllBytes(BuiltBundle(DataBundle.Name)));
        // The buffers are kept beside their names because what is left in them can be judged only
        // after the Tables constructor has finished reading.
        var read = new List<(string Name, ByteBuf Buffer)>();

        var tables = new Tables(name =>
        {
            read.Add((name, new ByteBuf(files[name])));
            return read[^1].Buffer;
        });

        // The names are compared in the order in which Tables asked for them, so a table that is
        // skipped, asked for twice or read out of turn fails here. The next check sorts both
        // sides, as it concerns only which files the bundle holds, including any that Tables never
        // asks for.
        Assert.Equal(ServedTables.FileNames, read.Select(file => file.Name));
        Assert.Equal(ServedTables.FileNames.Order(), files.Keys.Order());
        // Bytes left over mean that the writer and the reader disagree on a table's layout, even
        // when reading raised no error.
        Assert.All(read, file => Assert.True(file.Buffer.Size == 0, $"{file.Name}: {file.Buffer.Size} bytes unread"));
        // Tables without rows would pass the checks above, so one table must be seen to hold data.
        Assert.NotEmpty(tables.VxLoading.DataList);
    }

    /// <summary>
    /// The two bundles must not share a file: the server's tables are checked against their own
    /// catalog and then against the names served to the game, so a table listed on both sides
    /// fails.
    /// </summary>
    [Fact]
    public void The_servers_own_tables_are_built_into_a_bundle_of_their_own()
    {
        var files = DataBundle.Unpack(File.ReadAllBytes(BuiltBundle(ServerTables.BundleName)));

        Assert.Equal(ServerTables.Catalog.Select(table => table.FileName).Order(), files.Keys.Order());
        Assert.Empty(files.Keys.Intersect(ServedTables.FileNames));
        Assert.NotEmpty(DataBundle.LoadServer(files).VxIapCard.DataList);
    }

    /// <summary>
    /// The folder is known but the file's name after the underscore is not, hence the pattern.
    /// Single throws when nothing matches and also when two files do, so a leftover from an earlier
    /// build cannot be picked by chance.
    /// </summary>
    private static string BuiltBundle(string name) =>
        Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", name), $"{name}_*").Single();
}
