using cfg;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// Each road by which a player does a counted thing moves the counter of that thing by as much as was done, so that the
/// daily tasks, the achievements, prestige and the activities' ladders and rankings all see it, whichever screen the
/// player used.
/// </summary>
public sealed class CountingRoadsTests : ServerTest
{
    private const int PublicSea = 99;
    private const int Sloop = 1011;
    private const int Caravel = 1021;
    private const int MazeLevel = 12;
    private const int MonsterCell = 5;
    private const int BossCell = 7;

    /// <summary>A goods card that asks for more than a level, which the role below has not done.</summary>
    private const int LockedCard = 5105;

    public enum Road
    {
        TavernDrinks,
        TavernGoodsTab,
        Build,
        OneKeyBuild,
        GoodsCardAtMarket,
        GoodsCardInBag,
        MazeMonster,
        MazeBoss,
        PublicSeaAttack,
        PublicSeaAmbush,
        PublicSeaAttackedByPlayer,
    }

    [Theory]
    [InlineData(Road.TavernDrinks, AchievementCounting.CaptainsRecruited, 1)]
    [InlineData(Road.TavernGoodsTab, AchievementCounting.CaptainsRecruited, 2)]
    [InlineData(Road.Build, Counting.ShipsBuilt, 1)]
    [InlineData(Road.OneKeyBuild, Counting.ShipsBuilt, 2)]
    [InlineData(Road.GoodsCardAtMarket, AchievementCounting.GoodsCardsComposed, 2)]
    [InlineData(Road.GoodsCardInBag, AchievementCounting.GoodsCardsComposed, 2)]
    [InlineData(Road.MazeMonster, MazeCommands.MonstersBeaten, 1)]
    [InlineData(Road.MazeBoss, MazeCommands.MonstersBeaten, 1)]
    [InlineData(Road.PublicSeaAttack, ActivityCounting.PublicSeaFights, 1)]
    [InlineData(Road.PublicSeaAmbush, ActivityCounting.PublicSeaFights, 1)]
    [InlineData(Road.PublicSeaAttackedByPlayer, ActivityCounting.PublicSeaFights, 1)]
    public void Every_road_of_a_counted_thing_moves_its_counter(Road road, int kind, int moved)
    {
        var client = Player();
        var before = Today(client, kind);
        var counted = Take(road, client);
        Assert.Equal(before + moved, Today(counted, kind));
    }

    /// <summary>A request that is refused has done nothing, so it counts for nothing.</summary>
    [Theory]
    [InlineData(Road.TavernDrinks, AchievementCounting.CaptainsRecruited)]
    [InlineData(Road.TavernGoodsTab, AchievementCounting.CaptainsRecruited)]
    [InlineData(Road.GoodsCardInBag, AchievementCounting.GoodsCardsComposed)]
    public void A_refused_road_counts_nothing(Road road, int kind)
    {
        var client = Player();
        var before = Today(client, kind);
        var status = road switch
        {
            // No favour won yet; a purchase of none; a card whose conditions are not met, its materials at hand.
            Road.TavernDrinks => client.StatusOf(new Up.RecruitCaptain { CaptainId = 1003 }),
            Road.TavernGoodsTab => client.StatusOf(new Up.BuyShopGoods { GoodsId = 10202, BuyNum = 0 }),
            _ => client.StatusOf(new Up.ItemCompose { ConfigId = LockedCard, Num = 1 }),
        };
        Assert.NotEqual(Status.Ok, status);
        Assert.Equal(before, Today(client, kind));
    }

    /// <summary>Takes a road, and answers the client whose counter it should have moved.</summary>
    private RawClient Take(Road road, RawClient client)
    {
        switch (road)
        {
            case Road.TavernDrinks:
                As(client, role => role.State<TavernFavour>().Of[1003] = 1000);
                client.Ask<Down.RecruitCaptain>(new Up.RecruitCaptain { CaptainId = 1003 });
                break;
            case Road.TavernGoodsTab:
                // Two captains of 名将招募, each for gold.
                client.Ask<Down.BuyShopGoods>(new Up.BuyShopGoods { GoodsId = 10202, BuyNum = 1 });
                client.Ask<Down.BuyShopGoods>(new Up.BuyShopGoods { GoodsId = 10203, BuyNum = 1 });
                break;
            case Road.Build:
                client.Ask<Down.BuildShip>(new Up.BuildShip { ConfigId = Sloop });
                break;
            case Road.OneKeyBuild:
                // With no sloop left, one key builds the sloop that the caravel consumes, then the caravel.
                As(client, role =>
                {
                    role.Harbour.Ships.Where(ship => ship.ConfigId == Sloop).ToList().ForEach(role.Harbour.Remove);
                    return 0;
                });
                client.Ask<Down.OneKeyBuildShip>(new Up.OneKeyBuildShip { ConfigId = Caravel });
                break;
            case Road.GoodsCardAtMarket:
                client.Ask<Down.ComposeGoodsCard>(new Up.ComposeGoodsCard { GoodsCardId = 5102, Num = 2 });
                break;
            case Road.GoodsCardInBag:
                client.Ask<Down.ItemCompose>(new Up.ItemCompose { ConfigId = 5102, Num = 2 });
                break;
            case Road.MazeMonster:
                WinInMaze(client, MonsterCell);
                break;
            case Road.MazeBoss:
                WinInMaze(client, BossCell);
                break;
            case Road.PublicSeaAttack:
                AtSea(client, PublicSea, 895, 55);
                client.Ask<Down.FightWithNPC>(new Up.FightWithNPC { NpcID = "raider9805-1" });
                break;
            case Road.PublicSeaAmbush:
                // The sea king lies in wait there and falls on a weaker fleet that comes into its range.
                AtSea(client, PublicSea, 895, 55);
                Clock.Advance(TimeSpan.FromSeconds(1));
                Assert.Single(client.TakePushes<Down.AttackByNPC>());
                break;
            case Road.PublicSeaAttackedByPlayer:
                var attacker = Player();
                AtSea(client, PublicSea, 680, 114);
                AtSea(attacker, PublicSea, 671, 114);
                attacker.Ask<Down.FightWithPeer>(new Up.FightWithPeer { PeerID = As(client, role => $"{role.Number}") });
                break;
        }

        return client;
    }

    /// <summary>A role of the maze's level with the means of every road above, its first sloop built.</summary>
    private RawClient Player()
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        As(client, role =>
        {
            role.SetExp(role.World.ExpForLevel(MazeLevel));
            role.Gain(Amount.Coin(MoneyId.Silver, 1_000_000), Amount.Coin(MoneyId.Gold, 10_000), Amount.Coin(MoneyId.FightCard, 5));
            foreach (var id in Enumerable.Range(1001, 8))
                role.Gain(Amount.Item(id, 100));

            role.Gain(Amount.Item(5201, 6), Amount.Item(5202, 3), Amount.Item(5203, 1));
            return 0;
        });
        client.Ask<Down.BuildShip>(new Up.BuildShip { ConfigId = Sloop });
        return client;
    }

    private long Today(RawClient client, int kind) =>
        As(client, role => role.Counters.Day.GetValueOrDefault(Counters.KeyOf(kind)));

    private void AtSea(RawClient client, int mapId, float x, float y) => As(client, role =>
    {
        var voyage = role.Voyage;
        (voyage.MapId, voyage.CityId) = (mapId, 0);
        voyage.SetOut(new SeaLanes.Spot(x, y), [], role.World.NowMs());
        return 0;
    });

    /// <summary>Stands beside the first cell of a kind on layer 1 and fights it until won.</summary>
    private void WinInMaze(RawClient client, int type)
    {
        var info = client.Ask<Down.EnterMaze>(new Up.EnterMaze { LayerId = 1 }).MazeInfo;
        var cells = Server.Run(world => world.Tables.VxMazeTemplate.Get(info.TemplateId).GridList);
        var target = cells.Select((cell, at) => (cell, at)).First(pair => pair.cell.Type == type);
        var beside = MazeCommands.NeighboursOf(target.at).First(at => at < cells.Count);
        As(client, role =>
        {
            var board = role.State<MazeProgress>().Layers[1];
            board.CurGridPos = cells[beside].Position;
            board.Seen.Add(target.cell.Position);
            return 0;
        });
        for (var tries = 0; tries < 10; tries++)
        {
            var fight = client.Ask<Down.FightWithMazeNpc>(new Up.FightWithMazeNpc { GridId = target.cell.Position });
            if (fight.PkResult.WinId == fight.PkResult.Fighter1.Id)
                return;
        }

        Assert.Fail("The fleet never won.");
    }
}
