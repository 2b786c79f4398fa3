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

    /// <summary>
    /// Plays one stage of a journey: a screen, from opening it to leaving it. A failure in it is reported under the
    /// stage's name, so that the message names the screen and the step before what went wrong.
    /// </summary>
    public static void Stage(string name, Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            // A screen's stage often holds the pictures of that screen, whose failures already start with its name.
            var message = failure.Message.StartsWith(name, StringComparison.Ordinal)
                ? failure.Message
                : $"{name}: {failure.Message}";
            throw new JourneyException(message, failure);
        }
    }
}
