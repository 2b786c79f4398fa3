/*
 * Feeds console rows to GMCommandText.Parse and compares the requests, each flattened to its func,
 * a colon and its comma-joined args, with spaces between requests.
 */
using managers;
using module.main;

namespace Lanfan.Game.Tests;

/// <summary>How the console's input rows turn into commands.</summary>
public sealed class GMCommandTextTests
{
    [Theory]
    [InlineData(GMItemType.命令输入, "reset_maze", "reset_maze:")]
    [InlineData(GMItemType.命令输入, "item|1001||", "item:1001,,")]
    [InlineData(GMItemType.刷物品, "2|1001|5,1|2|100,2|1002|1", "item:1001,5,1002,1 money:2,100")]
    [InlineData(GMItemType.发广播, "2|开市", "op_radio:开市")]
    [InlineData(GMItemType.发广播, "3|9", ":9")]
    [InlineData(GMItemType.发邮件, "17", "email:17")]
    [InlineData(GMItemType.输入当前经验, "300", "reset_exp:300")]
    public void A_row_becomes_one_request_a_kind(GMItemType type, string text, string expected)
    {
        var requests = GMCommandText.Parse(type, text)!;
        Assert.Equal(expected, string.Join(" ", requests.Select(request => request.func + ":" + string.Join(",", request.args))));
    }

    /// <summary>
    /// One bad field voids the whole row with null, not an empty list: too few fields, text for a
    /// number, an unknown kind, or a number beyond 32 bits.
    /// </summary>
    [Theory]
    [InlineData(GMItemType.刷物品, "2|1001")]
    [InlineData(GMItemType.刷物品, "2|x|1")]
    [InlineData(GMItemType.刷物品, "4|1|1")]
    [InlineData(GMItemType.刷物品, "99999999999|1|1")]
    [InlineData(GMItemType.发广播, "运营|开市")]
    [InlineData(GMItemType.发公告, "")]
    public void A_malformed_row_makes_no_request(GMItemType type, string text) =>
        Assert.Null(GMCommandText.Parse(type, text));
}
