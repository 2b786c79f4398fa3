namespace game.events;

/// <summary>Changes of the treasure hunts, raised on <c>Proxies.treasureMap</c>.</summary>
public sealed class TreasureMapEvent(string type) : Event(type)
{
    public const string TreasureMap_Pos_TriggerDone = "完成位置触发";
    public const string SyncTreasureMapStatus = "同步宝图状态";
}
