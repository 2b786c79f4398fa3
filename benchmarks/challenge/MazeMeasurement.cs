using System.Diagnostics;
using aot.framework.gui;
using Lanfan.Desktop;
using Lanfan.Driver;
using Lanfan.LocalServer;
using managers;
using module.challenge;

namespace Lanfan.Benchmarks;

/// <summary>
/// A maze layer of 60 cells with half of them under fog and the glows of its chests and wishes on, while the token
/// slides from cell to cell and the board follows it: the whole frame and its garbage, by turns with the same frame
/// drawn cell by cell, without the board's picture. And the longest route that the path finder is asked for on the
/// 6 × 10 board, round a wall.
/// </summary>
public sealed class MazeMeasurement : Measurement
{
    private const int MostEmptyFrames = 6;
    private const int MostGarbage = 2048;
    private const double MostPathMicroseconds = 100;
    private const int Runs = 300;
    private const int Turns = 3;

    /// <summary>Frames after each switch between turns, well over those in which the picture is made.</summary>
    private const int Settling = 20;
    private const int FramesPerMove = 40;
    private const int MazeLevel = 12;

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        var path = Cost.Of(LongestPath).Milliseconds * 1000;

        Environment.SetEnvironmentVariable(JourneyWorld.WindowSwitch, "1");
        double empty = 0, frame = 0, bytes = 0, cellByCell = 0;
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

            // By turns with the same frames drawn cell by cell, so that both share the load of the machine: what the
            // board's picture saves.
            var picture = board.Boxes[0].node.Parent!.Require<Snapshot>();
            List<double> kept = [], cells = [];
            var garbage = 0L;
            var leg = 0;
            var moveFrame = 0;
            for (var turn = 0; turn < 2 * Turns; turn++)
            {
                var isKept = turn % 2 == 0;
                picture.Enabled = isKept;
                for (var i = -Settling; i < Runs / Turns; i++)
                {
                    // The next move is asked between frames; its reply and the slide come in the frames measured.
                    if (moveFrame++ % FramesPerMove == 0)
                        board.ClickBox(board.Boxes[stops[++leg % stops.Length]]);

                    player.World.Clock.Advance(TimeSpan.FromMilliseconds(20));
                    var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
                    var begin = Stopwatch.GetTimestamp();
                    frames.Whole();
                    if (i < 0)
                        continue;

                    (isKept ? kept : cells).Add(Stopwatch.GetElapsedTime(begin).TotalMilliseconds);
                    if (isKept)
                        garbage += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
                }
            }

            picture.Enabled = true;
            (frame, bytes) = (kept.Order().ElementAt(kept.Count / 2), (double)garbage / kept.Count);
            cellByCell = cells.Order().ElementAt(cells.Count / 2);
        });

        return
        [
            new("frame.maze_ms", frame, Aim: MostEmptyFrames * empty),
            new("frame.maze_bytes", bytes, Aim: MostGarbage),
            new("frame.maze_cells_ms", cellByCell),
            new("maze.path_us", path, Aim: MostPathMicroseconds),
        ];
    }

    /// <summary>From one corner to the other, round a wall across the board with its gap at the far side.</summary>
    private static void LongestPath()
    {
        var grid = new int[cfg.MazeHexes.Columns, cfg.MazeHexes.Rows];
        for (var i = 0; i < grid.Length; i++)
            grid[i % cfg.MazeHexes.Columns, i / cfg.MazeHexes.Columns] = i;

        HashSet<int> wall = [24, 25, 26, 27, 28, 42, 43, 44, 45, 46];
        _ = new AStar(grid, wall).FindPath((5, 0), (0, 9));
    }

    /// <summary>Lifts the fog from every other row, as a walk would have.</summary>
    private static void HalfUnderFog(Player player) => player.World.Server.Run(world =>
    {
        var maze = world.OnlineRoles.Single().State<MazeProgress>();
        var board = maze.Layers[maze.CurrentLayerId];
        var cells = world.Tables.VxMazeTemplate.Get(board.TemplateId).GridList;
        board.Seen = [.. cells.Where((_, at) => at / cfg.MazeHexes.Columns % 2 == 0 || board.Seen.Contains(cells[at].Position))
            .Select(cell => cell.Position)];
        return 0;
    });
}
