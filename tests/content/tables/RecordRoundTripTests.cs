/*
 * Sends random rows of each table through both sides. RandomValue writes a row as YAML, RowReader
 * parses it, WriteTo turns it into bytes, the record's constructor reads those, and AsYaml prints
 * the result. The two texts must be equal character for character, so RandomValue prints its
 * numbers and strings with AsYaml, and both share Map and List for the form of records and lists.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using cfg;
using CsCheck;

namespace Lanfan.Content.Tests;

/// <summary>The compiler's writer and the generated readers agree on every field of every record.</summary>
public sealed class RecordRoundTripTests
{
    [Fact]
    public void Random_rows_of_every_table_survive_writing_and_reading() => Gen.Int.Sample(
        seed =>
        {
            // The values hang on the seed alone, so a failing seed gives the same rows again.
            var random = new Random(seed);
            foreach (var table in Tables.Catalog.Concat(ServerTables.Catalog))
            {
                var source = RandomValue(table.RowType, random);
                var build = new ContentBuild(".");
                var rows = new RowReader(build).ReadRecords(table.RowType, Yaml.Parse($"[{source}]", "rows.yaml"));
                Assert.Empty(build.Problems);

                var writer = new ByteWriter();
                rows.Single().WriteTo(writer);
                var buffer = new ByteBuf(writer.ToArray());

                Assert.Equal(source, AsYaml(Activator.CreateInstance(table.RowType, buffer)!));
                // Bytes left over would mean that the writer put down more than the reader took.
                Assert.Equal(0, buffer.Size);
            }
        },
        iter: 10);

    private static string RandomValue(Type type, Random random)
    {
        if (RecordLayout.IsRecord(type))
            return Map(type, field => RandomValue(field.FieldType, random));

        if (RecordLayout.ElementOf(type) is { } element)
            return List(Enumerable.Range(0, random.Next(3)).Select(_ => RandomValue(element, random)));

        // Enums must be handled before the switch, because GetTypeCode gives the number type
        // beneath them.
        if (type.IsEnum)
            return random.GetItems(Enum.GetNames(type), 1)[0];

        // The random shift mixes small and large numbers: by 63 bits it leaves just 0 or -1, by 0
        // bits the full range.
        var bits = random.NextInt64(long.MinValue, long.MaxValue) >> random.Next(64);
        // Dividing by 7 makes fractions with many digits. The letters for strings include no
        // quote, so AsYaml can set quotes round them without escaping.
        return AsYaml(Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 => (int)bits,
            TypeCode.Int64 => bits,
            TypeCode.Single => bits / 7f,
            TypeCode.Double => bits / 7d,
            _ => random.GetString("海风ab ", random.Next(60)),
        });
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on machines with other settings, and
    /// an enum prints as its name, just as RandomValue wrote it.
    /// </summary>
    private static string AsYaml(object value) => value switch
    {
        BeanBase => Map(value.GetType(), field => AsYaml(field.GetValue(value)!)),
        IList list => List(list.Cast<object>().Select(AsYaml)),
        string text => $"'{text}'",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture)!,
    };

    private static string Map(Type record, Func<FieldInfo, string> valueOf) =>
        $"{{{string.Join(", ", RecordLayout.FieldsOf(record).Select(field => $"{field.Name}: {valueOf(field)}"))}}}";

    private static string List(IEnumerable<string> elements) => $"[{string.Join(", ", elements)}]";
}
