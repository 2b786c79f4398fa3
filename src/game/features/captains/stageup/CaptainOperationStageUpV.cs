using cfg;

namespace module.captain;

/// <summary>
/// The stars tab of an owned captain: while a next star exists, the captain now and with one more, what every star
/// brings and what the next costs; at the top star, what all of them have brought.
/// </summary>
public sealed class CaptainOperationStageUpV : ViewPanel
{
    private readonly Action stageUpDone;
    private CaptainOperationStageUpVForNextV _nextV = null!;
    private CaptainOperationStageUpVForMaxV _maxV = null!;
    private CaptainVo _captainVo = null!;
    private CaptainStage? stageData;

    public CaptainOperationStageUpV(string resName, Node host, Action stageUpDone)
        : base(resName, host) => this.stageUpDone = stageUpDone;

    public void ClickStageUp() => Proxies.captain.SendCaptainUpgradeStage(_captainVo.captain.CaptainId, StageUpDone);

    protected override void InitFace()
    {
        _nextV = new CaptainOperationStageUpVForNextV(bodyNode.Need("nextV"), ClickStageUp);
        _maxV = new CaptainOperationStageUpVForMaxV(bodyNode.Need("maxV"));
    }

    protected override void OnLive()
    {
        if (Data is not CaptainVo { captain: not null } vo)
            return;

        _captainVo = vo;
        Fill();
    }

    private void Fill()
    {
        stageData = CaptainData.GetCaptainStageById(_captainVo.C_Captain.Id);
        var stages = stageData?.StageList ?? [];
        var top = stages.Count > 0 && stages[^1].Star == _captainVo.captain.Star;
        _maxV.SetActive(top);
        _nextV.SetActive(!top);
        if (top)
            _maxV.ShowData(_captainVo, stages);
        else if (stageData is not null)
            _nextV.ShowData(_captainVo, stageData);
        else
            _nextV.SetActive(false);
    }

    private void StageUpDone()
    {
        var panelData = new CaptainStageUpDonePanelData
        {
            infoStrList = _nextV.addStr,
            captainVo = _captainVo,
            unlockSkillId = _nextV.nextSkillID,
        };
        CaptainStageUpDonePanel.Show(panelData);
        if (isOnLive)
            Fill();

        stageUpDone();
    }
}

/// <summary>One star in the list of stars: what it adds, and whether the captain has it.</summary>
public sealed class CaptainOperationStageUpVForNextVItemData
{
    public int star;
    public string des = "";
    public sbyte isActive;
}

/// <summary>What a next star would bring and cost, and the button that raises the captain to it.</summary>
public sealed class CaptainOperationStageUpVForNextV : UIElement
{
    private const int ItemsTip = 20104;
    private const int MoneyTip = 10203;

    public string addStr = "";
    public int nextSkillID;

    private readonly Action callStageUp;
    private readonly Icon curIcon;
    private readonly Icon nextIcon;
    private readonly MButton mbtn;
    private readonly IconCostGroup<IconGroupItemForCost> costIconList;
    private readonly LayoutGroup<CaptainOperationStageUpVForNextVItem> starInfoList;

    public CaptainOperationStageUpVForNextV(Node node, Action callStageUp)
        : base(node)
    {
        this.callStageUp = callStageUp;
        curIcon = new Icon(node.Need("icons/curIcon"));
        nextIcon = new Icon(node.Need("icons/nextIcon"));
        mbtn = new MButton(node.Need("mbtn"), C.c("升星"), ClickStageUp, useSpacing: true);
        mbtn.xbtn.SetSoundClick2();
        costIconList = new IconCostGroup<IconGroupItemForCost>(node.Need("cost/list"), new UIGroupLayout { spX = 160 });
        node.SetLanguageText("cost/titleTxt", "升阶消耗：");
        starInfoList = new LayoutGroup<CaptainOperationStageUpVForNextVItem>(node.Need("stars/view/content"));
    }

    /// <summary>What a star adds over the one before: the attributes that rise, and a skill that it newly brings.</summary>
    /// <param name="lastAttrList">The attributes of the star before, or null for the first.</param>
    /// <param name="curAttrList">The attributes of the star itself.</param>
    public static string GetStarDes(
        List<(Attr? attr, long num)>? lastAttrList, List<(Attr? attr, long num)> curAttrList, int skillId)
    {
        List<string> lines = [];
        foreach (var (attr, value) in curAttrList)
        {
            if (attr is null)
                continue;

            var gain = lastAttrList is null ? value : value - lastAttrList.Find(pair => pair.attr?.Id == attr.Id).num;
            if (lastAttrList is null ? gain >= 1 : gain > 0)
                lines.Add(AttrData.TransformAttrNumForAdd(attr, gain, ""));
        }

        if (skillId > 0 && SkillData.GetSkillPlot(skillId) is { } skill)
            lines.Add(skill.des);

        return string.Join("\r\n", lines);
    }

    /// <summary>The rows of the stars, and the next star's entry and description.</summary>
    /// <param name="baseStar">
    /// The star that the captain is met with. The entries below it are stars that the captain never had: its first row is
    /// the base star's, with all that the captain starts with, so that a captain of one star reads 1星 and then 2星.
    /// </param>
    public static (List<CaptainOperationStageUpVForNextVItemData> Rows, CaptainStageBean? Next, string NextDes) RowsOf(
        IReadOnlyList<CaptainStageBean> stages, int star, int baseStar = 0)
    {
        List<CaptainOperationStageUpVForNextVItemData> rows = [];
        CaptainStageBean? prev = null, next = null;
        var nextDes = "";
        foreach (var entry in stages.Where(entry => entry.Star >= baseStar))
        {
            var skillId = prev is null || entry.Skill != prev.Skill ? entry.Skill : 0;
            var des = GetStarDes(
                prev is null ? null : AttrData.GetAttrsByClassType(prev), AttrData.GetAttrsByClassType(entry), skillId);
            if (entry.Star == star + 1)
            {
                nextDes = des;
                next = entry;
            }

            if (des != "")
                rows.Add(new() { star = entry.Star, des = des, isActive = (sbyte)(star >= entry.Star ? 1 : 0) });

            prev = entry;
        }

        return (rows, next, nextDes);
    }

    public void ShowData(CaptainVo vo, CaptainStage stageData)
    {
        var star = vo.captain.Star;
        var (rows, next, nextDes) = RowsOf(stageData.StageList, star, vo.C_Captain.Basestar);
        addStr = nextDes;
        if (next is null)
        {
            SetActive(false);
            return;
        }

        starInfoList.SetData(rows);
        curIcon.ShowData(vo);
        curIcon.SetNum("");
        var after = IconUtil.GetIconConfig(vo);
        after.stage = star + 1;
        nextIcon.ShowData(after);
        nextIcon.SetNum("");
        nextSkillID = next.Skill;
        costIconList.SetData(next.Cost);
        mbtn.SetData(next.Money.Take(1).ToList());
        XLater.CallLater(FitRows);
        SetActive(true);
    }

    public void ClickStageUp()
    {
        if (!costIconList.IsCostEnough(0))
        {
            AlertUtil.ShowWarm(ItemsTip);
            return;
        }

        mbtn.CheckCostPassForCallBack(MoneyTip, CheckMoneyDone);
    }

    /// <summary>The tip of the skill that the next star brings.</summary>
    public void ClickNextStageSkill(object? obj) =>
        SkillInfoPanel.Show(new SkillInfoPanelData { skillId = nextSkillID });

    private void CheckMoneyDone(int useChangeMoney) => callStageUp();

    private void FitRows()
    {
        if (!node.IsAlive())
            return;

        starInfoList.itemList.ForEach(row => ((CaptainOperationStageUpVForNextVItem)row).DoSomething());
        starInfoList.UpdateLayoutSort();
    }
}

/// <summary>One star's row: its title and what it adds, brown once the captain has it and grey before.</summary>
public sealed class CaptainOperationStageUpVForNextVItem : LayoutGroupItem
{
    public const float minH = 110;
    private const int Lacking = 0;
    private const int Reached = 1;
    // A mid grey reads at under 3 to 1 on the pale row of a star not reached: the darker grey of parchment.
    private static readonly Color Grey = ColorTransUtil.HtmlToColor(TextStyleUtil.Gray_Dark);

    private Self_Txt_UI title = null!;
    private Self_Txt_UI desTxt = null!;
    private SpritePickerList _spritePickerList = null!;
    private Color brown;

    /// <summary>The height of a row for a description of some height.</summary>
    public static float HeightFor(float preferred) => preferred < minH ? minH : preferred + 20;

    public override void InitFace()
    {
        title = t.GetSelf_Txt_UI("title");
        desTxt = t.GetSelf_Txt_UI("desTxt");
        _spritePickerList = t.Need("bg").Require<SpritePickerList>();
        brown = ColorTransUtil.HtmlToColor(TextStyleUtil.Brown);
    }

    public override void Show(object p)
    {
        base.Show(p);
        var row = (CaptainOperationStageUpVForNextVItemData)p;
        var reached = row.isActive == 1;
        title.Text = $"{row.star}{C.c("星")}";
        desTxt.Text = row.des;
        t.Need("bg").Require<Self_Image>().Sprite = _spritePickerList.GetSprite(reached ? Reached : Lacking);
        title.Color = reached ? brown : Grey;
        desTxt.Color = reached ? brown : Grey;
    }

    public override void DoSomething() => rect.Size = rect.Size with { Y = HeightFor(desTxt.GetUpdatePreferredHeight()) };
}

/// <summary>What all the stars of a captain at the top star have brought.</summary>
public sealed class CaptainOperationStageUpVForMaxV : UIElement
{
    private readonly Icon icon;
    private readonly Self_Txt_UI pointTxt;
    private readonly Self_Txt_UI extraLvTxt;
    private readonly List<Self_Txt_UI> attrList;

    public CaptainOperationStageUpVForMaxV(Node node)
        : base(node)
    {
        icon = new Icon(node.Need("icon"));
        pointTxt = node.GetSelf_Txt_UI("pointTxt");
        extraLvTxt = node.GetSelf_Txt_UI("extraLvTxt");
        attrList = node.Need("attrG").GetChildLabels();
        node.SetLanguageText("fullTxt", "已满星");
        node.SetLanguageText("titleTxt", "满阶属性加成：");
    }

    public void ShowData(CaptainVo vo, IReadOnlyList<CaptainStageBean> stages)
    {
        icon.ShowData(vo);
        icon.SetNum("");
        var points = stages.Sum(stage => stage.Orient);
        var extra = stages.Sum(stage => stage.Extralevel);
        pointTxt.Text = C.c("定向点：") + TextStyleUtil.SetColor($"+{points}", TextStyleUtil.Green);
        extraLvTxt.Text = C.c("额外等级：") + TextStyleUtil.SetColor($"+{extra}", TextStyleUtil.Green);
        var lines = AttrData.GetAttrsByClassType(stages[^1])
            .Where(pair => pair.attr is not null && pair.num >= 1)
            .Select(pair => AttrData.TransformAttrNumForAdd_BlueColor(pair.attr!.Id, pair.num))
            .ToList();
        AttrData.SetAttrG(attrList, lines);
    }
}
