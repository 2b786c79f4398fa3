namespace cfg;

/// <summary>The weekly check-in calendar of the local server. Only the local server reads this table.</summary>
[Table("TIap", 10, ServerOnly = true)]
public sealed partial class SignInWeek : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    [Asset(AssetType.Picture)]
    public readonly string Pic;

    /// <summary>How many missed days of the week may be made up each day.</summary>
    public readonly int FindNum;

    /// <summary>The price of one make-up.</summary>
    public readonly IReadOnlyList<TypeIdNumBean> FindCost;
}
