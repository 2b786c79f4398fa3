namespace managers;

/// <summary>Who started the running jump. The task tracker lights up the row that it serves.</summary>
public enum JumpStartType
{
    NULL,
    常规,
    小地图,
    剧情,
    循环任务,
    贸易,
    声望,
}
