namespace cfg;

/// <summary>One condition for starting a chapter or a script.</summary>
public sealed partial class ConditionBean : BeanBase
{
    /// <summary>What Param1 is: 1 a trade level, 2 a ship stage, 3 a script to complete.</summary>
    public readonly int Id;

    [RefWhen(nameof(Id), 3, typeof(Script))]
    public readonly int Param1;

    public readonly int Param2;
    public readonly int Param3;
}
