/*
 * Opens the information pop-ups directly through their Show methods or through
 * IconUtil.ToShowInfo, and checks their texts, buttons and closing. Each journey enters the game
 * first, then shows one panel after another, closing it by a tap in the corner before the next
 * comes up. That order matters, since the checks read whatever text is on the screen and a panel
 * left open could satisfy them. An asterisk in an expected text stands for any run of characters.
 */
using managers;
using module.ui;
using processData;

namespace Lanfan.Journeys;

/// <summary>The pop-ups that tell what a thing is, what a skill does and how a feature works.</summary>
public sealed class InfoPanelJourneys
{
    private const int RideTheWind = 1001101;
    /// <summary>
    /// An id that must have no row in the skill data, or the check for leftover text loses its
    /// point.
    /// </summary>
    private const int NoSuchSkill = 99;
    private const int Rum = 8001;
    private const int BattleFlag = 6005;
    private const int Figurehead = 6001;
    private const int WarCore = 14001;
    private const int WarGear = 14011;
    private const int BrassCompass = 1001;

    private static readonly Vector2 Corner = new(20, 20);

    [Fact]
    [Trait("Window", "true")]
    public void Help_fills_in_its_numbers_and_a_skill_without_a_row_shows_nothing_old() => Journey.Run(player =>
    {
        player.EnterGame();
        InfoDesPanel.Show(new InfoDesPanelData(InfoContentType.排名赛));
        // The expected number comes from the game's own data, so the check still holds when that
        // value is changed.
        var free = VarData.GetStrValue("ranking_free");
        player.WaitFor($"*每日可免费挑战{free}次*").Wait(0.3).Screenshot("help");
        // A '#' in a shown text would be a placeholder that was never filled in.
        Assert.DoesNotContain(player.Texts, text => text.Contains('#'));
        player.TapAt(Corner).WaitUntilGone("说明");

        SkillInfoPanel.Show(new SkillInfoPanelData { skillId = RideTheWind });
        player.WaitFor("乘风破浪").WaitFor("攻击时有30%*").Wait(0.3).Screenshot("skill");
        player.TapAt(Corner).WaitUntilGone("乘风破浪");
        // Shown after a known skill on purpose, so that there is an old name and description that
        // could be left standing.
        SkillInfoPanel.Show(new SkillInfoPanelData { skillId = NoSuchSkill });
        player.WaitFor("技能").Wait(0.3);
        Assert.False(player.Sees("乘风破浪") || player.Sees("攻击时有30%*"), "An unknown skill keeps no old text.");
        player.TapAt(Corner).WaitUntilGone("技能");

        // Id 0 opens no panel, whereas the unknown id above still opens one with its heading.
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
        // With a stage the type would read like the material's above, as in \"1阶造船材料\"; the
        // pattern catches any such number before this type.
        Assert.False(player.Sees("*阶杂物"), "An item without a shown stage has its type alone.");
        player.TapAt(Corner).WaitUntilGone("杂物");

        IconUtil.ToShowInfo(MoneyData.GetMoneyData(MoneyId.Silver));
        player.WaitFor($"持有数量：{player.Silver}");
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_collectible_shows_its_top_level_and_its_skill_in_a_box_under_the_link() => Journey.Run(player =>
    {
        player.EnterGame();
        IconUtil.ToShowInfo(CollectionData.GetCollection(BrassCompass));
        player.WaitFor("满级属性：攻击：+30*携带技能：乘风破浪*").WaitFor("收藏品");
        Assert.False(player.Sees("攻击时有30%*"), "The skill's box waits for its link.");
        Assert.False(player.Sees("前往"), "The compass names no way of obtaining it.");

        // One attribute line and the skill's line stand before the description, so the box sits lower.
        var text = player.Find("iconContentList/view/content").Child(0);
        var label = text.Require<Label>();
        // Characters carry the index of their link, and those outside a link have a negative one.
        // The first character with an index of 0 or more gives a point that surely lies on the
        // link; with no link in the text, First throws.
        var link = Enumerable.Range(0, label.CharacterCount).Select(label.CharacterAt).First(one => one.Link >= 0);
        player.TapAt(UiSpace.ToScreen(text, link.Bounds.Center))
            .WaitFor("攻击时有30%*").Wait(0.3).Screenshot("collectible");
        // The exact height depends on this collectible's number of lines, so another collectible
        // would need another figure.
        Assert.Equal(80, player.Find("skillG").Rect.AnchoredPosition.Y);
        // The name lies outside the box but inside the panel, so this tap tells closing the box
        // from closing the whole panel.
        player.TapAt(UiSpace.ToScreen(player.Find("nameTxt"))).WaitUntilGone("攻击时有30%*");
        Assert.True(player.Sees("黄铜罗盘"), "A press beside the box closes the box alone.");
    });

    [Fact]
    public void The_buttons_of_the_equipment_and_core_popups_follow_the_piece() => Journey.Run(player =>
    {
        player.EnterGame();
        // Writes the level on the record handed to the panel, so a piece can be shown at any level
        // without the player owning or strengthening it.
        void ShowEquipment(int id, int level)
        {
            var record = IconUtil.GetIconConfig(ItemData.GetItemById(id));
            record.equipLv = level;
            EquipInfoPanel.Show(new EquipInfoPanelData { data = record, showType = EquipInfoShowType.OPERATION });
        }

        ShowEquipment(BattleFlag, 0);
        player.WaitFor("替换").WaitFor("无法强化");
        // The button stays visible under its other caption and only refuses presses.
        Assert.False(player.Find("btnG/btn2").Require<Button>().Interactable);
        player.TapAt(Corner).WaitUntilGone("替换");

        ShowEquipment(Figurehead, 5);
        // At level 5 the name carries \"+5\" and an attribute shows its bonus in brackets. At this
        // top level the button for strengthening is gone, unlike the disabled one of the flag.
        player.WaitFor("海豚船首像 +5").WaitFor("*（+*）");
        Assert.False(player.Sees("强化"), "A piece at its top level cannot be strengthened further.");
        player.TapAt(Corner).WaitUntilGone("替换");

        // Collects what both core panels report, in the order of the presses, for the one
        // comparison at the end.
        var reports = new List<int>();
        void ShowCore(int id) => CoreInfoPanel.Show(new CoreInfoPanelData
        {
            data = ItemData.GetItemById(id),
            showType = CoreInfoShowType.OPERATION,
            callBack = reports.Add,
        });

        ShowCore(WarCore);
        // Both buttons are tapped on a single opening, so the first press must leave the panel
        // open for the second.
        player.WaitFor("契合：*").Tap("强化").Tap("卸下").TapAt(Corner).WaitUntilGone("契合：*");
        ShowCore(WarGear);
        player.WaitFor("插件类型：*").Tap("洗练").TapAt(Corner).WaitUntilGone("插件类型：*");
        Assert.Equal([CoreInfoPanelData.Strengthen, CoreInfoPanelData.TakeOff, CoreInfoPanelData.Reroll], reports);
    });
}
