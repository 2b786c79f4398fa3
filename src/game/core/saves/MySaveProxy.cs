using System.Text.Json;

namespace managers;

/// <summary>Five slots of JSON that the server keeps for the client and hands back with every snapshot.</summary>
public sealed class MySaveProxy : Model
{
    private Data1 data1 = new();
    private Data2 data2 = new();
    private Data3 data3 = new();
    private Data4 data4 = new();
    private Data5 data5 = new();

    /// <summary>The slot that the next send carries.</summary>
    private int targetDataId;

    public void Init(string voData1, string voData2, string voData3, string voData4, string voData5)
    {
        data1 = Parse<Data1>(voData1);
        data2 = Parse<Data2>(voData2);
        data3 = Parse<Data3>(voData3);
        data4 = Parse<Data4>(voData4);
        data5 = Parse<Data5>(voData5);
    }

    public int GetChapterDingId() => data1.chapterDingId;

    public void SetChapterDingId(int id)
    {
        data1.chapterDingId = id;
        targetDataId = 1;
        Save();
    }

    public int GetGuideStepId() => data1.guideStepId;

    /// <summary>Remembers the tutorial's step. It tells its guide, which is therefore not stored.</summary>
    public void SaveGuide(int guideId, int stepId)
    {
        data1.guideStepId = stepId;
        targetDataId = 1;
        Save();
    }

    /// <summary>Whether a guide of the tutorial has been followed to its end.</summary>
    public bool IsGuideDone(int guideId) => data1.guideDoneIds?.Contains(guideId) == true;

    public void SaveGuideDone(int guideId)
    {
        if (IsGuideDone(guideId))
            return;

        (data1.guideDoneIds ??= []).Add(guideId);
        targetDataId = 1;
        Save();
    }

    /// <summary>Sends on the next frame, once for all the changes of this one.</summary>
    public void Save() => XLater.CallLater(SendSave);

    /// <summary>A slot that cannot be read must not keep the player out of the game.</summary>
    private static T Parse<T>(string json)
        where T : class, new()
    {
        try
        {
            return json == "" ? new T() : JsonRecord.Read<T>(json) ?? new T();
        }
        catch (JsonException error)
        {
            Log.Error($"The saved slot {typeof(T).Name} is not valid and starts afresh: {error.Message}");
            return new T();
        }
    }

    private void SendSave() => conn.Send(CMD.MySave, targetDataId switch
    {
        1 => new Up.MySave { Data1 = JsonRecord.Write(data1) },
        2 => new Up.MySave { Data2 = JsonRecord.Write(data2) },
        3 => new Up.MySave { Data3 = JsonRecord.Write(data3) },
        4 => new Up.MySave { Data4 = JsonRecord.Write(data4) },
        5 => new Up.MySave { Data5 = JsonRecord.Write(data5) },
        _ => new Up.MySave(),
    });

    // The slots that hold nothing so far.
    private sealed class Data2;

    private sealed class Data3;

    private sealed class Data4;

    private sealed class Data5;
}
