using System.Runtime.InteropServices;

namespace Lanfan.Desktop;

/// <summary>
/// How the C allocator keeps what the driver and Skia free. Under a software driver every texture, picture and
/// buffer of the card lies in the process's own heap, and glibc raises its threshold for mapping large blocks on its
/// own as they are freed: pictures of screens long closed then stay as free space that the allocator keeps, a hundred
/// megabytes over a voyage. Fixing the threshold hands each large block back to the system as it is freed; the
/// smaller blocks freed amid those in use are handed back once a screen has settled.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>
    /// Blocks from this size up are mapped on their own: a picture of 256 by 512 pixels and larger. A smaller
    /// threshold held no less over a voyage and made a screen's first opening slower, since the driver's and Skia's
    /// passing buffers of a frame were then mapped and unmapped too.
    /// </summary>
    public const int LargeBlock = 512 << 10;

    private const int MmapThreshold = -3;

    private static bool isSet;
    private static bool isGlibc;

    /// <summary>Sets the threshold once a process, where the C library is glibc; elsewhere it does nothing.</summary>
    public static void ReturnLargeBlocks()
    {
        if (isSet || !OperatingSystem.IsLinux())
            return;

        isSet = true;
        try
        {
            isGlibc = true;
            if (MallOpt(MmapThreshold, LargeBlock) == 0)
                Log.Info("The C allocator refused a fixed threshold for large blocks.");
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            isGlibc = false;
            Log.Info($"The C allocator keeps its own threshold for large blocks: {error.Message}");
        }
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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
