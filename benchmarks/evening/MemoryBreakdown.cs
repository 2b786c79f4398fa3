using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;

namespace Lanfan.Benchmarks;

/// <summary>
/// Where the process's resident memory lies, so that a round's growth can be told apart: the anonymous mappings (the
/// C allocator's arenas, the collector's regions, large blocks), the runtime's compiled code, the files read, with what
/// the C allocator has handed out and keeps free, the collector's committed memory and the methods compiled.
/// </summary>
internal static partial class MemoryBreakdown
{
    private const double Megabyte = 1024.0 * 1024.0;
    private const double KilobytesAMegabyte = 1024.0;

    /// <summary>The name that the runtime gives the mappings of its compiled code.</summary>
    private const string CompiledCode = "doublemapper";

    /// <summary>One line of the breakdown, in megabytes; empty where the process's mappings cannot be read.</summary>
    public static string Describe()
    {
        var (anonymous, code, files) = Mappings();
        var gc = GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte;
        var mapped = FormattableString.Invariant($"anonymous {anonymous:F1}, code {code:F1}, files {files:F1}");
        var line = FormattableString.Invariant($"{mapped}, collector {gc:F1}, methods {JitInfo.GetCompiledMethodCount()}");
        return Allocator() is { } allocator ? $"{line}, {allocator}" : line;
    }

    private static (double Anonymous, double Code, double Files) Mappings()
    {
        const string Maps = "/proc/self/smaps";
        if (!File.Exists(Maps))
            return default;

        double anonymous = 0;
        double code = 0;
        double files = 0;
        var path = "";
        foreach (var line in File.ReadLines(Maps))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length >= 5 && parts[0].Contains('-', StringComparison.Ordinal) && !parts[0].EndsWith(':'))
            {
                path = parts.Length >= 6 ? string.Join(' ', parts[5..]) : "";
                continue;
            }

            if (parts.Length < 2 || parts[0] != "Rss:")
                continue;

            var megabytes = long.Parse(parts[1], CultureInfo.InvariantCulture) / KilobytesAMegabyte;
            if (path.Contains(CompiledCode, StringComparison.Ordinal))
                code += megabytes;
            else if (path.StartsWith('/'))
                files += megabytes;
            else
                anonymous += megabytes;
        }

        return (anonymous, code, files);
    }

    private static string? Allocator()
    {
        if (!OperatingSystem.IsLinux())
            return null;

        try
        {
            var info = MallInfo2();
            var used = FormattableString.Invariant($"malloc in use {(info.InUse + info.Mapped) / Megabyte:F1}");
            return FormattableString.Invariant($"{used}, free {info.Free / Megabyte:F1}, arenas {info.Arena / Megabyte:F1}");
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial Info MallInfo2();

    /// <summary>glibc's account of its heap, every arena's summed.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Info
    {
        public readonly nuint Arena;
        public readonly nuint OrdinaryBlocks;
        public readonly nuint SmallBlocks;
        public readonly nuint MappedBlocks;
        public readonly nuint Mapped;
        public readonly nuint Unused;
        public readonly nuint SmallFree;
        public readonly nuint InUse;
        public readonly nuint Free;
        public readonly nuint KeepCost;
    }
}
