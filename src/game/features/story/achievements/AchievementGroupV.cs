using Google.Protobuf.Collections;

namespace module.story;

/// <summary>
/// The achievements of one module: a tab a group with its done count and red mark, and the group's rows with their
/// progress, rewards and buttons, claimable ones first. "一键领取" claims every reward of the module that waits.
/// </summary>
public sealed class AchievementGroupV(string bodyResName, Node transform, AchievementModel pm, string uiName)
    : ViewPanel(bodyResName, transform)
{
    private const float TabStep = -100;
    private const float RowStep = -190;
    private const int RowsInView = 6;
    private const int Every = -1;

    private TabGroupPro<TabGroupItemRedTwoTxt> tabG = null!;
    private UIGroupForLong<AchievementGroupVItem> itemList = null!;
    private Dictionary<int, List<AchievementGroupVItemData>> dataDic = [];
    private List<int> tabGroupIds = [];

    private cfg.AchievementModule Module => (cfg.AchievementModule)Data!;

    protected override void InitFace()
    {
        var tabs = new TabUIGroupLayout { spY = TabStep };
        tabG = new TabGroupPro<TabGroupItemRedTwoTxt>(Find("tabG/view/content")!, tabs, SelectTab, SoundType.SFX_点击标签1);
        var rows = new UIGroupLayout { spY = RowStep, columnNum = 1, limitNum = RowsInView };
        itemList = new UIGroupForLong<AchievementGroupVItem>(Find("itemListV")!, rows, [ClickGet, ClickJump]);
        _ = new XButton(Find("getAllBtn")!, C.c("一键领取"), ClickGetAll) { soundType = SoundType.SFX_点击按钮2 };
    }

    protected override void OnLive()
    {
        var module = Module;
        dataDic = [];
        tabGroupIds = [];
        var groups = AchievementData.GetAchievementGroupByGroupId(module.Id);
        groups.Sort(SortGroups);
        var labels = new List<(string, string)>();
        foreach (var group in groups)
        {
            var gd = GetGroupData(group.Id);
            labels.Add((group.Name, string.Format(C.c("{0}/{1}"), gd.FulfillNum, gd.TotalNum)));
            tabGroupIds.Add(group.Id);
            var rows = AchievementData.GetAchievementListByGroupId(group.Id)
                .Select(plot => RowOf(plot, gd, module))
                .ToList();
            rows.Sort(SortItem);
            dataDic[group.Id] = rows;
        }

        tabG.SetData(labels.ToArray());
        tabG.SelectDefault(true);
        tabG.SetBtnSound(SoundType.SFX_点击标签1);
        CheckRed(Every);
    }

    protected override void OnDead() => tabG.SetBtnSound("");

    private static AchievementGroupVItemData RowOf(
        cfg.Achievement plot, Down.AchGroupInfo gd, cfg.AchievementModule module)
    {
        var status = gd.CompList.Contains(plot.Id) ? ClaimState.Claimable
            : gd.RewardList.Contains(plot.Id) ? ClaimState.Claimed
            : ClaimState.NotEarned;
        var score = new Down.IdNumType
        {
            Type = (int)cfg.ItemTypeEnum.COIN,
            Id = MoneyId.AchieveScore,
            Num = plot.Score,
        };
        return new AchievementGroupVItemData
        {
            plot = plot,
            status = status,
            curNum = CheckCurNum(GetAchievementCompleteNum(plot, gd.TgtPamList), plot, status),
            faceStr = module.Icon,
            awards = [score, .. plot.Rewards],
        };
    }

    /// <summary>The module reply's entry of a group, or an empty one.</summary>
    private Down.AchGroupInfo GetGroupData(int id) =>
        pm.moduleData?.GrpList.FirstOrDefault(group => group.GroupId == id) ?? new Down.AchGroupInfo { GroupId = id };

    /// <summary>The value of the first counter of the achievement's kind and parameters; 0 without one.</summary>
    public static long GetAchievementCompleteNum(
        cfg.Achievement plot, RepeatedField<Down.AchTgtParam> processDataList) =>
        processDataList.FirstOrDefault(counter => counter.TargetId == plot.Target
            && counter.Param1 == plot.Param1 && counter.Param2 == plot.Param2)?.Param3Value ?? 0;

    /// <summary>A kind that is done or not shows 1 once done or claimed, else 0, whatever its counter says.</summary>
    public static long CheckCurNum(long curNum, cfg.Achievement plot, int status)
    {
        if (!AchievementData.CheckAchievementNumType(plot.Target))
            return curNum;

        return status != ClaimState.NotEarned ? 1 : 0;
    }

    private static int SortGroups(cfg.AchievementGroup g1, cfg.AchievementGroup g2) => g1.Sort - g2.Sort;

    /// <summary>Claimable rows first, then those in progress, then the claimed; by id within each.</summary>
    public static int SortItem(AchievementGroupVItemData i1, AchievementGroupVItemData i2)
    {
        static int Rank(int status) => status switch
        {
            ClaimState.Claimable => 2,
            ClaimState.NotEarned => 1,
            _ => 0,
        };
        var byRank = Rank(i2.status) - Rank(i1.status);
        return byRank != 0 ? byRank : i1.plot.Id - i2.plot.Id;
    }

    private void SelectTab(int obj)
    {
        if (tabGroupIds.ElementAtOrDefault(obj) is var id && dataDic.TryGetValue(id, out var rows))
            itemList.SetData(rows);
    }

    private void CheckRed(int groupId)
    {
        foreach (var (id, rows) in dataDic)
        {
            if (groupId != Every && id != groupId)
                continue;

            var tab = tabGroupIds.IndexOf(id);
            if (tab >= 0 && tabG.itemList.ElementAtOrDefault(tab) is TabGroupItemRedTwoTxt cell)
                cell.SetRed(rows.Any(row => row.status == ClaimState.Claimable) ? 1 : 0);
        }
    }

    private void ClickGet(UIGroupItem obj)
    {
        if (obj.data is not AchievementGroupVItemData row)
            return;

        var plot = row.plot;
        pm.GetAchievementAward(plot.Id, plot.Belong, 0, () =>
        {
            row.status = ClaimState.Claimed;
            if (!dataDic.TryGetValue(plot.Belong, out var rows))
                return;

            rows.Sort(SortItem);
            itemList.UpdateListData(rows, true);
            CheckRed(plot.Belong);
        });
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
    }

    /// <summary>Claims all that waits in the module; the whole view is rebuilt from the reply, the tab kept.</summary>
    private void ClickGetAll() => pm.GetAllAchievementAward(Module.Id, OnLive);

    /// <summary>Goes where the achievement is worked on, leaving the window to come back to.</summary>
    private void ClickJump(UIGroupItem obj)
    {
        if (obj.data is AchievementGroupVItemData row && AchievementData.GetAchievementJump(row.plot) is { } jump)
        {
            if (jump.type == JumpType.宝图任务)
                ScenePanel.CloseLv(NodeWapper.LayerDistance.Lv1);

            jump.targetLayer = NodeWapper.LayerDistance.Lv1;
            JumpUtil.StartJumpForLayerBack(jump, uiName);
        }

        ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
    }

    /// <summary>One row: the achievement, its state (0 under way, 1 claimable, 2 claimed), progress, rewards.</summary>
    public sealed class AchievementGroupVItemData
    {
        public required cfg.Achievement plot;
        public int status;
        public long curNum;
        public string faceStr = "";

        /// <summary>The achievement points first, then the config rewards.</summary>
        public List<object> awards = [];
    }

    /// <summary>
    /// One achievement row, from six parts: the ground with its pictures, the icon, the reward icons, the claimed mark,
    /// the button, and the name, description and button label.
    /// </summary>
    public sealed class AchievementGroupVItem : UIGroupItem
    {
        private const int NoButtonKind = 52;

        private SpritePickerList bgImgPicker = null!;
        private Self_Image faceImg = null!;
        private UIGroup<IconGroupItem> iconG = null!;
        private Node getDoneGo = null!;
        private Self_Txt_UI nameTxt = null!;
        private Self_Txt_UI desTxt = null!;
        private XButton btn = null!;

        public override void InitFace()
        {
            bgImgPicker = transformList[0].Require<SpritePickerList>();
            faceImg = transformList[1].Require<Self_Image>();
            iconG = new UIGroup<IconGroupItem>(transformList[2], new UIGroupLayout { spX = 160 });
            getDoneGo = transformList[3].Child(0);
            var texts = transformList[5];
            nameTxt = texts.Child(0).Require<Self_Txt_UI>();
            desTxt = texts.Child(1).Require<Self_Txt_UI>();
            btn = new XButton(transformList[4].Child(0), txtT: texts.Child(2)) { soundType = SoundType.SFX_点击按钮2 };
        }

        public override void Show(object p)
        {
            base.Show(p);
            var row = (AchievementGroupVItemData)p;
            AABUtils.ShowResReName(faceImg, row.faceStr);
            nameTxt.Text = TextStyleUtil.SetColor(row.plot.Name, TextStyleUtil.Blue);
            var progress = AchievementData.GetAchievementNumProcess(row.plot, row.curNum);
            desTxt.Text = row.plot.Des + TextStyleUtil.SetColor(progress, TextStyleUtil.Green);
            getDoneGo.SetActive(row.status == ClaimState.Claimed);
            bgImgPicker.SetSprite(row.status == ClaimState.Claimed ? 1 : 0);
            iconG.SetData(row.awards);
            ShowButton(row);
        }

        private void ShowButton(AchievementGroupVItemData row)
        {
            if (row.status == ClaimState.Claimable)
            {
                btn.clickHandler = Click;
                btn.SetBtnImg(UIResData.CommonAltas, "按钮-黄色");
                btn.SetBtnLabel(C.c("领取"));
                btn.SetActive(true);
                return;
            }

            btn.clickHandler = ClickJump;
            btn.SetBtnImg(UIResData.CommonAltas, "按钮-蓝色");
            btn.SetBtnLabel(C.c("前往"));
            btn.SetActive(row.status == ClaimState.NotEarned && row.plot.Target != NoButtonKind);
        }

        /// <summary>The list's second call: go where the achievement is worked on.</summary>
        public void ClickJump() => callList?.ElementAtOrDefault(1)?.Invoke(this);
    }
}
