namespace module.treasure;

/// <summary>The treasure of one sea map: its task and hunter, and what the player's opened maps left there.</summary>
public sealed class TreasureMapTotalData
{
    public int mapId;

    /// <summary>The task hunter, built from the tables when the map's first task record comes.</summary>
    public Down.SceneUserInfo? npcUserInfo;

    /// <summary>The map's last task record, as received; its role is the task monster.</summary>
    public Down.TreasureMapTaskInfo? npcData;

    /// <summary>
    /// By treasure map id: where it is still to be dug, in the order stored. Of two points in reach the first stored is
    /// dug, and a removal must not let a later point take its place in that order.
    /// </summary>
    public OrderedDictionary<int, Down.Pos> treasureMap_TriggerPosList = [];

    /// <summary>By treasure map id: the chests that digging it left.</summary>
    public Dictionary<int, List<Down.TreasureChestInfo>> treasureMapId_GiftList = [];

    /// <summary>By treasure map id: the rival hunters that digging it brought.</summary>
    public Dictionary<int, List<Down.TreasureNpcInfo>> treasureMapId_MonsterList = [];
}
