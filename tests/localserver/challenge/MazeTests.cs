/*
 * Explores the maze as a client would: enter a layer, walk, open chests, make wishes, fight the
 * boss and leave. Explorer supplies a role of sufficient level, and Cells gives the layout of the
 * template that the server chose on entry, so the tests look cells up by type instead of by fixed
 * places. A cell has two addresses that must not be mixed: its index in that list, which
 * NeighboursOf works with, and its Position, which requests and the saved progress use.
 * StandBeside writes the fleet's place straight into MazeProgress to spare the tests a walk.
 */
using cfg;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// The fog-sea maze: three layers, each opened by the boss of the one before; two free tries a day and three to buy
/// at 50, 100 and 150 gold. Layer 1's chests pay fog-sea tokens (currency 9); its wishes cost silver or gold.
/// </summary>
public sealed class MazeTests : ServerTest
{
    private const int MazeLevel = 12;
    private const int Tokens = 9;

    /// <summary>
    /// Raises the role through its experience, to the amount for level 12, and adds gold on top of
    /// what a new role has. Tests that buy tries therefore read the gold balance first instead of
    /// assuming it.
    /// </summary>
    private RawClient Explorer(long gold = 0)
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        As(client, role =>
        {
            role.SetExp(role.World.ExpForLevel(MazeLevel));
            role.Gain(Amount.Coin(MoneyId.Gold, gold));
            return 0;
        });
        return client;
    }

    /// <summary>
    /// Returns the cells in table order, and the index in this list is what NeighboursOf takes.
    /// </summary>
    private IReadOnlyList<MazeGridBean> Cells(int templateId) =>
        Server.Run(world => world.Tables.VxMazeTemplate.Get(templateId).GridList);

    private long Coins(RawClient client, int id) => As(client, role => role.Count(ItemTypeEnum.COIN, id));

    /// <summary>Puts the fleet beside the first cell of a kind and lifts the fog from it, as a walk there would.</summary>
    private MazeGridBean StandBeside(RawClient client, int type)
    {
        // Entering a layer in progress costs no try, so this can be called repeatedly in one test,
        // and it always works on layer 1.
        var info = client.Ask<Down.EnterMaze>(new Up.EnterMaze { LayerId = 1 }).MazeInfo;
        var cells = Cells(info.TemplateId);
        // Keeps each cell's index beside it, as the index is needed to find the neighbours.
        var target = cells.Select((cell, at) => (cell, at)).First(pair => pair.cell.Type == type);
        // Neighbours past the end of the list are dropped, and the first that remains will do.
        var beside = MazeCommands.NeighboursOf(target.at).Where(at => at < cells.Count).First();
        As(client, role =>
        {
            var board = role.State<MazeProgress>().Layers[1];
            board.CurGridPos = cells[beside].Position;
            // The target has to be seen as well as near, since the fleet was placed and did not
            // lift the fog by walking.
            board.Seen.Add(target.cell.Position);
            return 0;
        });
        return target.cell;
    }

    [Fact]
    public void Tries_start_a_layer_the_layer_in_progress_is_free_and_bought_tries_rise_in_price_to_the_days_limit()
    {
        var client = Explorer(gold: 1000);
        var list = client.Ask<Down.MazeUI>(new Up.MazeUI());
        // In these triples, the middle number is 0 for a locked layer, 1 for an open one and 2 for
        // one whose boss has fallen. The last is 0 for a layer not being explored, 1 while it is
        // and 2 once its boss is beaten.
        Assert.Equal([(1, 1, 0), (2, 0, 0), (3, 0, 0)], list.MazeList.Select(info => (info.LayerId, info.Passed, info.Status)));
        Assert.Equal((0, 0, 2), (list.CurrentLayerId, list.BuyNum, list.LeftNum));
        Assert.Equal(1, client.Ask<Down.ChallengeUI>(new Up.ChallengeUI()).MazeAct);
        Assert.Equal(MazeStatus.LayerLocked, client.StatusOf(new Up.EnterMaze { LayerId = 2 }));

        var entered = client.Ask<Down.EnterMaze>(new Up.EnterMaze { LayerId = 1 });
        var info = entered.MazeInfo;
        var cells = Cells(info.TemplateId);
        var start = cells.Select((cell, at) => (cell, at)).Single(pair => pair.cell.Type == 1);
        Assert.Equal((1, start.cell.Position, 1, 1), (info.Status, info.CurGridPos, entered.CurrentLayerId, entered.LeftNum));
        // On entry the fog is lifted from the start cell and its neighbours and nowhere else. Both
        // sides are sorted, so the order of the list does not matter.
        var around = MazeCommands.NeighboursOf(start.at).Select(at => cells[at].Position).Prepend(start.cell.Position);
        Assert.Equal(around.Order(), info.SeenList.Order());
        Assert.Empty(info.CleanList);
        // The first entry took one of two tries; entering the same layer again takes none.
        Assert.Equal(1, client.Ask<Down.EnterMaze>(new Up.EnterMaze { LayerId = 1 }).LeftNum);
        // Layer 2 is still locked too, but the running layer is what gets reported.
        Assert.Equal(MazeStatus.OtherLayerRunning, client.StatusOf(new Up.EnterMaze { LayerId = 2 }));

        // Leaving gives the layer up without returning the try, so the next entry spends the
        // second and last free one.
        var left = client.Ask<Down.LeaveMaze>(new Up.LeaveMaze { ToNext = 0 });
        Assert.Equal((0, 1), (left.CurrentLayerId, left.LeftNum));
        Assert.All(left.MazeList, layer => Assert.Equal(0, layer.Status));
        Assert.Equal(MazeStatus.NotExploring, client.StatusOf(new Up.LeaveMaze()));
        client.Ask<Down.EnterMaze>(new Up.EnterMaze { LayerId = 1 });
        client.Ask<Down.LeaveMaze>(new Up.LeaveMaze());
        Assert.Equal(0, client.Ask<Down.ChallengeUI>(new Up.ChallengeUI()).MazeAct);
        Assert.Equal(MazeStatus.NoTriesLeft, client.StatusOf(new Up.EnterMaze { LayerId = 1 }));

        var gold = Coins(client, MoneyId.Gold);
        // The second number is the sum paid so far: 50, then 50 + 100 = 150, then 150 + 150 = 300.
        // The free tries are used up, so the tries left equal the number bought.
        foreach (var (bought, paid) in new[] { (1, 50), (2, 150), (3, 300) })
        {
            var ticket = client.Ask<Down.PurchaseMazeTicket>(new Up.PurchaseMazeTicket());
            Assert.Equal((bought, bought), (ticket.BuyNum, ticket.LeftNum));
            Assert.Equal(gold - paid, Coins(client, MoneyId.Gold));
        }

        Assert.Equal(MazeStatus.NoPurchaseLeft, client.StatusOf(new Up.PurchaseMazeTicket()));
        // One of the three bought tries is spent here, and the layer stays in progress for the
        // check on the next day.
        Assert.Equal(2, client.Ask<Down.EnterMaze>(new Up.EnterMaze { LayerId = 1 }).LeftNum);

        Clock.Advance(TimeSpan.FromDays(1));
        var day = client.Ask<Down.MazeUI>(new Up.MazeUI());
        // The new day resets the purchases and gives two tries. The two left over are not added,
        // or there would be four, while the layer in progress carries on.
        Assert.Equal((0, 2, 1), (day.BuyNum, day.LeftNum, day.CurrentLayerId));
    }

    [Fact]
    public void A_move_is_a_chain_of_explored_finished_neighbours_from_the_fleet_and_lifts_the_fog_around_each()
    {
        var client = Explorer();
        var info = client.Ask<Down.EnterMaze>(new Up.EnterMaze { LayerId = 1 }).MazeInfo;
        var cells = Cells(info.TemplateId);
        var startAt = cells.ToList().FindIndex(cell => cell.Type == 1);
        // Cells of type 3 can be walked on at once, so this neighbour makes a valid first step.
        var stepAt = MazeCommands.NeighboursOf(startAt).First(at => cells[at].Type == 3);
        var (start, step) = (cells[startAt].Position, cells[stepAt].Position);
        var unseen = cells.First(cell => !info.SeenList.Contains(cell.Position) && cell.Type == 3).Position;
        // Neighbours of these types bar the way until they are finished. The layout may have none
        // beside the start, hence the null check below.
        var blocked = MazeCommands.NeighboursOf(startAt).Select(at => cells[at]).FirstOrDefault(cell => cell.Type is 4 or 5 or 6 or 8);

        // A path must begin with the fleet's own cell; the step alone is refused although it is
        // adjacent and explored.
        Assert.Equal(MazeStatus.CannotMoveThere, client.StatusOf(new Up.MazeMove { GridList = { step } }));
        Assert.Equal(MazeStatus.CannotMoveThere, client.StatusOf(new Up.MazeMove { GridList = { start, unseen } }));
        if (blocked is not null)
            Assert.Equal(MazeStatus.CannotMoveThere, client.StatusOf(new Up.MazeMove { GridList = { start, blocked.Position } }));

        Assert.Equal(MazeStatus.CannotMoveThere, client.StatusOf(new Up.MazeMove()));
        // A path of just the fleet's own cell is accepted and leaves it where it is.
        Assert.Equal(start, client.Ask<Down.MazeMove>(new Up.MazeMove { GridList = { start } }).MazeInfo.CurGridPos);

        var moved = client.Ask<Down.MazeMove>(new Up.MazeMove { GridList = { start, step } }).MazeInfo;
        Assert.Equal(step, moved.CurGridPos);
        Assert.All(MazeCommands.NeighboursOf(stepAt), at => Assert.Contains(cells[at].Position, moved.SeenList));
        // The two cells visited share neighbours, so the fog is lifted from some cells twice; they
        // must still be listed once.
        Assert.Equal(moved.SeenList.Count, moved.SeenList.Distinct().Count());
    }

    [Fact]
    public void Chests_and_wishes_are_taken_once_from_beside_the_fleet_and_a_wish_is_paid_for()
    {
        var client = Explorer();
        var chest = StandBeside(client, 6);
        var tokens = Coins(client, Tokens);
        var opened = client.Ask<Down.OpenMazeChest>(new Up.OpenMazeChest { GridId = chest.Position });
        Assert.Contains(chest.Position, opened.MazeInfo.CleanList);
        // Only that tokens were gained is checked, not how many.
        Assert.True(Coins(client, Tokens) > tokens);
        Assert.Equal(MazeStatus.EventDone, client.StatusOf(new Up.OpenMazeChest { GridId = chest.Position }));

        var far = Cells(opened.MazeInfo.TemplateId).First(cell => cell.Type == 6 && cell.Position != chest.Position);
        // Marks the second chest as explored, so that fog cannot be the reason why it is refused.
        As(client, role => { role.State<MazeProgress>().Layers[1].Seen.Add(far.Position); return 0; });
        var status = client.StatusOf(new Up.OpenMazeChest { GridId = far.Position });
        Assert.True(status is MazeStatus.NotBeside or MazeStatus.EventDone, $"status {status}");
        // A wish is refused on a cell that holds a chest: the request has to fit the kind of cell.
        Assert.Equal(Status.BadRequest, client.StatusOf(new Up.MazeWishing { GridId = chest.Position }));

        var wish = StandBeside(client, 8);
        // The price comes from the wish table, by layer and by the rarity in the cell's first
        // parameter, because the layout decides which wish it is and whether it costs silver or
        // gold.
        var cost = Server.Run(world => world.Tables.VxMazeWish.DataList.First(row => row.Layer == 1 && row.Rarity == wish.Param[0]).Itemcost);
        // One coin short must fail; the exact price must then succeed and leave nothing. The
        // refusal is only required to be no success, as the currency can differ.
        As(client, role => { role.Purse.Balances[cost.Id] = cost.Num - 1; return 0; });
        Assert.NotEqual(Status.Ok, client.StatusOf(new Up.MazeWishing { GridId = wish.Position }));
        As(client, role => { role.Purse.Balances[cost.Id] = cost.Num; return 0; });
        var made = client.Ask<Down.MazeWishing>(new Up.MazeWishing { GridId = wish.Position });
        Assert.Contains(wish.Position, made.MazeInfo.CleanList);
        Assert.Equal(0, Coins(client, cost.Id));
    }

    [Fact]
    public void The_boss_completes_the_layer_pays_the_first_clear_once_and_its_door_leads_to_the_next_layer()
    {
        var client = Explorer();
        Assert.Equal(MazeStatus.NotExploring, client.StatusOf(new Up.LeaveMaze { ToNext = 1 }));
        var boss = StandBeside(client, 7);
        // The fleet stands beside the boss and the layer is running, so only the unbeaten boss
        // keeps the way on closed.
        Assert.Equal(MazeStatus.LayerNotCleared, client.StatusOf(new Up.LeaveMaze { ToNext = 1 }));
        var card = client.Ask<Down.CheckMazeNpc>(new Up.CheckMazeNpc { GridId = boss.Position });
        Assert.Equal((boss.Position, 9863), (card.GridId, card.NpcId));
        Assert.NotEmpty(card.ItemList);

        Down.FightWithMazeNpc fight = null!;
        // Up to ten fights, as one may be lost. A loss must leave the layer in progress and not
        // count as the first defeat; after ten losses the checks behind the loop fail.
        for (var tries = 0; tries < 10; tries++)
        {
            fight = client.Ask<Down.FightWithMazeNpc>(new Up.FightWithMazeNpc { GridId = boss.Position });
            if (fight.PkResult.WinId == fight.PkResult.Fighter1.Id)
                break;

            Assert.Equal((1, 0), (fight.MazeInfo.Status, fight.FirstDefeat));
        }

        // The win sets the layer to its beaten state, counts as the first defeat and marks the
        // layer as passed.
        Assert.Equal((2, 1, 2), (fight.MazeInfo.Status, fight.FirstDefeat, fight.MazeInfo.Passed));
        Assert.Contains(boss.Position, fight.MazeInfo.CleanList);
        // No tokens were granted in the setup, so the full balance of 90 comes from this boss.
        Assert.Equal(60 + 30, Coins(client, Tokens));

        // The door is not walked on; it leads on, free of a try, to layer 2, which is now open.
        var path = new Up.MazeMove { GridList = { fight.MazeInfo.CurGridPos, boss.Position } };
        Assert.Equal(MazeStatus.CannotMoveThere, client.StatusOf(path));
        var next = client.Ask<Down.LeaveMaze>(new Up.LeaveMaze { ToNext = 1 });
        // One of the two tries went to layer 1, and one is still left after moving on.
        Assert.Equal((2, 1), (next.CurrentLayerId, next.LeftNum));
        Assert.Equal([(1, 2, 0), (2, 1, 1), (3, 0, 0)], next.MazeList.Select(info => (info.LayerId, info.Passed, info.Status)));
        // Layer 2 was started by leaving through the door, so this entry finds it in progress.
        Assert.Equal(2, client.Ask<Down.EnterMaze>(new Up.EnterMaze { LayerId = 2 }).MazeInfo.LayerId);
    }
}
