using cfg;
using module.treasure;

namespace Lanfan.Game.Tests;

/// <summary>The album's rows, and how a level of an entry is put into words.</summary>
public sealed class AlbumTests : TablesTest
{
    [Fact]
    public void Every_entry_is_keyed_by_its_own_collectible_which_pays_its_first_level()
    {
        var tables = ProcessData.tables;
        Assert.All(tables.VxCollectionAttr.DataList, entry =>
        {
            var key = Assert.Single(entry.CollectionLevelList[0].Levelup.Take(1));
            Assert.Equal((ItemTypeEnum.COLLECTION, entry.Id), (key.Type, key.Id));
            Assert.Equal(entry.Id, tables.VxCollection.Get(key.Id).Belong);
        });
    }

    [Fact]
    public void One_case_fills_a_second_page_and_every_quality_is_shown()
    {
        var entries = ProcessData.tables.VxCollectionAttr.DataList;
        Assert.True(ProcessData.tables.VxCollectiontype.DataList.Count >= 3);
        Assert.Contains(entries.GroupBy(entry => entry.Type), type => type.Count() > 10);
        Assert.Equal(Enumerable.Range(1, 7), entries.Select(entry => entry.Quality).Distinct().Order());
    }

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
