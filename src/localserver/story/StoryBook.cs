namespace Lanfan.LocalServer;

/// <summary>How far a role has come in the story, and what its client was last told of it.</summary>
public sealed class StoryBook
{
    /// <summary>By chapter id. A chapter without a record has not opened.</summary>
    public Dictionary<int, ChapterRecord> Chapters { get; set; } = [];

    /// <summary>The scripts whose rewards have been taken.</summary>
    public List<int> Claimed { get; set; } = [];

    /// <summary>Counts the role's logins, so that the task fleets of each get role ids of their own.</summary>
    public long Logins { get; set; }

    /// <summary>The story as the client knows it from its snapshot and the replies since; null before a snapshot.</summary>
    public Down.ChapterAllData? Sent { get; set; }
}

public sealed class ChapterRecord
{
    public int State { get; set; }

    /// <summary>The running script, 0 for none.</summary>
    public int ScriptId { get; set; }

    public int ScriptState { get; set; }

    public List<TaskRecord> Tasks { get; set; } = [];
}

public sealed class TaskRecord
{
    public long Id { get; set; }

    public int Status { get; set; }

    public long Num { get; set; }

    /// <summary>For a task of fleets to beat: 1 for each fleet still on the map, 0 for a beaten one.</summary>
    public List<int> Fleets { get; set; } = [];
}
