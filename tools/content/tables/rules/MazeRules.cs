using cfg;

namespace Lanfan.Content;

/// <summary>The maze board draws each cell from a row of its layer, without testing that there is one.</summary>
internal static class MazeRules
{
    private const int MonsterCell = 5;
    private const int ChestCell = 6;
    private const int BossCell = 7;
    private const int WishCell = 8;

    public static void Check(RowChecker check)
    {
        foreach (var board in check.Tables.VxMazeTemplate.DataList)
        {
            foreach (var cell in board.GridList.Where(cell => cell.Type is MonsterCell or ChestCell or WishCell))
            {
                var hasGrade = cell.Param.Count > 0;
                check.Require(hasGrade, board, nameof(board.GridList), $"cell {cell.Position} needs a Param.");
            }
        }

        foreach (var layer in check.Tables.VxMazeLayers.DataList)
        {
            var missingRows = layer.Templateweight
                .SelectMany(choice => check.Tables.VxMazeTemplate[choice.TemplateID].GridList)
                .Select(cell => MissingRow(check.Tables, layer.Id, cell))
                .Distinct();

            foreach (var missing in missingRows)
                check.Require(missing is null, layer, nameof(layer.Templateweight), $"its boards need a {missing}.");
        }
    }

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
