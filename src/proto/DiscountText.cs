using System.Globalization;

namespace Messages;

/// <summary>
/// The VIP tiers of an event shop's goods written as text in its <c>discount</c> field, "vip,factor|vip,factor": from
/// each VIP level on, the list price times the factor (such as 0.8) is charged, the lower levels first. A peer server
/// writes them the same way. The text only names the tiers: the goods' <c>price</c> is already the charged one.
/// </summary>
public static class DiscountText
{
    public const char Separator = '|';
    public const char FieldSeparator = ',';

    /// <summary>Writes tiers, in their order; no tiers give the empty text.</summary>
    public static string Write(IEnumerable<(int Vip, double Factor)> tiers) => string.Join(
        Separator,
        tiers.Select(tier => string.Create(CultureInfo.InvariantCulture, $"{tier.Vip}{FieldSeparator}{tier.Factor}")));

    /// <summary>The texts of the tiers, in their order; an empty or absent text holds none.</summary>
    public static string[] Tiers(string? text) => string.IsNullOrEmpty(text) ? [] : text.Split(Separator);

    /// <summary>Reads one tier, "vip,factor", or gives false when it is not a whole number and a number.</summary>
    public static bool TryReadTier(string tier, out (int Vip, float Factor) read)
    {
        read = default;
        if (tier.Split(FieldSeparator) is not [var vip, var factor]
            || !int.TryParse(vip, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
            || !float.TryParse(factor, NumberStyles.Float, CultureInfo.InvariantCulture, out var rate))
            return false;

        read = (level, rate);
        return true;
    }
}
