namespace cfg;

/// <summary>A day of an event check-in calendar, numbered from 1. Only the local server reads this table.</summary>
[Table("TIap", 13, ServerOnly = true)]
public sealed partial class SignInEventDay : BeanBase
{
    public readonly int Id;

    [Ref(typeof(SignInEvent), Required = true)]
    public readonly int Event;

    public readonly int Days;
    public readonly IReadOnlyList<TypeIdNumBean> Rewards;

    /// <summary>Not empty: a grand reward, with this text beside its preview.</summary>
    public readonly string ShowTxt;
}
