using module.map;

namespace module.story;

/// <summary>
/// The heads of the story NPCs that the player is to visit: over their places at sea, following the camera, or at
/// fixed points of the port view. An NPC with a ship model also has its ship on the map while its business waits or
/// runs. A tap stops the fleet, plays the NPC's talk and does what the script or task needs; a story navigation that
/// reaches the place starts the talk by itself.
/// </summary>
public sealed class ChapterNpcForMainV : UIElement
{
    private const float TriggerDistance = 100;
    private const string ShipName = "scripteNPC_{0}_ship";

    /// <summary>How long a head takes to fade out under the interface, or back in beside it.</summary>
    private const float FadeSeconds = 0.2f;

    private static readonly Vector3 ShipAngles = new(0, -135, 0);

    private readonly LayoutGroup<ChapterNpcHeadItem> NpcHeadGroup;
    private readonly List<ShipItem> curShipModels = [];
    private readonly NodeEventObject mono;
    private readonly module.main.ScreenCover drawn = new();
    private readonly List<module.main.PlateStack.Ship> atSea = [];

    /// <summary>
    /// Where the heads at sea that show are drawn this frame, each with the point of its place at its foot: the fleets'
    /// plates keep off them.
    /// </summary>
    public IReadOnlyList<module.main.PlateStack.Ship> HeadsAtSea => atSea;

    /// <summary>The script of a story navigation under way, 0 for none.</summary>
    private long tempJumpScriptId;

    public ChapterNpcForMainV(Node t)
        : base(t)
    {
        NpcHeadGroup = new LayoutGroup<ChapterNpcHeadItem>(t, [ClickHead]);
        NpcHeadGroup.SetData<ChapterNpcHeadData>([]);
        mono = t.Add<NodeEventObject>();
    }

    public override void Show()
    {
        Proxies.chapter.AddEventListener(ChapterEvent.SCRIPT_CHANGE, OnScriptChange);
        Proxies.chapter.AddEventListener(ChapterEvent.CHAPTER_JUMP_TRIGGER, OnJumpTrigger);
        Proxies.map.AddEventListener(MapEvent.JumpEnd, OnJumpEnd);
        mono.AddEventListener(NodeEvent.FRAME_UPDATE, UpdatePositions);
        SetActive(true);
    }

    public override void Close()
    {
        Proxies.chapter.RemoveEventListener(ChapterEvent.SCRIPT_CHANGE, OnScriptChange);
        Proxies.chapter.RemoveEventListener(ChapterEvent.CHAPTER_JUMP_TRIGGER, OnJumpTrigger);
        Proxies.map.RemoveEventListener(MapEvent.JumpEnd, OnJumpEnd);
        mono.RemoveEventListener(NodeEvent.FRAME_UPDATE, UpdatePositions);
        SetActive(false);
    }

    /// <summary>Rebuilds the heads and the NPC ships from the story.</summary>
    public void SetData()
    {
        NpcHeadGroup.SetData(BuildHeads(node.Rect));
        PlaceShips();
    }

    /// <summary>
    /// The heads to show here, chapters by ascending id: each task's NPC, then the script's own. Only one head stands
    /// at a place, the first found; a place is told by its kind, scene and point on the water.
    /// </summary>
    public static List<ChapterNpcHeadData> BuildHeads(NodeRect parent)
    {
        var heads = new List<ChapterNpcHeadData>();
        var taken = new HashSet<(int, int, int, int)>();
        foreach (var chapter in Proxies.chapter.GetRunningChapterDatas(ChapterType.Null).OrderBy(chapter => chapter.ChapterId))
        {
            if (chapter.RunScriptData is not { ScriptState: > (int)ChapterScriptStateType.不可接取 } script
                || ChapterData.GetScriptData(script.ScriptId) is not { } plot
                || ProcessData.tables.VxChapter.GetOrDefault(chapter.ChapterId) is not { } row)
                continue;

            foreach (var task in script.TaskList
                .Where(task => task.Status is not ((int)TaskStatusType.不可接取 or (int)TaskStatusType.已完成)))
            {
                var config = TaskData.GetScriptTask(task.Id);
                if (!TryPlace(config.NPC, taken, out var npc, out var pos))
                    continue;

                heads.Add(new ChapterNpcHeadData
                {
                    belongChapterId = chapter.ChapterId,
                    belongScripteId = script.ScriptId,
                    belongChapterType = row.Type,
                    belongChapterType2 = row.Type2,
                    parent = parent,
                    scriptNPC = npc,
                    pos = pos,
                    talkListId = config.Type == ScriptTaskType.talkNpc ? config.Param1 : config.Talklist,
                    sendId = task.Id,
                    scriptStatus = (ChapterScriptStateType)script.ScriptState,
                    taskStatus = (TaskStatusType)task.Status,
                    taskParamType = (config.Type, config.Param1, config.Param2, config.Param3),
                    isFightTask = config.Type is ScriptTaskType.pk or ScriptTaskType.pk2 ? 1 : 0,
                });
            }

            var (npcId, talk) = script.ScriptState switch
            {
                (int)ChapterScriptStateType.可接取 => (plot.GetNPC, plot.Gettalk),
                (int)ChapterScriptStateType.进行中 => (plot.WaitNPC, plot.Waittalk),
                (int)ChapterScriptStateType.已完成 => (plot.FinishNPC, plot.Finishtalk),
                _ => (0, 0L),
            };
            if (!TryPlace(npcId, taken, out var own, out var place))
                continue;

            heads.Add(new ChapterNpcHeadData
            {
                isChapter = true,
                belongChapterId = plot.Belong,
                belongScripteId = script.ScriptId,
                belongChapterType = row.Type,
                belongChapterType2 = row.Type2,
                parent = parent,
                scriptNPC = own,
                pos = place,
                talkListId = talk,
                sendId = script.ScriptId,
                scriptStatus = (ChapterScriptStateType)script.ScriptState,
            });
        }

        return heads;
    }

    /// <summary>Whether a place is on this map at sea, or is the city that the fleet lies in.</summary>
    public static bool IsShownHere(cfg.Pos pos) => pos.Type switch
    {
        PosType.map => Proxies.map.curCityId < 1 && Proxies.map.curSceneId == pos.SceneId,
        PosType.city => Proxies.map.curCityId == pos.SceneId,
        _ => false,
    };

    private static bool TryPlace(
        int npcId, HashSet<(int, int, int, int)> taken, out cfg.ScriptNPC npc, out cfg.Pos pos)
    {
        npc = null!;
        pos = null!;
        if (npcId <= 0 || ProcessData.tables.VxScriptNPC.GetOrDefault(npcId) is not { } found
            || MapData.GetPosByID(found.PosId) is not { } at || !IsShownHere(at))
            return false;

        if (!taken.Add((at.Type, at.SceneId, at.X, at.Z)))
            return false;

        (npc, pos) = (found, at);
        return true;
    }

    private void PlaceShips()
    {
        foreach (var ship in curShipModels)
            ObjectPoolMgr.Recovery(ship.Node);

        curShipModels.Clear();
        if (!BaseMap.IsVaild())
            return;

        foreach (var head in NpcHeadGroup.itemList.Select(item => ((ChapterNpcHeadItem)item).head).OfType<ChapterNpcHeadData>())
        {
            var state = head.isChapter ? (int)head.scriptStatus : (int)head.taskStatus;
            if (state is not (1 or 2) || head.scriptNPC.MapModelid < 1 || MapData.GetPosByID(head.scriptNPC.ModelposId) is not { } at)
                continue;

            var model = ShipData.GetShipModel(head.scriptNPC.MapModelid);
            var spawn = new ShipItemData { initPos = new Vector3(at.X, 0, at.Z), initRotate = ShipAngles, Model = model, useAni = false };
            var ship = ObjectPoolMgr.Obtain<ShipItem>(model.Model, spawn, Proxies.ship.ShipObjList);
            ship.Node.Name = string.Format(ShipName, head.scriptNPC.Id);
            curShipModels.Add(ship);
        }
    }

    /// <summary>Keeps the heads at sea over their places as the camera moves.</summary>
    private void UpdatePositions(Event? e)
    {
        atSea.Clear();
        if (!BaseMap.IsVaild())
            return;

        foreach (var item in NpcHeadGroup.itemList)
        {
            if (((ChapterNpcHeadItem)item).head is not { pos.Type: PosType.map } head)
                continue;

            var world = new Vector3(head.pos.X, 0, head.pos.Z);
            item.t.LocalPosition = new Vector3(ViewOffsetUtil.WPosToUILocalPos(UIWapper.MainCamera, node.Rect, world), 0);
            if (!item.t.IsActive || item.t.Get<OpacityGroup>() is { Alpha: <= 0 })
                continue;

            drawn.Clear();
            drawn.Add(item.t);
            var box = drawn.Bounds;
            if (box.Width > 0)
                atSea.Add(new(box, new(box.Center.X, box.Y)));
        }
    }

    /// <summary>
    /// Fades out a head at sea while any of it lies under the interface, where the tracker's box or a button would
    /// cut it, and back in once it is clear. A head faded out lets taps through to what lies over it. A head in a
    /// port stands on its own point of the port's view and is always shown in full, also in a cell that a faded head
    /// at sea had before.
    /// </summary>
    public void KeepClearOf(module.main.ScreenCover interfaceCover)
    {
        var step = Time.RealDelta / FadeSeconds;
        foreach (var item in NpcHeadGroup.itemList)
        {
            if (((ChapterNpcHeadItem)item).head is { pos.Type: PosType.city } && item.t.Get<OpacityGroup>() is { } shown)
            {
                shown.Alpha = 1;
                shown.BlocksPointer = true;
            }

            if (((ChapterNpcHeadItem)item).head is not { pos.Type: PosType.map } || !item.t.IsActive)
                continue;

            drawn.Clear();
            drawn.Add(item.t);
            var fade = item.t.GetOrAdd<OpacityGroup>();
            fade.Alpha = Math.Clamp(fade.Alpha + (drawn.Overlaps(interfaceCover) ? -step : step), 0, 1);
            fade.BlocksPointer = fade.Alpha > 0;
        }
    }

    private void ClickHead(LayoutGroupItem item)
    {
        if (((ChapterNpcHeadItem)item).head is not { } head)
            return;

        Proxies.map.SetPlayerStop();
        DealTalk(head, isHandClick: true);
    }

    /// <summary>Plays the head's talk unless it was played lately, then does the head's business.</summary>
    private void DealTalk(ChapterNpcHeadData head, bool isHandClick)
    {
        if (head.talkListId == 0 || Proxies.chapter.IsInTalkLog(head.talkListId))
        {
            TalkDone(head, isHandClick);
            return;
        }

        DialogueUI.Show(new DialogueUIData
        {
            talkListId = head.talkListId,
            talkDone = () =>
            {
                Proxies.chapter.SaveTalkLog(head.talkListId);
                TalkDone(head, isHandClick);
            },
        });
    }

    private void TalkDone(ChapterNpcHeadData head, bool isHandClick)
    {
        var story = Proxies.chapter;
        if (head.isChapter)
        {
            switch (head.scriptStatus)
            {
                case ChapterScriptStateType.已完成:
                    story.SendCompleteScript((int)head.sendId);
                    return;
                case ChapterScriptStateType.可接取 when story.GetChapterData(head.belongChapterId) is { } chapter:
                    ChapterTaskInfoPanel.Show(new ChapterTaskInfoPanelData { chapter = chapter, sendId = head.sendId });
                    return;
                case ChapterScriptStateType.进行中:
                    FallBack(head, isHandClick);
                    return;
                default:
                    return;
            }
        }

        if (head.isFightTask == 1 && head.taskStatus == TaskStatusType.进行中)
        {
            AlertUI.Show(new AlertUIData(C.c("是否进行战斗？"))
            {
                isCenter = true,
                okAction = () => story.SendChapterFight(head.sendId),
            });
        }
        else if (head.taskParamType.Type == ScriptTaskType.sendItem)
        {
            if (head.taskStatus == TaskStatusType.任务待完成)
                story.SendCompleteTask(head.sendId);
            else
                ChapterTaskSubmitPanel.Show(new ChapterTaskSubmitPanelData { taskId = head.sendId });
        }
        else if (head.taskParamType.Type == ScriptTaskType.talkNpc || head.taskStatus == TaskStatusType.任务待完成)
        {
            story.SendCompleteTask(head.sendId);
        }
        else
        {
            FallBack(head, isHandClick);
        }
    }

    /// <summary>A tapped head whose business lies elsewhere opens the story book at its chapter.</summary>
    private static void FallBack(ChapterNpcHeadData head, bool isHandClick)
    {
        if (isHandClick)
            Proxies.menu.OpenChapter(new ChapterUIData { jumpChapterId = head.belongChapterId });
    }

    private void OnJumpTrigger(Event e)
    {
        if (Panel.IsPanelShow() || JumpUtil.CheckAnyScenePanelOnLive())
            return;

        tempJumpScriptId = JumpUtil.ChapterScriptJumpId;
        TriggerHeads(tempJumpScriptId, onlyCompleted: false);
    }

    /// <summary>
    /// The head of a script whose place the fleet has reached talks: of several there, the nearest. One talk plays at a
    /// time, and a second would take the first one's place before its end did the first head's business. A script's
    /// head that waits while its tasks run is passed over: its line only reminds, and its business lies at the tasks.
    /// </summary>
    private void TriggerHeads(long scriptId, bool onlyCompleted)
    {
        var here = Proxies.map.PlayerPoint;
        var heads = NpcHeadGroup.itemList.Select(item => ((ChapterNpcHeadItem)item).head).OfType<ChapterNpcHeadData>();
        var nearest = heads
            .Where(head => head.belongScripteId == scriptId)
            .Where(head => !onlyCompleted || head is { isChapter: true, scriptStatus: ChapterScriptStateType.已完成 })
            .Where(head => head is not { isChapter: true, scriptStatus: ChapterScriptStateType.进行中 })
            .Select(head => (Head: head, Apart: DistanceTo(head.pos, here)))
            .Where(reached => reached.Apart < TriggerDistance)
            .OrderBy(reached => reached.Apart)
            .Select(reached => reached.Head)
            .FirstOrDefault();
        if (nearest is not null)
            DealTalk(nearest, isHandClick: false);
    }

    /// <summary>How far the fleet lies from a head's place: 0 in the head's port, beyond reach in another.</summary>
    private static float DistanceTo(cfg.Pos place, Vector3 here) => place.Type switch
    {
        PosType.map => Vector3.Distance(here, new Vector3(place.X, here.Y, place.Z)),
        PosType.city when Proxies.map.curCityId == place.SceneId => 0,
        _ => float.PositiveInfinity,
    };

    private void OnScriptChange(Event e)
    {
        SetData();
        if (tempJumpScriptId > 0)
            TriggerHeads(tempJumpScriptId, onlyCompleted: true);

        tempJumpScriptId = 0;
    }

    private void OnJumpEnd(Event e) => tempJumpScriptId = 0;
}
