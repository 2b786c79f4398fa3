using System.Globalization;

namespace Messages;

/// <summary>
/// Rewards written as text in a string field, "type,id,num|type,id,num": the type an <c>ItemTypeEnum</c> value, the id
/// a key of the table that it names, and the count. The funds, the event shop, the check-in calendars and the targets
/// send their rewards so; a peer server writes them the same way.
/// </summary>
public static class RewardText
{
    public const char Separator = '|';
    public const char FieldSeparator = ',';

    /// <summary>Writes rewards, in their order.</summary>
    public static string Write(IEnumerable<(int Type, int Id, long Num)> rewards) => string.Join(
        Separator,
        rewards.Select(reward => string.Create(
            CultureInfo.InvariantCulture,
            $"{reward.Type}{FieldSeparator}{reward.Id}{FieldSeparator}{reward.Num}")));

    /// <summary>Reads rewards; an empty or absent text holds none.</summary>
    /// <exception cref="FormatException">An entry does not begin with three integers.</exception>
    /// <exception cref="OverflowException">A number does not fit its field.</exception>
    public static List<Down.IdNumType> Read(string? text) =>
        string.IsNullOrEmpty(text) ? [] : [.. text.Split(Separator).Select(ReadEntry)];

    /// <summary>Reads one entry, "type,id,num"; what follows the third number is left for later fields.</summary>
    /// <exception cref="FormatException">The entry does not begin with three integers.</exception>
    /// <exception cref="OverflowException">A number does not fit its field.</exception>
    public static Down.IdNumType ReadEntry(string entry) => entry.Split(FieldSeparator) is [var type, var id, var num, ..]
        ? new Down.IdNumType
        {
            Type = int.Parse(type, CultureInfo.InvariantCulture),
            Id = int.Parse(id, CultureInfo.InvariantCulture),
            Num = long.Parse(num, CultureInfo.InvariantCulture),
        }
        : throw new FormatException($"The reward \"{entry}\" is not \"type,id,num\".");
}
