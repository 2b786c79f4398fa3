using Lanfan.LocalServer;
using Messages;
using managers;
using module.main;
using module.map;
using module.ui;
using processData;

namespace Lanfan.Journeys;

/// <summary>The main screen over the map: the first talk and naming, the role card, titles and the function buttons.</summary>
public sealed class MainScreenJourneys
{
    private const int HomeCity = 101;
    private const int FarCity = 201;
    private const int NextMap = 2;

    [Fact]
    [Trait("Window", "true")]
    public void A_new_role_talks_draws_a_name_and_sees_it_on_the_card() => Journey.Run(player =>
    {
        player.EnterGame();
        player.WaitFor("晨雾*").Screenshot("narration");
        Assert.False(player.Sees("跳过对话"));
        player.TapOn();

        // The choice must be tapped; the background cannot pass it by.
        player.WaitFor("葛伦").Tap("bgBtn").WaitFor("航海名册是什么？").Screenshot("chat");
        player.Tap("bgBtn").Wait(0.3);
        Assert.True(player.Sees("航海名册是什么？"));
        // Played on by itself, the talk reaches the naming line, which opens the form once it has been typed out
        // and stops the playing for good.
        GameTempData.isAutoPlayChat = true;
        player.Tap("航海名册是什么？").WaitFor("每位从琥珀港起航*").WaitFor("来吧*").WaitFor("请输入您的名字");
        Assert.False(GameTempData.isAutoPlayChat);
        var drawn = new List<string>();
        for (var draw = 0; draw < 3; draw++)
        {
            var before = Input();
            player.Tap("rowBtn").WaitUntil(() => Input() != before);
            drawn.Add(Input());
        }

        player.Screenshot("naming");
        var name = drawn[^1];
        player.Tap("确认").WaitFor($"是否以{name}作为名字进行游玩");
        AssertReadsOnParchment(player.Find($"是否以{name}作为名字进行游玩").Require<Label>().Text);
        player.Tap("确定");

        // The talk goes on with the name.
        player.WaitFor($"就叫我{name}*").TapOn().WaitFor($"好名字！{name}船长*");
        // The name is set as the words around it are.
        Assert.Contains($"好名字！{name}船长", player.Find($"好名字！{name}船长*").Require<Label>().Text);
        player.Wait(1).Screenshot("named-in-talk");
        player.TapOn();
        player.WaitUntilGone("bgBtn").WaitFor($"{name}*战力：*");
        Assert.Equal(name, player.World.Server.Run(world => world.Roles.Single().Profile.Name));

        // The fleet's plate bears the new name too.
        var plate = UIWapper.uiCanvas.node.Find("MainUI/mapRoleTitleV")!;
        player.WaitUntil(() => plate.Find(name) is { IsActive: true });
        Assert.Equal(name, player.Reads($"mapRoleTitleV/{name}/commonT/MapRoleTitleCommonV/nameTxt"));
        player.Screenshot("named");

        string Input() => player.Reads("xInputField/area/text");
    });

    [Fact]
    public void A_name_full_of_markup_stays_plain_text_everywhere() => Journey.Run(player =>
    {
        player.EnterGame();
        player.WaitFor("晨雾*").TapOn().WaitFor("跳过对话").Wait(0.2).Tap("跳过对话");
        player.Type("<b>{0}#C1_2#", into: "xInputField").Tap("确认");
        player.WaitFor("是否以<b>{0}#C1_2#作为名字进行游玩");

        // The server refuses it with its tip, and the form stays open.
        player.Refused("确定", "名字须为2至12个汉字、字母或数字");
        Assert.True(player.Sees("请输入您的名字"));
        Assert.Equal("", Proxies.player.vo.UsedName);

        // Shown on the card, such a name would be read as it is.
        Assert.Equal("<lt>b>{0}\r\n战力：", MainUIRoleInfoV.NameLine("<b>{0}", 0)[..14]);
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_name_with_a_character_beyond_the_basic_plane_is_taken_and_shown() => Journey.Run(player =>
    {
        // 𠮷 is one character that takes two units of text, as the rarer characters of family names do.
        player.EnterGame().TakeName("𠮷田");
        player.WaitFor("𠮷田*战力：*").Wait(0.5).Screenshot("named");
        Assert.Equal("𠮷田", player.World.Server.Run(world => world.Roles.Single().Profile.Name));
    });

    [Fact]
    [Trait("Window", "true")]
    public void Reaching_a_level_announces_its_functions_and_reveals_their_buttons() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆");
        Assert.False(player.Sees("造船"));
        player.Gm("exp", 60);
        Assert.Equal("10/120", player.Reads("roleInfoV/expBar/barTxt"));
        Assert.Equal("2级", player.Reads("roleInfoV/lvTxt"));

        // The announcement waits until the last full-screen panel closes.
        player.Tap("roleBtn").WaitFor("角色信息").Tap("closeBtn");
        player.WaitFor("新功能解锁").Wait(2).Screenshot("unlocked");
        Assert.Equal([FuncType.签到, FuncType.造船, FuncType.阵型], GameTempData.NewOpenedFunc);
        Assert.All(new[] { "造船", "阵型", "签到" }, text => Assert.Contains(text, player.Texts));
        player.Tap("点击任意区域关闭窗口").WaitUntilGone("新功能解锁");

        player.WaitFor("造船").Wait(0.5).Screenshot("revealed");
        Assert.Empty(GameTempData.NewOpenedFunc);
        Assert.Contains(FuncType.造船, GameTempData.OpenedFunc);
        player.Tap("阵型").WaitFor("阵型设置");
    });

    /// <summary>The smallest text of the interface, in the units of its canvas.</summary>
    private const float LeastText = 24;

    /// <summary>From the first level to the fourteenth, the last that opens any, 21 functions with a button open.</summary>
    [Fact]
    [Trait("Window", "true")]
    public void A_jump_of_many_levels_announces_every_function_in_cells_that_read() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 14);
        player.Tap("roleBtn").WaitFor("角色信息").Tap("closeBtn");
        player.WaitFor("新功能解锁").Wait(2);
        var opened = GameTempData.NewOpenedFunc.Select(FunctionLockData.GetFuncBtnName).ToList();
        Assert.Equal(21, opened.Count);

        ScreenSizeJourneys.AtEverySize(player, "many-unlocked", check: width =>
        {
            var panel = player.Find("FuncunlockDonePanel(Clone)/bg");
            var frame = UiSpace.ScreenBounds(panel);
            var perUnit = panel.GetInParents<Canvas>()!.Root.ScaleFactor;
            var labels = player.Find("FuncunlockDonePanel(Clone)/bg/content/txts").Children
                .Where(cell => cell.IsActive).Select(cell => cell.Require<Label>()).ToList();
            Assert.Equal(opened, labels.Select(label => label.PlainText));
            var seen = player.LabelsInSight.Select(shown => shown.Label).ToHashSet();
            var boxes = new List<Rect>();
            foreach (var label in labels)
            {
                var box = UiSpace.ScreenBounds(label.Node);
                var drawn = label.ShownFontSize * box.Height / label.Node.Rect.Height / perUnit;
                Assert.True(drawn >= LeastText - 0.5f, $"At {width} {label.PlainText} is drawn {drawn} high.");
                Assert.True(seen.Contains(label), $"At {width} {label.PlainText} is not seen whole.");
                Assert.True(
                    box.X >= frame.X && box.Right <= frame.Right && box.Y >= frame.Y && box.Top <= frame.Top,
                    $"At {width} {label.PlainText} at {box} leaves the frame at {frame}.");
                Assert.DoesNotContain(boxes, other => other.Overlaps(box));
                boxes.Add(box);
            }
        });
        player.Tap("点击任意区域关闭窗口").WaitUntilGone("新功能解锁");
        player.WaitFor("造船");
    });

    [Fact]
    [Trait("Window", "true")]
    public void An_announcement_still_loading_when_a_reward_closes_shows_after_it() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆");
        player.Gm("exp", 60).Tap("roleBtn").WaitFor("角色信息");
        var coins = new Messages.Down.IdNumType { Type = (int)cfg.ItemTypeEnum.COIN, Id = 1, Num = 1200 };
        GetAwardPanel.Show(new GetAwardPanelData { _awardVo = new List<Messages.Down.IdNumType> { coins } });
        player.WaitFor("获得物品");

        // The screen's close asks for the announcement, and the reward closes before it has loaded.
        ScenePanel.GetLiveScenePanels().Single().Close();
        Panel.GetPanel(nameof(GetAwardPanel))!.Close();
        player.WaitFor("新功能解锁").Wait(1).Screenshot("after-reward");
        player.Tap("点击任意区域关闭窗口").WaitUntilGone("新功能解锁");
        player.WaitFor("造船");
        Assert.Empty(GameTempData.NewOpenedFunc);
    });

    [Fact]
    public void Functions_opened_under_a_screen_that_a_door_clears_are_announced_on_the_next_sea() =>
        Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("exp", 60);
        JumpUtil.StartJump(new JumpToData(JumpType.到达指定城市, FarCity));
        player.WaitUntil(() => MapSteps.IsSailing).Tap("roleBtn").WaitFor("角色信息");

        // Crossing clears the screen; once across, nothing is left to close, and the announcement stands on the map.
        player.WaitUntil(() => Proxies.map.curSceneId == NextMap, seconds: 60).WaitForMap();
        player.WaitFor("新功能解锁").Wait(1).Screenshot("next sea");
        Assert.Empty(ScenePanel.GetLiveScenePanels());
        Assert.Equal([FuncType.签到, FuncType.造船, FuncType.阵型], GameTempData.NewOpenedFunc);
    });

    [Fact]
    public void A_level_set_on_the_server_while_away_shows_on_the_card_after_reconnecting() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆").WaitForMap();
        Assert.Equal("1级", player.Reads("lvTxt"));

        // The server raises the level while the client is away: the new snapshot alone brings it.
        var switches = player.World.Server.Switches;
        var login = switches.Stall(CMD.PlayGame);
        switches.DropConnections();
        player.World.Server.Run(world =>
        {
            var role = world.Roles.Single();
            role.SetExp(world.ExpForLevel(5) + 20, byConsole: true);
        });
        login.Release();
        player.WaitFor("连接成功").WaitForMap().WaitUntil(() => Proxies.player.vo.Level == 5);
        var (cur, total) = module.main.MainUIRoleInfoV.ExpOfLevel(5, Proxies.player.vo.Exp);
        Assert.Equal(20, cur);
        player.WaitUntil(() => player.Reads("lvTxt") == "5级");
        Assert.Contains($"{cur}/{total}", player.Reads("expBar"));
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_title_is_worn_and_taken_off() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆");
        player.Gm("title", 3, 1, 5, 1);
        player.Tap("roleBtn").WaitFor("暂无称号").Wait(0.5).Screenshot("role");
        player.Tap("更换称号").WaitFor("称号");
        Assert.Equal(4, LockedCells(player));
        Assert.DoesNotContain("佩带中", player.Texts);
        player.Screenshot("wardrobe");

        player.Tap("四海豪商").WaitFor("佩带").Tap("佩带");
        player.WaitUntil(() => Proxies.player.vo.TitleId == 3).WaitFor("佩带中");
        Assert.Equal(3, player.World.Server.Run(world => world.Roles.Single().Profile.TitleId));
        Assert.Single(player.Texts, text => text == "佩带中");
        player.Screenshot("worn");

        player.Tap("四海豪商").WaitFor("卸下").Tap("卸下");
        player.WaitUntil(() => Proxies.player.vo.TitleId == 0).WaitUntilGone("佩带中");
        player.Tap("点击任意区域关闭窗口").WaitFor("暂无称号");

        // A title that is not owned cannot be worn.
        player.Tap("更换称号").Tap("大航海家").WaitFor("未获得");
    });

    [Fact]
    [Trait("Window", "true")]
    public void In_port_the_city_bar_names_city_and_sea_and_leads_to_the_market_and_out() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        Assert.False(player.Sees("出港"));
        Assert.Equal("琥珀海", player.Reads("roleInfoV/mapName"));

        JumpUtil.StartJump(new JumpToData(JumpType.到达指定城市, HomeCity));
        player.WaitUntil(() => Proxies.map.curCityId == HomeCity, seconds: 60).WaitFor("出港").Wait(1);
        player.Screenshot("port");
        Assert.Equal(["琥珀港", "琥珀海"], [player.Reads("cityV/nameTxt"), player.Reads("cityV/mapNameTxt")]);
        player.Tap("市场").WaitFor("单位利润").Tap("closeBtn", beside: "单位利润").WaitUntilGone("单位利润");

        player.Tap("出港").WaitUntil(() => Proxies.map.curCityId == 0).WaitUntilGone("出港");
        Assert.False(CityUI.instance!.Node.IsActive);
    });

    [Fact]
    public void The_function_buttons_open_their_screens_or_say_that_those_are_not_open() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        var screens = new[]
        {
            ("剧情", "主线任务"), ("公告", "晨曦之海开服啦"), ("设置", "[声音设置]"), ("邮件", "欢迎来到澜帆海"),
        };
        // The tracker's tab of the same name lies elsewhere: the button is the one among the function buttons.
        foreach (var (button, shown) in screens)
            player.Tap(button, beside: "设置").WaitFor(shown).Tap("closeBtn").WaitUntilGone(shown);

        // A player who has chosen a name is not asked again.
        SetNameUI.Show(new SetNameUIData());
        player.Wait(0.2);
        Assert.False(player.Sees("请输入您的名字"));

        // Locked functions have no button, and the operational ones wait for their activities.
        Assert.All(new[] { "造船", "船长", "酒馆", "首充", "基金" }, text => Assert.False(player.Sees(text)));
    });

    [Fact]
    public void Red_dots_and_reveals_reach_the_public_sea_buttons_too() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        var bar = MainUI.instance!._funcV;
        bar.CheckRed(FuncType.船长, 1);
        bar.CheckRed(FuncType.邮件, 1);
        bar.CheckRed(FuncType.陈列室 + 100, 1);

        Assert.True(RedOf(bar.bottomBtns, MainUIFuncV.bottomTypes, FuncType.船长));
        Assert.True(RedOf(bar.publicSeaBtns, MainUIFuncV.publicSeaTypes, FuncType.船长));
        Assert.False(RedOf(bar.publicSeaBtns, MainUIFuncV.publicSeaTypes, FuncType.订单));
        Assert.True(RedOf(bar.topLBtns, MainUIFuncV.topLTypes, FuncType.邮件));

        GameTempData.NewOpenedFunc.Add(FuncType.船长);
        bar.UpdateFuncOpen();
        Assert.True(bar.bottomBtns.itemList[MainUIFuncV.bottomTypes.IndexOf(FuncType.船长)].transformList[0].IsActiveSelf);
        Assert.True(bar.publicSeaBtns.itemList[MainUIFuncV.publicSeaTypes.IndexOf(FuncType.船长)].transformList[0].IsActiveSelf);
    });

    [Fact]
    public void A_dot_lights_for_any_number_of_claims_that_come_to_wait_while_playing() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 6).SeeNewFunctions();
        var bar = MainUI.instance!._funcV;
        var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, System.Globalization.CultureInfo.InvariantCulture);

        // Each time stands for the main screen's asking, once a minute. Nothing to claim: the dot is out.
        SetClaimed(all: true);
        Proxies.red.SendServerRed();
        player.WaitUntil(() => !RedOf(bar.topLBtns, MainUIFuncV.topLTypes, FuncType.成就));

        // Several rewards come to wait: the server counts them, and any count lights the dot, without a sign-in.
        SetClaimed(all: false);
        var waiting = player.World.Server.Run(world =>
        {
            var role = world.FindRole(number)!;
            role.Count(AchievementCounting.OrdersClaimed, 10);
            return role.Raise(new RedDotsAsked([(int)FuncType.成就])).Hints[0].Num;
        });
        Assert.True(waiting >= 2, $"{waiting} rewards wait.");
        Proxies.red.SendServerRed();
        player.WaitUntil(() => RedOf(bar.topLBtns, MainUIFuncV.topLTypes, FuncType.成就));

        void SetClaimed(bool all) => player.World.Server.Run(world =>
        {
            var book = world.FindRole(number)!.State<AchievementBook>();
            book.Claimed = all ? [.. world.Tables.VxAchievement.DataList.Select(row => row.Id)] : [];
            return 0;
        });
    });

    [Fact]
    public void An_unnamed_player_whose_fleet_is_under_way_is_neither_asked_nor_held_at_the_loading_screen() =>
        Journey.Run(player =>
        {
            player.EnterGame().WaitUntil(() => BaseMap.IsVaild() && Proxies.map.IsStayMap());
            JumpUtil.StartJump(new JumpToData(JumpType.到达指定城市, FarCity));
            player.WaitUntil(() => MapSteps.IsSailing);

            player.Restart(again =>
            {
                again.ReturnToGame();
                Assert.NotEqual(0, Proxies.player.vo.SceneInfo.Status);
                again.Wait(1);
                Assert.False(again.Sees("晨雾*"));
                Assert.Null(Panel.GetLivePanels().Find(panel => panel.uiName == "DialogueUI"));
                again.WaitFor("仓库");
            });
        });

    [Fact]
    public void Signing_in_again_brings_back_the_same_screen() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        var screen = MainUI.instance;
        var asks = 0;
        player.World.Server.Switches.CommandReceived += command => asks += command == CMD.RedHint ? 1 : 0;

        Proxies.player.logout();
        player.Register("后来者").StartGame().WaitFor("晨雾*");
        Assert.Same(screen, MainUI.instance);
        Assert.Single(UIWapper.uiCanvas.node.Children, node => node.Name == MainUI.MainUIRes);
        Assert.Equal(1, asks);

        // A new role is asked for its name again, and one red-dot cycle runs.
        player.Wait(61);
        Assert.Equal(2, asks);
    });

    private static int LockedCells(Player player) =>
        player.Find("bg/itemList/view/content/locks")!.Children.Count(cell => cell.IsActive);

    private static bool RedOf(UIGroup<MainFuncBtnForLayout> group, List<FuncType> types, FuncType type) =>
        group.itemList[types.IndexOf(type)].transformList[0].Child(2).IsActiveSelf;

    /// <summary>The parchment of the pop-ups.</summary>
    private static readonly Vector3 Parchment = new(0xF3, 0xE6, 0xC8);

    /// <summary>Every coloured part of a text stands out from the parchment, by a contrast of at least 3 to 1.</summary>
    internal static void AssertReadsOnParchment(string markup)
    {
        foreach (System.Text.RegularExpressions.Match colour in
            System.Text.RegularExpressions.Regex.Matches(markup, "<color=#([0-9A-Fa-f]{6})>"))
        {
            var hex = Convert.FromHexString(colour.Groups[1].Value);
            var ratio = (Luminance(Parchment) + 0.05) / (Luminance(new Vector3(hex[0], hex[1], hex[2])) + 0.05);
            Assert.True(ratio >= 3, $"#{colour.Groups[1].Value} reads at {ratio:0.0}:1 on the parchment.");
        }
    }

    private static double Luminance(Vector3 rgb)
    {
        static double Channel(float value)
        {
            var c = value / 255.0;
            return c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        }

        return 0.2126 * Channel(rgb.X) + 0.7152 * Channel(rgb.Y) + 0.0722 * Channel(rgb.Z);
    }
}
