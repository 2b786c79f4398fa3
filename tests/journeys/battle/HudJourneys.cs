/*
 * Plays whole fights through the game's own windows. Fight starts one with a game-master command
 * and hands back its BattleControls, whose UI the journeys read while the replay runs; Settle
 * clears the level-up windows beforehand, and BackToMap leaves through the result window. A fight
 * has its own controls, so they are fetched anew after each start. The chosen speed outlives a
 * fight in Proxies.battle.ScenesTimeScale, which is why several journeys set it back to 1 at their
 * end.
 */
using managers;
using module.battle;
using module.ui;

namespace Lanfan.Journeys;

/// <summary>
/// The battle's display through the real window: bars, numbers, texts, buttons and the result windows.
/// </summary>
public sealed class HudJourneys
{
    /// <summary>
    /// Teams are picked for how their fights go: the first is lost, the second may be cut short
    /// once its time has come, and the third is won but can never be skipped.
    /// </summary>
    private const int StrongFleet = 9009;
    private const int PirateFleet = 9002;
    private const int Privateers = 9001;

    /// <summary>
    /// WaitForBattle returns only when the "BattleControls" node is active, which is what makes the
    /// lookup after it sure to find one.
    /// </summary>
    private static BattleControls Fight(Player player, int team)
    {
        player.Gm("pk", team);
        player.WaitForBattle();
        return Node.FindActive("BattleControls")!.Get<BattleControls>()!;
    }

    // Waits for a new level and closes what it brought up, so that nothing covers the battle.
    private static void Settle(Player player)
    {
        // Has to follow the command that sets level 5, since it waits for exactly that level. The
        // pause lets the windows open, and the loop closes them one tap at a time because several
        // may be stacked.
        player.WaitUntil(() => Proxies.player.vo.Level == 5).Wait(2);
        while (player.Sees("点击任意区域关闭窗口"))
            player.TapAt(new Vector2(30, 30)).Wait(1);
    }

    /// <summary>
    /// A label counts only while active and above 0.8 opacity, so one that is fading in or out is
    /// passed over. A missing holder gives false, which lets callers poll before it exists.
    /// </summary>
    private static bool AnyShown(Node? holder, string part = "") =>
        holder?.GetAllInChildren<Self_Txt_UI>()
            .Any(label => label.Node.IsActive && label.Alpha > 0.8f
                && label.Text.Contains(part, StringComparison.Ordinal)) == true;

    /// <summary>
    /// Call this only once the fight has ended: the wait for the victory or defeat window has no
    /// long limit of its own, unlike the 600 seconds that callers allow for the fight.
    /// </summary>
    private static void BackToMap(Player player)
    {
        player.WaitUntil(() =>
            ScenePanel.GetLiveScenePanels().Any(panel => panel is BattleVictoryUI or BattleDefeatUI));
        player.WaitFor("点击空白位置关闭").TapAt(new Vector2(30, 30));
        player.WaitBackOnMap();
        Assert.False(Proxies.battle.BattleInProgress);
    }

    [Fact]
    [Trait("Window", "true")]
    public void A_fight_shows_its_bars_numbers_and_texts_and_ends_in_the_victory_window() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).Gm("level", 5).TakeName("远帆");
        Settle(player);
        var controls = Fight(player, Privateers);
        var ui = controls.UI;
        player.WaitUntil(() => ui.BannerShown).Wait(0.5).Screenshot("banner");
        Assert.Equal("远帆", ui.UICanvas!.Need("Top/BattleHead(Clone)/PlayerBG/Name").Get<Self_Txt_UI>()!.Text);
        var enemyName = ui.UICanvas!.Need("Top/BattleHead(Clone)/EnemyBG/Name").Get<Self_Txt_UI>()!.Text;
        Assert.Equal("近海私掠队", enemyName);
        Assert.Equal(2, ui.EnemyStatusBars.Count);
        Assert.Equal(controls.PlayerList.Count, ui.PlayerStatusBars.Count);

        player.WaitUntil(() => !ui.BannerShown);
        var cells = ui.Action_UI!.Icons.Count;
        // The bar may show fewer cells than it has entries, so the message gives both numbers.
        Assert.True(cells is > 1 and <= 11, $"{cells} cells of {ui.Action_UI.Data.Count}");
        var damages = ui.ActCanvas!.Need("DamageTextPool");
        player.WaitUntil(() => AnyShown(damages, "<sprite=42>"), 60).Screenshot("damage");
        // The query is lazy, so each poll below looks at the bars as they are at that moment.
        var enemyBars = ui.EnemyStatusBars.Values.OfType<EnemyStatusBar>();
        player.WaitUntil(() => enemyBars.Any(bar => bar.Group.Alpha > 0.9f && bar.Fill < 1), 60)
            .Screenshot("enemy-bar");
        var texts = ui.ActCanvas!.Need("BuffUI(Clone)");
        player.WaitUntil(() => AnyShown(texts), 120).Screenshot("skill-name");

        // The speed button turns the battle to triple speed and takes its colours.
        player.Tap("BattleFFBtn");
        Assert.Equal(3f, Time.Scale);
        Assert.Equal(BattleUI.FastBack.HexToColor(), ui.BtnBG!.Color);
        var hurt = ui.EnemyStatusBars.Values.First(bar => bar.Fill < 1);
        Assert.True(hurt.Fill < 1);

        player.WaitUntil(() => controls.IsEnded, 600);
        player.WaitFor("海战胜利").Wait(1).Screenshot("victory");
        Assert.True(ui.Result!.Value.Win);
        BackToMap(player);
        // The speed is remembered after the battle is left; the next line clears it so that it
        // does not carry over into a later fight.
        Assert.Equal(3f, Proxies.battle.ScenesTimeScale);
        Proxies.battle.ScenesTimeScale = 1;
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_lost_fight_offers_ways_to_grow_stronger_that_open_on_the_map() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).Gm("level", 5).TakeName("远帆");
        Settle(player);
        var controls = Fight(player, StrongFleet);
        player.WaitUntil(() => controls.IsEnded, 600);
        player.WaitFor("海战失利").WaitFor("可通过以下途径提升自身实力").Wait(1).Screenshot("defeat");
        Assert.False(controls.UI.Result!.Value.Win);
        // Choosing a way to grow leaves the battle by itself, so BackToMap, which taps beside the
        // window, is not used here.
        player.Tap("造船");
        player.WaitBackOnMap();
        Assert.False(Proxies.battle.BattleInProgress);

        // Back on the map, the way chosen opens.
        player.WaitUntil(() => ScenePanel.GetLiveScenePanels().Any(panel => panel is module.ship.CreateShipUI));
    });

    [Fact]
    [Trait("Window", "true")]
    public void Numbers_shown_while_the_camera_shakes_stand_where_the_still_camera_sees_their_ship() =>
        Journey.Run(player =>
        {
            player.EnterGame(gameMaster: true);
            var controls = Fight(player, Privateers);
            // The damage pool is looked up just below, so the journey waits until the interface
            // has built it.
            player.WaitUntil(() => controls.UI.BannerShown && controls.UI.DamageTextPool is not null);
            var (id, ship) = controls.EnemyList.First();
            var anchor = ship.GetHpPosition();
            var pool = controls.UI.ActCanvas!.Need("DamageTextPool");
            var camera = UIWapper.MainCamera.Node;
            var home = camera.LocalPosition;

            // The numbers stack on the ship, one level each; a still camera would put them here.
            var still = Enumerable.Range(0, 4)
                .Select(level => BattleUI.ToActCanvas(anchor.Position, new Vector3(0, 70 + level * 50, 0)).Y).ToList();
            // The shaking must start after the expected heights are worked out. ToList has already
            // fixed them, with offsets of 70, 120, 170 and 220; a lazy query would be evaluated
            // under the moving camera.
            controls.CameraShark(5, 20);
            for (var level = 0; level < 4; level++)
            {
                player.WaitFrames(2);
                Assert.NotEqual(home, camera.LocalPosition);
                // The values 4001 to 4004 differ, so the label of each can be found by its text
                // alone.
                var value = 4001 + level;
                var damage = new DamageInfo(Proxies.battle.GetEnemyData().Id, id, value, DamageInfo.Normal);
                controls.ShowDamageText(controls.EnemyList, [damage]);
                // Builds the text just as the display does, so that the label can be recognised by
                // it.
                BattleUI.SetDamageText(out var text, BattleUI.NormalKind, value, BattleUI.GlyphSize);
                var label = pool.GetAllInChildren<Self_Txt_UI>()
                    .Single(label => label.Node.IsActive && label.Text == text);
                Assert.Equal(still[level], label.Node.LocalPosition.Y, 1);
            }

            // Leaving in the middle of the shake must put the camera back at once; no frame passes
            // before the check.
            controls.ExitBtn();
            Assert.Equal(home, camera.LocalPosition);
            player.LeaveResult();
            player.WaitBackOnMap();
        });

    [Fact]
    [Trait("Window", "true")]
    public void The_turns_cell_grown_on_its_turn_is_drawn_whole_at_the_left_edge_at_every_size() => Journey.Run(player =>
    {
        // The scale of a cell on its turn, used below to work out its full width even if it is
        // caught at another scale.
        const float Grown = 1.2f;
        player.EnterGame(gameMaster: true).Gm("level", 5).TakeName("远帆");
        Settle(player);
        var controls = Fight(player, Privateers);
        var ui = controls.UI;
        player.WaitUntil(() => !ui.BannerShown).WaitUntil(() => controls.StepsEnded >= 2, 120);
        var bar = ui.Action_UI!;
        WideScreens.AtEachSize(player, "turn-bar", width =>
        {
            ActionIcon? top = null;
            // The cell is looked up again at each size, and only one standing exactly on the datum
            // point is taken, so a cell still sliding is waited for.
            player.WaitUntil(() => (top = bar.Icons.FirstOrDefault(icon => icon.Node.LocalPosition == bar.DatumPoint)) != null);
            var area = bar.Node.Parent!;
            // Drawing starts at the screen's edge or at the clip's padded edge, whichever lies
            // further right.
            var drawnLeft = MathF.Max(0, UiSpace.ScreenBounds(area).X + area.Require<Clip>().Padding.Left);
            foreach (var part in new[] { top!.BG1.Node, top.BG2.Node })
            {
                var box = UiSpace.ScreenBounds(part);
                // Dividing by the current scale gives the plain width. A part centred at 50 and 60
                // wide at scale 1 reaches 50 - 36 = 14; already grown to 72 at scale 1.2, it gives
                // 14 as well.
                var grownLeft = box.Center.X - (box.Width / part.LocalScale.X * Grown / 2);
                Assert.True(grownLeft >= drawnLeft, $"At {width} the turn's {part.Name} reaches {grownLeft}, left of {drawnLeft}.");
            }
        });
        controls.FFBtn();
        player.WaitUntil(() => controls.IsEnded, 600);
    });

    [Fact]
    public void The_finish_now_button_waits_for_its_time_and_a_low_level_keeps_it_shut() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆");
        var shut = Fight(player, PirateFleet);
        player.WaitUntil(() => !shut.UI.BannerShown);
        player.WaitFor("贸易等级5级开放*").Tap("BattleExitBtn");
        Assert.False(shut.IsEnded);
        // Calls the handler directly as well: the level rule must hold there, not just on the
        // button.
        shut.SkipBtn();
        Assert.False(shut.IsEnded);
        player.WaitUntil(() => shut.IsEnded, 600);
        BackToMap(player);

        player.Gm("level", 5);
        Settle(player);
        var open = Fight(player, PirateFleet);
        player.WaitUntil(() => !open.UI.BannerShown);
        // Too early to cut the fight short is no fault: the log keeps the refusal as a warning.
        player.Tap("BattleExitBtn").WaitFor("*秒后才可立即结束");
        Assert.Contains(player.World.Log.Lines, line => line.StartsWith("Warning: ", StringComparison.Ordinal)
            && line.EndsWith("秒后才可立即结束", StringComparison.Ordinal));
        Assert.False(open.IsEnded);
        Assert.False(player.Find("BattleExitBtn").Require<Image>().IsGrey);
        // The fight has to end within the tap itself, as the next line checks it without waiting.
        player.WaitUntil(() => open.UI.CanSkip, 30).Tap("BattleExitBtn");
        Assert.True(open.IsEnded);
        BackToMap(player);

        var never = Fight(player, Privateers);
        player.WaitUntil(() => !never.UI.BannerShown);
        // A fight that may not be cut short is no fault: the log keeps the refusal as a warning.
        player.Tap("BattleExitBtn").WaitFor("当前战斗无法跳过");
        Assert.Contains("Warning: 当前战斗无法跳过", player.World.Log.Lines);
        Assert.False(never.IsEnded);

        // A fight that can never be cut short shows its button greyed, not lit as though it would act.
        Assert.True(player.Find("BattleExitBtn").Require<Image>().IsGrey);
        never.FFBtn();
        player.WaitUntil(() => never.IsEnded, 600);
        BackToMap(player);
        Proxies.battle.ScenesTimeScale = 1;
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_watched_fight_shows_only_its_outcome_and_closes_by_itself() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆");
        var first = Fight(player, Privateers);
        // Noted while the fight is on, because the same fight is asked for again by this id after
        // it has been left.
        var fightId = Proxies.battle.Data!.FightId;
        first.FFBtn();
        player.WaitUntil(() => first.IsEnded, 600);
        BackToMap(player);

        Proxies.battle.SendSeePkLook(fightId);
        player.WaitForBattle();
        var watched = Node.FindActive("BattleControls")!.Get<BattleControls>()!;

        // The speed chosen before shows from the start, and takes over once the banner has gone.
        player.WaitUntil(() => watched.UI is { BannerShown: true, BtnBG: not null });
        Assert.Equal(BattleUI.FastBack.HexToColor(), watched.UI.BtnBG!.Color);
        // The button already shows the fast colours while time still runs at normal speed; triple
        // speed sets in only after the banner.
        Assert.Equal(1f, Time.Scale);
        player.WaitUntil(() => !watched.UI.BannerShown);
        Assert.Equal(3f, Time.Scale);
        player.WaitUntil(() => watched.IsEnded, 600);
        player.WaitFor("*后自动关闭").Wait(1).Screenshot("watched");
        Assert.Equal((true, true), watched.UI.Result);

        // Five seconds later it leaves the battle without a tap.
        player.WaitBackOnMap(15);
        Assert.Equal(BattleProxy.NoPkType, Proxies.battle.pkType);
        Proxies.battle.ScenesTimeScale = 1;
    });
}
