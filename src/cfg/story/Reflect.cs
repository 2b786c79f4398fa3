namespace cfg;

/// <summary>A pair of a placeholder and its text.</summary>
[Table("TTask", 36)]
public sealed partial class Reflect : BeanBase
{
    public readonly int Id;
    public readonly string Signal;
    public readonly string Value;
}
