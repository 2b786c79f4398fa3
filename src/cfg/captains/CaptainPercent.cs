namespace cfg;

/// <summary>
/// How a captain's percentages raise a figure. The captain screens show the figures and the server lends them to the
/// captain's ship, so both read it from here.
/// </summary>
public static class CaptainPercent
{
    /// <summary>The percentages are in ten-thousandths.</summary>
    public const float Whole = 10000;

    /// <summary>
    /// Raises a value by ten-thousandths, rounding up, in single precision at each step. In double precision 100 and
    /// 10 % would give 111.
    /// </summary>
    public static long Scale(long value, long share) => (long)MathF.Ceiling((share / Whole + 1) * value);
}
