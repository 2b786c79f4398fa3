/*
 * Runs status bars, buff lists, the turn bar and damage labels through xUnit tests, each inside
 * Journey.Run. Card builds a status bar's node tree by hand; the Shield helper sets a shield,
 * waits a second and counts the callback in reports, which the shield tests compare with the
 * number of changes they started. The two turn bar tests fill a fight record and hand it to
 * Proxies.battle before they add BattleControls. They end by destroying the node and calling
 * ExitBattle, because the proxy is reached through a static and outlives the test.
 */
using aot.framework.gui;
using managers;
using module.battle;
using module.ui;

namespace Lanfan.Journeys;

/// <summary>The layers of a shield on a status bar, its reports, and the merging of buffs and skill stacks.</summary>
public sealed class StatusBarJourneys
{
    // The card's nodes as its element names them.
    private static PlayerStatusBar Card()
    {
        var root = new Node("PlayerStatusBar");
        var mask = new Node("Mask", root);
        new Node("ShipIcon", mask).Add<Self_Image>();
        new Node("Role", mask).Add<Self_Image>();
        new Node("HP", root).Add<Self_Image>();
        var shield = new Node("ShieldBG", root);
        new Node("Shield", shield).Add<Self_Image>();
        // The upper layer starts empty; the cases of 100 points and below expect it to be at 0
        // still.
        new Node("Shield2", shield).Add<Self_Image>().FillAmount = 0;
        new Node("Number", new Node("ShieldCountBG", root)).Add<Self_Txt_UI>();
        var slot = new Node("BuffIcon", new Node("Buff", root));
        new Node("Icon", slot).Add<Self_Image>();
        new Node("Number", slot).Add<Self_Txt_UI>();
        new Node("Target", root);
        var bar = root.Add<PlayerStatusBar>();
        bar.GetObjs();
        // A maximum of 100 makes one full shield layer worth 100 points, so the expected fills can
        // be read as hundredths of the points left over.
        bar.HpMax = 100;
        return bar;
    }

    /// <summary>
    /// Counts the callbacks of shield and hit point changes alike. xUnit creates a new instance for
    /// each test case, so it starts at 0 every time.
    /// </summary>
    private int reports;

    private void Shield(Player player, PlayerStatusBar bar, long points)
    {
        bar.SetShiledImage(points, _ => reports++);
        // The change is animated, so layers and fills are read only after a second has let it
        // finish.
        player.Wait(1);
    }

    /// <summary>
    /// Layers are the whole multiples of the maximum, and the rest fills the image above them. 250
    /// points over 100 give 2 layers, a full first image and 0.5 on the second; 30 points give no
    /// layer and 0.3 on the first. The count shows only from one full layer up.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 1f, 0f, true)]
    [InlineData(250, 2, 1f, 0.5f, true)]
    [InlineData(30, 0, 0.3f, 0f, false)]
    [InlineData(0, 0, 0f, 0f, false)]
    public void A_shield_shows_in_layers_of_the_most_hit_points(
        long points, int layers, float first, float top, bool counted) =>
        Journey.Run(player =>
    {
        player.EnterGame();
        var bar = Card();
        Shield(player, bar, points);

        Assert.Equal(layers, bar.ShieldLv);
        Assert.Equal(first, bar.ShieldImage.FillAmount, 3);
        Assert.Equal(top, bar.ShieldImage2.FillAmount, 3);
        Assert.Equal(counted, bar.ShieldNumberText.Node.Parent!.IsActiveSelf);
        Assert.Equal(points >= 1, bar.ShieldBG!.IsActiveSelf);
        // One report is expected for 0 points too, where there is no shield to show.
        Assert.Equal(1, reports);
    });

    [Fact]
    public void Losing_layers_empties_the_top_layer_and_refills_the_one_below() => Journey.Run(player =>
    {
        player.EnterGame();
        var bar = Card();
        Shield(player, bar, 320);
        Assert.Equal(3, bar.ShieldLv);

        // Going from 320 to 150 drops two layers in one change. One full layer is left and the
        // remaining 50 points put the second image at 0.5, so that image is the one in use.
        Shield(player, bar, 150);
        Assert.Equal(1, bar.ShieldLv);
        Assert.Same(bar.ShieldImage2, bar.NowShowShield);
        Assert.Equal(0.5f, bar.ShieldImage2.FillAmount, 3);

        // Below 100 points the second image has nothing left to show, and the first takes over at
        // 40 / 100 = 0.4.
        Shield(player, bar, 40);
        Assert.Equal(0, bar.ShieldLv);
        Assert.Same(bar.ShieldImage, bar.NowShowShield);
        Assert.Equal(0.4f, bar.ShieldImage.FillAmount, 3);
        // The label still reads 1 although no full layer is left. Only its switched-off parent
        // keeps the old count out of sight.
        Assert.Equal("1", bar.ShieldNumberText.Text);
        Assert.False(bar.ShieldNumberText.Node.Parent!.IsActiveSelf);
        Assert.Equal(3, reports);
    });

    [Fact]
    public void A_change_cut_short_still_reports_once_and_ends_on_its_layers() => Journey.Run(player =>
    {
        player.EnterGame();
        var bar = Card();
        bar.SetShiledImage(250, _ => reports++);
        bar.SetHpImage(40, _ => reports++);
        // Some frame time passes first, so that both changes are under way when their tweens are
        // killed.
        player.WaitFrames();
        Tween.KillAll(bar);
        // The extra second gives a late or repeated callback time to arrive, which would push the
        // count past 2.
        player.Wait(1);

        Assert.Equal(2, reports);
        Assert.Equal(2, bar.ShieldLv);
        Assert.Equal(40, bar.Hp);
    });

    [Fact]
    public void A_ship_without_most_hit_points_shows_an_empty_bar() => Journey.Run(player =>
    {
        player.EnterGame();
        var bar = Card();
        // Fill and layers are shares of this maximum, so 0 would mean dividing 30 by 0. The bar
        // must come out as 0 in both instead.
        bar.HpMax = 0;
        bar.SetHpImage(30, null);
        Shield(player, bar, 30);
        Assert.Equal(0, bar.Fill);
        Assert.Equal(0, bar.ShieldLv);
    });

    /// <summary>
    /// Builds one entry of a buff change; a del other than 0 marks the end of the buff, whatever
    /// its stack count.
    /// </summary>
    private static BattleBuffInfo Buff(int id, int stacks, int del = 0) =>
        new() { BuffId = id, Superposed = stacks, del = del };

    [Fact]
    public void Buff_changes_merge_into_the_buffs_shown() => Journey.Run(player =>
    {
        player.EnterGame();
        var bar = new Node("bar").Add<HPStatusBarBase>();
        bar.SetBuff([Buff(1, 1), Buff(2, 2), Buff(3, 1)]);
        Assert.All(bar.BuffInfos, info => Assert.True(info.change));

        // A count of 0 or an end removes; a new count changes; the end of a buff not shown is passed over.
        bar.SetBuff([Buff(1, 0), Buff(2, 3), Buff(3, 1, del: 1), Buff(9, 1, del: 1), Buff(4, 1)]);
        // Buff 2 was shown before and keeps its place ahead of the newcomer 4. Buff 3 goes
        // although its count is 1, because its del is set.
        Assert.Equal([2, 4], bar.BuffInfos.Select(info => info.BuffId));
        Assert.Equal([true, true], bar.BuffInfos.Select(info => info.change));
        Assert.Equal(3, bar.GetBuffNumber(2));
        // A buff that is no longer shown reads as 0 stacks instead of failing.
        Assert.Equal(0, bar.GetBuffNumber(1));

        bar.SetBuff([Buff(4, 2)]);
        // The change marks describe the latest call only: buff 2 is not in it, so it stays shown
        // but loses its mark.
        Assert.Equal([false, true], bar.BuffInfos.Select(info => info.change));
    });

    [Fact]
    public void A_skill_stack_is_set_changed_and_removed_by_its_class() => Journey.Run(player =>
    {
        player.EnterGame();
        var bar = new Node("bar").Add<HPStatusBarBase>();
        bar.SetSkillBuff(9006, 1, "skill_broadside");
        bar.SetSkillBuff(9001, -1, "skill_broadside");
        bar.SetSkillBuff(9006, 2, "skill_broadside");
        // Setting 9006 a second time updates its entry in place, and the change mark moves back to
        // it from 9001. The count of -1 is kept as given and does not remove anything.
        Assert.Equal(
            [(9006, 2, true), (9001, -1, false)],
            bar.SkillBuffs.Select(info => (info.BuffId, info.Superposed, info.change)));

        bar.SetSkillBuff(9006, 0, "");
        Assert.Equal([9001], bar.SkillBuffs.Select(info => info.BuffId));
    });

    private static Messages.Down.FightShip Sloop(ulong id, long hp) =>
        new() { ShipId = id, ConfigId = 1011, Hp = hp, MaxHp = hp, Pos = 1 };

    /// <summary>
    /// The fighter ids 7 and 0 and the ship ids 1 and 2 are the ones the acts must name. The act
    /// list is left empty for each test to fill.
    /// </summary>
    private static Messages.Down.Pk OneAgainstOne() => new()
    {
        Fighter1 = new Messages.Down.Fighter { Id = 7, ShipList = { Sloop(1, 50) } },
        Fighter2 = new Messages.Down.Fighter { Id = 0, ShipList = { Sloop(2, 40) } },
        WinId = 7,
    };

    [Fact]
    public void The_turn_bar_shows_eleven_cells_reuses_them_and_shrinks_at_the_end() => Journey.Run(player =>
    {
        player.EnterGame();
        var record = OneAgainstOne();

        // Five rounds of a turn each side, and one more turn: fifteen entries after the first round's marker.
        for (var round = 1; round <= 5; round++)
        {
            // Type 9 carries a round number and marks the start of a round; type 10 names the
            // fighter and the ship whose turn it is.
            record.ActList.Add(new Messages.Down.ActInfo { Type = 9, Roundnum = round });
            record.ActList.Add(new Messages.Down.ActInfo { Type = 10, Id = 7, Shipid = 1 });
            record.ActList.Add(new Messages.Down.ActInfo { Type = 10, Id = 0, Shipid = 2 });
        }

        record.ActList.Add(new Messages.Down.ActInfo { Type = 10, Id = 7, Shipid = 1 });
        Proxies.battle.TakeIn(record);
        var node = new Node("BattleControls");
        var controls = node.Add<BattleControls>();
        player.WaitUntil(() => controls.UI.Action_UI is { Icons.Count: > 0 });
        var bar = controls.UI.Action_UI!;
        // Five rounds of three acts and the last turn make 16, and leaving out the first marker
        // gives 15.
        Assert.Equal(15, bar.Data.Count);
        Assert.Equal(11, bar.Icons.Count);
        // The eleven cells hold two turns of round one, then a marker and two turns for each of
        // rounds 2, 3 and 4: 2 + 3 * 3 = 11. The marker of round 5 is the twelfth entry and not
        // yet in view.
        Assert.Equal(
            ["第<color=#5ACEFF>2</color>轮", "第<color=#5ACEFF>3</color>轮", "第<color=#5ACEFF>4</color>轮"],
            bar.Icons.Where(icon => icon.IsRound).Select(icon => icon.RoundText.Text));

        var fewest = int.MaxValue;
        player.WaitUntil(() =>
        {
            // Cells are counted only while the fight runs, so whatever the bar holds after the end
            // cannot lower the minimum.
            if (!controls.IsEnded)
                fewest = Math.Min(fewest, bar.Icons.Count);

            return controls.IsEnded;
        }, 120);
        Assert.Equal(1, fewest);
        Assert.Equal(5, bar.RoundNumber);
        // All 16 acts count as steps, including the first marker that the bar leaves out.
        Assert.Equal(16, controls.StepsEnded);
        node.DestroyNow();
        Proxies.battle.ExitBattle(null);
    });

    [Fact]
    public void A_fight_without_turns_shows_an_empty_turn_bar_and_ends() => Journey.Run(player =>
    {
        player.EnterGame();
        var record = OneAgainstOne();
        // The only act is the first round's marker, which the turn bar does not show, so its data
        // comes out empty.
        record.ActList.Add(new Messages.Down.ActInfo { Type = 9, Roundnum = 1 });
        Proxies.battle.TakeIn(record);
        var node = new Node("BattleControls");
        var controls = node.Add<BattleControls>();
        // Waiting for icons, as the test above does, would never finish here, so the wait is for
        // the bar itself to be active.
        player.WaitUntil(() => controls.UI.Action_UI is { Node.IsActive: true });

        var bar = controls.UI.Action_UI!;
        Assert.Empty(bar.Data);
        Assert.Empty(bar.Icons);
        Assert.False(bar.Node.Need("Action").IsActiveSelf);
        player.WaitUntil(() => controls.IsEnded, 60);
        node.DestroyNow();
        Proxies.battle.ExitBattle(null);
    });

    [Fact]
    public void A_number_label_used_again_leaves_the_miss_marks_slide_behind() => Journey.Run(player =>
    {
        player.EnterGame();
        var ui = new Node("hud").Add<BattleUI>();
        var template = new Node("Damage_text", new Node("DamageTextPool", ui.Node));
        template.Add<Self_Txt_UI>();
        ui.InitDamage(template);
        var post = new Node("ship");

        // The mark is gone after half a second; its slide would go on for another half.
        ui.Miss(post);
        // At 0.6 s the mark has given its label back, but its one-second slide would still be
        // running. The number that follows therefore gets the same label.
        player.Wait(0.6);
        ui.NormalDamage(10, post);
        player.WaitFrames();
        // No spare left in the pool means that the template's own label is the one in use;
        // otherwise null makes the next check fail.
        var label = ui.DamageTextPool!.SpareCount == 0 ? template.Get<Self_Txt_UI>()! : null;
        Assert.NotNull(label);
        var x = label!.Node.LocalPosition.X;
        // This brings the time since the miss to a full second, so a slide left running would have
        // moved the label by now.
        player.Wait(0.4);
        Assert.Equal(x, label.Node.LocalPosition.X);
        Assert.Equal(0, ui.DamageRecord.Values.Single());
        ui.Node.DestroyNow();
    });
}
