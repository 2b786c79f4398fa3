namespace cfg;

/// <summary>
/// A time-limited ranking of the local server's programme: it runs in its window of the programme and ranks the
/// players by one measure, against rivals of the server's making. At its end each ranked role is sent its band's
/// rewards in mail <see cref="Mail"/>. Only the local server reads this table.
/// </summary>
[Table("TIap", 18, ServerOnly = true)]
public sealed partial class RankActivity : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    /// <summary>
    /// What is ranked: 1 war-fleet power, 2 the power of the strongest ship, 3 sales, 4 city orders claimed, 5 the trade
    /// fleet's load, 6 tavern recruits, 7 captain orientations, 8 treasure fishings, 9 endless barriers cleared.
    /// </summary>
    public readonly int Kind;

    /// <summary>The category that the client sends back with the activity's id.</summary>
    public readonly int Cate;

    [Ref(typeof(ActivityWindow), Required = true)]
    public readonly int Window;

    [Asset(AssetType.Picture)]
    public readonly string Pic;

    public readonly string Intro;

    /// <summary>The smaller comes first.</summary>
    public readonly int Order;

    /// <summary>The places listed.</summary>
    public readonly int Shown;

    /// <summary>The made-up rivals, and the score that the best of them reaches by the end.</summary>
    public readonly int Rivals;

    public readonly long TopScore;

    /// <summary>The servers that the rivals sail from.</summary>
    public readonly IReadOnlyList<string> Servers;

    [Ref(typeof(Mail), Required = true)]
    public readonly int Mail;

    public readonly IReadOnlyList<RankRewardBean> Bands;
}
