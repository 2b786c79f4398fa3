/*
 * Feeds hand-written bytes to generated table classes and checks the records, lookups and errors
 * that come out. A table file is a row count followed by the rows, whose fields carry no names or
 * tags, so a field read in the wrong order or size shifts everything after it. Comparing the text
 * of a whole record therefore checks names, order and values at once.
 */
using cfg.TFunctionUnlock;
using cfg.TitemBag;
using cfg.TMaze;
using cfg.TTask;
using cfg.TVar;

namespace cfg.Tests;

/// <summary>The generated records and tables, read from bytes spelled out by hand.</summary>
public sealed class TableTests
{
    [Fact]
    public void A_row_is_its_fields_in_order()
    {
        // Count 1, id 300 (81 2C), a name of six UTF-8 bytes, then 1, 5 and 0 for the last three
        // fields.
        var table = new VxFunctionUnlock(Hex.Buffer("01  81 2C  06 E8 83 8C E5 8C 85  01  05  00"));

        Assert.Equal("{ id:300,name:背包,condition:1,param1:5,param2:0,}", table[300].ToString());
        Assert.Same(table.DataList.Single(), table.DataMap[300]);
        Assert.Null(table.GetOrDefault(301));
        Assert.Contains("tfunctionunlock", Assert.Throws<KeyNotFoundException>(() => table.Get(301)).Message);
    }

    [Fact]
    public void Variables_are_keyed_by_exact_name_and_hold_lists_and_nested_records()
    {
        // After id 7 and name "a" come a list of one double and a list of two records. The second
        // record's type is 0x63, or 99, which has no enum name and so prints as a number.
        var table = new VxVar(Hex.Buffer("01  07  01 61  01 00 00 00 00 00 00 F8 3F  02 01 02 03 63 00 00"));

        Assert.Equal(
            "{ id:7,name:a,value:[1.5],goods:[{ type:COIN,id:2,num:3,},{ type:99,id:0,num:0,}],}",
            table["a"].ToString());
        Assert.Null(table.GetOrDefault("A"));
    }

    [Fact]
    public void Tasks_have_long_keys_and_two_capital_labels()
    {
        // The key is 2 to the power of 40, which an int could not hold.
        var table = new VxScriptTask(Hex.Buffer("01  F9 00 00 00 00 00  00 00 00 00 00 00 08 00 01  00 00 00 00"));

        Assert.Contains(",param3:0,NPC:8,talklist:0,IsAutoComplete:1,jump:{ ", table[1L << 40].ToString());
    }

    [Fact]
    public void Maze_monsters_and_bosses_read_in_the_layout_of_a_served_bundle()
    {
        // Two rows each: a field too many would misread the second row or run out of bytes.
        var monsters = new VxMazeMonster(Hex.Buffer("02  01 02 03 01 61  02 02 04 01 62"));
        var bosses = new VxMazeBoss(Hex.Buffer("02  01 02 01 61  02 03 01 62"));

        Assert.Equal("{ id:2,layer:2,strength:4,icon:b,}", monsters[2].ToString());
        Assert.Equal("{ id:2,layer:3,icon:b,}", bosses[2].ToString());
    }

    /// <summary>
    /// A row count of -1 gives an empty table. In the last case ids 9 and 4 stay unsorted, and FF
    /// FF after the second row is never read.
    /// </summary>
    [Theory]
    [InlineData("00")]
    [InlineData("F0 FF FF FF FF  01 00")]
    [InlineData("02  09 00  04 00  FF FF", 9, 4)]
    public void Rows_keep_file_order_and_trailing_bytes_are_ignored(string hex, params int[] ids) =>
        Assert.Equal(ids, new VxItemType(Hex.Buffer(hex)).DataList.Select(row => row.Id));

    /// <summary>
    /// An oversized row count is not cut to the bytes left, as a list count is, but fails at the
    /// first row that is missing. A negative count inside a row is an error too, unlike a negative
    /// row count.
    /// </summary>
    [Theory]
    [InlineData("", "at row 1")]
    [InlineData("02  01 00 00  02 05 61", "at row 2")]
    [InlineData("F0 7F FF FF FF  01 00 00", "at row 2")]
    [InlineData("01  01 F0 7F FF FF FF", "2147483647 bytes are needed")]
    [InlineData("01  01 00 F0 FF FF FF FF", "negative count")]
    [InlineData("02  01 00 00  01 00 00", "key 1 occurs twice")]
    public void A_damaged_file_is_named_with_its_fault(string hex, string fault)
    {
        var error = Assert.Throws<InvalidDataException>(() => new VxBagType(Hex.Buffer(hex)));

        Assert.Contains("titembag_vxbagtype", error.Message);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void The_type_id_is_the_wrapping_hash_of_the_class_name()
    {
        // Each step multiplies by 31 and adds a character: 73, 116, 101 and 109 give 2289459. The
        // longer "anchor4" overflows 32 bits and wraps to a negative id.
        Assert.Equal(2289459, Item.__ID__);
        Assert.Equal(-862612449, new anchor4(new ByteBuf(new byte[16])).GetTypeId());
    }
}
