/*
 * Binds one ChapterNpcHeadData to a cell of the layer's layout group. InitFace looks up the cell's
 * nodes, and Show fills them from the data handed to it. MarkOf turns the script's or the task's
 * status into a sprite name.
 */
namespace module.story;

/// <summary>A head: the NPC's face and a mark of what waits there. Its button asks the layer to talk.</summary>
public sealed class ChapterNpcHeadItem : LayoutGroupItem
{
    private Self_Image face = null!;
    private Self_Image status = null!;

    /// <summary>
    /// Null while the cell holds no data of this type, so the layer tests it before use.
    /// </summary>
    public ChapterNpcHeadData? head => data as ChapterNpcHeadData;

    public override void InitFace()
    {
        face = GetChild<Self_Image>("face");
        status = GetChild<Self_Image>("status");
        _ = new XButton(Find("btn")!, null, Click);
    }

    /// <summary>
    /// Places only a head in a port, with X and Z as its anchored position; the layer's
    /// UpdatePositions moves heads at sea each frame.
    /// </summary>
    public override void Show(object p)
    {
        base.Show(p);
        var head = (ChapterNpcHeadData)p;
        if (TaskData.GetScriptNpcInfo(head.scriptNPC.Id) is { } npc && tables.VxNPCModel.GetOrDefault(npc.Modelid) is { } model)
            AABUtils.ShowRes(face, model.Head);

        AABUtils.ShowRes(status, UIResData.MainUIAltas, MarkOf(head), setNativeSize: true);
        if (head.pos.Type == PosType.city)
            rect.AnchoredPosition = new Vector2(head.pos.X, head.pos.Z);
    }

    /// <summary>The name of the head's mark in the main screen's sheet.</summary>
    public static string MarkOf(ChapterNpcHeadData head)
    {
        var colour = ChapterData.GetStatusResColorStr(head.belongChapterType, head.belongChapterType2);
        if (head.isChapter)
        {
            return head.scriptStatus switch
            {
                ChapterScriptStateType.进行中 => "问号-灰",
                ChapterScriptStateType.已完成 => "问号-" + colour,
                _ => "感叹号-" + colour,
            };
        }

        // The fight flag counts only in 进行中: a fight task in 任务待完成 gets the coloured question
        // mark.
        return head.taskStatus switch
        {
            TaskStatusType.道具满足未提交道具 or TaskStatusType.任务待完成 => "问号-" + colour,
            TaskStatusType.进行中 => head.isFightTask == 1 ? "俩把剑" : "问号-灰",
            _ => "感叹号-" + colour,
        };
    }

    private static cfg.Tables tables => ProcessData.tables;
}
