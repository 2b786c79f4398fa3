namespace Lanfan.LocalServer;

/// <summary>Raised when a client asks for red dots. Each feature reports how many things wait for the player.</summary>
public sealed class RedDotsAsked(IEnumerable<int> functions)
{
    /// <summary>One entry for each function that was asked for; 0 unless a feature has reported.</summary>
    public IReadOnlyList<Down.IdNum> Hints { get; } = [.. functions.Distinct().Select(id => new Down.IdNum { Id = id })];

    /// <summary>Counts for a function, but only if the client asked for it.</summary>
    public void Report(int function, Func<int> count)
    {
        if (Hints.FirstOrDefault(hint => hint.Id == function) is { } asked)
            asked.Num += count();
    }
}
