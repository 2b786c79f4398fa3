using cfg;
using module.map;
using module.story;

namespace managers;

/// <summary>
/// Drives the tutorial. A guide, a team of steps, starts when a main-story script reaches the guide's state; each step
/// waits for an event of its kinds, for its conditions and for its control, then points at the control until it is
/// tapped. The step reached is saved on the server. The whole tutorial is over once the last guide's script is done.
/// </summary>
public sealed class GuideProxy : Model
{
    private const int AnyTrigger = 0;
    private const string GuideCenterNode = "GuideCenterT";

    /// <summary>The batch whose last guide ends the tutorial.</summary>
    public int curBatchId = 1;

    /// <summary>The tutorial is running.</summary>
    public bool isGuildLive;

    public Guide? curGuide;
    public int curStepIdx;
    public GuideStep? curStep;

    /// <summary>The kind of event that last released a step.</summary>
    public int curTriggerType;

    /// <summary>No guide is running.</summary>
    public bool isGuidePause;

    private GuideCenter? _guideCenter;

    /// <summary>The step that a window over its control holds back, until that window closes.</summary>
    private GuideStep? _stepBehindWindow;

    /// <summary>
    /// The step taken up again from the saved one, until it shows. The event of its kind that brought its control up
    /// may have come before a restart, as the city change before the market's button: any event may show it.
    /// </summary>
    private int _resumedStepId;

    /// <summary>The overlay, once the tutorial has run in this session.</summary>
    public GuideCenter? guideCenter => _guideCenter;

    /// <summary>What the tutorial answers while it runs: whose event, which one, and the handler.</summary>
    private (EventDispatcher Source, string Type, Action<Event> Handler)[] Triggers =>
    [
        (Proxies.menu, MenuEvent.AnyPanelOpened, OnPanelOpen),
        (Proxies.menu, MenuEvent.AnyPanelClosed, OnPanelClosed),
        (Proxies.menu, MenuEvent.AnyScenePanelOpened, OnPanelOpen),
        (Proxies.menu, MenuEvent.AnyScenePanelClosed, OnPanelClosed),
        (Proxies.menu, MenuEvent.MainUI_Enable, OnMainUIEnable),
        (Proxies.map, MapEvent.CITY_CHANGE, OnCityChange),
        (Proxies.scene, SceneEvent.SCENE_CHANGED, OnMapChange),
        (Proxies.player, PlayerEvent.TRADE_BUY_DONE, OnBuyGoods),
        (Proxies.chapter, ChapterEvent.SCRIPT_CHANGE, OnScriptChange),
    ];

    /// <summary>At every login snapshot, reconnections included: forgets the reports and listens afresh.</summary>
    public void Init()
    {
        GameTempData.guideCondtitionData = new GuideStepConditionData();
        foreach (var (source, type, handler) in Triggers)
        {
            source.RemoveEventListener(type, handler);
            source.AddEventListener(type, handler);
        }

        Proxies.plat.RemoveEventListener(PlatProxy.ON_SIGN_OUT, OnSignOut);
        Proxies.plat.AddEventListener(PlatProxy.ON_SIGN_OUT, OnSignOut);
    }

    /// <summary>Each time the main screen comes alive: starts over from the story's present state.</summary>
    public void InitGuide()
    {
        ClearGuideData();
        TriggerGuideTeam();
    }

    /// <summary>Tries the current step on an event of a kind; 0 is an event of no particular kind.</summary>
    public void TriggerStep(int triggerType)
    {
        if (!isGuildLive)
            return;

        Log.Info("需要触发步骤");
        if (curGuide is null || curStep is not { } step)
        {
            ResetGuideItem(true);
            return;
        }

        if (step.TriggerType.Count > 0 && !step.TriggerType.Contains(triggerType) && !step.TriggerType.Contains(AnyTrigger)
            && step.Id != _resumedStepId)
        {
            Log.Info("步骤：" + step.Id + "未通过触发类型");
            return;
        }

        curTriggerType = triggerType;
        Proxies.save.SaveGuide(curGuide.Id, step.Id);
        if (!ConditionsHold(step))
        {
            if (step.Allowjump == 1)
            {
                Log.Info("跳过引导：" + step.Id);
                StepComplete(true);
            }
            else
            {
                ResetGuideItem(true);
            }

            return;
        }

        Log.Info("步骤：" + step.Id + "通过条件");
        if (FindTarget(step.Uiname) is not { } target)
        {
            Log.Info("步骤：" + step.Id + "未通过UI条件");
            return;
        }

        Log.Info("步骤：" + step.Id + "通过UI条件");
        ShowUnlessCovered(step, target);
    }

    /// <summary>Ends the current step, tapped or skipped, and moves on to the next.</summary>
    public void StepComplete(bool isJump)
    {
        ResetGuideItem(true);
        if (curGuide is not { } guide)
            return;

        _resumedStepId = 0;
        curStepIdx++;
        if (curStepIdx >= guide.Steps.Count)
        {
            Log.Info("新手引导_结束引导组");
            Proxies.save.SaveGuideDone(guide.Id);
            ClearGuideData();
            CheckGuideIsOver();
            return;
        }

        curStep = GuideData.GetStep(guide.Steps[curStepIdx]);
        if (curStep is null)
            return;

        if (isJump)
        {
            Log.Info("引导：" + curStep.Id + "通过跳过触发");
            TriggerStep(curTriggerType);
        }
        else if (curStep.Isautotrigger == 1)
        {
            Log.Info("引导：" + curStep.Id + "任务完成后自动触发");
            TriggerStep(curTriggerType);
        }
    }

    /// <summary>The overlay's answer to a tap on the pointer.</summary>
    public void ClickItemDone() => StepComplete(false);

    /// <summary>Takes the pointer and the blocker off the screen.</summary>
    public void ResetGuideItem(bool isMust) => _guideCenter?.RecycleItem(isMust);

    public void SetPauseStatus(bool isPause)
    {
        isGuidePause = isPause;
        if (isPause)
            ResetGuideItem(true);
    }

    /// <summary>Forgets the current guide and step.</summary>
    public void ClearGuideData()
    {
        _resumedStepId = 0;
        curGuide = null;
        curStep = null;
        curStepIdx = 0;
    }

    /// <summary>Whether the tutorial has ended for good: the last guide's script is done.</summary>
    public bool CheckGuideIsOver()
    {
        var last = GuideData.GetLastGuide(curBatchId);
        if (last is null || Proxies.chapter.CheckMainScriptIsComplete(last.Script))
        {
            // The content checker sees to it that the batch has one; without it there is nothing to lead to.
            if (last is null)
                Log.Warning($"The tutorial's batch {curBatchId} has no last guide, so it does not run.");

            GuideOver();
            return true;
        }

        isGuildLive = true;
        if (_guideCenter is null && UIWapper.uiCanvas.node.Find(GuideCenterNode) is { } home)
        {
            Log.Info("生成guideCenter");
            _guideCenter = new GuideCenter(home, ClickItemDone);
        }

        return false;
    }

    /// <summary>The target of a step: a node at a path below the interface's canvas.</summary>
    /// <remarks>
    /// A control that is there but hidden counts: the pointer waits inside it and shows with it, as the city bar's
    /// buttons do, which come up just after the city change that releases their step.
    /// </remarks>
    public static Node? FindTarget(string path) =>
        string.IsNullOrEmpty(path) ? null : UIWapper.uiCanvas.node.Find(path);

    private void TriggerGuideTeam()
    {
        Log.Info("新手引导_触发引导");
        GetNewGuideTeam();
        TriggerStep(AnyTrigger);
    }

    /// <summary>
    /// Takes up the guide of the story's present state. One that was followed to its end does not start again, though
    /// its script may stay in that state for a long while yet: its steps, the blocker among them, would come back each
    /// time the story changes or the main screen comes alive.
    /// </summary>
    private void GetNewGuideTeam()
    {
        if (CheckGuideIsOver())
            return;

        foreach (var chapter in Proxies.chapter.GetRunningChapterDatas(ChapterType.主线))
        {
            if (chapter.RunScriptData is not { } script
                || GuideData.GetGuideByScriptId(script.ScriptId, script.ScriptState) is not { } guide
                || guide == curGuide
                || Proxies.save.IsGuideDone(guide.Id))
            {
                continue;
            }

            curGuide = guide;
            var saved = guide.Steps.ToList().IndexOf(Proxies.save.GetGuideStepId());
            curStepIdx = Math.Max(0, saved);
            curStep = GuideData.GetStep(guide.Steps[curStepIdx]);
            _resumedStepId = saved >= 0 ? guide.Steps[saved] : 0;
            break;
        }

        SetPauseStatus(curGuide is null);
        Log.Info("当前进行的引导ID：" + curGuide?.Id);
    }

    /// <summary>Every condition must hold, in order; a failure leaves the reports of later ones alone.</summary>
    private static bool ConditionsHold(GuideStep step)
    {
        var data = GameTempData.guideCondtitionData ??= new GuideStepConditionData();
        foreach (var factor in step.Factor)
        {
            if (!data.IsTriggerCondition(factor))
                return false;
        }

        return true;
    }

    private void GuideOver()
    {
        isGuildLive = false;
        Log.Info("新手引导全部结束");
        foreach (var (source, type, handler) in Triggers)
            source.RemoveEventListener(type, handler);

        ResetGuideItem(true);
    }

    private void OnSignOut(Event e)
    {
        ResetGuideItem(true);
        foreach (var (source, type, handler) in Triggers)
            source.RemoveEventListener(type, handler);

        Proxies.plat.RemoveEventListener(PlatProxy.ON_SIGN_OUT, OnSignOut);
    }

    private bool IsWaiting => isGuildLive && curGuide is not null && curStep is not null;

    private void OnPanelOpen(Event e)
    {
        TriggerIf(TriggerType.PanelOpen);
        if (_guideCenter?.isPlaced() == true && curStep is { } step && FindTarget(step.Uiname) is { } target)
            ShowUnlessCovered(step, target);
    }

    /// <summary>A window that covered a shown step has closed: the step comes back once the frame has settled.</summary>
    private void OnPanelClosed(Event e)
    {
        if (_stepBehindWindow is not null)
            XLater.CallLater(ShowFromBehindWindow);
    }

    private void ShowFromBehindWindow()
    {
        if (IsWaiting && _stepBehindWindow is { } step && step == curStep && FindTarget(step.Uiname) is { } target)
            ShowUnlessCovered(step, target);
    }

    /// <summary>
    /// Shows a step, unless a window opened over its control: the blocker would lie over that window too and leave
    /// only the pointer to tap, so the step waits until the window has closed. A full screen over the control's own
    /// screen holds it back as well, so that the step is not left placed on a control that no one sees; a control in a
    /// pop-up stands in front of every full screen.
    /// </summary>
    private void ShowUnlessCovered(GuideStep step, Node target)
    {
        var popUps = Panel.GetLivePanels();
        var inPopUp = popUps.Exists(window => target.IsWithin(window.Node));
        if (Covered(target, popUps) || (!inPopUp && Covered(target, ScenePanel.GetLiveScenePanels())))
        {
            Log.Info("步骤：" + step.Id + "等待遮挡的界面关闭");
            _stepBehindWindow = step;
            ResetGuideItem(true);
            return;
        }

        _stepBehindWindow = null;
        _resumedStepId = 0;
        _guideCenter?.SetData(step);
    }

    /// <summary>Whether a window later than the last that holds the control, or any when none does, lies over it.</summary>
    private static bool Covered<T>(Node target, List<T> windows)
        where T : Panel
    {
        var own = windows.FindLastIndex(window => target.IsWithin(window.Node));
        return windows.Skip(own + 1).Any(window => !target.IsWithin(window.Node));
    }

    private void OnMainUIEnable(Event e) => TriggerIf(TriggerType.MainUIEnable);

    private void OnCityChange(Event e) => TriggerIf(TriggerType.CityChange);

    private void OnMapChange(Event e) => TriggerIf(TriggerType.MapChange);

    private void OnBuyGoods(Event e) => TriggerIf(TriggerType.BuyGoods);

    private void OnScriptChange(Event e) => TriggerGuideTeam();

    private void TriggerIf(int triggerType)
    {
        if (IsWaiting)
            TriggerStep(triggerType);
    }
}
