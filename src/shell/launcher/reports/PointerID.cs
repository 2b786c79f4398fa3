namespace aot.launcher;

/// <summary>The milestones of the start-up and of the first minutes of play.</summary>
public static class PointerID
{
    public const int 开始获取服务器列表 = 10;
    public const int 获取服务器列表完成 = 20;
    public const int 获取游戏资源完成 = 30;
    public const int 成功显示登录界面 = 40;
    public const int 成功登录账号 = 50;
    public const int 点击开始按钮 = 60;
    public const int 进入场景成功 = 70;
    public const int 取名成功 = 80;
}
