/*
 * Follows one collectible from locked to its top level through the client, then checks the shipped
 * table behind all of them. The first test depends on its order, since each command spends pieces
 * that the earlier gain left. The second uses no client and compares each level's row with the
 * next.
 */
using cfg;

namespace Lanfan.LocalServer.Tests;

/// <summary>Collectibles and the album, on the brass compass: levels cost 1, 2, 3 and 4, and 10 can be held.</summary>
public sealed class AlbumTests : ServerTest
{
    private const int Compass = 1001;

    [Fact]
    public void Pieces_buy_levels_that_strengthen_every_ship_and_a_surplus_is_converted()
    {
        var client = Connect();
        var start = client.Ask<Down.PlayGame>(new Up.PlayGame());
        var unlock = new Up.UnlockCollection { CollectionId = Compass };
        var upgrade = new Up.UpgradeCollection { CollectionId = Compass };
        Assert.Equal(HoldingsStatus.LacksCollectibles, client.StatusOf(unlock));

        // Two more than can be held: 10 stay and the other 2 become 4000 silver, 2000 apiece.
        Server.Run(world => world.FindRole(client.RoleId)!.Gain(new Amount(ItemTypeEnum.COLLECTION, Compass, 12)));
        // Holding enough pieces doesn't help while the collectible is locked.
        Assert.Equal(CollectionStatus.StillLocked, client.StatusOf(upgrade));
        var gift = Assert.Single(client.TakePushes<Down.HoldUpdate>());
        Assert.Equal(10, Assert.Single(gift.CollectionList).Count);
        Assert.Equal(4000, Assert.Single(gift.CollExcList).ExchangeList[0].Num);
        Assert.Equal(start.Currency.Silver + 4000, gift.Currency.Silver);

        var ships = client.Ask<Down.UnlockCollection>(unlock).UpdateShipList;
        // Pairs the ships by position, so both lists must keep the same order. The count equals
        // the number of ships only if each one grew stronger.
        Assert.Equal(start.ShipList.Count, ships.Zip(start.ShipList).Count(two => two.First.Power > two.Second.Power));
        Assert.Equal(CollectionStatus.AlreadyUnlocked, client.StatusOf(unlock));

        var all = client.Ask<Down.UpgradeAllCollection>(new Up.UpgradeAllCollection());
        var piece = Assert.Single(all.HoldUpdate.CollectionList);
        // Unlocking took 1 piece and the three upgrades take 2 + 3 + 4 = 9, so the 10 held are
        // used up exactly at level 4.
        Assert.Equal((4, 0), (piece.Level, piece.Count));
        Assert.Equal(CollectionStatus.AtTopLevel, client.StatusOf(upgrade));
    }

    /// <summary>A level's row is the whole bonus at that level, so a row without a bonus of the one before takes it away.</summary>
    [Fact]
    public void Every_shipped_entrys_raise_keeps_each_bonus_and_the_skill_of_the_level_before()
    {
        // Found by reflection, so a new whole-number bonus is covered by itself. The skill columns
        // are left out because a greater id isn't a better skill.
        var bonuses = typeof(CollectionLevelBean).GetFields()
            .Where(field => field.FieldType == typeof(int) && field.Name is not ("Level" or "Skilltype" or "Skillid"))
            .ToList();
        var faults = Server.Run(world =>
        {
            var tables = world.Tables;
            (int Id, int Level)? SkillOf(CollectionLevelBean level) => level.Skillid == 0
                ? null
                : level.Skilltype == 1
                    ? tables.VxFightSkill.Get(level.Skillid) is var fight ? (fight.Id, fight.Level) : null
                    : tables.VxTradeSkill.Get(level.Skillid) is var trade ? (trade.Id, trade.Level) : null;

            // Gathers all faults before failing, so that one run names every bad row.
            var found = new List<string>();
            foreach (var entry in tables.VxCollectionAttr.DataList)
            {
                // Pairs each level with its successor; four levels give three pairs, a single
                // level none.
                foreach (var (before, after) in entry.CollectionLevelList.Zip(entry.CollectionLevelList.Skip(1)))
                {
                    var at = $"{entry.Name} level {after.Level}";
                    found.AddRange(bonuses.Where(field => (int)field.GetValue(after)! < (int)field.GetValue(before)!)
                        .Select(field => $"{at}: less {field.Name}"));
                    // A level without a skill has nothing to lose. Otherwise the next must have
                    // the same skill id at the same or a higher level.
                    if (SkillOf(before) is { } kept && !(SkillOf(after) is { } skill && skill.Id == kept.Id && skill.Level >= kept.Level))
                        found.Add($"{at}: loses its skill");
                }
            }

            return found;
        });

        Assert.Empty(faults);
    }
}
