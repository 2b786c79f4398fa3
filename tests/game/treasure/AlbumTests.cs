using cfg;
using module.treasure;

namespace Lanfan.Game.Tests;

/// <summary>How a level of an album entry is put into words.</summary>
public sealed class AlbumTests : TablesTest
{
    public static TheoryData<object, string> Levels => new()
    {
        { new { Atk = 5, Hp = 120 }, "队伍所有船只攻击：+5" },
        { new { Hp = 120, Charm = 3 }, "队伍所有船只耐久：+120" },
        { new { Atkpercent = 1234 }, "队伍所有船只攻击加成：+12.3%" },
        { new { Atkpercent = 500 }, "队伍所有船只攻击加成：+5%" },
        { new { Hppercent = 15 }, "队伍所有船只耐久加成：+0.1%" },
        { new { Hppercent = 1 }, "队伍所有船只耐久加成：+0%" },
        { new { Atk = 0 }, "" },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_shows_only_its_first_bonus(object fields, string text) =>
        Assert.Equal(text, CollectionLevels.Describe(Row<CollectionLevelBean>(fields)));

    [Fact]
    public void A_level_with_a_skill_shows_the_skill_as_a_link_in_its_quality_colour()
    {
        var text = CollectionLevels.Describe(Row<CollectionLevelBean>(new { Skillid = 1004101, Atk = 9 }));
        Assert.Contains("烈焰炮击", text);
        Assert.Contains("<link", text);
        Assert.DoesNotContain("攻击", text);
    }
}
