/*
 * Tests that maze boards are complete and that each layer has the rows its boards call for. Check
 * first tests the shape of each board, then follows each layer's choices to their cells and asks
 * MissingRow what is lacking. Only when there are layers does CheckTeams go on to compare the
 * client's monsters and bosses with the server's fleets, the fleets' teams and the price
 * variables.
 */
using cfg;

namespace Lanfan.Content;

/// <summary>
/// The maze board draws each cell from a row of its layer, without testing that there is one, and lays out six
/// columns by ten rows. The server starts the fleet on the start cell, finds the door on the boss cell, prices tries
/// from a list and fights the teams of the maze.
/// </summary>
internal static class MazeRules
{
    private const int BoardCells = 60;
    private const int StartCell = 1;
    private const int MazeTeam = 8;
    private const int MonsterCell = 5;
    private const int ChestCell = 6;
    private const int BossCell = 7;
    private const int WishCell = 8;

    public static void Check(RowChecker check)
    {
        foreach (var board in check.Tables.VxMazeTemplate.DataList)
        {
            var cells = board.GridList;
            // Position must equal the cell's place in the list plus one, from 1 for the first to
            // 60 for the last; a swapped or repeated number fails.
            var isNumbered = cells.Count == BoardCells && cells.Select(cell => cell.Position).SequenceEqual(Enumerable.Range(1, BoardCells));
            check.Require(isNumbered, board, nameof(board.GridList), $"a board has {BoardCells} cells numbered from 1 in order.");
            check.Require(cells.Count(cell => cell.Type == StartCell) == 1, board, nameof(board.GridList), "a board has one start cell.");
            var exits = cells.Where(cell => cell.Islast == 1).ToList();
            // The count is tested first, so exits[0] is read only when there is exactly one exit.
            // The boss cells are counted too, because a second boss without Islast would otherwise
            // pass.
            var isExitOnBoss = exits.Count == 1 && exits[0].Type == BossCell && cells.Count(cell => cell.Type == BossCell) == 1;
            check.Require(isExitOnBoss, board, nameof(board.GridList), "a board has one boss cell, which is its only Islast cell.");

            // These kinds look up their rows by the first Param. MissingRow returns null for them
            // when Param is empty, so this is the check that reports it.
            foreach (var cell in board.GridList.Where(cell => cell.Type is MonsterCell or ChestCell or WishCell))
            {
                var hasGrade = cell.Param.Count > 0;
                check.Require(hasGrade, board, nameof(board.GridList), $"cell {cell.Position} needs a Param.");
            }
        }

        foreach (var layer in check.Tables.VxMazeLayers.DataList)
        {
            var hasWeight = layer.Templateweight.Any(choice => choice.Weight > 0);
            check.Require(hasWeight, layer, nameof(layer.Templateweight), "a layer needs a board of positive weight.");

            // Boards of weight 0 are followed as well. Distinct keeps a layer to one report per
            // missing row: ten monster cells of the same unmatched grade give one message, not
            // ten. The null of satisfied cells stays in the sequence and passes below.
            var missingRows = layer.Templateweight
                .SelectMany(choice => check.Tables.VxMazeTemplate[choice.TemplateID].GridList)
                .Select(cell => MissingRow(check.Tables, layer.Id, cell))
                .Distinct();

            foreach (var missing in missingRows)
                check.Require(missing is null, layer, nameof(layer.Templateweight), $"its boards need a {missing}.");
        }

        // CheckTeams reports missing variables on the first layer, so it must not run when there
        // is none.
        if (check.Tables.VxMazeLayers.DataList.Count > 0)
            CheckTeams(check);
    }

    private static void CheckTeams(RowChecker check)
    {
        // The client draws every monster and boss of a layer, so the local server needs a fleet behind each one.
        var fleets = check.ServerTables;
        foreach (var monster in check.Tables.VxMazeMonster.DataList)
        {
            var hasFleet = fleets.VxMazeMonsterFleet.DataMap.ContainsKey(monster.Id);
            check.Require(hasFleet, monster, "Id", $"it needs a {nameof(MazeMonsterFleet)} row of the same Id.");
        }

        foreach (var boss in check.Tables.VxMazeBoss.DataList)
        {
            var hasFleet = fleets.VxMazeBossFleet.DataMap.ContainsKey(boss.Id);
            check.Require(hasFleet, boss, "Id", $"it needs a {nameof(MazeBossFleet)} row of the same Id.");
        }

        // The cast to BeanBase gives both halves the same tuple type, so that they can be joined
        // and tested in one loop.
        var teams = fleets.VxMazeMonsterFleet.DataList.Select(row => (row as BeanBase, row.Teamid))
            .Concat(fleets.VxMazeBossFleet.DataList.Select(row => (row as BeanBase, row.Teamid)));
        foreach (var (row, teamId) in teams)
        {
            // A team that is not found fails this pattern just as one of another type does.
            var isMazeTeam = check.Tables.VxTeam.GetOrDefault(teamId) is { Type: MazeTeam };
            check.Require(isMazeTeam, row, "Teamid", $"the maze fights teams of type {MazeTeam}.");
        }

        // A missing variable has no row to be reported on, so the first layer stands in for it.
        foreach (var name in new[] { "mazechallenge_free", "mazechallenge_buy", "mazechallenge_price" })
        {
            var hasValue = check.Tables.VxVar.GetOrDefault(name) is { Value.Count: > 0 };
            check.Require(hasValue, check.Tables.VxMazeLayers.DataList[0], "Id", $"the maze needs a Var \"{name}\" with a Value.");
        }
    }

    /// <summary>
    /// Names the row that a cell lacks on this layer, or null when nothing is lacking. Each guard
    /// holds only if no row fits, so a satisfied cell falls through to the last arm. On layer 3, a
    /// monster cell with Param [2, 9] needs a MazeMonster of Layer 3 and Strength 2; the 9 is not
    /// looked at. A boss cell accepts any MazeBoss of the layer, whatever its Param.
    /// </summary>
    private static string? MissingRow(Tables tables, int layer, MazeGridBean cell) => (cell.Type, cell.Param) switch
    {
        (MonsterCell, [var grade, ..])
            when !tables.VxMazeMonster.DataList.Any(row => row.Layer == layer && row.Strength == grade) =>
            $"MazeMonster of Strength {grade}",
        (ChestCell, [var grade, ..])
            when !tables.VxMazeTreasure.DataList.Any(row => row.Layer == layer && row.Rarity == grade) =>
            $"MazeTreasure of Rarity {grade}",
        (WishCell, [var grade, ..])
            when !tables.VxMazeWish.DataList.Any(row => row.Layer == layer && row.Rarity == grade) =>
            $"MazeWish of Rarity {grade}",
        (BossCell, _) when !tables.VxMazeBoss.DataList.Any(row => row.Layer == layer) => "MazeBoss",
        _ => null,
    };
}
