namespace cfg;

/// <summary>One cell of a maze board.</summary>
public sealed partial class MazeGridBean : BeanBase
{
    /// <summary>The number by which the server names the cell.</summary>
    public readonly int Position;

    /// <summary>1 start, 2 stairs, 3 empty, 4 obstacle, 5 monster, 6 chest, 7 boss, 8 wish.</summary>
    public readonly int Type;

    /// <summary>The first entry is the grade of the monster, chest or wish.</summary>
    public readonly IReadOnlyList<int> Param;

    /// <summary>1: the door to the next layer.</summary>
    public readonly int Islast;
}
