/*
 * Opens the developers' windows inside a running game, types, taps and drags in them as a player
 * would, and checks both what they show and what they change in the game. Each test enters the
 * game and takes a name first, then shows its window directly from code. Effects are read from the
 * shared proxies, the map camera, the fleet's position or the window's own fields. Waypoint writes
 * positions in the form the jump tester reads, and TurnsApart compares headings.
 */
using aot.launcher;
using managers;
using module.main;
using module.map;

namespace Lanfan.Journeys;

/// <summary>The developers' windows: the fight launcher, the jump tester and the name-plate tester.</summary>
public sealed class DevPanelJourneys
{
    /// <summary>
    /// Typed as the enemy's id and expected back as the FooId of the second fighter.
    /// </summary>
    private const int EnemyFleet = 9002;
    private const int SloopModel = 1;

    /// <summary>
    /// Looked up anew at each use among the active nodes, so it can only be read while the camera's
    /// root is active.
    /// </summary>
    private static MainCameraControl ZoomControl =>
        Node.FindActive(BattleTestTools.CameraRoot)!.Require<MainCameraControl>();

    [Fact]
    [Trait("Window", "true")]
    public void The_test_tools_start_a_fight_and_change_replay_speed_and_zoom() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆");
        BattleTestTools.Show(new BattleTestToolsData());
        player.WaitFor("测试战斗");
        Assert.Equal("1", player.Reads("FFNumber/area/text"));
        Assert.Equal("10", player.Reads("Slider/input/area/text"));
        player.Screenshot("tools");

        // The speed is the reciprocal of the interval multiplier; a speed that is no positive number changes nothing.
        player.Type("2", into: "FFNumber").Press(Key.Enter);
        Assert.Equal(0.5f, Proxies.battle.UITimeScale);
        foreach (var wrong in new[] { "0", "-3", "快" })
        {
            // A refused entry leaves the multiplier at 1 / 2 = 0.5 and puts the last accepted
            // text, 2, back into the input.
            player.Type(wrong, into: "FFNumber").Press(Key.Enter).WaitFor("请输入大于0的数字");
            Assert.Equal(0.5f, Proxies.battle.UITimeScale);
            Assert.Equal("2", player.Reads("FFNumber/area/text"));
        }

        // The slider and its input both set the map camera's zoom speed, and each shows what the other set.
        player.Type("25", into: "Slider/input").Press(Key.Enter);
        Assert.Equal(25, ZoomControl.zoomSpeed);
        Assert.Equal(25, player.Find("Slider").Require<Slider>().Value, 0.01);
        player.Drag("Slider/range/handle", x: -200);
        // How far 200 units of dragging move the value depends on the slider's drawn width, so the
        // value is read back and the camera and the input are compared with it.
        var slid = player.Find("Slider").Require<Slider>().Value;
        Assert.True(slid < 25, $"The slider stands at {slid}.");
        Assert.Equal(slid, ZoomControl.zoomSpeed);
        Assert.Equal(slid, float.Parse(player.Reads("Slider/input/area/text"), System.Globalization.CultureInfo.InvariantCulture), 0.01);

        // Without an enemy nothing is asked; with one the server stages the fight, replayed at the new speed.
        player.ExpectError("敌方ID不能为空").Tap("开始战斗");
        Assert.NotEqual(SceneType.战斗界面, Proxies.scene.curType);
        player.Type(EnemyFleet.ToString(System.Globalization.CultureInfo.InvariantCulture), into: "EnemyTeam").Tap("开始战斗");
        // The scene type alone would not show who is being fought. Data may still be null while
        // the fight is on its way, which simply keeps the wait going.
        player.WaitUntil(() => Proxies.scene.curType == SceneType.战斗界面 && Proxies.battle.Data?.Fighter2.FooId == EnemyFleet);
        player.LeaveResult().WaitForMap();
        // The chosen speed outlives the fight.
        Assert.Equal(0.5f, Proxies.battle.UITimeScale);
    });

    [Fact]
    public void The_skill_test_button_closes_the_panels_and_loads_the_skill_test_scene() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        BattleTestTools.Show(new BattleTestToolsData());
        player.WaitFor("SkillBtn");

        player.Tap("SkillBtn");
        // Read straight after the tap, without a wait: the scene type changes and the panels close
        // at once, before the scene has loaded.
        Assert.Equal(SceneType.特技测试界面, Proxies.scene.curType);
        Assert.False(ScenePanel.IsLiveAnyScenePanel());
        Assert.False(Panel.IsPanelShow());

        // The skill test scene loads and is ready to take ships.
        player.WaitUntil(() => BattleTest.BattleDemoControls._ins is { IsReady: true } && MainLoadingUI.instance?.Node.IsActive != true);
        player.WaitFor("船只设置");
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_jump_tester_sails_a_list_of_waypoints() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        var start = player.Fleet;
        // Both waypoints are set off from where the fleet lies, on one side of it, so that the
        // second leg carries on beyond the first.
        var first = start + new Vector3(-80, 0, -40);
        var last = start + new Vector3(-150, 0, -80);

        JumpTestUI.Show(new JumpTestUIData());
        player.Type("3", into: "posInput").Tap("确定").WaitFor("位置3");
        // Clearing removes the rows and also empties the count, so a new count can be typed.
        player.Tap("清空");
        Assert.False(player.Sees("位置1"));
        Assert.Equal("", player.Reads("posInput/area/text"));

        player.Type("2", into: "posInput").Tap("确定").WaitFor("位置2");
        // The rows' inputs share one name, so each is found by its label; the tap gives it the
        // focus, and Type then needs no target.
        player.Tap("input", beside: "位置1").Type(Waypoint(first));
        player.Tap("input", beside: "位置2").Type(Waypoint(last));
        player.Screenshot("waypoints");
        // Departure closes the window, and the messages number the waypoints from 1.
        player.Tap("出发").WaitFor("开始1号路径点");
        Assert.False(player.Sees("位置1"));
        player.WaitFor("开始2号路径点", seconds: 60).WaitFor("完成自动路径", seconds: 60);
        Assert.True(Vector3.Distance(player.Fleet, last) < 0.1f, $"The fleet lies at {player.Fleet}.");
    });

    [Fact]
    public void The_jump_tester_reads_a_jump_and_counts_an_empty_waypoint_as_the_origin() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        var target = player.Fleet + new Vector3(-80, 0, -40);
        JumpTestUI.Show(new JumpTestUIData());

        // A text of other than four parts starts nothing; a whole one sails there.
        foreach (var wrong in new[] { "18|1|3", "船|1|2|3", "18|1|x|3" })
        {
            // The first text has three parts; the other two have four, one of which is not a
            // number.
            player.Type(wrong, into: "bg/input").Tap("跳转");
            Assert.False(JumpUtil.isJumping, wrong);
        }

        // Waypoint fills the last two of the four parts, X and Z.
        player.Type($"18|1|{Waypoint(target)}", into: "bg/input").Tap("跳转");
        // Sailing is awaited first, because the fleet is still moored just after the tap and the
        // second wait would pass too early.
        player.WaitUntil(() => MapSteps.IsSailing).WaitUntilMoored();
        Assert.True(Vector3.Distance(player.Fleet, target) < 0.1f, $"The fleet lies at {player.Fleet}.");

        JumpTestUI.Show(new JumpTestUIData());
        player.Type("1", into: "posInput").Tap("确定").WaitFor("位置1");
        player.ExpectError("路径未填写").Tap("出发").WaitFor("路径未填写");
        var window = Panel.panelList.OfType<JumpTestUI>().Single();
        // The blank row is reported yet still enters the path as (0, 0), and curIdx has moved on
        // to 1.
        Assert.Equal([(0f, 0f)], window.path);
        Assert.Equal(1, window.curIdx);
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_name_offset_tool_moves_a_plate_and_starts_again_at_nought() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        ShipNameOffsetTestUI.Show(new ShipNameOffsetTestUIData());
        player.WaitFor("当前X偏移：0");
        var tool = Panel.panelList.OfType<ShipNameOffsetTestUI>().Single();
        var plate = tool.nameG.Node;
        Assert.Equal(Vector2.Zero, plate.Rect.Size);

        player.Drag("xSlider1/Slider/range/handle", x: 60).Drag("xSlider2/Slider/range/handle", x: 30);
        var width = player.Find("xSlider1/Slider").Require<Slider>().Value;
        var height = player.Find("xSlider2/Slider").Require<Slider>().Value;
        Assert.True(width > 0 && height > 0);
        Assert.Equal($"当前X偏移：{width}", player.Reads("xSlider1/num"));
        Assert.Equal($"当前Y偏移：{height}", player.Reads("xSlider2/num"));
        // The plate grows by twice each slider's value and rises by half the height: a height of
        // 30 gives a size of 60 and a rise of 15.
        Assert.Equal(new Vector2(2 * width, 2 * height), plate.Rect.Size);
        Assert.Equal(height * 0.5f, plate.LocalPosition.Y, 0.01);

        player.Drag("rotateSlider/Slider/range/handle", x: 120);
        var turn = player.Find("rotateSlider/Slider").Require<Slider>().Value;
        var holder = tool.shipT;
        Assert.True(TurnsApart(holder.LocalEulerAngles.Y, turn) < 0.5f, $"The ship is turned to {holder.LocalEulerAngles.Y}.");

        // A model goes into the holder at its map scale; one that does not exist leaves it empty.
        player.Type(SloopModel.ToString(System.Globalization.CultureInfo.InvariantCulture), into: "bg/input").Tap("加载");
        player.WaitUntil(() => holder.ChildCount == 1);
        Assert.Equal(170, holder.LocalScale.X, 0.01);
        player.Wait(0.3).Screenshot("plate");
        player.ExpectError("99999").Type("99999", into: "bg/input").Tap("加载");
        // The failed load also removes the model that was there before.
        player.WaitUntil(() => holder.ChildCount == 0);

        player.Tap("closeBtn").WaitUntilGone("当前X偏移：*");
        ShipNameOffsetTestUI.Show(new ShipNameOffsetTestUIData());
        player.WaitFor("当前X偏移：0").WaitFor("当前Y偏移：0");
        // The plate and holder found before closing are checked again here, so the window must
        // reopen with the same nodes, reset.
        Assert.Equal(Vector2.Zero, plate.Rect.Size);
        Assert.True(TurnsApart(holder.LocalEulerAngles.Y, 0) < 0.01f);
    });

    /// <summary>
    /// Writes X and Z only, as in -80|-40; the invariant culture keeps the decimal sign a point on
    /// any machine.
    /// </summary>
    private static string Waypoint(Vector3 point) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{point.X}|{point.Z}");

    /// <summary>
    /// The smaller angle between two headings, from 0 to 180. Adding 540 keeps the remainder
    /// positive: for 10 and 350, -340 + 540 = 200, and 200 - 180 = 20.
    /// </summary>
    private static float TurnsApart(float a, float b) => MathF.Abs((((a - b) % 360) + 540) % 360 - 180);
}
