namespace cfg;

/// <summary>A bracket of paid refreshes: the first and the last one, counted from 1.</summary>
public sealed partial class RefreshTimeBean : BeanBase
{
    public readonly int BottomTime;
    public readonly int TopTime;
}
