/*
 * Shows what a core's next level brings and costs, sends the rise, and redraws from the same bag
 * record. OnLive looks up the rows of the present and the next level and hands them to ShowNext,
 * or falls back to ShowMax. ClickUp checks the item costs, then the money on the button, and gives
 * UpDone to CoresModel, which calls it once the reply has been applied, so the redraw reads the
 * new level. The skill ids that the link handlers open are fields filled during each draw.
 */
using cfg;

namespace module.equip;

/// <summary>
/// Raises a core by one level: the level now and next with the bonuses that rise, the skill, the fit level and the
/// slots that open, and the price. At the top level it shows what the level gives.
/// </summary>
public sealed class CoreLevelUpPanel : Panel
{
    private const float CostStep = 160;
    private const float RowStep = -72;
    private const int ItemsShortTip = 10102;
    private const int MoneyShortTip = 10202;

    private CoreLevelUpPanelData? data;
    private CoresModel pm = null!;
    private Icon icon = null!;
    private Self_Txt_UI nameTxt = null!;
    private Node nextG = null!;
    private IconCostGroup<IconGroupItemForCost> costGroup = null!;
    private UIGroup<DesArrowToDesItem> infoGroup = null!;
    private MButton upBtn = null!;
    private Self_Txt_UI partHintTxt = null!;
    private Node maxG = null!;
    private Self_Txt_UI maxAttrTxt = null!;
    private int curSkillId;
    private int nextSkillId;

    public static void Show(CoreLevelUpPanelData data)
    {
        data.resName = nameof(CoreLevelUpPanel);
        InitPanel<CoreLevelUpPanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = panelData as CoreLevelUpPanelData;

    protected override void InitFace()
    {
        pm = new CoresModel();
        icon = new Icon(Find("bg/icon"));
        nameTxt = GetChild<Self_Txt_UI>("bg/nameTxt");
        nextG = Find("bg/nextG");
        costGroup = new IconCostGroup<IconGroupItemForCost>(nextG.Need("costIconG"), new UIGroupLayout { spX = CostStep });
        infoGroup = new UIGroup<DesArrowToDesItem>(nextG.Need("infoGroup"), new UIGroupLayout { spY = RowStep });
        upBtn = new MButton(nextG.Need("mBtn"), C.c("升级"), ClickUp, useSpacing: true);
        partHintTxt = nextG.Need("partHintTxt").Require<Self_Txt_UI>();
        nextG.Need("txt").Require<Self_Txt_UI>().Text = C.c("升级消耗：");
        maxG = Find("bg/maxG");
        maxAttrTxt = maxG.Need("attrTxt").Require<Self_Txt_UI>();
    }

    protected override void OnLive()
    {
        // The list pattern also turns away a core without any level rows. The last row serves as
        // the top level, so the table must list levels in rising order.
        if (data?.itemVo is not { CItem: { } row } vo || CoresData.GetCoreById(row.Id) is not { CoreLevelList: [.., var top] } core)
        {
            Close();
            return;
        }

        icon.ShowData(vo);
        nameTxt.Text = vo.GetNameWithLv();
        // ShowNext sets this only when it adds a skill row, so without the reset the id of an
        // earlier draw would stay.
        nextSkillId = 0;
        var curLv = vo.Item.Level;
        var cur = core.CoreLevelList.FirstOrDefault(level => level.Level == curLv);
        curSkillId = cur?.Skillid ?? 0;
        var next = core.CoreLevelList.FirstOrDefault(level => level.Level == curLv + 1);
        // A rise needs both rows: at level 3 with a top of 5, rows 3 and 4 must exist. At the top,
        // or with a gap in the table, the panel shows the present level alone.
        if (curLv < top.Level && cur is not null && next is not null)
            ShowNext(cur, next);
        else
            ShowMax(curLv, cur);

        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    public void ClickUp()
    {
        if (data is null)
            return;

        if (!costGroup.IsCostEnough(0))
        {
            AlertUtil.ShowWarm(ItemsShortTip, null);
            return;
        }

        // The button's check covers only the money that ShowNext put on it, which is why the items
        // are checked separately above. The request goes out from the callback.
        upBtn.CheckCostPassForCallBack(MoneyShortTip, _ => pm.SendCoreLvUp(data.itemVo, UpDone));
    }

    /// <summary>The current level's skill, when it has one: a row that reads "无" opens nothing.</summary>
    public void ClickSkill1(int link)
    {
        if (curSkillId > 0)
            SkillInfoPanel.Show(new SkillInfoPanelData { skillId = curSkillId });
    }

    /// <summary>The next level's skill, when it has one.</summary>
    public void ClickSkill2(int link)
    {
        if (nextSkillId > 0)
            SkillInfoPanel.Show(new SkillInfoPanelData { skillId = nextSkillId });
    }

    private void UpDone()
    {
        // The caller hears first, then the panel draws itself again, which may now end in ShowMax.
        data?.lvUpDone?.Invoke();
        OnLive();
    }

    private void ShowNext(CoreLevelBean cur, CoreLevelBean next)
    {
        var rows = new List<(string, string?)> { (C.c("核心等级：") + cur.Level, next.Level.ToString()) };
        var before = AttrData.GetAttrsByClassTypeMoreThanZero(cur);
        foreach (var (attr, num) in AttrData.GetAttrsByClassTypeMoreThanZero(next))
        {
            if (attr is null)
                continue;

            // An attribute that the present level lacks yields the default tuple, so its old value
            // is 0. Going from 0 to 5 adds a row, while 5 to 5 adds none.
            var was = before.FirstOrDefault(one => one.attr?.Id == attr.Id).num;
            if (num > was)
                rows.Add((AttrData.TransformAttrNum(attr, was), AttrData.ToTransformAttrNum(attr.Type, num)));
        }

        var skillRow = -1;
        if (cur.Skillid > 0 || next.Skillid > 0)
        {
            // The index is taken before the row is added, so it points at the skill row: one level
            // row and two attribute rows give 2 + 1 = 3.
            skillRow = rows.Count;
            rows.Add((SkillOrNone(cur.Skillid), SkillOrNone(next.Skillid)));
            nextSkillId = next.Skillid;
        }

        if (next.Fitlevel > cur.Fitlevel)
            rows.Add((C.c("插件等级：") + cur.Fitlevel, next.Fitlevel.ToString()));

        // Skipping as many slots as are already open relies on the next level's list starting with
        // the present ones: [1, 2] against [1, 2, 3] names only 3.
        partHintTxt.Text = next.Unlockpart.Count > cur.Unlockpart.Count
            ? C.c("解锁新的插槽位置：") + string.Join("，", next.Unlockpart.Skip(cur.Unlockpart.Count))
            : "";

        infoGroup.SetData(rows);
        // The links are attached after SetData, because the row is looked up among the group's
        // items by its place in the data.
        if (skillRow >= 0 && infoGroup.itemList.ElementAtOrDefault(skillRow) is DesArrowToDesItem skill)
            skill.UseLink(ClickSkill1, ClickSkill2);

        nextG.SetActive(true);
        maxG.SetActive(false);

        // Money goes on the button, the last such entry if there are several; everything else into the list.
        var money = next.Cost.LastOrDefault(cost => cost.Type == ItemTypeEnum.COIN);
        upBtn.SetData(money, false);
        costGroup.SetData([.. next.Cost.Where(cost => cost.Type != ItemTypeEnum.COIN)]);
    }

    private void ShowMax(int curLv, CoreLevelBean? cur)
    {
        var text = C.c("核心等级：") + curLv;
        // Without a row for this level, or with no attribute text, only the level line remains.
        if (cur is not null && CoresData.GetCoreAttrStrB(cur).ToString() is { Length: > 0 } lines)
            text += "\r\n" + lines;

        maxAttrTxt.Text = text;
        nextG.SetActive(false);
        maxG.SetActive(true);
    }

    /// <summary>
    /// Uses the same test as the click handlers, so a row reading "无" has no skill to open.
    /// </summary>
    private static string SkillOrNone(int skillId) =>
        skillId > 0 ? SkillData.GetSkillNameForLink(skillId, true) : C.c("无");
}
