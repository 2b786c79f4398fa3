namespace processData;

/// <summary>
/// The limits of the gift shop's gifts, as their rows and the gifts' records carry them (<c>limitType</c>), and as a
/// peer server sends them: the server counts the purchases by them and the gift's cell names them. They differ from
/// the triggered gifts' limits, where 2 is for each opening. Any number but these is no limit;
/// <see cref="Unlimited"/> also keeps a free gift from lighting the shop's red dot.
/// </summary>
public static class GiftLimitType
{
    public const int Unlimited = -1;
    public const int Daily = 1;
    public const int Weekly = 2;
    public const int Ever = 3;

    /// <summary>For the run of the gift's tab.</summary>
    public const int ForTheEvent = 4;
}
