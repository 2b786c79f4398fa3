using Lanfan.LocalServer;
using Messages;
using managers;
using module.battle;
using module.challenge;
using processData;

namespace Lanfan.Journeys;

/// <summary>
/// The fog-sea maze at level 12: 迷雾浅滩 first, then 幽影暗流 behind its boss. Two tries a day are free and three
/// more are sold at 50, 100 and 150 gold. Where a journey needs the far side of the board, the server lifts the fog,
/// as walking there would.
/// </summary>
public sealed class MazeJourneys
{
    private static ChallengeUI Hub => ScenePanel.GetLiveScenePanels().OfType<ChallengeUI>().Single();

    private static ChallengeMazeInfoV Board => Hub.MazeBoard;

    private static Player OpenList(Player player, long gold = 0)
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 12).Gm("money", 2, gold).Wait(3);
        Proxies.battle.ScenesTimeScale = 3;

        // What 前往 of the loop task 雾海探路 does.
        JumpUtil.StartJump(TaskData.GetTaskJump(TaskData.GetLoopTask(151))!);
        return player.WaitFor("开始探索");
    }

    private static void LiftFog(Player player) => player.World.Server.Run(world =>
    {
        var maze = world.OnlineRoles.Single().State<MazeProgress>();
        var board = maze.Layers[maze.CurrentLayerId];
        board.Seen = [.. world.Tables.VxMazeTemplate.Get(board.TemplateId).GridList.Select(cell => cell.Position)];
        return 0;
    });

    /// <summary>The first cell of a kind, on the board as it is drawn.</summary>
    private static int CellOf(MazeGridType type, bool far = false) =>
        Board.Boxes.First(box => box.data is { isDone: false } data && data.plot.Type == (int)type
            && (!far || !AreBeside(box.idx, Board.CurPlayerItemIdx))).idx;

    private static bool AreBeside(int a, int b)
    {
        var grid = new int[cfg.MazeHexes.Columns, cfg.MazeHexes.Rows];
        for (var i = 0; i < grid.Length; i++)
            grid[i % cfg.MazeHexes.Columns, i / cfg.MazeHexes.Columns] = i;

        var around = new AStar(grid, []).GetNeighbors((a % cfg.MazeHexes.Columns, a / cfg.MazeHexes.Columns));
        return around.Contains((b % cfg.MazeHexes.Columns, b / cfg.MazeHexes.Columns));
    }

    /// <summary>Drags the board until the cell is in view, then taps it.</summary>
    private static void TapCell(Player player, int idx)
    {
        var view = UiSpace.ScreenBounds(Board.bodyNode.Find("itemRect")!);
        var cell = UiSpace.ScreenBounds(Board.Boxes[idx].node);
        var (dx, dy) = (view.X + (view.Width / 2) - cell.X - (cell.Width / 2), view.Y + (view.Height / 2) - cell.Y - (cell.Height / 2));
        if (MathF.Abs(dy) > view.Height / 3)
        {
            // From the margin beside the cells, so that the drag taps none of them.
            var from = new Vector2(view.X + 12, view.Y + (view.Height / 2));
            player.DragAt(from, from + new Vector2(0, dy)).Wait(0.8);
        }

        player.Tap("cell" + idx);
    }

    private static void WaitStill(Player player) => player.Wait(1.2);

    /// <summary>Longer than a reveal's flash lasts.</summary>
    private const double FlashSeconds = 2.5;

    /// <summary>The glows and sparkles that the cells as drawn call for: explored, unfinished rich chests, wishes.</summary>
    private static int SteadyEffectsDue() => Board.Boxes.Count(box => box.data is { isDone: false, isExplore: true } data
        && ((MazeGridType)data.plot.Type switch
        {
            MazeGridType.GiftBox => data.plot.Param[0] >= 8,
            MazeGridType.Wish => true,
            _ => false,
        }));

    /// <summary>The enemy card's closing line stands on its own ground below the card at every size.</summary>
    private static void NoticeOnItsGround(Player player)
    {
        foreach (var (width, height) in ScreenSizeJourneys.Sizes)
        {
            player.Resize(width, height).Wait(0.2);
            var ground = UiSpace.ScreenBounds(player.Find("MapRoleInfoPanel(Clone)/bg/noticeBack"));
            var line = UiSpace.ScreenBounds(player.Find("MapRoleInfoPanel(Clone)/bg/noticeTxt"));
            Assert.True(
                ground.Contains(line.Center), $"At {width} the card's line lies at {line}, its ground at {ground}.");
        }

        player.Resize(1440, 720).Wait(0.2);
    }

    /// <summary>Attacks from the enemy card until the cell is beaten; the board comes back after every battle.</summary>
    private static void FightUntilDone(Player player, int cell, string? shot)
    {
        for (var tries = 0; tries < 5 && !Board.Boxes[cell].data!.isDone; tries++)
        {
            TapCell(player, cell);
            player.WaitFor("bg/foot/btn").Wait(0.5);
            if (shot is not null && tries == 0)
            {
                player.Screenshot(shot);
                NoticeOnItsGround(player);
            }

            player.Tap("bg/foot/btn").WaitForBattle().LeaveResult();
            player.WaitUntil(() => player.Sees("获得物品") || player.Sees("首通奖励"), 90).Wait(1);

            // The first clear's two groups are left for the caller to look at.
            if (player.Sees("首通奖励"))
                return;

            player.TapAt(new Vector2(30, 30)).WaitUntilGone("获得物品").Wait(1);
        }

        Assert.True(Board.Boxes[cell].data!.isDone, $"Cell {cell} never fell.");
    }

    [Fact]
    [Trait("Window", "true")]
    public void A_task_leads_into_the_fog_where_the_fleet_walks_opens_wishes_fights_and_takes_the_door_down() =>
        Journey.Run(player =>
        {
            OpenList(player, gold: 100).Wait(1).Screenshot("maze-list");
            Assert.Equal("迷雾海域", player.Reads("bg/titleTxt"));
            Assert.True(player.Sees("免费挑战次数：2"));

            player.Tap("开始探索").WaitFor("结束探索").Wait(1.5).Screenshot("maze-board");
            Assert.Equal("迷雾浅滩", player.Reads("bg/titleTxt"));
            var start = Board.CurPlayerItemIdx;
            var fogged = Board.Boxes.Count(box => box.IsFogShown);
            Assert.InRange(fogged, 50, 58);

            // The boss's cell is ringed under the fog, and the board says so, since the ring may lie beyond the view.
            var bossCell = Board.Boxes.Single(box => box.data?.plot.Type == (int)MazeGridType.BOSS);
            Assert.True(bossCell.IsFogShown);
            Assert.True(bossCell.node.Find("bossBoxImg") is { IsActive: true });
            Assert.Contains("红框", player.Reads("bossHintTxt"), StringComparison.Ordinal);

            // A step onto an explored empty cell lifts the fog around it.
            var step = Board.Boxes.First(box => box.data is { isExplore: true, isDone: true } && box.idx != start).idx;
            var underFog = Board.Boxes.Where(box => box.IsFogShown).ToList();
            TapCell(player, step);
            player.WaitUntil(() => Board.CurPlayerItemIdx == step);
            WaitStill(player);
            var revealed = underFog.Where(box => !box.IsFogShown).ToList();
            Assert.Contains(revealed, box => !box.IsPictureShown);

            // Every revealed cell comes out, also one with no picture, whose flash plays in its content.
            Assert.All(revealed, box => Assert.Equal(1f, box.ContentAlpha));

            LiftFog(player);
            player.Tap("closeBtn").WaitFor("继续探索").Tap("继续探索").WaitFor("结束探索").Wait(1.5);
            Assert.Equal(0, Board.Boxes.Count(box => box.IsFogShown));
            player.Screenshot("maze-open");

            // A far chest: the fleet slides beside it and it opens.
            var chest = CellOf(MazeGridType.GiftBox, far: true);
            TapCell(player, chest);
            player.WaitFor("开启成功").Wait(0.5).Screenshot("maze-chest");
            Assert.True(AreBeside(Board.CurPlayerItemIdx, chest));
            player.TapAt(new Vector2(30, 30)).WaitUntilGone("开启成功");
            Assert.True(Board.Boxes[chest].data!.isDone);

            var wish = CellOf(MazeGridType.Wish);
            TapCell(player, wish);
            player.WaitFor("兑换").Wait(0.5).Screenshot("maze-wish");
            player.Tap("兑换").WaitFor("获得物品").TapAt(new Vector2(30, 30)).WaitUntilGone("获得物品");
            Assert.True(Board.Boxes[wish].data!.isDone);

            // A monster: the enemy card, the battle, and the board again with the cell done.
            var monster = CellOf(MazeGridType.Monster);
            FightUntilDone(player, monster, "maze-enemy");
            var boss = CellOf(MazeGridType.BOSS);
            FightUntilDone(player, boss, null);
            Assert.True(player.Sees("首通奖励") && player.Sees("击败奖励"));
            player.Screenshot("maze-first-clear").TapAt(new Vector2(30, 30)).WaitUntilGone("首通奖励");
            player.Wait(1).Screenshot("maze-door");
            Assert.True(Board.Boxes[boss].data!.isNextDoor);

            // With the boss beaten its ring is gone, and so is the plate that points at it.
            Assert.False(Board.Boxes[boss].node.Find("bossBoxImg") is { IsActive: true });
            Assert.False(player.Sees("bossHintTxt"));

            TapCell(player, boss);
            player.WaitFor("是否确认前往下一层？*").Screenshot("maze-next").Tap("确定");
            player.WaitUntil(() => player.Reads("bg/titleTxt") == "幽影暗流").Wait(1.5).Screenshot("maze-layer2");
            Assert.True(player.Sees("结束探索"));
            Assert.True(player.Sees("bossHintTxt"));

            // The first layer's glows and sparkles went with it: only the new layer's own cells show theirs.
            player.Wait(FlashSeconds);
            Assert.Equal(SteadyEffectsDue(), Board.ShowingVFX.Count);
            Proxies.battle.ScenesTimeScale = 1;
        });

    [Fact]
    [Trait("Window", "true")]
    public void Ending_asks_while_rewards_remain_and_spent_tries_are_bought_at_a_rising_price_up_to_the_limit() =>
        Journey.Run(player =>
        {
            OpenList(player, gold: 400);
            for (var free = 2; free >= 1; free--)
            {
                player.WaitFor($"免费挑战次数：{free}").Tap("开始探索").WaitFor("结束探索").Wait(1);
                player.Tap("结束探索").WaitFor("本层还有尚未获取的奖励，是否确认结束探索？");
                if (free == 2)
                    player.Screenshot("maze-end-ask");

                player.Tap("确定").WaitFor("开始探索");
            }

            foreach (var price in new[] { 50, 100, 150 })
            {
                player.WaitFor("免费挑战次数：0").Tap("开始探索").WaitFor("是否确认花费*购买挑战次数？");
                Assert.Contains(player.Texts, text => text.Contains(price.ToString(), StringComparison.Ordinal));
                if (price == 100)
                    player.Screenshot("maze-buy");

                player.Tap("确定").WaitFor("结束探索").Wait(1);
                player.Tap("结束探索").WaitFor("本层还有尚未获取的奖励，是否确认结束探索？").Tap("确定");
                player.WaitFor("开始探索");
            }

            player.Tap("开始探索").WaitFor("今日购买次数已耗尽，无法继续购买").Screenshot("maze-spent");
            Assert.Contains("Warning: 今日购买次数已耗尽，无法继续购买", player.World.Log.Lines);

            player.Tap("兑换商店").WaitFor("迷雾物资").WaitFor("磨刀石");
            player.World.Server.Run(world =>
            {
                world.OnlineRoles.Single().Gain(Amount.Coin(9, 100));
                return 0;
            });
            player.Tap("磨刀石").WaitFor("购买数量：1").Tap("购买").WaitFor("购买成功").Screenshot("maze-shop");
            player.TapAt(new Vector2(30, 30)).WaitUntilGone("购买成功");
            player.Tap("closeBtn").WaitFor("开始探索");
        });

    [Fact]
    public void A_refused_move_drops_the_waiting_event_and_each_layout_takes_back_the_effects_it_showed() =>
        Journey.Run(player =>
        {
            OpenList(player).Tap("开始探索").WaitFor("结束探索").Wait(1);
            LiftFog(player);
            player.Tap("closeBtn").WaitFor("继续探索").Tap("继续探索").WaitFor("结束探索").Wait(1);
            var steady = Board.ShowingVFX.Count;
            Assert.True(steady > 0, "No chest glows and no wish sparkles on an open board.");

            // Laid out again while it is open, as the hub does when a fight returns to it: the effects are as many as
            // before, not twice as many.
            Hub.ShowView((int)ChallengeUIType.mazeInfoV, Board.Data, isHand: false);
            player.WaitFrames(2).WaitFor("结束探索").Wait(1);
            Assert.Equal(steady, Board.ShowingVFX.Count);
            Assert.Equal(steady, SteadyEffectsDue());

            var chest = CellOf(MazeGridType.GiftBox, far: true);
            using (player.World.Server.Switches.Refuse(CMD.MazeMove, MazeStatus.CannotMoveThere))
            {
                player.ExpectError("无法移动到该位置");
                TapCell(player, chest);
                player.WaitFor("无法移动到该位置").Wait(1);
            }

            Assert.False(Board.HasPendingClick);

            // The next walk ends somewhere else, and the chest stays shut.
            var step = Board.Boxes.First(box => box.data is { isExplore: true, isDone: true, isNextDoor: false }
                && box.idx != Board.CurPlayerItemIdx && !AreBeside(box.idx, chest)).idx;
            TapCell(player, step);
            player.WaitUntil(() => Board.CurPlayerItemIdx == step).Wait(1.5);
            Assert.False(player.Sees("开启成功"));
            Assert.False(Board.Boxes[chest].data!.isDone);
        });

    [Fact]
    public void A_layer_that_arrives_after_the_hub_has_closed_draws_nothing() =>
        Journey.Run(player =>
        {
            OpenList(player);
            var board = Board;
            using (var stall = player.World.Server.Switches.Stall(CMD.EnterMaze))
            {
                player.Tap("开始探索").WaitUntil(() => stall.Count == 1);

                // The hub is destroyed, as every panel is when the scene changes.
                ScenePanel.Delete(Hub);
                player.WaitFrames(2);
                Assert.False(board.hostNode.IsAlive());
            }

            player.Wait(1.5);
            Assert.False(board.isOnLive);
            Assert.Empty(ScenePanel.GetLiveScenePanels().OfType<ChallengeUI>());
        });
}
