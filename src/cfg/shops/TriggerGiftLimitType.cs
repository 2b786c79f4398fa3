namespace processData;

/// <summary>
/// The limits of triggered gifts, as their rows and the gifts' records carry them (<c>limitType</c>), and as a peer
/// server sends them: the server counts the purchases by them and the gift's pop-up names them. A number below
/// <see cref="Daily"/> is no limit; one above <see cref="Ever"/> is counted for ever and named by no line.
/// </summary>
public static class TriggerGiftLimitType
{
    public const int Daily = 1;

    /// <summary>For each time that the gift opens.</summary>
    public const int EachOpening = 2;

    public const int Ever = 3;
}
