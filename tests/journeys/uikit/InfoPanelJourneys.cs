using cfg;
using managers;
using module.ui;
using processData;

namespace Lanfan.Journeys;

/// <summary>The pop-ups that tell what a thing is, what a skill does and how a feature works.</summary>
public sealed class InfoPanelJourneys
{
    private const int RideTheWind = 1001101;
    private const int NoSuchSkill = 99;
    private const int Rum = 8001;

    private static readonly Vector2 Corner = new(20, 20);

    [Fact]
    [Trait("Window", "true")]
    public void Help_fills_in_its_numbers_and_a_skill_without_a_row_shows_nothing_old() => Journey.Run(player =>
    {
        player.EnterGame();
        InfoDesPanel.Show(new InfoDesPanelData(InfoContentType.排名赛));
        var free = VarData.GetStrValue("ranking_free");
        player.WaitFor($"*每日可免费挑战{free}次*").Wait(0.3).Screenshot("help");
        Assert.DoesNotContain(player.Texts, text => text.Contains('#'));
        player.TapAt(Corner).WaitUntilGone("说明");

        SkillInfoPanel.Show(new SkillInfoPanelData { skillId = RideTheWind });
        player.WaitFor("乘风破浪").WaitFor("攻击时有30%*").TapAt(Corner).WaitUntilGone("乘风破浪");
        SkillInfoPanel.Show(new SkillInfoPanelData { skillId = NoSuchSkill });
        player.WaitFor("技能").Wait(0.3);
        Assert.False(player.Sees("乘风破浪") || player.Sees("攻击时有30%*"), "An unknown skill keeps no old text.");
        player.TapAt(Corner).WaitUntilGone("技能");

        SkillInfoPanel.Show(new SkillInfoPanelData { skillId = 0 });
        Assert.False(player.Wait(0.3).Sees("技能"));
    });

    [Fact]
    public void An_item_shows_its_stage_and_holding_and_a_currency_its_balance() => Journey.Run(player =>
    {
        player.EnterGame();
        IconUtil.ToShowInfo(ItemData.GetItemById(1001));
        player.WaitFor("1阶造船材料").WaitFor($"持有数量：{Proxies.item.GetItemCountByPId(1001)}");
        player.TapAt(Corner).WaitUntilGone("1阶造船材料");

        IconUtil.ToShowInfo(ItemData.GetItemById(Rum));
        player.WaitFor("杂物").WaitFor("*每天最多使用5瓶*");
        Assert.False(player.Sees("*阶杂物"), "An item without a shown stage has its type alone.");
        player.TapAt(Corner).WaitUntilGone("杂物");

        IconUtil.ToShowInfo(MoneyData.GetMoneyData(MoneyData.SilverID));
        player.WaitFor($"持有数量：{player.Silver}");
    });
}
