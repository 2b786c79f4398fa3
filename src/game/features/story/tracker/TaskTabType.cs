namespace module.story;

/// <summary>The tabs of the main screen's task tracker. Only 目标, 剧情 and 贸易 are ever offered.</summary>
public enum TaskTabType
{
    NULL = 0,
    声望 = 1,
    贸易 = 2,
    剧情 = 3,
    日常 = 4,
}
