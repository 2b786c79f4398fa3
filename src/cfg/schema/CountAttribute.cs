namespace cfg.Schema;

/// <summary>The number of elements that readers of a list rely on. The content compiler checks it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CountAttribute(int min, int max = int.MaxValue) : Attribute
{
    public int Min { get; } = min;

    public int Max { get; } = max;

    /// <summary>An empty list is allowed too.</summary>
    public bool OrEmpty { get; set; }

    /// <summary>A row that leaves the list out gets the least number of elements, all zero.</summary>
    public bool ZerosByDefault { get; set; }
}
