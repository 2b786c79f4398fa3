namespace cfg;

/// <summary>
/// An event check-in calendar of the local server's programme. It runs from the start of day
/// <see cref="StartDay"/> of the world (0 being the day the world first started, in the server's zone) for
/// <see cref="Days"/> days. Only the local server reads this table.
/// </summary>
[Table("TIap", 12, ServerOnly = true)]
public sealed partial class SignInEvent : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    /// <summary>1: its time shows as the time left; anything else: as its start and end.</summary>
    public readonly int Type;

    public readonly int StartDay;
    public readonly int Days;

    [Asset(AssetType.Picture)]
    public readonly string Pic;

    /// <summary>The larger stands first.</summary>
    public readonly int Order;
}
