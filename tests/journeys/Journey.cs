using System.Runtime.CompilerServices;

namespace Lanfan.Journeys;

/// <summary>Plays a test as a player would, on a client that has just been started. See docs/journeys.md.</summary>
public static class Journey
{
    public static void Run(Action<Player> script, [CallerMemberName] string name = "") =>
        JourneyWorld.Run<EmptyCanvas>(name, script);
}
