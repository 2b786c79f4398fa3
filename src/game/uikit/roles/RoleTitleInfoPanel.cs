/*
 * Shows one title's bonuses, description and way to obtain it, and fits its own height to that
 * content. OnLive resolves the source to a title row, fills texts and button, rebuilds the layout
 * and only then measures. The type in the data decides whether the button is offered, and a press
 * hands the data back through its done callback.
 */
namespace module.ui;

/// <summary>The tip of a title: what it gives and how it is won, and perhaps a button to wear it.</summary>
public sealed class RoleTitleInfoPanel : Panel
{
    /// <summary>The room for the plate above the content and the button below it.</summary>
    private const float FrameHeight = 250;

    /// <summary>The part of that room that the button takes; a tip without the button is that much lower.</summary>
    private const float ButtonRoom = 90;

    private RoleTitleInfoPanelData data = null!;
    private RoleTitleItem _titleItem = null!;
    private NodeRect contentRect = null!;
    private Self_Txt_UI attrTxt1 = null!;
    private Self_Txt_UI attrTxt2 = null!;
    private Self_Txt_UI desTxt = null!;
    private Self_Txt_UI getPathNameTxt = null!;
    private Self_Txt_UI getPathDesTxt = null!;
    private Node wearDoneGo = null!;
    private XButton btn = null!;

    /// <summary>
    /// Read by the button's visibility, the height and the click alike, so the three agree.
    /// </summary>
    private bool Operates => data.type == RoleTitleInfoPanelType.OPERATE;

    public static void Show(RoleTitleInfoPanelData data)
    {
        data.SetData(nameof(RoleTitleInfoPanel), LayerDistance.信息详情弹窗);
        InitPanel<RoleTitleInfoPanel>(data, otherVisible: true);
    }

    protected override void InitData(PanelData panelData) => data = (RoleTitleInfoPanelData)panelData;

    protected override void InitFace()
    {
        var content = Find("content");
        _titleItem = new RoleTitleItem(Find("RoleTitleItem"));
        contentRect = content.Rect;
        attrTxt1 = content.GetSelf_Txt_UIByChildIndex(0);
        // This label is a child of the first one, not of the content; ShowTitle hides it, as all
        // bonuses go into the first.
        attrTxt2 = attrTxt1.Node.GetSelf_Txt_UIByChildIndex(0);
        desTxt = content.GetSelf_Txt_UIByChildIndex(1);
        getPathNameTxt = content.GetSelf_Txt_UIByChildIndex(3);
        getPathDesTxt = content.GetSelf_Txt_UIByChildIndex(4);
        getPathNameTxt.SetLanguageText("获得途径：");
        wearDoneGo = Find("wearDone");
        btn = new XButton(Find("btn"), null, ClickBtn);
    }

    protected override void OnLive()
    {
        if (TitleOf(data.data) is { } row)
        {
            ShowTitle(row);
            ShowButton();
        }

        // The texts have just changed, so the layout must be rebuilt before the content's height
        // is read below.
        Layout.RebuildNow(contentRect.Node);
        // A content height of 300 gives 550 with the button and 460 without it.
        rect.Size = rect.Size with { Y = contentRect.Height + FrameHeight - (Operates ? 0 : ButtonRoom) };
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>
    /// A source that yields an id is looked up in the table; otherwise it must be the row itself,
    /// and anything else gives null.
    /// </summary>
    private static cfg.Title? TitleOf(object? source) =>
        RewardRecord.IdOf(source) is { } id ? AchievementData.GetTitleById(id) : source as cfg.Title;

    private void ShowTitle(cfg.Title row)
    {
        _titleItem.SetData(row);
        // Each bonus above zero becomes a line of its own; a title without any leaves the label
        // empty.
        var bonuses = AttrData.GetAttrsByClassTypeMoreThanZero(row)
            .Select(bonus => C.c("队伍所有船只") + AttrData.TransformAttrNumForAdd(bonus.attr, bonus.num));
        attrTxt1.Text = string.Join("\r\n", bonuses);
        attrTxt2.Hide();
        desTxt.Text = row.Des1;
        getPathDesTxt.Text = row.Des2;
    }

    private void ShowButton()
    {
        btn.SetActive(Operates);
        wearDoneGo.SetActive(Operates && data.isGet && data.isWear);
        // A title not won reads "未获得" and is disabled, whatever isWear says; a won one reads "卸下"
        // while worn and "佩带" otherwise.
        btn.SetBtnLabel(C.c(!data.isGet ? "未获得" : data.isWear ? "卸下" : "佩带"), useSpacing: true);
        btn.SetDisable(!data.isGet);
    }

    private void ClickBtn()
    {
        if (Operates)
            data.done?.Invoke(data);

        // Closes after the callback has run, and also when there is none.
        Close();
    }
}
