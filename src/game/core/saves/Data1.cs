using System.Text.Json.Serialization;

namespace managers;

/// <summary>The first of the slots that the server keeps for the client, and the only one in use.</summary>
public sealed class Data1
{
    /// <summary>Sent back as it came.</summary>
    public List<int> data = [];

    /// <summary>The chapter that the player pinned; 0 for none.</summary>
    public int chapterDingId;

    /// <summary>The tutorial step that was triggered last; 0 for none.</summary>
    public int guideStepId;

    /// <summary>The tutorial's guides that were followed to their end; left out of the slot while there is none.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public List<int>? guideDoneIds;
}
