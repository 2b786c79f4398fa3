using cfg;

namespace module.equip;

/// <summary>
/// One entry of a suit's tier: the tier's heading on its first row, the entry's bonus, and while the tier is open the
/// refine preview with its costs and the buttons to refine and to recast it.
/// </summary>
public sealed class EquipUIContent1Item : LayoutGroupItem
{
    private const string ActiveTitle = "#2D77B4";
    private const string InactiveTitle = "#7E7E7E";
    // The light grey #8C8C8C reads at about 2 to 1 on the card: the darker grey of parchment.
    private const string Grey = TextStyleUtil.Gray_Dark;
    private const float CostStep = 160;
    private const float ResetCentred = 0;
    private const float ResetBeside = 230;
    private const float TitleHeight = 70;
    private const float Gap = 16;
    private const float PreviewBlock = 360;
    private const float HintHeight = 56;
    private const float ButtonsBlock = 110;
    private const int MoneyShortTip = 10207;
    private const int ItemsShortTip = 10106;

    private Node cutBg = null!;
    private Self_Image titleBgImg = null!;
    private Node maxImg = null!;
    private Node lockImg = null!;
    private Self_Txt_UI titleTxt = null!;
    private Self_Txt_UI simpleAttrTxt = null!;
    private Self_Txt_UI lockHintTxt = null!;
    private LayoutGroup<EquipUIAttrContentItem> attrContentG = null!;
    private IconCostGroup<IconGroupItemForCost> _costGroup = null!;
    private Node btnG = null!;
    private MButton refineBtn = null!;
    private XButton resetBtn = null!;

    public override void InitFace()
    {
        cutBg = t.Need("cutBg");
        var titleBg = t.Need("titleBg");
        titleBgImg = titleBg.Require<Self_Image>();
        maxImg = titleBg.Need("maxImg");
        lockImg = titleBg.Need("lockImg");
        titleTxt = titleBg.Need("titleTxt").Require<Self_Txt_UI>();
        simpleAttrTxt = t.Need("simpleAttrTxt").Require<Self_Txt_UI>();
        lockHintTxt = t.Need("lockHintTxt").Require<Self_Txt_UI>();
        attrContentG = new LayoutGroup<EquipUIAttrContentItem>(t.Need("attrContentG"));
        _costGroup = new IconCostGroup<IconGroupItemForCost>(t.Need("costList"), new UIGroupLayout { spX = CostStep });
        btnG = t.Need("btnG");
        refineBtn = new MButton(btnG.Child(0), C.c("精炼"), ClickRefineBtn, useSpacing: true);
        resetBtn = new XButton(btnG.Child(1), C.c("重铸"), ClickResetBtn, useSpacing: true);
    }

    public EquipUIContent1ItemData Row => (EquipUIContent1ItemData)data!;

    public override void Show(object p)
    {
        base.Show(p);
        var row = (EquipUIContent1ItemData)p;
        var atTop = row.plot.Nextid == 0;
        titleBgImg.Node.SetActive(row.isTitle);
        if (row.isTitle)
        {
            titleBgImg.Color = ColorTransUtil.HtmlToColor(row.isActive ? ActiveTitle : InactiveTitle);
            titleTxt.Text = row.suitNum + C.c("件套");
        }

        cutBg.SetActive(!row.isTitle);
        if (row.isShowActiveHint)
            lockHintTxt.Text = string.Format(C.c("集齐{0}件套装部件可激活精炼"), row.suitNum);

        maxImg.SetActive(atTop);
        if (!row.isActive)
        {
            simpleAttrTxt.Text = TextStyleUtil.SetColor(GetSimpleAttrDes(row.plot), Grey);
        }
        else if (atTop)
        {
            simpleAttrTxt.Text = GetSimpleAttrDes(row.plot);
        }
        else
        {
            _costGroup.SetData(row.plot.Itemcost);
            refineBtn.SetData(row.plot.Moneycost.Take(1).ToList(), true);
            attrContentG.SetData(GetAttrContentDataList(row.plot));
            attrContentG.RefreshContent(10, 20, 20);
        }

        var preview = row.isActive && !atTop;
        simpleAttrTxt.Node.SetActive(!row.isActive || atTop);
        lockImg.SetActive(!row.isActive);
        lockHintTxt.Node.SetActive(row.isShowActiveHint);
        btnG.SetActive(row.isActive);
        attrContentG.SetActive(preview);
        _costGroup.SetActive(preview);
        refineBtn.SetActive(preview);
        resetBtn.SetActive(row.isActive && row.plot.Level >= 1);
        var place = resetBtn.node.LocalPosition;
        resetBtn.node.LocalPosition = place with { X = row.isActive && atTop ? ResetCentred : ResetBeside };

        // The row is as high as what it shows, so that the stack of rows leaves no gaps. Every row keeps the heading's
        // room, which the others give to their separator.
        var body = preview ? PreviewBlock : simpleAttrTxt.PreferredHeightAt(simpleAttrTxt.Node.Rect.Width);
        var height = TitleHeight + body + (row.isShowActiveHint ? HintHeight : 0) + (row.isActive ? ButtonsBlock : Gap);
        rect.SizeDelta = rect.SizeDelta with { Y = height };
    }

    /// <summary>Each bonus on its own line, or the skill's description; the text begins with a line break.</summary>
    public static string GetSimpleAttrDes(Entry entry) =>
        entry.Skill < 1
            ? string.Concat(AttrData.GetAttrsByClassTypeMoreThanZero(entry)
                .Select(one => "\r\n" + AttrData.TransformAttrNumForAdd(one.attr, one.num, "")))
            : "\r\n" + SkillData.GetSkillDes(entry.Skilltype, entry.Skill);

    /// <summary>The entry now against its next level, paired by position.</summary>
    public static List<EquipUIAttrContentItemData> GetAttrContentDataList(Entry entry) =>
        CompareWith(entry, EquipData.GetEquipEntryDataByRealId(entry.Nextid), skillStatus: 1);

    /// <summary>Rows of the entry's bonuses against another level's; a skill on both sides gives one row.</summary>
    public static List<EquipUIAttrContentItemData> CompareWith(Entry entry, Entry? other, int skillStatus)
    {
        if (other is null)
            return [];

        if (other.Skill > 0 && entry.Skill > 0)
        {
            return
            [
                new EquipUIAttrContentItemData
                {
                    curStr = SkillData.GetSkillDes(entry.Skilltype, entry.Skill),
                    nextStr = SkillData.GetSkillDes(other.Skilltype, other.Skill),
                    status = skillStatus,
                },
            ];
        }

        var now = AttrData.GetAttrsByClassTypeMoreThanZero(entry);
        var then = AttrData.GetAttrsByClassTypeMoreThanZero(other);
        return [.. now.Zip(then, (a, b) => new EquipUIAttrContentItemData
        {
            curStr = AttrData.TransformAttrNumForAdd(a.attr, a.num, ""),
            nextStr = AttrData.TransformAttrNumForAdd(b.attr, b.num, ""),
            status = b.num > a.num ? 1 : b.num < a.num ? 2 : 0,
        })];
    }

    public void ClickRefineBtn() => refineBtn.CheckCostPassForCallBack(MoneyShortTip, ToRefine);

    public void ToRefine(int useMoneyChange)
    {
        if (!_costGroup.IsCostEnough(0))
        {
            AlertUtil.ShowWarm(ItemsShortTip);
            return;
        }

        callList?.ElementAtOrDefault(0)?.Invoke(this);
    }

    public void ClickResetBtn() => EquipEntryResetPanel.Show(new EquipEntryResetPanelData { plot = Row.plot, toResetDone = ToReset });

    public void ToReset() => callList?.ElementAtOrDefault(1)?.Invoke(this);
}
