namespace processData;

/// <summary>The kinds of story task: values of <see cref="cfg.ScriptTask.Type"/>.</summary>
public static class ScriptTaskType
{
    public const int talkNpc = 1;
    public const int sendItem = 2;
    public const int movePos = 9;
    public const int pk = 10;
    public const int pk2 = 11;
    public const int anchor = 12;
    public const int itemAtPlace = 13;
    public const int chapterPk = 64;
}
