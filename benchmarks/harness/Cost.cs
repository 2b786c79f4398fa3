using System.Diagnostics;

namespace Lanfan.Benchmarks;

/// <summary>What one run of some work costs: its median time, and the mean garbage that it makes on this thread.</summary>
public readonly record struct Cost(double Milliseconds, double Bytes)
{
    /// <summary>Long enough for caches to fill and for the runtime to optimise the hot methods.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    /// <summary>Warms the work up, and on until the runtime has stopped compiling, then measures it.</summary>
    public static Cost Of(Action work, int runs = 300)
    {
        var settling = new CompilerSettling();
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < WarmUp || !settling.IsSettled;)
        {
            work();
            settling.Ran();
        }

        return Measure(work, runs);
    }

    /// <summary>Measures a single run as it is, cold if it is the first.</summary>
    public static Cost Once(Action work) => Measure(work, runs: 1);

    private static Cost Measure(Action work, int runs)
    {
        var times = new double[runs];
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Array.Sort(times);
        return new Cost(times[runs / 2], (double)bytes / runs);
    }
}
