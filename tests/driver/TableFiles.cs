using System.Reflection;
using cfg;

namespace Lanfan.Driver;

/// <summary>
/// The shipped table files, and rows written into them, for a test or measurement that needs more rows of a kind than
/// the game ships: copies of shipped rows under new keys, appended at the end of their table's file.
/// </summary>
public static class TableFiles
{
    /// <summary>The files of the table bundle that the build puts beside the executable.</summary>
    public static Dictionary<string, byte[]> Shipped()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "data");
        return DataBundle.Unpack(File.ReadAllBytes(Directory.GetFiles(folder, $"{DataBundle.Name}_*").Single()));
    }

    /// <summary>Adds rows at the end of a table's file, whose count comes first.</summary>
    public static void Append(Dictionary<string, byte[]> files, Type rowType, List<byte[]> rows)
    {
        var name = Tables.Catalog.Single(table => table.RowType == rowType).FileName;
        var buffer = new ByteBuf(files[name]);
        var count = buffer.ReadSize();
        var writer = new ByteWriter();
        writer.WriteInt(count + rows.Count);
        var file = new MemoryStream();
        file.Write(writer.ToArray());
        file.Write(files[name].AsSpan(files[name].Length - buffer.Size));
        rows.ForEach(row => file.Write(row));
        files[name] = file.ToArray();
    }

    /// <summary>A row written as its reader reads it, its fields in order, with some of them changed.</summary>
    public static byte[] Row(BeanBase row, Dictionary<string, object> changes)
    {
        var writer = new ByteWriter();
        foreach (var field in FieldsOf(row.GetType()))
            Write(writer, changes.TryGetValue(field.Name, out var changed) ? changed : field.GetValue(row)!);

        return writer.ToArray();
    }

    private static IEnumerable<FieldInfo> FieldsOf(Type record) =>
        record.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(field => field.MetadataToken);

    private static void Write(ByteWriter writer, object value)
    {
        switch (value)
        {
            case BeanBase record:
                foreach (var field in FieldsOf(record.GetType()))
                    Write(writer, field.GetValue(record)!);
                break;
            case System.Collections.IList list:
                writer.WriteInt(list.Count);
                foreach (var element in list)
                    Write(writer, element!);
                break;
            default:
                writer.WriteScalar(value);
                break;
        }
    }
}
