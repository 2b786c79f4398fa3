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
        return Allocator() is { } allocator ? $"{line}, {allocator}, {ArenaHeaps()}, {Arenas()}" : line;
    }

    /// <summary>
    /// The resident memory of each of the C allocator's heaps: the main one (the process's break), and those of its
    /// other arenas, which glibc maps as reservations of 64 MB at addresses of that alignment, the part in use readable
    /// and writable and the rest not. The others are listed from the largest.
    /// </summary>
    private static string ArenaHeaps()
    {
        const ulong HeapSpan = 64UL << 20;
        const string Maps = "/proc/self/smaps";
        if (!File.Exists(Maps))
            return "";

        double main = 0;
        var others = new List<double>();
        ulong start = 0;
        ulong end = 0;
        var path = "";
        var writable = false;
        foreach (var line in File.ReadLines(Maps))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length >= 5 && parts[0].Contains('-', StringComparison.Ordinal) && !parts[0].EndsWith(':'))
            {
                var range = parts[0].Split('-');
                start = ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                end = ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                writable = parts[1].StartsWith("rw", StringComparison.Ordinal);
                path = parts.Length >= 6 ? string.Join(' ', parts[5..]) : "";
                continue;
            }

            if (parts.Length < 2 || parts[0] != "Rss:" || !writable)
                continue;

            var megabytes = long.Parse(parts[1], CultureInfo.InvariantCulture) / KilobytesAMegabyte;
            if (path == "[heap]")
                main += megabytes;
            else if (path.Length == 0 && start % HeapSpan == 0 && end - start <= HeapSpan)
                others.Add(megabytes);
        }

        var listed = string.Join(" ", others.OrderDescending().Select(m => m.ToString("F1", CultureInfo.InvariantCulture)));
        return FormattableString.Invariant($"heaps: main {main:F1}, others [{listed}]");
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

    /// <summary>
    /// Each arena's space and how much of it is free (its free blocks and its top), from glibc's own report, in
    /// megabytes: "space/free" an arena, the main one first.
    /// </summary>
    private static string Arenas()
    {
        try
        {
            var stream = OpenMemoryStream(out var buffer, out var size);
            if (stream == 0)
                return "";

            _ = MallocInfo(0, stream);
            _ = CloseStream(stream);
            var report = Marshal.PtrToStringUTF8(buffer, (int)size);
            Free(buffer);
            var arenas = System.Xml.Linq.XElement.Parse(report).Elements("heap").Select(heap =>
            {
                var free = heap.Elements("total").Sum(total => double.Parse(
                    (string?)total.Attribute("size") ?? "0", CultureInfo.InvariantCulture));
                var space = heap.Elements("system").Where(system => (string?)system.Attribute("type") == "current")
                    .Sum(system => double.Parse((string?)system.Attribute("size") ?? "0", CultureInfo.InvariantCulture));
                return FormattableString.Invariant($"{space / Megabyte:F1}/{free / Megabyte:F1}");
            });
            return $"arenas [{string.Join(" ", arenas)}]";
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }

    [LibraryImport("libc", EntryPoint = "open_memstream")]
    private static partial nint OpenMemoryStream(out nint buffer, out nuint size);

    [LibraryImport("libc", EntryPoint = "malloc_info")]
    private static partial int MallocInfo(int options, nint stream);

    [LibraryImport("libc", EntryPoint = "fclose")]
    private static partial int CloseStream(nint stream);

    [LibraryImport("libc", EntryPoint = "free")]
    private static partial void Free(nint block);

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
