using System.Collections.Concurrent;
using System.Reflection;

namespace cfg;

/// <summary>
/// Attribute values by their ids, summed up from table rows, and the power and trade ability that they weigh. The server
/// reckons ships, captains and gear with it, and the content checker the power that a table shows.
/// </summary>
public sealed class AttributeSet(Tables tables)
{
    /// <summary>100 %, in the ten-thousandths in which all shares are given.</summary>
    public const int Whole = 10_000;

    private static readonly ConcurrentDictionary<Type, Dictionary<string, FieldInfo>> NumberFields = new();

    private readonly SortedDictionary<int, long> values = [];

    /// <summary>The attributes that are not 0, in the order of their ids.</summary>
    public IEnumerable<(int Id, long Value)> All =>
        values.Where(pair => pair.Value != 0).Select(pair => (pair.Key, pair.Value));

    public ulong WarPower => Weigh(attribute => attribute.FightValue);

    public ulong TradeAbility => Weigh(attribute => attribute.TradeValue);

    public long this[int id]
    {
        get => values.GetValueOrDefault(id);
        set => values[id] = value;
    }

    /// <summary>Adds every field of a table row that is named after an attribute, such as Atk or Loadpercent.</summary>
    public void Add(BeanBase? row)
    {
        if (row is null)
            return;

        var fields = NumberFields.GetOrAdd(row.GetType(), FindNumberFields);
        foreach (var attribute in tables.VxAttr.DataList)
        {
            if (fields.TryGetValue(attribute.Variable, out var field))
                this[attribute.Id] += Convert.ToInt64(field.GetValue(row));
        }
    }

    public void Add(AttributeSet other)
    {
        foreach (var (id, value) in other.All)
            this[id] += value;
    }

    /// <summary>Raises an attribute by a share, rounding up.</summary>
    public void Raise(int id, long share) => this[id] = ((this[id] * (Whole + share)) + Whole - 1) / Whole;

    /// <summary>Reads an attribute and sets it to 0, for a share that is about to be applied.</summary>
    public long Take(int id) => values.Remove(id, out var value) ? value : 0;

    private static Dictionary<string, FieldInfo> FindNumberFields(Type type) => type.GetFields()
        .Where(field => field.FieldType == typeof(int) || field.FieldType == typeof(long))
        .ToDictionary(field => field.Name, StringComparer.OrdinalIgnoreCase);

    private ulong Weigh(Func<Attr, float> weightOf) => ulong.CreateSaturating(
        Math.Round(tables.VxAttr.DataList.Sum(attribute => this[attribute.Id] * (double)weightOf(attribute))));
}
