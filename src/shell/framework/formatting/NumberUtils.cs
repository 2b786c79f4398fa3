using System.Globalization;

namespace aot.framework;

/// <summary>Short numbers with Chinese units, roundings and percentages, all in single precision.</summary>
public static class NumberUtils
{
    /// <summary>The number in its unit, cut to one decimal: 123456 is "12.3万". Five digits are shown in full.</summary>
    public static string GetSimpleNumPro(long k)
    {
        var (value, unit) = Shorten(k);
        return value.ToString(CultureInfo.InvariantCulture) + C.c(unit);
    }

    /// <summary>The number of <see cref="GetSimpleNumPro"/> without its unit.</summary>
    public static float GetSimpleNumOnly(long k) => Shorten(k).Value;

    public static long CeilToLong(float num) => (long)MathF.Ceiling(num);

    public static int CeilToInt(float num) => (int)MathF.Ceiling(num);

    /// <summary>Cuts to one decimal, towards zero.</summary>
    public static float ToOnePoint(float num) => (int)(num * 10) / 10f;

    public static float ToOnePointCeil(float num) => CeilToInt(num * 10) / 10f;

    /// <summary>The percentage of a positive total, cut to one decimal.</summary>
    public static float ToOnePointPer(int num, float totolNum) => (int)(num / totolNum * 1000) / 10f;

    public static float ToOnePointPerCeil(int num, float totolNum) => CeilToInt(num / totolNum * 1000) / 10f;

    private static (float Value, string Unit) Shorten(long k)
    {
        var size = MathF.Abs(k);
        var sign = k < 0 ? -1 : 1;
        return size switch
        {
            >= 1e12f => (CountOf(1e12f), "兆"),
            >= 1e8f => (CountOf(1e8f), "亿"),
            >= 1e5f => (CountOf(1e4f), "万"),
            _ => (sign * size, ""),
        };

        float CountOf(float unit) => sign * (long)(size / unit * 10) / 10f;
    }
}
