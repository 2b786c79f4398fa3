using System.Globalization;
using System.Runtime.InteropServices;
using System.Runtime.Loader;

namespace Lanfan.Desktop.Tests;

/// <summary>How the C allocator of the running game keeps what the driver, Skia and the workers free.</summary>
public sealed unsafe partial class NativeHeapTests : IDisposable
{
    private const int MmapThreshold = -3;

    /// <summary>The bit of a block's size word that marks it as mapped on its own.</summary>
    private const nuint MappedOnItsOwn = 2;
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
        // As the launchers start it: the limit is in the environment before the runtime's threads make their arenas.
        using var game = new RunningProgram(
            "Lanfan.Desktop", ["--data-dir", folder], ("MALLOC_ARENA_MAX", $"{NativeHeap.MostArenas}"));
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
    /// A journey's clients each load their own copy of the program, with statics of their own, and open their windows
    /// while the other threads of the process allocate: a copy that set the allocator's thresholds again would change
    /// them under those threads, and undo what the process had set since.
    /// </summary>
    [Fact]
    public void The_thresholds_are_set_once_a_process_whatever_copies_of_the_program_it_loads()
    {
        if (!OperatingSystem.IsLinux())
            return;

        NativeHeap.SetThresholds();
        const int Higher = 2 * NativeHeap.LargeBlock;
        Assert.Equal(1, MallOpt(MmapThreshold, Higher));
        var copy = new AssemblyLoadContext("another client", isCollectible: true);
        try
        {
            copy.LoadFromAssemblyPath(typeof(NativeHeap).Assembly.Location)
                .GetType(typeof(NativeHeap).FullName!)!
                .GetMethod(nameof(NativeHeap.SetThresholds))!
                .Invoke(null, null);

            Assert.False(IsMappedOnItsOwn(NativeHeap.LargeBlock * 3 / 2));
        }
        finally
        {
            _ = MallOpt(MmapThreshold, NativeHeap.LargeBlock);
            copy.Unload();
        }
    }

    /// <summary>Whether glibc maps a block of this size on its own, rather than taking it from a heap.</summary>
    private static bool IsMappedOnItsOwn(int bytes)
    {
        var block = (nuint*)NativeMemory.Alloc((nuint)bytes);
        try
        {
            return (block[-1] & MappedOnItsOwn) != 0;
        }
        finally
        {
            NativeMemory.Free(block);
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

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
