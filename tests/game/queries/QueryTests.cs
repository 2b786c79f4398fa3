/*
 * Pins the texts and lookups that the query classes derive from table rows and server messages.
 * Most tests build a small row with Row, setting only the fields that matter, and pass it straight
 * to a static method; the others read the loaded tables by id. Expected texts are compared whole,
 * colour tags and line breaks included, so a change of wording or format shows up here.
 */
using aot.framework.gui;
using cfg;
using Messages.Down;

namespace Lanfan.Game.Tests;

public sealed class QueryTests : TablesTest
{
    /// <summary>
    /// Type 2 counts hundredths of a percent and cuts to one decimal towards zero: 1234 gives
    /// 12.3%, -55 gives -0.5%, and -5 gives 0% without a sign. Type 1 turns to 万 from 100 000 on.
    /// </summary>
    [Theory]
    [InlineData(1, 99_999, false, "99999")]
    [InlineData(1, 100_000, true, "+10万")]
    [InlineData(2, 1234, true, "+12.3%")]
    [InlineData(2, 1200, false, "12%")]
    [InlineData(2, 5, false, "0%")]
    [InlineData(2, -5, false, "0%")]
    [InlineData(2, -55, false, "-0.5%")]
    public void An_attribute_value_is_a_short_number_or_a_cut_percentage(int type, long num, bool plus, string text) =>
        Assert.Equal(text, AttrData.ToTransformAttrNum(type, num, plus));

    [Fact]
    public void The_bonuses_of_a_record_come_in_its_own_field_order()
    {
        // A core level declares Charm before Movespeed, unlike the list of attribute names.
        var level = Row<CoreLevelBean>(new { Level = 9, Movespeed = 2, Charm = 1, Def = -3 });

        // Def is -3 and drops out, as only values above zero are kept.
        var bonuses = AttrData.GetAttrsByClassTypeMoreThanZero(level).Select(pair => (pair.attr!.Id, pair.num));

        Assert.Equal([(AttrType.Charm, 1L), (AttrType.Movespeed, 2L)], bonuses);
    }

    [Fact]
    public void Lines_are_dealt_out_to_labels_in_turn()
    {
        var labels = Enumerable.Range(0, 3).Select(_ => new Node("label").Add<Self_Txt_UI>()).ToList();

        // The fourth line wraps round to the first label, 3 modulo 3 being 0, and is joined to its
        // text with a line break.
        AttrData.SetAttrG(labels, ["a", "b", "c", "d"]);
        Assert.Equal(["a\r\nd", "b", "c"], labels.Select(label => label.Text));

        // The same labels are used again to show that labels left without a line are switched off.
        AttrData.SetAttrG(labels, ["a"]);
        Assert.Equal([true, false, false], labels.Select(label => label.Node.IsActiveSelf));
    }

    /// <summary>
    /// Type 7 counts to 1 whatever the target, here 500. Otherwise the count is capped, 8 of 5
    /// reading 5/5, and only a count short of its target is coloured.
    /// </summary>
    [Theory]
    [InlineData(7, 500, 0, true, "（<color=#bd2819>0</color>/1）")]
    [InlineData(3, 5, 8, true, "（5/5）")]
    [InlineData(3, 200_000, 2, false, "（2/20万）")]
    public void Progress_never_passes_its_target(int type, long target, long count, bool useColor, string text) =>
        Assert.Equal(text, TaskData.GetTaskNumProcess(type, 0, 0, target, count, useColor));

    /// <summary>
    /// Types 11, 2 and 13 take their goal from Param3, while types 10 and 12 with a Param3 of 0
    /// count to 1.
    /// </summary>
    [Theory]
    [InlineData(11, 2, 1, "（<color=#bd2819>1</color>/2）")]
    [InlineData(2, 3, 3, "（3/3）")]
    [InlineData(13, 2, 2, "（2/2）")]
    [InlineData(10, 0, 0, "（<color=#bd2819>0</color>/1）")]
    [InlineData(12, 0, 1, "（1/1）")]
    public void A_story_task_counts_to_its_own_goal(int type, int goal, long count, string text) =>
        Assert.Equal(text, TaskData.GetScriptTaskNumProcess(Row<ScriptTask>(new { Type = type, Param3 = goal }), count, true));

    /// <summary>
    /// Template 3 needs two numbers; given one, the whole text stays unfilled rather than half
    /// filled. Template 5 puts the string argument before the number.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 7, 8 }, "7/8")]
    [InlineData(3, new[] { 7 }, "{0}/{1}")]
    [InlineData(2, new[] { 7, 8 }, "{0}/{1}")]
    [InlineData(5, new[] { 7 }, "甲/7")]
    [InlineData(15, new[] { 7, 8 }, "{0}/{1}")]
    public void A_mail_is_filled_by_its_template_id_or_left_as_it_is(int id, int[] numbers, string text)
    {
        var mail = new MailInfo { ConfigId = id, Text = "{0}/{1}", Args = { "甲" }, IntArgs = { numbers } };

        Assert.Equal(text, MailData.GetDes(mail));
    }

    /// <summary>
    /// Ten gold make one yuan and halves go to the even number: 2.5 becomes 2, 3.5 becomes 4.
    /// </summary>
    [Theory]
    [InlineData(25, "2元")]
    [InlineData(35, "4元")]
    public void A_recharge_mail_turns_gold_into_yuan(int gold, string text) =>
        Assert.Equal(text, MailData.GetDes(new MailInfo { ConfigId = 10, Text = "{0}元", IntArgs = { gold } }));

    [Fact]
    public void A_core_part_lists_its_ranges_or_the_rolls_that_have_one()
    {
        // Percentages are cut, not rounded, so 125 reads 1.2%. Once rolls are passed, the Def
        // roll, with neither a range in the part nor a RangeQua, is left out.
        var part = Row<CorePart>(new { Atk = new[] { 10, 20 }, Profitpercent = new[] { 50, 125 } });
        var rolls = new PartInfo
        {
            AttrList =
            {
                new PartAttr { AttrId = AttrType.Def, AttrVal = 9 },
                new PartAttr { AttrId = AttrType.Atk, AttrVal = 15, RangeQua = 1 },
            },
        };

        Assert.Equal("攻击+（10~20）\r\n利润加成+（0.5%~1.2%）", CoresData.GetCorePartAttrStrB(part, null).ToString());
        Assert.Equal(
            "<color=#56524f>攻击：+15</color>（10~20）",
            CoresData.GetCorePartAttrStrB(part, new() { PartInfo = rolls }).ToString());
    }

    [Fact]
    public void A_tip_that_cannot_be_filled_is_empty()
    {
        // Tip 20106 needs two arguments, and one too few gives an empty text instead of an
        // exception. An unknown id is empty here too, but GetWarmTipForId answers it with an error
        // text.
        Assert.Equal("天赋「远航」达到4级后解锁", TextData.GetWarmTip(20106, ["远航", "4"]));
        Assert.Equal("", TextData.GetWarmTip(20106, ["远航"]));
        Assert.Equal("拥有4阶船只后开放", TextData.GetWarmTip(29003, ["4"]));
        Assert.Equal("", TextData.GetWarmTip(-1, []));
        Assert.Equal("Error:-1", TextData.GetWarmTipForId(-1));
    }

    [Fact]
    public void A_level_takes_the_experience_of_all_levels_up_to_it()
    {
        Assert.Equal(0, LevelData.GetTotalExpByLv(0));
        // The total for level 3 equals the Exp of rows 2 and 3 alone, so level 1 adds nothing.
        Assert.Equal(LevelData.GetTradeLv(2)!.Exp + LevelData.GetTradeLv(3)!.Exp, LevelData.GetTotalExpByLv(3));
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(4, 0)]
    [InlineData(10, 1)]
    [InlineData(12, 2)]
    [InlineData(13, null)]
    public void The_first_entry_that_covers_a_rank_rewards_it(int rank, int? entry)
    {
        // A pair is an inclusive range and a single number is one rank. Rank 4 lies in both of the
        // first two, and the earlier wins. Each row has its own Rewards array, which lets
        // Assert.Same tell which entry was chosen.
        var entries = new int[][] { [1, 5], [4, 10], [12] }
            .Select(ranks => Row<RankRewardBean>(new { Ranking = ranks, Rewards = new TypeIdNumBean[1] }))
            .ToList();

        var rewards = RankData.GetRankAward(rank, Row<Rankings>(new { RankRewardList = entries }));

        Assert.Same(entry is { } index ? entries[index].Rewards : null, rewards);
    }

    [Theory]
    [InlineData(150, 0, 100, 0)]
    [InlineData(-150, 80, -100, 50)]
    [InlineData(10, -80, 10, -50)]
    public void A_point_is_held_within_the_walls(float x, float z, float heldX, float heldZ)
    {
        // The walls are read as lowest x, highest x, highest z, lowest z; each axis is clamped by
        // itself, so 10 stays while -80 becomes -50.
        var map = Row<Map>(new { Wallscalse = new[] { -100, 100, 50, -50 } });

        Assert.Equal(new(heldX, 0, heldZ), MapData.GetValidPoint(map, x, z));
    }

    [Fact]
    public void An_unknown_template_from_the_server_is_logged_and_not_raised()
    {
        Assert.Null(MailData.GetMail(-7));
        Assert.Null(RadioData.GetRadioById(-8));

        Assert.Equal(["未找到ID：-7", "未找到ID：-8"], TakeErrors().Select(line => line.Trim()));
    }
}
