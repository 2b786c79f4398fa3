namespace Lanfan.Driver;

/// <summary>The log of all clients of a journey, and of its server. An error in it fails the journey.</summary>
public sealed class JourneyLog : ILogSink
{
    private const int LinesReported = 15;

    private readonly Lock gate = new();
    private readonly List<string> lines = [];
    private readonly List<string> unexpected = [];
    private readonly Dictionary<string, bool> expectedWasSeen = [];
    private readonly List<Func<string, bool>> tolerated = [];

    /// <summary>Everything logged so far, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
                return [.. lines];
        }
    }

    internal string Tail => string.Join('\n', Lines.TakeLast(LinesReported));

    public void Write(LogLevel level, string message, Exception? error)
    {
        lock (gate)
        {
            lines.Add($"{level}: {message}");
            if (level != LogLevel.Error)
                return;

            var matches = expectedWasSeen.Keys.Where(message.Contains).ToList();
            matches.ForEach(part => expectedWasSeen[part] = true);
            if (matches.Count == 0 && !tolerated.Any(isHarmless => isHarmless(message)))
                unexpected.Add($"{message}\n{error}".TrimEnd());
        }
    }

    /// <summary>
    /// Lets errors pass, from now on, where they prove harmless at the moment they are logged, such as the warnings
    /// that a player is shown when a tap is refused.
    /// </summary>
    public void Tolerate(Func<string, bool> isHarmless)
    {
        lock (gate)
            tolerated.Add(isHarmless);
    }

    internal void Expect(string part)
    {
        lock (gate)
            expectedWasSeen[part] = false;
    }

    internal void RequireNoErrors()
    {
        lock (gate)
        {
            if (unexpected.Count > 0)
                throw new JourneyException($"An error was logged: {string.Join("\n\n", unexpected)}");
        }
    }

    internal void RequireExpectedErrors()
    {
        lock (gate)
        {
            if (expectedWasSeen.FirstOrDefault(pair => !pair.Value).Key is { } missing)
                throw new JourneyException($"The expected error \"{missing}\" was never logged.");
        }
    }
}
