using cfg;

namespace processData;

/// <summary>Queries of maze layers, their boards and what the cells hold.</summary>
public sealed class MazeData : ProcessData
{
    public static IReadOnlyList<MazeLayers> GetMazeLayerses() => tables.VxMazeLayers.DataList;

    public static MazeLayers? GetMazeLayerse(int id) => tables.VxMazeLayers.GetOrDefault(id);

    /// <summary>The cells of the board template with this id.</summary>
    public static IReadOnlyList<MazeGridBean>? GetMazeBoxList(int id) =>
        tables.VxMazeTemplate.GetOrDefault(id)?.GridList;

    public static MazeTreasure? GetGiftBox(int layerId, int lvId) =>
        tables.VxMazeTreasure.DataList.FirstOrDefault(chest => chest.Layer == layerId && chest.Rarity == lvId);

    public static MazeWish? GetMazeWish(int layerId, int lvId) =>
        tables.VxMazeWish.DataList.FirstOrDefault(wish => wish.Layer == layerId && wish.Rarity == lvId);

    public static MazeWish? GetMazeWish(int id) => tables.VxMazeWish.GetOrDefault(id);

    public static MazeMonster? GetMazeMonster(int layerId, int lvId) =>
        tables.VxMazeMonster.DataList.FirstOrDefault(monster => monster.Layer == layerId && monster.Strength == lvId);

    public static MazeBoss? GetMazeBoss(int layerId) =>
        tables.VxMazeBoss.DataList.FirstOrDefault(boss => boss.Layer == layerId);

    /// <summary>Which of three grades of picture shows a level.</summary>
    public static int GetResLv(int lv) => lv switch
    {
        <= 3 => 1,
        <= 7 => 2,
        _ => 3,
    };
}
