namespace cfg;

/// <summary>One way to obtain something, shown as an entry with a button.</summary>
public sealed partial class JumpRoadBean : BeanBase
{
    public readonly int Roadid;
    public readonly string Name;
    public readonly string Des;

    /// <summary>The button's label.</summary>
    public readonly string Bottom;

    public readonly JumpBean Jump;
}
