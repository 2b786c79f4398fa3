using System.Globalization;
using System.Reflection;
using cfg;
using cfg.Schema;
using Lanfan.Driver;

namespace Lanfan.Benchmarks;

/// <summary>
/// Reading, unpacking and building all config tables in a cold process, as at the game's start, with every table
/// filled: a table that the shipped bundle leaves empty gets as many made-up rows as a shipped table holds on
/// average. Beside it, how many tables the shipped bundle holds and how many of them it leaves empty.
/// </summary>
public sealed class ConfigMeasurement : Measurement
{
    private const int MostMilliseconds = 100;
    private const string MadeText = "海风吹过琥珀港的旧码头";
    private const int MadeListLength = 2;

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        var files = TableFiles.Shipped();
        var rows = Tables.Catalog.ToDictionary(table => table, table => new ByteBuf(files[table.FileName]).ReadSize());
        var filled = rows.Values.Where(count => count > 0).ToList();
        var rowsEach = (int)Math.Ceiling(filled.Average());
        foreach (var (table, _) in rows.Where(entry => entry.Value == 0))
            TableFiles.Append(files, table.RowType, [.. Enumerable.Range(1, rowsEach).Select(key => Made(table, key))]);

        var bundle = Path.Combine(dataFolder, $"{DataBundle.Name}_filled");
        File.WriteAllBytes(bundle, DataBundle.Pack(files));
        var load = Cost.Once(() => DataBundle.LoadFile(bundle));

        return
        [
            new("config.load_ms", load.Milliseconds, Aim: MostMilliseconds),
            new("config.bundle_bytes", new FileInfo(bundle).Length),
            new("config.tables", rows.Count),
            new("config.empty_tables", rows.Count - filled.Count),
            new("config.rows", rows.Values.Sum()),
        ];
    }

    /// <summary>A row with its key, every text and list filled and every number set.</summary>
    private static byte[] Made(TableInfo table, int key)
    {
        var writer = new ByteWriter();
        foreach (var field in FieldsOf(table.RowType))
        {
            if (field.Name == table.KeyField)
                writer.WriteScalar(Convert.ChangeType(key, field.FieldType, CultureInfo.InvariantCulture));
            else
                Write(writer, field.FieldType);
        }

        return writer.ToArray();
    }

    private static void Write(ByteWriter writer, Type type)
    {
        if (type.IsSubclassOf(typeof(BeanBase)))
        {
            foreach (var field in FieldsOf(type))
                Write(writer, field.FieldType);
        }
        else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IReadOnlyList<>))
        {
            writer.WriteInt(MadeListLength);
            for (var element = 0; element < MadeListLength; element++)
                Write(writer, type.GetGenericArguments()[0]);
        }
        else if (type == typeof(string))
            writer.WriteString(MadeText);
        else if (type.IsEnum)
            writer.WriteScalar(Enum.GetValues(type).GetValue(0)!);
        else
            writer.WriteScalar(Convert.ChangeType(1, type, CultureInfo.InvariantCulture));
    }

    private static IEnumerable<FieldInfo> FieldsOf(Type record) =>
        record.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(field => field.MetadataToken);
}
