using cfg;
using processData;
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

    /// <summary>
    /// An entry's description tells the player what unlocking and raising it is for, so it names every bonus and skill
    /// that its levels give, and promises nothing else by leaving one out.
    /// </summary>
    [Fact]
    public void Every_entrys_description_names_what_its_levels_give()
    {
        List<string> missing = [];
        foreach (var entry in ProcessData.tables.VxCollectionAttr.DataList)
        {
            var given = entry.CollectionLevelList
                .SelectMany(level => AttrData.GetAttrsByClassTypeMoreThanZero(level).Select(column => column.attr!.Name)
                    .Concat(level.Skillid != 0 ? [SkillData.GetSkillPlot(level.Skillid)!.name] : []))
                .Distinct();
            missing.AddRange(given.Where(name => !entry.Des.Contains(name, StringComparison.Ordinal))
                .Select(name => $"{entry.Name} gives {name}: {entry.Des}"));
        }

        Assert.Empty(missing);
    }
}
