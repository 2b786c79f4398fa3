/*
 * Feeds gains, pop-up requests and floating rows to the client directly and checks what the player
 * then sees, in which order and for how long. Gain builds one record and ShowReward hands a list
 * of them to the reward panel, which puts captains and titles before itself. The panels follow
 * each other through a queue that moves on when a panel closes, so most journeys tap their way
 * through until no panel is left. The waits matter throughout: a captain ignores early taps, and
 * the floating rows change in timed batches.
 */
using cfg;
using managers;
using module.ani;
using module.captain;
using module.ui;
using Down = Messages.Down;

namespace Lanfan.Journeys;

/// <summary>The pop-ups and the floating rows that tell a player what they have gained.</summary>
public sealed class RewardJourneys
{
    private const int Captain = 1001;
    private const int GoldenTitle = 1;
    private const int Admiral = 1002;
    private const int Boatswain = 1003;
    /// <summary>
    /// An ordinary item by type, yet one that is revealed with a captain's card of its own.
    /// </summary>
    private const int Keepsake = 2023;
    private const int Merchant = 2001;

    private static readonly Vector2 Corner = new(20, 20);

    [Fact]
    [Trait("Window", "true")]
    public void A_reward_with_a_captain_and_a_title_shows_three_popups_in_order() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        // The coins come first in the list but are shown last: the captain and the title go before
        // the reward panel whatever the order of the gains.
        ShowReward(
            Gain(ItemTypeEnum.COIN, 1, 1200),
            Gain(ItemTypeEnum.CAPTAIN, Captain),
            Gain(ItemTypeEnum.TITLE, GoldenTitle));

        // This tap comes as soon as the captain appears and must have no effect. The wait of 1.2
        // then carries past the guarded second, so that the next tap counts.
        player.WaitFor("获得船长").TapAt(Corner).Wait(1.2).Screenshot("captain");
        Assert.True(player.Sees("点击任意区域关闭"), "A tap in the first second must not skip the captain.");
        // Null means that the title's panel has not been made yet. One that was shown and closed
        // is still returned, with isLiving false.
        Assert.Null(Panel.GetPanel(nameof(GetTitleDonePanel)));
        Assert.True(Panel.GetPanel(nameof(GetAwardPanel)) is { isLiving: true }, "The reward lies under the captain.");

        player.TapAt(Corner).WaitFor("获得称号").WaitFor("大航海家").Wait(0.6).Screenshot("title");
        player.TapAt(Corner).WaitFor("获得物品").WaitFor("1200").Wait(0.6).Screenshot("reward");

        // Frames keep the order of the gains, so the captain, second in the list, is child 1 after
        // the coins.
        var captainFrame = player.Find("itemList").Need("view/content/frames").Child(1);
        player.TapAt(UiSpace.ToScreen(captainFrame)).WaitFor("升星技能：").Wait(0.3).Screenshot("captain-info");
        Assert.False(player.Sees("卸下"));
        player.Tap("closeBtn").WaitFor("获得物品").TapAt(Corner).WaitUntil(() => !Panel.IsPanelShow());
    });

    [Fact]
    [Trait("Window", "true")]
    public void Captains_are_revealed_one_a_tap_and_a_keepsake_shows_its_captain_s_card() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        // Three reveals come from this list, the two captains and then the keepsake, and the
        // reward panel follows them.
        ShowReward(
            Gain(ItemTypeEnum.CAPTAIN, Admiral),
            Gain(ItemTypeEnum.CAPTAIN, Boatswain),
            Gain(ItemTypeEnum.ITEM, Keepsake, 2));

        player.WaitFor("林听潮").Wait(1.2).Screenshot("admiral");
        Assert.True(player.Sees("获得船长"));
        // Each reveal is given 1.2 before the next tap, as an earlier tap would be ignored.
        player.TapAt(Corner).WaitFor("韩破浪").Wait(1.2).Screenshot("boatswain");
        Assert.False(player.Sees("林听潮"));

        // The keepsake stands for its captain: the card shows her, with the keepsake beside it.
        player.TapAt(Corner).WaitFor("沈知微的信物").Wait(1.2).Screenshot("keepsake");
        Assert.True(player.Sees("沈知微"));
        // The pattern holds for a panel that is closed as well as for one that was never made.
        player.TapAt(Corner).WaitUntil(() => Panel.GetPanel(nameof(CaptainGetPanel)) is not { isLiving: true });
        Assert.True(player.Sees("获得物品"));

        // A captain's icon tells who they are, and a trade captain has the figures of trade.
        var admiralFrame = player.Find("itemList").Need("view/content/frames").Child(0);
        player.TapAt(UiSpace.ToScreen(admiralFrame)).WaitFor("怒潮齐射").Wait(0.3).Screenshot("admiral-info");
        Assert.True(player.Sees("3星："));
        player.Tap("closeBtn").WaitFor("获得物品").TapAt(Corner).WaitUntil(() => !Panel.IsPanelShow());
        // Shown straight from a gain, with no owned captain behind it, so the card has no button
        // for taking the captain off.
        CaptainInfoPanel.Show(new CaptainInfoPanelData { vo = Gain(ItemTypeEnum.CAPTAIN, Merchant) });
        player.WaitFor("精打细算").WaitFor("魅力*").Wait(0.3).Screenshot("merchant-info");
        Assert.False(player.Sees("卸下"));
    });

    [Fact]
    public void A_title_that_follows_a_captain_shows_also_when_its_popup_was_shown_before() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        // In the second round the title's panel already exists from the first, and it must fill in
        // and show again all the same.
        for (var round = 1; round <= 2; round++)
        {
            ShowReward(Gain(ItemTypeEnum.CAPTAIN, Captain), Gain(ItemTypeEnum.TITLE, GoldenTitle));
            player.WaitFor("获得船长").Wait(1.2).TapAt(Corner);
            player.WaitFor("获得称号").WaitFor("大航海家").TapAt(Corner).WaitFor("获得物品").TapAt(Corner);
            player.WaitUntil(() => !Panel.IsPanelShow());
        }
    });

    [Fact]
    public void A_captain_or_title_popup_without_its_record_closes_and_the_next_panel_close_goes_on() =>
        Journey.Run(player =>
        {
            player.EnterGame().TakeName("远帆");
            // Three requests are queued: one with no data, one for a title that carries a
            // captain's data, and one that is complete. The first two must close by themselves
            // without blocking the third.
            PopUpWindowUtil.AddPopWindow(new PopUpData(PopUpType.船长获取));
            PopUpWindowUtil.AddPopWindow(new PopUpData(PopUpType.称号获取, classData: new CaptainGetPanelData()));
            var title = new GetTitleDonePanelData { titleId = GoldenTitle };
            PopUpWindowUtil.AddPopWindow(new PopUpData(PopUpType.称号获取, classData: title));
            PopUpWindowUtil.ShowPopUp();

            // A pop-up that has nothing to show closes unseen, so the queue waits for the next panel that closes.
            void OpenAndCloseSettings() =>
                player.Tap("btn", beside: "设置").WaitFor("[声音设置]").Tap("closeBtn").WaitUntilGone("[声音设置]");

            player.WaitUntil(() => Panel.GetPanel(nameof(CaptainGetPanel)) is { isLiving: false });
            // The first request has left the queue and two wait. Each closing of the settings
            // panel takes out one more, so the count goes from 2 to 1 and then to 0.
            Assert.Equal(2, PopUpWindowUtil.showQueue.Count);
            OpenAndCloseSettings();
            player.WaitUntil(() => Panel.GetPanel(nameof(GetTitleDonePanel)) is { isLiving: false });
            Assert.Single(PopUpWindowUtil.showQueue);
            Assert.False(player.Sees("获得称号"));
            OpenAndCloseSettings();
            player.WaitFor("获得称号").WaitFor("大航海家");
            Assert.Empty(PopUpWindowUtil.showQueue);
        });

    [Fact]
    [Trait("Window", "true")]
    public void The_reward_popup_grows_with_its_icons_and_stays_shut_for_nothing() => Journey.Run(player =>
    {
        player.EnterGame();
        // A gain of zero counts as nothing, so no panel may open.
        ShowReward(Gain(ItemTypeEnum.COIN, 1, 0));
        Assert.False(player.Wait(0.5).Sees("获得物品"));

        (int Icons, int Height, bool Scrolls)[] cases =
            [(6, 380, false), (7, 590, false), (19, 840, true), (1, 380, false)];
        foreach (var (icons, height, scrolls) in cases)
        {
            // Currency ids run from 1 to 10 and then begin again: icon 9 gets id 10, icon 10 gets
            // id 1.
            ShowReward([.. Enumerable.Range(0, icons).Select(i => Gain(ItemTypeEnum.COIN, i % 10 + 1, 50))]);
            player.WaitFor("获得物品").Wait(1).Screenshot($"icons-{icons}");
            Assert.Equal(height, player.Find("bg/sheet").Rect.Height);
            Assert.Equal(scrolls, player.Find("itemList").Require<ScrollView>().Vertical);
            player.TapAt(Corner).WaitUntilGone("获得物品");
        }
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_burst_of_a_new_level_waits_for_the_reward_popup_that_came_with_it() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆").WaitForMap();
        // The reward is shown before the burst is asked for, so that the burst has a panel to wait
        // for.
        ShowReward([Gain(ItemTypeEnum.COIN, 1, 500), Gain(ItemTypeEnum.COIN, 2, 20), Gain(ItemTypeEnum.COIN, 3, 5)]);
        TradeLvUpAni.ShowTradeAni();
        player.WaitFor("获得物品");
        // The variable holds the player that the chain returns, not the burst. The wait of 1.5
        // gives an emitter that starts too early the time to be caught.
        var burst = player.WaitUntil(() => TradeLvUpAni.instance is not null).Wait(1.5);
        var emitter = TradeLvUpAni.instance!.Node.Child(0).Require<ParticleEmitter>();
        Assert.False(emitter.IsPlaying, "The level's burst covers the rewards.");

        // Closing the reward is what lets the burst go; it must begin within five seconds.
        burst.TapAt(Corner).WaitUntilGone("获得物品").WaitUntil(() => emitter.IsPlaying, seconds: 5);
    });

    [Fact]
    [Trait("Window", "true")]
    public void Floating_rows_come_in_batches_with_gains_first_and_the_power_rolls() => Journey.Run(player =>
    {
        player.EnterGame();
        // The loss is put in first and eleven gains after it, twelve rows in all. They come out in
        // batches of five with gains first: 1 to 5, 6 to 10, then 11 with the loss.
        Proxies.ani.ShowPropAni(
        [
            new PropItemData { type = PropAniType.LOST, intro = "消耗金币" },
            .. Enumerable.Range(1, 11).Select(n => new PropItemData { intro = $"获得{n}" }),
        ]);
        Proxies.ani.ShowPrivilege(["顺风", "免税", "加急"]);
        PowerChangeAni.ShowPowerAni(1, 2, 2);
        // Comes right after another power change, and its figures are the ones looked for below:
        // 1095 - 1000 gives the \"+95\".
        PowerChangeAni.ShowPowerAni(1000, 1095, 1);
        TradeLvUpAni.ShowTradeAni();
        JumpHintV.ShowJumpHint();

        // Reads the rows anew at every call and keeps the order of the screen's texts, so the
        // comparisons check order as well as content.
        string[] Rows() => [.. player.Texts.Where(text => text.StartsWith("获得") || text.StartsWith("消耗"))];
        // The rolling number starts at the old power, and its first sight sets the clock for the
        // waits below. Each one is chosen to land inside the next batch, so a changed delay shifts
        // all later checks.
        player.WaitFor("战力：1000").Wait(0.62).Screenshot("floating");
        Assert.Equal(["获得1", "获得2", "获得3", "获得4", "获得5"], Rows());
        // Two of the three privileges are out by now; the third is looked for together with the
        // second batch.
        Assert.Superset(new HashSet<string> { "战力：1095", "+95", "顺风已发动", "免税已发动" }, player.Texts.ToHashSet());

        // Twelve rows were waiting, so the first batch took one second in place of one and a half.
        player.Wait(1.1);
        Assert.Equal(["获得6", "获得7", "获得8", "获得9", "获得10"], Rows());
        Assert.Contains("加急已发动", player.Texts);
        player.Wait(1.5);
        Assert.Equal(["获得11", "消耗金币"], Rows());
        Assert.DoesNotContain("战力：1095", player.Texts);
        player.Wait(1);
        Assert.Empty(Rows());

        // A fall is written in the red of losses, which the counter's dark strip would swallow.
        PowerChangeAni.ShowPowerAni(1095, 1000, 1);
        // The shot must be taken before the colour check, which is given the same name, \"fall\".
        player.WaitFor("-95").Wait(0.6).Screenshot("fall");
        Assert.NotEqual(0, LightRedGround.Reads(player, "fall"));
    });

    [Fact]
    [Trait("Window", "true")]
    public void Results_titles_ranks_and_players_have_their_popups() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        var silver = Gain(ItemTypeEnum.COIN, 1, 500);
        List<IconConfigData> icons = IconUtil.GetIconConfigList([silver, Gain(ItemTypeEnum.COIN, 2, 20)]);
        // Waits until no panel is shown, so the next pop-up opens on a clear screen and cannot be
        // mistaken for the last one.
        void LookAt(string text, string shot) =>
            player.WaitFor(text).Wait(0.5).Screenshot(shot).TapAt(Corner).WaitUntil(() => !Panel.IsPanelShow());

        GetAwardForMorePanel.Show(new GetAwardForMorePanelData(["首通奖励", "击败奖励"], icons, icons));
        LookAt("击败奖励", "groups");
        SynCompleteDonePanel.Show(new SynCompleteDonePanelData { type = 1, synDoneItem = Gain(ItemTypeEnum.COIN, 3) });
        LookAt("【*】合成成功", "synthesis");

        var bands = new Down.IapRankActInfo();
        // A band with one rank reads as that rank alone, while 4 and 10 are the two ends of a
        // range and read as \"第4~10名\".
        bands.RwdList.Add(new Down.IapRankRwdInfo { RankList = { 1 }, Reward = { silver, silver } });
        bands.RwdList.Add(new Down.IapRankRwdInfo { RankList = { 4, 10 }, Reward = { silver } });
        RankCenterAwardPanel.Show(new RankCenterAwardPanelData { info = bands });
        player.WaitFor("第1名");
        LookAt("第4~10名", "ranks");

        // The power is shown in units of ten thousand with one decimal: 123456 becomes 12.3. The 0
        // among the ship ids must not keep the panel from opening.
        var user = new Down.UserInfo { Name = "远帆客", TitleId = 4, Power = 123456, BatShipList = { 1011, 0, 1011 } };
        RoleInfoPanel.Show(new RoleInfoPanelData { userInfo = user });
        LookAt("战力：12.3万", "player");

        // Counts the callbacks of both panels below. One press on each makes two, so a press that
        // reported twice or not at all would show.
        var presses = 0;
        RoleTitleInfoPanel.Show(new RoleTitleInfoPanelData
        {
            type = RoleTitleInfoPanelType.OPERATE,
            data = Gain(ItemTypeEnum.TITLE, GoldenTitle),
            isGet = true,
            isWear = true,
            done = _ => presses++,
        });
        player.WaitFor("队伍所有船只*").Wait(0.3).Screenshot("title-tip").Tap("卸下").WaitUntilGone("获得途径：");

        // Taken from the player's own captains, so the card has a level to show, and the UNLOAD
        // type gives it the button that the cards of mere gains lack.
        var owned = Proxies.captain.GetCaptainVoByConfigId(Captain);
        CaptainInfoPanel.Show(
            new CaptainInfoPanelData { vo = owned, showType = CaptainInfoShowType.UNLOAD, callBack = _ => presses++ });
        player.WaitFor("等级：1").Wait(0.3).Screenshot("captain-owned").Tap("卸下").WaitUntilGone("等级：1");
        Assert.Equal(2, presses);
    });

    /// <summary>
    /// Builds a gain in the form the server's messages use, with the type as a number and an amount
    /// of one unless told otherwise.
    /// </summary>
    private static Down.IdNumType Gain(ItemTypeEnum type, int id, long num = 1) =>
        new() { Type = (int)type, Id = id, Num = num };

    /// <summary>
    /// Takes single gains as well as a ready list, which lets the sizing test pass a computed row
    /// of icons.
    /// </summary>
    private static void ShowReward(params List<Down.IdNumType> gains) =>
        GetAwardPanel.Show(new GetAwardPanelData { _awardVo = gains });
}
