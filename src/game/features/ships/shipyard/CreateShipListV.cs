using cfg;

namespace module.ship;

/// <summary>
/// The blueprint tree, one row a grade from the bottom up, with the grade tabs that scroll it, the great navigator and
/// the privilege card. It is shown with the pair (isJump, tree reply).
/// </summary>
public sealed class CreateShipListV : ViewPanel
{
    public const float GradeStep = 420;
    public const float FirstGradeY = 280;
    private const float ColumnX = 420;
    private const int TitleId = 1;

    /// <summary>The grey of the privilege card's texts while the privilege is not active.</summary>
    private static readonly Color InactiveInk = new(0.5f, 0.5f, 0.5f, 1);

    private readonly Action<ShipMake> callOpenInfo;
    private List<CreateShipTreeItemData> dataList = [];
    private UIGroup<CreateShipItem> shipList = null!;
    private TabGroupPro<CreateShipListVTabItem> tabG = null!;
    private Self_Image nameBg = null!;
    private Self_Txt_UI nameTxt = null!;
    private Node privilegeG = null!;
    private Self_Image privilegeImg = null!;
    private Self_Txt_UI privilegeHintTxt = null!;
    private Self_Txt_UI privilegeNameTxt = null!;

    /// <summary>The privilege texts' own colour, as their style gives it.</summary>
    private Color privilegeInk;
    private int isJump;
    private Down.ShipBuildTree? tree;

    public CreateShipListV(string resName, Node parent, Action<ShipMake> callOpenInfo)
        : base(resName, parent) => this.callOpenInfo = callOpenInfo;

    /// <summary>The tree entry of a blueprint, or null.</summary>
    public static Down.TopShipBuildRate? GetRateInfo(int id, Down.ShipBuildTree? tree) =>
        tree?.ShipList.FirstOrDefault(entry => entry.ConfigId == id);

    /// <summary>
    /// The tab of the player's next step: the grade after the highest built blueprint's, if one of it can be built,
    /// else that grade's own.
    /// </summary>
    public static int GetTabJumpIdx()
    {
        var built = Proxies.ship.buildDoneList;
        var max = built.Count == 0 ? 0 : built.Max();
        if (max < 1)
            return 0;

        var grade = ShipData.GetShipMakeById(max).Grade;
        var next = ShipData.GetShipMakeListByGrade(grade + 1)
            .Where(plot => !IsPredecessorMissing(plot))
            .Any(plot => plot.Tradelevel <= Proxies.player.vo.Level);
        return next ? grade : grade - 1;
    }

    /// <summary>
    /// Where the tree content stands so that a grade is near the middle of the screen, within the tree's ends; the
    /// screen's height rather than the view's, as the tree is laid out for a screen of any height.
    /// </summary>
    public static float ContentYOf(int idx, float screenH, float contentH)
    {
        var y = (screenH * 0.5f) + ((-GradeStep * idx) - FirstGradeY);
        if (y > 0)
            return 0;

        return y < -(contentH - screenH) ? -(contentH - screenH) : y;
    }

    public static bool IsPredecessorMissing(ShipMake plot) =>
        plot.Preship.Count > 0 && !Proxies.ship.buildDoneList.Contains(plot.Preship[0]);

    /// <summary>A blueprint wants a dot when it can be built now with what the player holds.</summary>
    public static bool IsRed(ShipMake plot)
    {
        if (plot.Costship.Any(id => Proxies.ship.GetShipCount(id) < plot.Shipcost))
            return false;

        return CostUtil.CheckCostListPass(plot.Cost)
            && CostUtil.CheckCostListPass(plot.Silvercost)
            && Proxies.ship.GetShipCount(plot.Id) < plot.Maxshipnum;
    }

    public void SetData()
    {
        dataList = [.. ShipData.GetShipMakeList().Select(plot => new CreateShipTreeItemData
        {
            plotData = plot,
            buildData = GetRateInfo(plot.Id, tree),
        })];
        shipList.SetData(dataList);
        PlaceItems();
        SetFirstTitleData(tree?.GreatNavigatorName ?? "");
        SetPrivilegeData(1);
        CheckRed();
    }

    public void SetShipContentAncPos(int idx, bool animate)
    {
        var y = ContentYOf(idx, ScreenSize.GetCurScreenSize().Y, shipList.content.Size.Y);
        shipList.SetContentAncPos(new Vector2(0, y), animate);
    }

    public void SetFirstTitleData(string name)
    {
        var isEmpty = string.IsNullOrEmpty(name);
        nameTxt.Text = isEmpty
            ? TextStyleUtil.SetColor(C.c("虚位以待"), TextStyleUtil.gray)
            : TextStyleUtil.SetColor(name, TextStyleUtil.White);
        nameBg.UseGray(isEmpty);
    }

    public void SetPrivilegeData(int isActivePrivilege)
    {
        var isActive = isActivePrivilege == 1;
        privilegeImg.UseGray(!isActive);
        privilegeHintTxt.Text = C.c(isActive ? "已激活" : "未激活");
        // Active, the texts keep the dark ink of their style, which reads on the parchment; inactive, they are grey.
        privilegeHintTxt.Color = isActive ? privilegeInk : InactiveInk;
        privilegeNameTxt.Color = isActive ? privilegeInk : InactiveInk;
    }

    public void CheckRed()
    {
        for (var i = 0; i < dataList.Count; i++)
            shipList.itemList[i].DoSomething(IsRed(dataList[i].plotData));
    }

    public void SelectTab(int idx) => SetShipContentAncPos(idx, true);

    public void ClickShip(UIGroupItem item) => callOpenInfo(((CreateShipTreeItemData)item.data!).plotData);

    public void ClickTitleInfo()
    {
        IconUtil.ToShowInfo(AchievementData.GetTitleById(TitleId));
    }

    protected override void InitFace()
    {
        var content = bodyNode.Need("treeList/view/content");
        var layout = new UIGroupLayout { isIgnoreChildSort = true, useContentSize = false };
        shipList = new UIGroup<CreateShipItem>(content, [.. content.Children.Skip(1).Take(1)], layout, [ClickShip]);

        tabG = new TabGroupPro<CreateShipListVTabItem>(
            bodyNode.Need("tabG/view/content"), new TabUIGroupLayout { spY = -74 }, SelectTab, SoundType.SFX_点击标签1);
        tabG.SetData(Enumerable.Range(1, 8).Select(grade => C.c($"{grade}阶")).ToArray());

        var titleGroup = content.Need("titleGroup");
        nameBg = titleGroup.Child(1).Require<Self_Image>();
        nameTxt = titleGroup.Child(2).Require<Self_Txt_UI>();
        var titleBtn = new XButton(titleGroup.Need("titleInfoBtn"), null, ClickTitleInfo);
        titleBtn.SetSoundClick2();

        _ = new InfoButton(bodyNode.Need("infoBtn"), InfoContentType.造船, NodeWapper.LayerDistance.Lv0);

        privilegeG = bodyNode.Need("privilegeGroup");
        privilegeImg = privilegeG.Child(0).Require<Self_Image>();
        privilegeHintTxt = privilegeG.Child(1).Require<Self_Txt_UI>();
        privilegeNameTxt = privilegeG.Child(2).Require<Self_Txt_UI>();
        privilegeNameTxt.Text = C.c("造船特权卡");
        privilegeInk = privilegeNameTxt.Color;
    }

    protected override void OnLive()
    {
        (isJump, tree) = Data is ValueTuple<int, Down.ShipBuildTree> shown ? shown : (0, null);
        SetData();
        if (isJump == 1)
        {
            var idx = GetTabJumpIdx();
            tabG.Select(idx, must: true);
            SetShipContentAncPos(Math.Clamp(idx, 0, 7), false);
        }

        GuideStepConditionData.AddCondition((GuideStepConditionType.造船树界面打开, 1, 0), needTrigger: true, triggerType: 0);
    }

    /// <summary>Each blueprint stands in the row of its grade, war ships to the left and trade ships to the right.</summary>
    private void PlaceItems()
    {
        for (var i = 0; i < dataList.Count; i++)
        {
            var plot = dataList[i].plotData;
            var x = plot.Type == ShipType.fight ? -ColumnX : ColumnX;
            var y = FirstGradeY + (GradeStep * (plot.Grade - 1));
            shipList.itemList[i].transformList[0].Rect!.AnchoredPosition = new Vector2(x, y);
        }
    }
}

/// <summary>One blueprint of the tree, and its leading builder from the tree reply.</summary>
public sealed class CreateShipTreeItemData
{
    public ShipMake plotData = null!;
    public Down.TopShipBuildRate? buildData;
}

/// <summary>A grade tab, whose label is on the cell's second node.</summary>
public sealed class CreateShipListVTabItem : TabGroupItem
{
    public override void InitTxt()
    {
        if (transformList.Length >= 2)
            textPro = transformList[1].Get<Self_Txt_UI>();
    }
}
