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
    private bool keepsEveryLine = true;

    /// <summary>
    /// Whether every line is kept for the journey to search, as it is unless a measurement of memory turns it off: a
    /// long session logs some hundreds of lines a minute, which would be counted as the game's own. Without it only
    /// the lines that a failure reports are kept; errors fail the journey all the same.
    /// </summary>
    public bool KeepsEveryLine
    {
        get
        {
            lock (gate)
                return keepsEveryLine;
        }
        set
        {
            lock (gate)
            {
                keepsEveryLine = value;
                DropOldLines();
            }
        }
    }

    /// <summary>Everything logged so far, oldest first; only the last few if not every line is kept.</summary>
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
            DropOldLines();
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

    private void DropOldLines()
    {
        if (!keepsEveryLine && lines.Count > LinesReported)
            lines.RemoveRange(0, lines.Count - LinesReported);
    }
}
