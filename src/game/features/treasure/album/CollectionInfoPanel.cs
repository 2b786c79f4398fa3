/*
 * OnLive works out the owned level and the next one, then hands over to ShowUnlock, ShowLevelUp or
 * ShowTop. These leave behind the skill ids that the description links open and the text rows that
 * ClickUp passes on. ClickUp tests the costs and sends the request that fits upType. When the
 * request's callback runs, callUp is told of the step and OnLive runs again, which moves the panel
 * on to the next step.
 */
using cfg;

namespace module.treasure;

/// <summary>
/// One album entry: what its level gives, and beside it what the next step gives and costs, with the button that
/// takes it. The panel stays open after a step and shows the next one, so that an entry can be raised level by level.
/// </summary>
public sealed class CollectionInfoPanel : Panel
{
    /// <summary>
    /// These three are the values of upType; Unlock and LevelUp are also what callUp receives as
    /// the step.
    /// </summary>
    public const int TopLevel = 0;
    public const int Unlock = 1;
    public const int LevelUp = 2;

    private const float CostStep = 160;
    private const float RowStep = -80;
    private const int UnlockShortTip = 10101;
    private const int LevelUpShortTip = 10102;

    private CollectionInfoPanelData? data;
    private int upType;
    /// <summary>
    /// Pairs of text before and after the step; for an unlock the second text is empty.
    /// </summary>
    private List<(string, string)> desGroupData = [];
    /// <summary>
    /// Skill ids behind the description links, 0 for none. A level-up uses both, one for the
    /// present level and one for the next.
    /// </summary>
    private int curSkill1;
    private int curSkill2;

    private Self_Image nameBg = null!;
    private Self_Image faceImg = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI desTxt = null!;
    private Self_Txt_UI singleLvTxt = null!;
    private Self_Txt_UI singleDesTxt = null!;
    private Node nextG = null!;
    private UIGroup<DesArrowToDesItem> rowsGroup = null!;
    private IconCostGroup<IconGroupItemForCost> costGroup = null!;
    private XButton upBtn = null!;
    private Node maxG = null!;

    public int UpType => upType;

    public static void Show(CollectionInfoPanelData data)
    {
        data.resName = nameof(CollectionInfoPanel);
        InitPanel<CollectionInfoPanel>(data);
    }

    /// <summary>
    /// Data of another type becomes null here, and OnLive then closes the panel.
    /// </summary>
    protected override void InitData(PanelData panelData) => data = panelData as CollectionInfoPanelData;

    protected override void InitFace()
    {
        nameBg = GetChild<Self_Image>("bg/nameBg");
        faceImg = GetChild<Self_Image>("bg/face");
        nameTxt = GetChild<Self_Txt_UI>("bg/nameTxt");
        desTxt = GetChild<Self_Txt_UI>("bg/desTxt");
        singleLvTxt = GetChild<Self_Txt_UI>("bg/singleLvTxt");
        singleDesTxt = GetChild<Self_Txt_UI>("bg/singleDesTxt");
        // Set once, but it reads curSkill1 at the tap, so it follows the entry then shown.
        singleDesTxt.UseLink(_ => OpenSkill(curSkill1));
        nextG = Find("bg/nextG");
        rowsGroup = new UIGroup<DesArrowToDesItem>(nextG.Need("rowsG"), new UIGroupLayout { spY = RowStep });
        costGroup = new IconCostGroup<IconGroupItemForCost>(nextG.Need("costG"), new UIGroupLayout { spX = CostStep });
        upBtn = new XButton(nextG.Need("upBtn"), C.c("解锁"), ClickUp, useSpacing: true);
        maxG = Find("bg/maxG");
    }

    protected override void OnLive()
    {
        // Matches only an entry with at least one level and takes the last as top; otherwise there
        // is nothing to show.
        if (data?.collectionAttrPlot is not { CollectionLevelList: [.., var top] } entry)
        {
            Close();
            return;
        }

        // Reset because ShowTop sets none of these, and a skill left from the previous step would
        // still open from the link.
        desGroupData = [];
        (curSkill1, curSkill2) = (0, 0);
        AABUtils.ShowResReName(nameBg, QualityUtil.GetCollectBgQualityRes2(entry.Quality));
        faceImg.ShowFace(entry.Icon);
        nameTxt.Text = entry.Name;
        desTxt.Text = entry.Des;

        var owned = CollectionLevels.OwnedLevel(entry);
        // Level n is list element n - 1, so the owned level is also the index of the next one.
        // With 3 of 5 levels owned, next is element 3 and the present level element 2; with 5
        // owned, next is null.
        var next = CollectionLevels.NextLevel(entry, owned);
        upType = next is null ? TopLevel : owned == 0 ? Unlock : LevelUp;
        if (next is null)
            ShowTop(top);
        else if (owned == 0)
            ShowUnlock(next);
        else
            ShowLevelUp(entry.CollectionLevelList[owned - 1], next);

        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    public void ClickUp()
    {
        if (data?.collectionAttrPlot is not { } entry || upType == TopLevel)
            return;

        if (!costGroup.IsCostEnough())
        {
            AlertUtil.ShowWarm(upType == Unlock ? UnlockShortTip : LevelUpShortTip, null);
            return;
        }

        // Copied before sending, since an OnLive run before the reply would replace both fields;
        // Done still reports the step that was requested.
        var step = upType;
        List<(string, string)> rows = [.. desGroupData];
        void Done()
        {
            // The report goes first; OnLive then reads the owned level afresh and overwrites the
            // rows.
            data.callUp?.Invoke(entry, step, rows);
            OnLive();
        }

        if (step == Unlock)
            Proxies.collection.SendUnlockCollection(entry.Id, Done);
        else
            Proxies.collection.SendUpLvCollection(entry.Id, Done);
    }

    private void ShowUnlock(CollectionLevelBean first)
    {
        var level = CollectionLevels.LevelText(first.Level);
        var des = CollectionLevels.Describe(first);
        curSkill1 = first.Skillid;
        (singleLvTxt.Text, singleDesTxt.Text) = (level, des);
        // Nothing is held yet, so there is no before and after: the single labels show the first
        // level, and these rows serve only callUp.
        desGroupData = [(level, ""), (des, "")];
        rowsGroup.SetActive(false);
        ShowNext(first, C.c("解锁"), UIResData.GetCommonBtnRes(2).sprite);
    }

    private void ShowLevelUp(CollectionLevelBean cur, CollectionLevelBean next)
    {
        (curSkill1, curSkill2) = (cur.Skillid, next.Skillid);
        (singleLvTxt.Text, singleDesTxt.Text) = ("", "");
        // The rows take the place of the single labels, emptied above: one for the level, such as
        // 2 to 3, and one for what each level gives.
        desGroupData =
        [
            (CollectionLevels.LevelText(cur.Level), CollectionLevels.LevelText(next.Level)),
            (CollectionLevels.Describe(cur), CollectionLevels.Describe(next)),
        ];
        rowsGroup.SetActive(true);
        rowsGroup.SetData([.. desGroupData.Select(row => ((string, string?))row)]);
        // Runs after SetData, so that the links go on the items that show the present rows.
        foreach (var row in rowsGroup.itemList.OfType<DesArrowToDesItem>())
            row.UseLink(_ => OpenSkill(curSkill1), _ => OpenSkill(curSkill2));

        ShowNext(next, C.c("升级"), UIResData.GetCommonBtnRes(1).sprite);
    }

    /// <summary>At the top level the description names no skill to open.</summary>
    private void ShowTop(CollectionLevelBean top)
    {
        singleLvTxt.Text = CollectionLevels.LevelText(top.Level);
        singleDesTxt.Text = CollectionLevels.Describe(top);
        // Hides the rows, the costs and the button together, as they all sit under nextG.
        nextG.SetActive(false);
        maxG.SetActive(true);
    }

    /// <summary>
    /// The costs set here are the ones ClickUp tests through costGroup. Switching both nodes also
    /// undoes ShowTop.
    /// </summary>
    private void ShowNext(CollectionLevelBean next, string label, string buttonImage)
    {
        costGroup.SetData([.. next.Levelup]);
        upBtn.SetBtnLabel(label, useSpacing: true);
        upBtn.SetBtnImg(UIResData.CommonAltas, buttonImage);
        nextG.SetActive(true);
        maxG.SetActive(false);
    }

    /// <summary>
    /// A level without a skill has id 0 and is described by a bonus instead, so there is nothing to
    /// open.
    /// </summary>
    private static void OpenSkill(int skillId)
    {
        if (skillId != 0)
            SkillInfoPanel.Show(new SkillInfoPanelData { skillId = skillId });
    }
}
