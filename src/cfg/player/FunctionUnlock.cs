namespace cfg;

/// <summary>When a game function opens. A function without a row is always open.</summary>
[Table("TFunctionUnlock", 87)]
public sealed partial class FunctionUnlock : BeanBase
{
    /// <summary>The function's number, a FuncType value.</summary>
    public readonly int Id;

    public readonly string Name;

    /// <summary>
    /// 1 level; 2 main-story script claimed; 3 ship stage; 4 main-story script started; 42 level, without a hint. Any
    /// other value is always open.
    /// </summary>
    public readonly int Condition;

    /// <summary>The level (1, 42), the chapter (2, 4) or the ship type (3).</summary>
    [RefWhen(nameof(Condition), 2, typeof(Chapter))]
    [RefWhen(nameof(Condition), 4, typeof(Chapter))]
    public readonly int Param1;

    /// <summary>The script (2, 4) or the ship stage (3).</summary>
    [RefWhen(nameof(Condition), 2, typeof(Script))]
    [RefWhen(nameof(Condition), 4, typeof(Script))]
    public readonly int Param2;
}
