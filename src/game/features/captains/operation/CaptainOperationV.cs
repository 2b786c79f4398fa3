/*
 * Shows one captain from the list handed over by the captain list. OnLive finds the chosen captain
 * and calls SetData, which the pager also calls with a page number from 1. SetData fills the
 * picture and texts, rebuilds the tabs for that captain and selects one, and SelectTab, the tab
 * group's callback, passes the captain to the matching inner view. The tab labels double as keys:
 * tabLabels holds them untranslated, in the order of the tabs.
 */
namespace module.captain;

/// <summary>
/// One captain of the list at a time, paged through in the list's order: their picture and story, and tabs for the
/// overview and, for an owned captain, the level, stars, orient points and talents.
/// </summary>
public sealed class CaptainOperationV : ViewPanel
{
    public const string InfoTab = "总览";
    public const string LevelTab = "升级";
    public const string StageTab = "升星";
    public const string OrientTab = "定向";
    public const string GiftTab = "天赋";

    private TabGroupPro<TabGroupItemRed> tabs = null!;
    private PageSimpleV _pageSimpleV = null!;
    private Self_Image captainFace = null!;
    private Self_Image nameBg = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI desTxt = null!;
    private CaptainOperationInfoV _infoV = null!;
    private CaptainOperationLvUpV _upV = null!;
    private CaptainOperationStageUpV stageUpV = null!;
    private CaptainOperationOrientV _orientV = null!;
    private CaptainOperationGiftV _giftV = null!;
    private CaptainOperationVData captainData = new();
    private CaptainVo _captainVo = null!;
    private List<string> tabLabels = [];

    public CaptainOperationV(string resName, Node host)
        : base(resName, host)
    {
    }

    /// <summary>The tabs of a captain: the overview alone for one not owned.</summary>
    public static List<string> TabsOf(bool owned)
    {
        // The order here fixes the tab positions. Orient and talents depend on unlocked functions,
        // so talents may stand at index 3 or 4; look a tab up by its label, not by a fixed number.
        List<string> labels = [InfoTab];
        if (!owned)
            return labels;

        labels.Add(LevelTab);
        labels.Add(StageTab);
        if (FunctionLockData.CheckFuncOpen(FuncType.船长定向, false))
            labels.Add(OrientTab);

        if (FunctionLockData.CheckFuncOpen(FuncType.船长天赋, false))
            labels.Add(GiftTab);

        return labels;
    }

    public void SetData(int p)
    {
        var count = captainData.dataList.Count;
        _pageSimpleV.UpdatePage(p, Math.Max(count, 1));
        // Needs a list that is not empty: with a count of 0 the upper bound would be -1 and
        // Math.Clamp would throw. OnLive returns early in that case.
        _captainVo = captainData.dataList[Math.Clamp(p - 1, 0, count - 1)];
        var row = _captainVo.C_Captain;
        var owned = _captainVo.captain is not null;
        // Must be read before SetTab replaces tabLabels, since the selected index belongs to the
        // old labels.
        var current = tabLabels.ElementAtOrDefault(tabs.GetSelectedIdx());
        SetTab(owned);
        AABUtils.ShowResReName(nameBg, QualityUtil.GetCollectBgQualityRes2(row.Quality));
        nameTxt.Text = ProcessUtil.GetName(row, needColor: false);
        desTxt.Text = C.c(row.Des);
        captainFace.ShowFace(row.Half);
        // Keeps the same tab open while paging, if the new captain has it. Going from the stars
        // tab to a captain not owned, IndexOf gives -1 and the overview opens; paging on to an
        // owned captain then stays on the overview.
        var idx = current is null ? -1 : tabLabels.IndexOf(current);
        tabs.Select(idx < 0 ? 0 : idx, must: true);
        SetTabRed();
    }

    public void SetTab(bool owned)
    {
        tabLabels = TabsOf(owned);
        // Translation happens just for display. The constants stay in tabLabels, so the switch in
        // SelectTab and the IndexOf lookups work in any language.
        tabs.SetData([.. tabLabels.Select(C.c)]);
    }

    public void SelectTab(int i)
    {
        var label = tabLabels.ElementAtOrDefault(i) ?? InfoTab;
        // The five views share the same area of state, the current captain, and one is open at a
        // time, so they are switched off before the chosen one is given its data.
        _infoV.SetActive(false);
        _upV.SetActive(false);
        stageUpV.SetActive(false);
        _orientV.SetActive(false);
        _giftV.SetActive(false);
        switch (label)
        {
            case InfoTab:
                _infoV.ShowData(_captainVo);
                break;
            case LevelTab:
                _upV.ShowData(_captainVo);
                break;
            case StageTab:
                stageUpV.ShowData(_captainVo);
                break;
            case OrientTab:
                _orientV.ShowData(_captainVo);
                break;
            case GiftTab:
                _giftV.ShowData(_captainVo);
                break;
        }
    }

    /// <summary>Marks the stars and talents tabs of an owned captain when either can be raised now.</summary>
    public void SetTabRed()
    {
        if (_captainVo.captain is null)
            return;

        // EachRed asks for stars and talents separately, as each has its own tab, where the list
        // asks with AnyRed.
        var (stage, gift) = Proxies.captain.GetCaptainRed(CaptainProxy.EachRed, _captainVo);
        SetRedOf(StageTab, stage);
        SetRedOf(GiftTab, gift);
    }

    protected override void InitFace()
    {
        tabs = new TabGroupPro<TabGroupItemRed>(
            bodyNode.Need("tabs"), new TabUIGroupLayout { spX = 210 }, SelectTab, SoundType.SFX_点击标签2);
        // Both pager callbacks are SetData, so turning a page goes through the same steps as
        // opening the view.
        _pageSimpleV = new PageSimpleV(bodyNode.Need("figure/pager"), SetData, SetData);
        captainFace = GetChild<Self_Image>("figure/mask/body");
        nameBg = GetChild<Self_Image>("figure/nameBg");
        nameTxt = GetChild<Self_Txt_UI>("figure/nameTxt");
        desTxt = GetChild<Self_Txt_UI>("figure/desBg/desTxt");
        _infoV = new CaptainOperationInfoV(nameof(CaptainOperationInfoV), bodyNode.Need("infoT"));
        _upV = new CaptainOperationLvUpV(nameof(CaptainOperationLvUpV), bodyNode.Need("upT"));
        stageUpV = new CaptainOperationStageUpV(
            nameof(CaptainOperationStageUpV), bodyNode.Need("stageUpT"), StageUpUpdateData);
        _orientV = new CaptainOperationOrientV(nameof(CaptainOperationOrientV), bodyNode.Need("orientT"));
        _giftV = new CaptainOperationGiftV(nameof(CaptainOperationGiftV), bodyNode.Need("giftT"));
    }

    protected override void OnLive()
    {
        captainData = Data as CaptainOperationVData ?? new();
        if (captainData.dataList.Count == 0)
            return;

        var index = captainData.dataList.FindIndex(vo => vo.C_Captain.Id == captainData.targetConfigId);
        // Turns the index into a page number: index 4 is page 5. An id that is not in the list,
        // such as 0, opens page 1.
        SetData(index < 0 ? 1 : index + 1);
        GuideStepConditionData.AddCondition(
            (GuideStepConditionType.船长详情总览界面打开, 1, 0), needTrigger: true, triggerType: 0);

        // The level view that stayed live inside, switched off with this one, shows again with it.
        if (_upV.isOnLive)
            CaptainOperationLvUpV.ReportShown();
    }

    private static void StageUpUpdateData()
    {
    }

    private void SetRedOf(string label, int red)
    {
        var idx = tabLabels.IndexOf(label);
        // A label without a tab is passed over, as happens with talents while that function is
        // locked.
        if (idx >= 0)
            ((TabGroupItemRed)tabs.itemList[idx]).SetRed(red);
    }
}
