using System.Runtime.CompilerServices;

namespace Lanfan.Journeys;

/// <summary>Plays a test as a player would, on a client that has just been started. See docs/journeys.md.</summary>
public static class Journey
{
    public static void Run(Action<Player> script, [CallerMemberName] string name = "") =>
        Run<WholeGame>(script, name);

    /// <summary>Plays on a client that runs a program of the test's choice.</summary>
    public static void Run<TProgram>(Action<Player> script, [CallerMemberName] string name = "")
        where TProgram : ClientProgram, new() => JourneyWorld.Run<TProgram>(name, script);
}
