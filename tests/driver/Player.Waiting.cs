using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Lanfan.Driver;

// How time passes. Seconds are those of the journey's clock, which runs as fast as the frames can be computed.
public sealed partial class Player
{
    /// <summary>The seconds that the player waits for something before giving up.</summary>
    private const double Patience = 20;

    /// <summary>The least real time of a wait that fails: a push from the server comes unannounced.</summary>
    private static readonly TimeSpan RealGrace = TimeSpan.FromSeconds(4);

    public Player WaitFrames(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Tick();

        return this;
    }

    public Player Wait(double seconds)
    {
        var end = World.Clock.GetUtcNow().AddSeconds(seconds);
        while (World.Clock.GetUtcNow() < end)
            World.Tick();

        return this;
    }

    /// <summary>Moves the clock of the clients and the server on at one stroke, with no frames between.</summary>
    public Player Skip(TimeSpan time)
    {
        World.Tick();
        World.Clock.Advance(time);
        return WaitFrames();
    }

    public Player WaitFor(string target, double seconds = Patience)
    {
        var problem = "";
        return TryWait(() => Available(target, toTouch: false, out problem).Count > 0, seconds)
            ? this
            : throw Failure(problem);
    }

    public Player WaitUntilGone(string target, double seconds = Patience) =>
        TryWait(() => !Sees(target), seconds) ? this : throw Failure($"\"{target}\" is still shown.");

    public Player WaitUntil(
        Func<bool> condition,
        double seconds = Patience,
        [CallerArgumentExpression(nameof(condition))] string description = "") =>
        TryWait(condition, seconds) ? this : throw Failure($"Waited {seconds} s in vain for {description}.");

    private bool TryWait(Func<bool> condition, double seconds)
    {
        var end = World.Clock.GetUtcNow().AddSeconds(seconds);
        var start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            var left = (end - World.Clock.GetUtcNow()).TotalSeconds;
            if (left <= 0)
                return false;

            // The second half of a wait is spread over real time.
            var lead = RealGrace * (1 - 2 * left / seconds) - Stopwatch.GetElapsedTime(start);
            if (lead > TimeSpan.Zero)
                Thread.Sleep(lead);

            World.Tick();
        }

        client.Show();
        return true;
    }
}
