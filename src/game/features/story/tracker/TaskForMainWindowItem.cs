using module.prestige;

namespace module.story;

/// <summary>
/// One row of the task tracker: a story chapter with its current task, a big city with a trade hint, or a prestige
/// group with its current target. It remembers where a touch on it leads.
/// </summary>
public sealed class TaskForMainWindowItem : UIGroupItem
{
    private const int PlainRow = 0;
    private const int RewardRow = 1;
    private const int HintSize = 30;
    // The blue of a finished task, a shade lighter than #458EDF, which reads at just under 3 to 1 on the navy row.
    private const string Finished = "#5a9ce6";

    // The red of a count still short of its goal, light enough to read on the navy row (over 4.5:1 on its ground).
    private const string ShortOfGoal = "#FF9485";

    private SpritePickerList bgImg = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI desTxt = null!;
    private Self_Txt_UI status = null!;
    private Self_Txt_UI typeTxt = null!;
    private Self_Image typeImg = null!;
    private Node completeEffect = null!;

    /// <summary>The parchment under the state of a locked script, whose red would not read on the row.</summary>
    private Node lockGround = null!;

    /// <summary>The script of a story row, the group of a prestige row.</summary>
    public long tryJumpId;

    /// <summary>Where a touch on the row leads; null for nowhere.</summary>
    public JumpToData? tryJumpData;

    /// <summary>The task of a story row under way, whose way is found anew at each touch, as its fleets move.</summary>
    public Down.TaskInfo? tryJumpTask;

    public override void InitFace()
    {
        var row = transformList[0];
        var bg = row.Child(0);
        bgImg = bg.Require<SpritePickerList>();
        completeEffect = bg.Child(0);
        lockGround = bg.Child(1);
        _ = new XButton(bg, null, Click) { soundType = null };
        typeImg = row.Child(1).Require<Self_Image>();
        var labels = row.Child(2);
        nameTxt = labels.Child(0).Require<Self_Txt_UI>();
        desTxt = labels.Child(1).Require<Self_Txt_UI>();
        status = labels.Child(2).Require<Self_Txt_UI>();
        typeTxt = labels.Child(3).Require<Self_Txt_UI>();
    }

    public override void Show(object p)
    {
        base.Show(p);
        tryJumpData = null;
        tryJumpTask = null;
        completeEffect.SetActive(false);
        lockGround.SetActive(false);
        switch (p)
        {
            case Down.ChapterData chapter:
                ShowChapter(chapter);
                break;
            case TradeGuideInfo trade:
                ShowTrade(trade);
                break;
            case Down.PrestigeGroupUI prestige:
                ShowPrestige(prestige);
                break;
            case StoryAhead ahead:
                ShowAhead(ahead);
                break;
        }
    }

    /// <summary>The story row while no chapter is under way: the next chapter and what it waits for, or the end.</summary>
    private void ShowAhead(StoryAhead ahead)
    {
        bgImg.SetSprite(PlainRow);
        AlignTopLeft();
        nameTxt.Text = ahead.Next?.Name ?? C.c("全部章节已完成");
        desTxt.Text = ahead.Next?.Waits ?? C.c("新的航程敬请期待");
        status.Text = "";
        typeImg.Node.SetActive(false);
        typeTxt.Text = "";
    }

    private void ShowChapter(Down.ChapterData chapter)
    {
        bgImg.SetSprite(PlainRow);
        var script = chapter.RunScriptData;
        var plot = ChapterData.GetScriptData(script.ScriptId);
        nameTxt.Text = plot?.Name ?? "";
        AlignTopLeft();
        var state = (ChapterScriptStateType)script.ScriptState;
        var task = state == ChapterScriptStateType.进行中
            ? script.TaskList.FirstOrDefault(entry =>
                entry.Status is not ((int)TaskStatusType.不可接取 or (int)TaskStatusType.已完成))
            : null;
        if (task is not null)
        {
            var row = TaskData.GetScriptTask(task.Id);
            tryJumpId = script.ScriptId;
            tryJumpData = Proxies.chapter.WayToTask(task);
            tryJumpTask = task;
            var progress = TaskData.GetScriptTaskNumProcess(row, task.Num, true, ShortOfGoal);
            desTxt.Text = row.Name + progress;
        }
        else
        {
            tryJumpId = plot?.Id ?? script.ScriptId;
            desTxt.Text = plot is null ? "" : ChapterData.GetContentDes(state, plot, out tryJumpData);
        }

        status.Text = GetStatusDes(script.ScriptState, out var showEffect);
        completeEffect.SetActive(showEffect);
        lockGround.SetActive(state == ChapterScriptStateType.不可接取);
        var config = ChapterData.GetChapterById(chapter.ChapterId);
        typeImg.Node.SetActive(true);
        AABUtils.ShowRes(typeImg, UIResData.MainUIAltas, GetColorBottomRes(config));
        typeTxt.Text = config.Type == (int)ChapterType.主线 ? C.c("主") : C.c("支");
    }

    private void ShowTrade(TradeGuideInfo trade)
    {
        bgImg.SetSprite(PlainRow);
        nameTxt.Text = trade.cityName;
        var cargo = Proxies.ship.GetFleetShipList(ShipType.trede)
            .Where(vo => vo.ship.GoodsId >= 1)
            .Select(vo => TradeData.GetGoodsById(vo.ship.GoodsId));
        if (GoodsToSell(trade.mapID, cargo) is { } goods)
        {
            // The row is navy: the goods take the light shade of their quality.
            desTxt.Text = TextStyleUtil.SetSize(QualityUtil.ForDarkGround(ProcessUtil.GetName(goods)), HintSize);
            status.Text = C.c("前往卖出");
            tryJumpData = new JumpToData(JumpType.市场, trade.cityID);
        }
        else
        {
            desTxt.Text = TextStyleUtil.SetSize(C.c("查看订单"), HintSize);
            status.Text = "";
            tryJumpData = new JumpToData(JumpType.订单, trade.cityID);
        }

        (desTxt.Align, desTxt.VerticalAlign) = (TextAlign.Center, TextVerticalAlign.Middle);
        typeImg.Node.SetActive(false);
        typeTxt.Text = "";
    }

    /// <summary>
    /// The goods that a row's city would buy: the first loaded ship's goods that come from another map, or the goods
    /// of key 10101 from anywhere. Ships whose goods come from the row's own map are passed over.
    /// </summary>
    public static cfg.Goods? GoodsToSell(int rowMapId, IEnumerable<cfg.Goods?> cargoInSeatOrder) =>
        cargoInSeatOrder.OfType<cfg.Goods>()
            .FirstOrDefault(goods => goods.Map != rowMapId || goods.Realid == SoldEverywhere);

    private const int SoldEverywhere = 10101;

    private void ShowPrestige(Down.PrestigeGroupUI group)
    {
        AlignTopLeft();
        typeImg.Node.SetActive(false);
        typeTxt.Text = "";
        tryJumpId = group.GroupId;
        if (CurrentLevel(group) is not { } level)
        {
            nameTxt.Text = "";
            tryJumpData = new JumpToData(JumpType.声望, group.GroupId);
            desTxt.Text = C.c("已完成全部声望任务");
            status.Text = "";
            bgImg.SetSprite(PlainRow);
            return;
        }

        var plot = PrestigeData.GetPrestigeById(level.PrestigeId);
        nameTxt.Text = plot?.Name ?? "";
        if (level.PrestigeStage == Claimable)
            ShowClaimable(group);
        else
            ShowTarget(plot, level);
    }

    private void ShowClaimable(Down.PrestigeGroupUI group)
    {
        tryJumpData = new JumpToData(JumpType.声望, group.GroupId);
        desTxt.Text = C.c("当前等级声望已完成");
        status.Text = TextStyleUtil.SetColor(C.c("已完成"), Finished);
        completeEffect.SetActive(true);
        bgImg.SetSprite(RewardRow);
    }

    /// <summary>
    /// A level under way: its first target not yet reached. Should every target be reached before the server moves the
    /// level on, the row keeps the level's name and shows no target.
    /// </summary>
    private void ShowTarget(cfg.Prestige? plot, Down.PrestigeInfo level)
    {
        bgImg.SetSprite(PlainRow);
        status.Text = TextStyleUtil.SetColor(C.c("进行中"), TextStyleUtil.YellowOfPure);
        if (plot is null || OpenTarget(plot, level) is not var (index, data))
        {
            desTxt.Text = "";
            return;
        }

        if (index < plot.Jump.Count)
            tryJumpData = new JumpToData(plot.Jump[index]);

        desTxt.Text = data.plot.Des + PrestigeData.GetPrestigeTaskDes(data, ShortOfGoal);
    }

    private const int Claimable = (int)PrestigeStatus.未领奖;

    /// <summary>
    /// The level the row shows: the first that is under way or waits for its reward; none once every one is collected.
    /// </summary>
    public static Down.PrestigeInfo? CurrentLevel(Down.PrestigeGroupUI group) =>
        group.PrestigeList.FirstOrDefault(level => level.PrestigeStage is (int)PrestigeStatus.进行中 or Claimable);

    /// <summary>The first target of a level not yet reached, with its index, as the prestige window shows it.</summary>
    public static (int Index, PrestigeUITaskItemData Data)? OpenTarget(cfg.Prestige plot, Down.PrestigeInfo level)
    {
        for (var i = 0; i < plot.TargetList.Count; i++)
        {
            var target = plot.TargetList[i];
            var entry = level.SubList.FirstOrDefault(sub => sub.SubId == target.Idx);
            if (entry is null || entry.SubStatus == TargetReached.No)
            {
                var data = new PrestigeUITaskItemData
                {
                    plot = target,
                    status = entry?.SubStatus ?? TargetReached.No,
                    curNum = entry?.SubValue ?? 0,
                };
                return (i, data);
            }
        }

        return null;
    }

    private void AlignTopLeft() => (desTxt.Align, desTxt.VerticalAlign) = (TextAlign.Left, TextVerticalAlign.Top);

    /// <summary>The state word of a script, in its colour, and whether the finish effect shows.</summary>
    public static string GetStatusDes(int state, out bool showEffect)
    {
        showEffect = state is 1 or 3;
        return state switch
        {
            0 => TextStyleUtil.SetColor(C.c("未解锁"), TextStyleUtil.Red_Light),
            1 => TextStyleUtil.SetColor(C.c("可领取"), TextStyleUtil.Green_Light),
            2 => TextStyleUtil.SetColor(C.c("进行中"), TextStyleUtil.YellowOfPure),
            3 => TextStyleUtil.SetColor(C.c("已完成"), Finished),
            _ => "",
        };
    }

    /// <summary>The badge behind a chapter's 主 or 支.</summary>
    public static string GetColorBottomRes(cfg.Chapter chapter) => (chapter.Type, chapter.Type2) switch
    {
        (1, 1) => "任务标黄色底板",
        (not 1, 2) => "任务标紫色底板",
        _ => "任务标蓝色底板",
    };
}
