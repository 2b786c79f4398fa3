/*
 * Launches the game as a separate process and polls the logs in its data folder until one holds
 * the first-frame time. Take runs the starts one after another and reports the middle one;
 * FirstFrame owns a process from launch to exit, and ReadFirstFrame rereads the logs on each poll.
 * The figure is the number the game logged, so the polling interval adds nothing to it.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Lanfan.Desktop;

namespace Lanfan.Benchmarks;

/// <summary>
/// How long the game, started as a player starts it with an empty data folder, takes to put its first frame on the
/// screen: the median of a few starts, each in a fresh folder. The game tells the time itself in its log.
/// </summary>
public sealed partial class StartMeasurement : Measurement
{
    private const int Starts = 3;
    private const double MostMilliseconds = 1000;

    private static readonly TimeSpan MostWait = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(50);

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        // Each start needs its own folder, as a log left by an earlier one would match at once.
        // Sorted, three times such as 900, 700, 800 give index 3 / 2 = 1, so 800.
        var times = Enumerable.Range(0, Starts).Select(start => FirstFrame(Path.Combine(dataFolder, $"start-{start}"))).Order().ToList();
        return [new("start.first_frame_ms", times[Starts / 2], Aim: MostMilliseconds)];
    }

    private static double FirstFrame(string dataFolder)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Lanfan.Desktop.dll");
        var info = new ProcessStartInfo("dotnet", [game, "--data-dir", dataFolder]) { RedirectStandardError = true };
        using var process = Process.Start(info)!;
        // Reading the redirected stream keeps its pipe from filling up and blocking the game; the
        // text is dropped.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        try
        {
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < MostWait)
            {
                if (process.HasExited)
                    throw new InvalidOperationException($"The game ended with {process.ExitCode} before its first frame.");

                if (ReadFirstFrame(Path.Combine(dataFolder, "logs")) is { } milliseconds)
                    return milliseconds;

                Thread.Sleep(Poll);
            }

            throw new TimeoutException($"The game showed no frame within {MostWait.TotalSeconds} s.");
        }
        finally
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            // Waits even after a kill, so that no start overlaps the next.
            process.WaitForExit();
        }
    }

    private static double? ReadFirstFrame(string logs)
    {
        if (!Directory.Exists(logs))
            return null;

        foreach (var file in Directory.EnumerateFiles(logs))
        {
            // The game may still hold the log open for writing, so the sharing mode must allow
            // that.
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var match = FirstFrameLine().Match(new StreamReader(stream).ReadToEnd());
            if (match.Success)
                return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        }

        return null;
    }

    /// <summary>
    /// The closing " ms" keeps a half-written "12" of "1234 ms" from matching.
    /// </summary>
    [GeneratedRegex(MainLoop.FirstFrameLine + @" (\d+) ms")]
    private static partial Regex FirstFrameLine();
}
