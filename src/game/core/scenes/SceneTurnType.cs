namespace managers;

/// <summary>The kinds of switch from one scene to another.</summary>
public enum SceneTurnType
{
    NULL,
    主地图_跳_战斗,
    战斗_跳_主地图,
    主地图_跳_登录,
    登录_跳_主地图,
    主地图_跳_主地图,
}
