using cfg;
using module.story;

namespace managers;

// The six story requests and the push, each applied in a fixed order once the server has accepted it. A refusal shows
// its tip and changes nothing.
public sealed partial class ChapterProxy
{
    /// <summary>Accepts a script that waits to be accepted.</summary>
    public void SendUnlockScript(int scriptId, Action? done)
    {
        conn.Request<Down.UnlockScript>(CMD.UnlockScript, new Up.UnlockScript { ScriptId = scriptId }, reply =>
        {
            UpdateChapterData(reply.ChapterData);
            DispatchEvent(ChapterEvent.SCRIPT_CHANGE);
            AlertUtil.ShowHint(C.c("领取成功"));
            done?.Invoke();
            if (ChapterOf(scriptId) is { Type: (int)ChapterType.主线 })
                DispatchEvent(ChapterEvent.SCRIPT_MAIN_COMPLETE);

            SyncNPCMonsterShipList();
        });
    }

    /// <summary>Takes the reward of a script whose tasks are all done.</summary>
    public void SendCompleteScript(int scriptId)
    {
        conn.Request<Down.ReceiveScriptReward>(CMD.ReceiveScriptReward, new Up.ReceiveScriptReward { ScriptId = scriptId }, reply =>
        {
            if (reply.ChapterAllData is { } all)
                _chapterData = all;

            var award = GiveAward(reply);
            DispatchEvent(ChapterEvent.SCRIPT_CHANGE);
            var script = ChapterData.GetScriptData(scriptId);
            if (ChapterOf(scriptId) is not { } chapter || script is null)
                return;

            if (chapter.Type == (int)ChapterType.主线)
                DispatchEvent(ChapterEvent.SCRIPT_MAIN_COMPLETE);

            if (IsChapterComplete(chapter.Id, chapter.Type))
                ChapterEndPanel.Show(new ChapterEndPanelData { chapterName = chapter.Name, rewards = [.. script.Rewards] });
            else if (script.IsStagerewards == 1)
                GetAwardPanel.Show(new GetAwardPanelData { _awardVo = award });

            Proxies.notice.SendSystemResource(SysNoticeType.剧情任务_完成, award, null, null);
            PopUpWindowUtil.DoPopUp(new PopUpData(PopUpType.触发礼包, [StoryGiftTrigger]));
            StartNextScript(chapter.Id);
        });
    }

    /// <summary>Hands in a task's items. <paramref name="done"/> follows only an accepted hand-in.</summary>
    public void SendSubmitTaskItem(long taskId, Action? done)
    {
        conn.Request<Down.SubmitTaskItem>(CMD.SubmitTaskItem, new Up.SubmitTaskItem { TaskId = taskId }, reply =>
        {
            UpdateChapterData(reply.ChapterData);
            GiveAward(reply);
            DispatchEvent(ChapterEvent.SCRIPT_CHANGE);
            AlertUtil.ShowHint(C.c("提交成功"));
            done?.Invoke();
        });
    }

    public void SendCompleteTask(long taskId)
    {
        conn.Request<Down.CompleteTask>(CMD.CompleteTask, new Up.CompleteTask { TaskId = taskId }, reply =>
        {
            UpdateChapterData(reply.ChapterData);
            GiveAward(reply);
            AlertUtil.ShowHint(C.c("任务完成"));
            DispatchEvent(ChapterEvent.SCRIPT_CHANGE);
        });
    }

    /// <summary>Fights a fight task's fleet, after the player has confirmed it.</summary>
    public void SendChapterFight(long taskId) =>
        conn.Request<Down.TaskFight>(CMD.TaskFight, new Up.TaskFight { TaskId = taskId }, reply =>
            ShowFight(reply.ChapterData, reply.PkResult));

    /// <summary>Attacks a task fleet of the map. A fleet that the last scan did not list is not attacked.</summary>
    public void SendFightWithTaskNPC(string roleId)
    {
        if (!_npcMonsterDic.TryGetValue(roleId, out var fleet))
            return;

        var request = new Up.FightWithTaskNpc { TaskId = fleet.taskId, Index = fleet.idx };
        conn.Request<Down.FightWithTaskNpc>(CMD.FightWithTaskNpc, request, reply => ShowFight(reply.ChapterData, reply.PkResult));
    }

    /// <summary>
    /// The push of the whole story, for what changed outside the story's own requests. It also tells when a task's
    /// fleets have come onto the map, as when the fleet leaves the port where it took their script or reaches their
    /// sea, so the map takes them from it.
    /// </summary>
    public void ReceiveChapterAllData(Event evt)
    {
        if (evt is not RecvEvent reply || !Errors.CheckOk(reply) || reply.param is not Down.ChapterAllData all)
            return;

        _chapterData = all;
        DispatchEvent(ChapterEvent.SCRIPT_CHANGE);
        SyncNPCMonsterShipList();
    }

    private static AwardVo GiveAward(Google.Protobuf.IMessage reply)
    {
        var award = Proxies.player.UpdateInfo(reply);
        Proxies.ani.ShowAward(award);
        return award;
    }

    /// <summary>The story fights give nothing: only the chapter is taken, and the fight replayed.</summary>
    private void ShowFight(Down.ChapterData? chapter, Down.Pk? record)
    {
        UpdateChapterData(chapter);
        DispatchEvent(ChapterEvent.SCRIPT_CHANGE);
        Proxies.battle.pkType = PkType.PVE_Chapter;
        if (record is not null)
            Proxies.battle.SetPkData(record);
    }

    /// <summary>Sets out for the next script of a chapter when it is to be accepted by itself.</summary>
    private void StartNextScript(int chapterId)
    {
        foreach (var chapter in GetRunningChapterDatas(ChapterType.Null))
        {
            if (chapter.ChapterId != chapterId || chapter.RunScriptData is not { ScriptState: (int)ChapterScriptStateType.可接取 } next)
                continue;

            if (ChapterData.GetScriptData(next.ScriptId) is { AutoReceive: 1, Getjump: [var jump, ..] })
            {
                JumpUtil.StartJumpForChapter(new JumpToData(jump), next.ScriptId);
                return;
            }
        }
    }

    private static Chapter? ChapterOf(int scriptId) =>
        ChapterData.GetScriptData(scriptId) is { } script ? ProcessData.tables.VxChapter.GetOrDefault(script.Belong) : null;
}
