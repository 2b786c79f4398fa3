/*
 * Checks how reports are stored in the tutorial's condition data and how a step's factor is tested
 * against them. Report goes through a static method that writes to the shared GameTempData, so a
 * test calls Fresh first and then reads the object it returned. Testing a condition can also
 * remove reports, which makes the order of the calls part of what is checked.
 */
using cfg;
using managers;

namespace Lanfan.Game.Tests;

/// <summary>The facts that screens report to the tutorial, and how its steps test them.</summary>
public sealed class GuideConditionTests : TablesTest
{
    private const GuideStepConditionType Goods = GuideStepConditionType.货物是否解锁;
    private const GuideStepConditionType Routes = GuideStepConditionType.剩余无尽航路次数;
    private const GuideStepConditionType Chart = GuideStepConditionType.指定小地图_某地图_某城市;

    private static GuideStepConditionData Fresh() => GameTempData.guideCondtitionData = new GuideStepConditionData();

    private static void Report(GuideStepConditionType type, int a, int b) =>
        GuideStepConditionData.AddCondition((type, a, b), needTrigger: false, triggerType: 0);

    private static GuideFactorBean Factor(GuideStepConditionType type, int param1, int param2 = 0) =>
        Row<GuideFactorBean>(new { FactorId = (int)type, Param1 = param1, Param2 = param2 });

    [Fact]
    public void A_market_keeps_one_report_per_goods_and_leaves_the_other_kinds_alone()
    {
        var data = Fresh();
        Report(Routes, 2, 0);
        Report(Goods, 601, 2);
        Report(Goods, 1401, 2);
        Report(Goods, 601, 3);
        Report(Routes, 5, 0);

        // Goods are matched by kind and id, routes by kind alone. A newer report overwrites the
        // old one where it stands, so 601 goes from 2 to 3 and keeps its place before 1401.
        Assert.Equal([(Routes, 5, 0), (Goods, 601, 3), (Goods, 1401, 2)], data.functionList);
    }

    /// <summary>
    /// The factor puts the wanted test first and the goods second, while a report puts the goods
    /// first and its status second. Wanted 1 needs status 2 or more, 2 needs a lower one, and 3
    /// does not pass.
    /// </summary>
    [Theory]
    [InlineData(1, 601, true)] // open: status 2 or more
    [InlineData(2, 601, false)]
    [InlineData(2, 1401, true)] // still locked
    [InlineData(1, 1401, false)]
    [InlineData(3, 601, false)]
    [InlineData(1, 999, false)] // not in this market
    public void A_goods_condition_finds_its_goods_and_tests_its_status(int wanted, int goods, bool passes)
    {
        var data = Fresh();
        Report(Goods, 601, 2);
        Report(Goods, 1401, 1);

        Assert.Equal(passes, data.IsTriggerCondition(Factor(Goods, wanted, goods)));
        // The goods reports are all cleared by one test, even when it fails or asks for goods 999,
        // so a second test would need new reports.
        Assert.DoesNotContain(data.functionList, report => report.type == Goods);
    }

    [Fact]
    public void A_count_is_used_once_and_a_place_is_kept()
    {
        var data = Fresh();
        Report(Routes, 3, 0);
        Report(Chart, 1, 101);

        Assert.True(data.IsTriggerCondition(Factor(Routes, 3)));
        // The first test used up the report, so the same question now fails.
        Assert.False(data.IsTriggerCondition(Factor(Routes, 3)));
        Assert.True(data.IsTriggerCondition(Factor(Chart, 1, 101)));
        // A first parameter of 0 matches whichever map was reported, but 2 does not match map 1.
        Assert.True(data.IsTriggerCondition(Factor(Chart, 0, 101)));
        Assert.False(data.IsTriggerCondition(Factor(Chart, 2, 0)));
        Assert.Contains((Chart, 1, 101), data.functionList);
    }

    [Fact]
    public void An_item_count_always_holds_and_a_dungeon_count_never_does()
    {
        var data = Fresh();
        // Nothing has been reported, so these answers come from the kind alone.
        Assert.True(data.IsTriggerCondition(Factor(GuideStepConditionType.指定道具数量大于等于某数量, 99)));
        Assert.True(data.IsTriggerCondition(Factor((GuideStepConditionType)40, 1)));
        Assert.False(data.IsTriggerCondition(Factor(GuideStepConditionType.剩余副本次数, 0)));
    }
}
