using System.Diagnostics;
using System.Runtime;

namespace Lanfan.Benchmarks;

/// <summary>
/// Whether the runtime has stopped compiling. It compiles the methods that run often again, optimised, on a thread
/// of its own, some time after they first ran, and in a process that has just started thousands are waiting: for
/// seconds a frame measured meanwhile shares the machine with the compiler and runs code that is not yet optimised.
/// </summary>
internal sealed class CompilerSettling
{
    /// <summary>The runs over which the compiler's work is counted.</summary>
    private const int Window = 60;

    /// <summary>How many methods the runtime may compile over a window and still count as settled.</summary>
    private const int MostCompiled = 10;

    /// <summary>How long a warm-up waits for the compiler at most.</summary>
    private static readonly TimeSpan MostWait = TimeSpan.FromSeconds(15);

    private readonly long start = Stopwatch.GetTimestamp();
    private long compiled = JitInfo.GetCompiledMethodCount();
    private int runs;

    /// <summary>Whether the compiler has settled, or has been waited for long enough.</summary>
    public bool IsSettled { get; private set; }

    /// <summary>Counts a run; at the end of each window of runs, looks at what the compiler did in it.</summary>
    public void Ran()
    {
        if (IsSettled || ++runs % Window != 0)
            return;

        var now = JitInfo.GetCompiledMethodCount();
        IsSettled = now - compiled <= MostCompiled || Stopwatch.GetElapsedTime(start) >= MostWait;
        compiled = now;
    }
}
