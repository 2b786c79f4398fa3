namespace processData;

/// <summary>
/// The kinds of funds, as a fund's row and its record's <c>type</c> carry them, each with its measure: the fund's
/// screen names the kind and reads a goal's field by it, and the server fills that field and checks the goal by it.
/// </summary>
public static class FundType
{
    /// <summary>Goals of trade level (<c>tradeLevel</c>).</summary>
    public const int 等级 = 1;

    /// <summary>Goals of the highest stage of a ship built (<c>shipStage</c>).</summary>
    public const int 造船 = 2;

    /// <summary>Goals of days logged in (<c>loginDays</c>).</summary>
    public const int 累计登录 = 3;

    /// <summary>Goals of a main script finished (<c>scriptId</c>).</summary>
    public const int 主线 = 4;

    /// <summary>Goals of the endless route's floors cleared (<c>endlessRate</c>).</summary>
    public const int 无尽航路 = 5;

    /// <summary>Goals of fishing (<c>diaobaoNum</c>).</summary>
    public const int 钓宝 = 6;
}
