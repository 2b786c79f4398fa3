using System.Runtime.InteropServices;

namespace Lanfan.Desktop;

/// <summary>
/// How the C allocator keeps what the driver and Skia free. Under a software driver every texture, picture and
/// buffer of the card lies in the process's own heap, and glibc raises its threshold for mapping large blocks on its
/// own as they are freed: pictures of screens long closed then stay as free space that the allocator keeps, a hundred
/// megabytes over a voyage. Fixing the threshold hands each large block back to the system as it is freed; the
/// smaller blocks freed amid those in use are handed back once a screen has settled.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>
    /// Blocks from this size up are mapped on their own: a picture of 256 by 512 pixels and larger. A smaller
    /// threshold held no less over a voyage and made a screen's first opening slower, since the driver's and Skia's
    /// passing buffers of a frame were then mapped and unmapped too.
    /// </summary>
    public const int LargeBlock = 512 << 10;

    /// <summary>
    /// How much free space the top of the heap may hold before a free hands it back. Fixing the threshold for large
    /// blocks leaves this one at 128 KB, and the software driver frees the blocks of a frame's work once it is drawn:
    /// the heap then shrank and grew by some megabytes every frame, and each frame's first writes to that memory took
    /// a fault for every page, about half the drawing thread's time in a full screen's frame.
    /// What a frame of the map or of a full screen needs (4–8 and 8–16 MB) now stays; more than that left free, as
    /// after a fight, is handed back at once, and the rest once a screen has settled.
    /// </summary>
    public const int FreeTopKept = 16 << 20;

    /// <summary>
    /// The most arenas that the allocator makes. Its own limit is eight for each core, and a thread that finds every
    /// arena busy makes another: the driver's, Skia's, the workers' and the local server's threads made over sixty,
    /// and each kept the free space of its own peaks, so that the process grew round after round of the same screens.
    /// The free top of any arena but the first is handed back only past <see cref="FreeTopKept"/>, so each kept a few
    /// megabytes of its threads' peaks for good: with two, an evening of every screen holds some 20 MB less. The
    /// launchers set this limit in the environment (scripts/common.sh), since the runtime's own threads have each made
    /// an arena before the program runs; set from here, it only stops more from being made.
    /// </summary>
    public const int MostArenas = 2;

    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>
    /// Where the process notes that the thresholds are set, and whether the C library is glibc. A process that loads
    /// this assembly more than once, as the journeys' clients each load their own copy, gives each copy statics of its
    /// own; the runtime's table of settings is one a process.
    /// </summary>
    private const string ProcessNote = "Lanfan.NativeHeap.IsGlibc";

    private static bool isSet;
    private static bool isGlibc;

    /// <summary>
    /// Sets the thresholds once a process, where the C library is glibc; elsewhere it does nothing. The limit on arenas
    /// holds only if it comes before the process has made nine, when the allocator settles its limit for good: so the
    /// programs that run the game call this first thing, and the window again for those that do not. Later calls, from
    /// any copy of this assembly, leave the allocator as it stands: it is not changed again while threads run.
    /// </summary>
    public static void SetThresholds()
    {
        if (isSet || !OperatingSystem.IsLinux())
            return;

        isSet = true;
        if (AppContext.GetData(ProcessNote) is bool known)
        {
            isGlibc = known;
            return;
        }

        isGlibc = Apply();
        AppContext.SetData(ProcessNote, isGlibc);
    }

    /// <summary>
    /// Hands the free space of every arena back to the system, keeping its address space: the driver's and Skia's
    /// smaller blocks freed amid those still in use, which the allocator would otherwise keep for reuse. A few
    /// milliseconds, so it is done only when a screen has settled.
    /// </summary>
    public static void HandBackFreeMemory()
    {
        if (!isGlibc)
            return;

        try
        {
            _ = MallocTrim(0);
        }
        catch (EntryPointNotFoundException)
        {
            isGlibc = false;
        }
    }

    /// <summary>Whether the C library is glibc, which then has the thresholds.</summary>
    private static bool Apply()
    {
        try
        {
            if (MallOpt(MmapThreshold, LargeBlock) == 0)
                Log.Info("The C allocator refused a fixed threshold for large blocks.");

            if (MallOpt(TrimThreshold, FreeTopKept) == 0)
                Log.Info("The C allocator refused a threshold for handing back the top of its heap.");

            if (MallOpt(ArenaMax, MostArenas) == 0)
                Log.Info("The C allocator refused a limit on its arenas.");

            return true;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"The C allocator keeps its own threshold for large blocks: {error.Message}");
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
