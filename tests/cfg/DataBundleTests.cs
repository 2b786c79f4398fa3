/*
 * Builds the table registry from per-table bytes and from packed bundles, and checks that damage
 * either raises InvalidDataException or leaves the data intact. SmallData is the starting point of
 * the loading tests: a catalogue-wide set of empty tables with one item type row, which a test
 * then extends, shortens or overwrites. Load takes either such a dictionary or the bundle that
 * Pack makes of it, while Unpack stops at the raw files, so bundle damage is tested without
 * parsing tables.
 */
using CsCheck;

namespace cfg.Tests;

/// <summary>Building the registry from a bundle, whole or damaged.</summary>
public sealed class DataBundleTests
{
    private const string ItemTypes = "titembag_vxitemtype";

    [Fact]
    public void All_tables_load_in_their_fixed_order()
    {
        var asked = new List<string>();
        _ = new Tables(name =>
        {
            asked.Add(name);
            // A zero row count is a complete table file, so the constructor gets through the whole
            // list.
            return Hex.Buffer("00");
        });

        Assert.Equal(107, asked.Count);
        Assert.Equal(107, asked.Distinct().Count());
        Assert.Equal("tlevel_vxtradelevel", asked[0]);
        Assert.Equal("tcollect_vxcollectiontype", asked[71]);
        Assert.Equal("tskill_vxtradeskill", asked[87]);
        Assert.Equal("tcore_vxresonance", asked[106]);
    }

    [Fact]
    public void Extra_files_are_ignored_and_a_missing_one_is_named()
    {
        var files = SmallData();
        files["notes"] = [0xFF];
        Assert.Equal("a", DataBundle.Load(DataBundle.Pack(files)).VxItemType[1].Name);

        files.Remove(ItemTypes);
        var error = Assert.Throws<InvalidDataException>(() => DataBundle.Load(DataBundle.Pack(files)));
        Assert.Contains(ItemTypes, error.Message);
    }

    [Fact]
    public void A_cut_or_altered_bundle_is_refused_or_unharmed_but_never_read_wrongly()
    {
        // A single file keeps the bundle short, as the loops below unpack it nine times for each
        // byte: one cut and eight flipped bits.
        var files = new Dictionary<string, byte[]> { [ItemTypes] = SmallData()[ItemTypes] };
        var bundle = DataBundle.Pack(files);

        for (var at = 0; at < bundle.Length; at++)
        {
            Assert.Throws<InvalidDataException>(() => DataBundle.Unpack(bundle[..at]));

            for (var bit = 0; bit < 8; bit++)
            {
                var altered = bundle.ToArray();
                altered[at] ^= (byte)(1 << bit);
                // Stays empty when Unpack throws, so the content check below then has nothing to
                // compare.
                Dictionary<string, byte[]> unpacked = [];

                var error = Record.Exception(() => unpacked = DataBundle.Unpack(altered));

                Assert.True(error is null or InvalidDataException, $"Byte {at}: {error}");
                Assert.All(unpacked.Values, bytes => Assert.Equal(files[ItemTypes], bytes));
            }
        }
    }

    [Fact]
    public void Noise_in_any_table_file_loads_or_is_blamed_on_that_file()
    {
        var anyTable = Gen.Int[0, Tables.Catalog.Count - 1].Select(index => Tables.Catalog[index]);

        Gen.Select(anyTable, Gen.Byte.Array[0, 300]).Sample(
            (table, noise) =>
            {
                var files = SmallData();
                files[table.FileName] = noise;

                // Noise may happen to parse, so success passes; IsType accepts no subclass of
                // InvalidDataException.
                if (Record.Exception(() => DataBundle.Load(files)) is { } error)
                    Assert.Contains(table.FileName, Assert.IsType<InvalidDataException>(error).Message);
            },
            iter: 2000);
    }

    private static Dictionary<string, byte[]> SmallData()
    {
        var files = Tables.Catalog.ToDictionary(table => table.FileName, _ => Hex.Bytes("00"));
        // One row: count 1, id 1, then a name of one byte, "a".
        files[ItemTypes] = Hex.Bytes("01  01 01 61");
        return files;
    }
}
