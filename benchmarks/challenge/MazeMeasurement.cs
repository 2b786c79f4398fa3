using aot.framework.gui;
using Lanfan.Desktop;
using Lanfan.Driver;
using Lanfan.LocalServer;
using managers;
using module.challenge;

namespace Lanfan.Benchmarks;

/// <summary>
/// A maze layer of 60 cells with half of them under fog and the glows of its chests and wishes on, while the token
/// slides from cell to cell and the board follows it: the whole frame and its garbage. And the longest route that the
/// path finder is asked for on the 6 × 10 board, round a wall.
/// </summary>
public sealed class MazeMeasurement : Measurement
{
    private const int MostEmptyFrames = 6;
    private const int MostGarbage = 2048;
    private const double MostPathMicroseconds = 100;
    private const int Runs = 300;
    private const int FramesPerMove = 40;
    private const int MazeLevel = 12;

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        var path = Cost.Of(LongestPath).Milliseconds * 1000;

        Environment.SetEnvironmentVariable(JourneyWorld.WindowSwitch, "1");
        double empty = 0, frame = 0, bytes = 0;
        JourneyWorld.Run<SailingMeasurement.Client>(nameof(MazeMeasurement), player =>
        {
            player.Resize(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
            SailingMeasurement.EnterMap(player);
            player.World.Server.Run(world =>
            {
                var role = world.OnlineRoles.Single();
                role.SetExp(world.ExpForLevel(MazeLevel));
                return 0;
            });
            player.Wait(2);
            JumpUtil.StartJump(new JumpToData(JumpType.挑战_迷宫探索));
            player.WaitFor("开始探索").Tap("开始探索").WaitFor("结束探索");
            HalfUnderFog(player);
            player.Tap("closeBtn").WaitFor("继续探索").Tap("继续探索").WaitFor("结束探索").Wait(1.5);
            var board = ScenePanel.GetLiveScenePanels().OfType<ChallengeUI>().Single().MazeBoard;
            var stops = board.Boxes.Where(box => box.data is { isDone: true, isExplore: true, isNextDoor: false })
                .Select(box => box.idx).ToArray();
            player.Screenshot("maze");

            using var frames = new GameFrames();
            empty = SailingMeasurement.Measure(player, frames.Empty).Milliseconds;

            var (leg, run) = (0, 0);
            var frameTime = TimeSpan.FromMilliseconds(20);
            var (times, garbage) = GameFrames.Time(player, frames.Whole, Runs, frameTime, FramesPerMove, () =>
            {
                // The next move is asked between frames; its reply and the slide come in the frames measured.
                if (run++ % FramesPerMove == 0)
                    board.ClickBox(board.Boxes[stops[++leg % stops.Length]]);
            });
            (frame, bytes) = (times[Runs / 2], garbage);
        });

        return
        [
            new("frame.maze_ms", frame, Aim: MostEmptyFrames * empty),
            new("frame.maze_bytes", bytes, Aim: MostGarbage),
            new("maze.path_us", path, Aim: MostPathMicroseconds),
        ];
    }

    /// <summary>From one corner to the other, round a wall across the board with its gap at the far side.</summary>
    private static void LongestPath()
    {
        var grid = new int[ChallengeMazeInfoV.Columns, ChallengeMazeInfoV.Rows];
        for (var i = 0; i < grid.Length; i++)
            grid[i % ChallengeMazeInfoV.Columns, i / ChallengeMazeInfoV.Columns] = i;

        HashSet<int> wall = [24, 25, 26, 27, 28, 42, 43, 44, 45, 46];
        _ = new AStar(grid, wall).FindPath((5, 0), (0, 9));
    }

    /// <summary>Lifts the fog from every other row, as a walk would have.</summary>
    private static void HalfUnderFog(Player player) => player.World.Server.Run(world =>
    {
        var maze = world.OnlineRoles.Single().State<MazeProgress>();
        var board = maze.Layers[maze.CurrentLayerId];
        var cells = world.Tables.VxMazeTemplate.Get(board.TemplateId).GridList;
        board.Seen = [.. cells.Where((_, at) => at / ChallengeMazeInfoV.Columns % 2 == 0 || board.Seen.Contains(cells[at].Position))
            .Select(cell => cell.Position)];
        return 0;
    });
}
