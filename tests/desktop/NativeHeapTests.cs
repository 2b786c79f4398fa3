using System.Globalization;

namespace Lanfan.Desktop.Tests;

/// <summary>How the C allocator of the running game keeps what the driver, Skia and the workers free.</summary>
public sealed class NativeHeapTests : IDisposable
{
    /// <summary>The size and alignment of each heap that glibc maps for an arena other than the first.</summary>
    private const long ArenaHeap = 64L << 20;

    /// <summary>How long the game draws its first scene before its heaps are counted.</summary>
    private static readonly TimeSpan Playing = TimeSpan.FromSeconds(5);

    private readonly string folder = Directory.CreateTempSubdirectory("lanfan-heap").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    [Trait("Window", "true")]
    public void The_game_shares_a_few_arenas_among_its_threads()
    {
        using var game = new RunningProgram("Lanfan.Desktop", ["--data-dir", folder]);
        SpinWait.SpinUntil(() => game.HasExited || ReadLog().Contains("Started at"), RunningProgram.Patience);
        Thread.Sleep(Playing);
        var heaps = ArenaHeaps(game.Id);
        game.Terminate();
        _ = game.WaitForExit();

        // Each arena keeps the free space of its own peaks: one a thread, they were over sixty in an evening's play. An
        // arena may span two heaps.
        Assert.InRange(heaps, 0, 2 * (NativeHeap.MostArenas - 1));
    }

    /// <summary>
    /// The heaps of the arenas other than the first: anonymous mappings at a boundary of their size, writable from
    /// there on and reserved up to its end.
    /// </summary>
    private static int ArenaHeaps(int process)
    {
        var mappings = File.ReadLines($"/proc/{process}/maps")
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(fields => fields.Length == 5)
            .Select(fields => (Range: fields[0].Split('-').Select(Address).ToArray(), Access: fields[1]))
            .ToList();
        var heaps = 0;
        for (var i = 0; i < mappings.Count; i++)
        {
            var (range, access) = mappings[i];
            if (access != "rw-p" || range[0] % ArenaHeap != 0)
                continue;

            var isReserved = i + 1 < mappings.Count
                && mappings[i + 1] is { Access: "---p" } next && next.Range[0] == range[1];
            var end = isReserved ? mappings[i + 1].Range[1] : range[1];
            if (end - range[0] == ArenaHeap)
                heaps++;
        }

        return heaps;
    }

    private static long Address(string hex) => long.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    private string ReadLog() =>
        string.Concat(Directory.GetFiles(folder, "*.log", SearchOption.AllDirectories).Select(File.ReadAllText));
}
