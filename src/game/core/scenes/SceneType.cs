namespace managers;

/// <summary>The scenes that the client switches between: login, world map, battle and skill test.</summary>
public enum SceneType
{
    NULL,
    登录界面,
    游戏界面,
    战斗界面,
    特技测试界面,
}
