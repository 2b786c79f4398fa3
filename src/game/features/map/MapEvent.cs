namespace game.events;

/// <summary>What happens on the world map, raised on <c>Proxies.map</c>.</summary>
public sealed class MapEvent(string type) : Event(type)
{
    public const string LocalRoleAoi_ObjUpdate = "本地角色船只刷新";
    public const string LocalRoleAoi_UI_ObjUpdate = "本地角色船UI刷新";
    public const string RoleAoi_ObjUpdate = "玩家视野船只刷新";
    public const string RoleAoi_InfoUpdate = "玩家视野信息变更";
    public const string RoleAoi_UI_ObjUpdate = "玩家视野UI船只刷新";
    public const string PlayerMapSpeedUpdate = "大地图玩家速度变化";
    public const string PlayerMapModelUpdate = "大地图玩家模型变化";
    public const string PlayerMapStatusUpdate = "大地图玩家状态变化";
    public const string PlayerCannotMoveTo = "玩家无法移动目标点";
    public const string PlayerStopMove = "玩家停止移动";
    public const string PlayerStartMove = "玩家开始移动";
    public const string Map_OnlyArrivePos = "到达地图上某个地方";
    public const string CITY_CHANGE = "进城或者出城";
    public const string MAP_CHANGE = "切换地图";
    public const string SyncMapOrCity = "同步地图位置";
    public const string JumpStart = "跳转开始";
    public const string JumpEnd = "跳转停止";
    public const string MapRobBegin = "大地图抢劫开始";
    public const string MapRobItemChange = "大地图抢劫道具变化";
    public const string MapRobEnd = "大地图抢劫结束";
    public const string GongHaiBoss_Info_Change = "公海BOSS信息变化";

    public Down.SceneUserInfo? roleData;
    public Down.RobLoseItem? robData;
    public Down.GonghaiBossInfo? bossData;
    public int needSyncRoleInfo;

    /// <summary>With <see cref="SyncMapOrCity"/>: 1 when the reconnection found the fleet on another map.</summary>
    public int needSyncMap;

    /// <summary>With <see cref="SyncMapOrCity"/>: 1 when the fleet's city is not the one it was.</summary>
    public int needSyncCity;
}
