namespace cfg;

/// <summary>A day of the weekly check-in: 1 is Monday, 7 Sunday. Only the local server reads this table.</summary>
[Table("TIap", 11, ServerOnly = true)]
public sealed partial class SignInWeekDay : BeanBase
{
    public readonly int Id;

    [Ref(typeof(SignInWeek), Required = true)]
    public readonly int Calendar;

    public readonly int Week;
    public readonly IReadOnlyList<TypeIdNumBean> Rewards;

    /// <summary>1: the week's grand reward.</summary>
    public readonly int ShowReward;
}
