/*
 * Turns YAML into SourceRecords, guided by the declared field types. ReadRecords brings both
 * notations of a list to single rows, and ReadRecord matches the values of a row to fields and
 * fills in the rest. ReadValue then chooses between record, list and scalar, and calls back into
 * ReadRecord or ReadRecords for nested data.
 */
using System.Reflection;
using cfg.Schema;

namespace Lanfan.Content;

/// <summary>Turns YAML into the values of records, by the types that the records declare.</summary>
internal sealed class RowReader(ContentBuild build)
{
    private const string Columns = "columns";
    private const string Rows = "rows";

    /// <summary>Reads a list of records, written either one by one or as "columns" and "rows".</summary>
    public List<SourceRecord> ReadRecords(Type type, Yaml yaml)
    {
        var records = new List<SourceRecord>();
        var columns = yaml.IsMap ? ReadColumns(type, yaml) : null;
        // Each row is guarded by itself, and one whose reading throws is not added, so the result
        // can be shorter than the source. TableStep stops on new problems before it uses the rows.
        foreach (var row in columns is null ? yaml.Items : yaml.Need(Rows).Items)
            build.Guard(() => records.Add(ReadRecord(type, columns is null ? row : NameCells(row, columns))));

        return records;
    }

    private static IReadOnlyList<Yaml> ReadColumns(Type type, Yaml grid)
    {
        // Tested before Allow, so that a single record written where a list belongs is told of the
        // expected shape.
        if (grid[Columns] is null)
            throw grid.Error($"Expected a list of {type.Name} records, or \"{Columns}\" and \"{Rows}\".");

        var columns = grid.Allow(Columns, Rows).Need(Columns).Items;
        var seen = new HashSet<string>();
        // Add returns false for a name already seen. Unchecked, the later column would overwrite
        // the earlier one in ReadRecord.
        if (columns.FirstOrDefault(column => !seen.Add(column.Text)) is { } repeated)
            throw repeated.Error($"The column \"{repeated.Text}\" is named twice.");

        return columns;
    }

    private static Yaml NameCells(Yaml row, IReadOnlyList<Yaml> columns)
    {
        // Zip stops at the shorter side, so without this test surplus cells would vanish
        // unnoticed.
        if (row.Items.Count != columns.Count)
            throw row.Error($"Expected {columns.Count} values, one for each column, not {row.Items.Count}.");

        return new Yaml(row.Place, columns.Zip(row.Items, (name, cell) => new YamlField(name.Text, cell, name.Place)));
    }

    /// <summary>Gives names to the values of a record that is written as its first fields in order.</summary>
    private static IEnumerable<YamlField> NameInOrder(Type type, Yaml values)
    {
        // Fewer values than fields are fine, as ReadRecord fills in the rest. The order is that of
        // the declaration, so moving a field changes what existing lists mean.
        var fields = RecordLayout.FieldsOf(type);
        if (values.Items.Count > fields.Count)
            throw values.Error($"A {type.Name} has only {fields.Count} fields.");

        return fields.Zip(values.Items, (field, value) => new YamlField(field.Name, value, value.Place));
    }

    private static object ReadScalar(Type type, Yaml yaml)
    {
        // Text goes first because CreateInstance cannot make a string; an empty value of another
        // type becomes its zero.
        if (type == typeof(string))
            return yaml.Text;

        if (yaml.IsEmpty)
            return Activator.CreateInstance(type)!;

        // Must precede the type codes, since an enumeration reports the code of its underlying
        // number.
        if (type.IsEnum)
            return yaml.Enum(type);

        // The cast to object keeps each number in its own type. Without it the arms would share
        // the type double, and an int would be boxed as a double.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 => yaml.Int(),
            TypeCode.Int64 => yaml.Long(),
            TypeCode.Single => yaml.Float(),
            _ => (object)yaml.Number<double>(),
        };
    }

    /// <summary>What stands for a field that is left out.</summary>
    private static Yaml DefaultOf(FieldInfo field, Place place) =>
        field.GetCustomAttribute<CountAttribute>() is { ZerosByDefault: true } count
            ? new Yaml(place, Enumerable.Repeat(new Yaml(place), count.Min))
            : new Yaml(place);

    private SourceRecord ReadRecord(Type type, Yaml yaml)
    {
        var declared = RecordLayout.FieldsOf(type);
        var values = new Dictionary<string, SourceValue>();
        foreach (var written in yaml.IsList ? NameInOrder(type, yaml) : yaml.Fields)
        {
            var field = declared.FirstOrDefault(field => field.Name == written.Name)
                ?? throw written.Unknown(declared.Select(field => field.Name), $"{type.Name} field");
            values[field.Name] = ReadValue(field.FieldType, written.Value);
        }

        // Copied before the defaults go in, so that SourceTable.Add can still tell a missing key
        // from a written one.
        var writtenFields = values.Keys.ToHashSet();
        foreach (var field in declared.Where(field => !writtenFields.Contains(field.Name)))
            values[field.Name] = ReadValue(field.FieldType, DefaultOf(field, yaml.Place));

        return new SourceRecord(yaml.Place, type, values, writtenFields);
    }

    private SourceValue ReadValue(Type type, Yaml yaml)
    {
        if (RecordLayout.IsRecord(type))
            return ReadRecord(type, yaml);

        if (RecordLayout.ElementOf(type) is not { } element)
            return new SourceScalar(yaml.Place, ReadScalar(type, yaml));

        // Nested records go through ReadRecords, so they too may be written as columns and rows.
        return RecordLayout.IsRecord(element)
            ? new SourceList(yaml.Place, ReadRecords(element, yaml))
            : new SourceList(yaml.Place, [.. yaml.Items.Select(item => ReadValue(element, item))]);
    }
}
