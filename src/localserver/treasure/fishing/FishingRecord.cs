namespace Lanfan.LocalServer;

/// <summary>A role's treasure fishing: the whole state that every reply carries, and the day of its counters.</summary>
public sealed class FishingRecord
{
    /// <summary>Round status: not probed, probed, fishing, settling; a settled round starts again.</summary>
    public const int NotProbed = 0;
    public const int Probed = 1;
    public const int Fishing = 2;
    public const int Settling = 3;

    public Down.DiaobaoInfo Info = new();

    public DateOnly Day;
}
