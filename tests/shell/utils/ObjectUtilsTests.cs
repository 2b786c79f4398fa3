/*
 * Checks the list, text and digest helpers of ObjectUtils, mostly by comparing their results in a
 * compact text form.
 */
using Google.Protobuf.Collections;

namespace Lanfan.Shell.Tests;

public sealed class ObjectUtilsTests
{
    /// <summary>
    /// A count past the end is cut short: from index 3, a count of 10 takes only 3 and 4. An index
    /// past the end takes nothing and does not throw.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "1,2", "0,3,4")]
    [InlineData(3, 10, "3,4", "0,1,2")]
    [InlineData(6, 1, "", "0,1,2,3,4")]
    public void A_range_stops_at_the_end_of_the_list(int index, int count, string taken, string left)
    {
        List<int> list = [0, 1, 2, 3, 4];
        RepeatedField<int> field = [.. list];
        Assert.Equal(taken, ObjectUtils.Log(list.GetRangeList(index, count)));
        Assert.Equal(taken, ObjectUtils.Log(field.GetRangeList(index, count)));

        // Removal comes last because it changes the list that the earlier check reads.
        list.RemoveRangeList(index, count);
        Assert.Equal(left, ObjectUtils.Log(list));
    }

    /// <summary>
    /// The size is a minimum: 10 items by 3 make three pieces, and the one left over goes to the
    /// first. Fewer items than the size still make one piece.
    /// </summary>
    [Theory]
    [InlineData(10, 3, "0123 456 789")]
    [InlineData(5, 3, "01234")]
    [InlineData(8, 3, "0123 4567")]
    [InlineData(2, 3, "01")]
    public void What_is_left_over_is_dealt_to_the_first_pieces(int length, int size, string pieces) => Assert.Equal(
        pieces,
        string.Join(' ', Enumerable.Range(0, length).ToArray().SplitToArray(size).Select(piece => string.Concat(piece))));

    [Theory]
    [InlineData("ship_id", "ShipId")]
    [InlineData("a__b", "AB")]
    [InlineData("_x", "_x")]
    public void Snake_case_becomes_a_property_name(string name, string property) =>
        Assert.Equal(property, ObjectUtils.NameToUpper(name));

    /// <summary>
    /// A placeholder in snake case finds its property, a null value leaves nothing, and an unknown
    /// name stays as written.
    /// </summary>
    [Fact]
    public void A_format_is_filled_from_properties() => Assert.Equal(
        "Lv7 {nope}", ObjectUtils.ToString(new { MaxLevel = 7, Title = (string?)null }, "Lv{max_level}{title} {nope}"));

    [Fact]
    public void The_digest_is_of_the_trimmed_text_and_in_upper_case() =>
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", ObjectUtils.MD5(" abc\n"));
}
