/*
 * Shows nothing until the server answers: OnLive asks for the player's titles, and SetData joins
 * the reply with the rows of GetAllTitles into dataList, fills the grid and makes the panel
 * visible. A click on a cell opens the title's tip, whose button comes back through ToOperate to
 * wear or take off. Mark then rewrites the worn flags on the same cell objects and draws the list
 * again.
 */
namespace module.main;

/// <summary>The title wardrobe: every title of the game, which ones the player owns, and the one worn.</summary>
public sealed class RoleTitlePanel : Panel
{
    private const int Columns = 3;
    private const float StepAcross = 380;
    private const float StepDown = -220;

    private UIGroup<RoleTitlePanelItem> itemList = null!;
    private List<RoleTitlePanelItemData> dataList = [];

    /// <summary>The argument is not needed: the wardrobe always shows the player's own titles.</summary>
    public static void Show(PanelData? data = null)
    {
        var opened = new PanelData();
        opened.SetData(nameof(RoleTitlePanel));
        InitPanel<RoleTitlePanel>(opened);
    }

    protected override void InitFace()
    {
        SetTitle(C.c("称号"));
        var layout = new UIGroupLayout { columnNum = Columns, spX = StepAcross, spY = StepDown };
        itemList = new UIGroup<RoleTitlePanelItem>(Find("bg/itemList/view/content"), layout, [ClickItem]);
    }

    protected override void OnLive() => Proxies.player.SendTitleUI(SetData);

    protected override void OnDead() => SetVisible(false);

    private void SetData(Down.TitleUI owned)
    {
        dataList =
        [
            .. AchievementData.GetAllTitles().Select(row => new RoleTitlePanelItemData
            {
                titlePlot = row,
                isWear = row.Id == owned.OnWear,
                isGet = owned.List.Contains(row.Id),
            }),
        ];
        itemList.SetData(dataList);
        SetVisible(true);
    }

    private void ClickItem(UIGroupItem cell)
    {
        if (cell.data is not RoleTitlePanelItemData title)
            return;

        RoleTitleInfoPanel.Show(new RoleTitleInfoPanelData
        {
            type = RoleTitleInfoPanelType.OPERATE,
            data = title.titlePlot,
            isGet = title.isGet,
            isWear = title.isWear,
            done = ToOperate,
        });
    }

    /// <summary>The tip's button: takes off the worn title, or wears another.</summary>
    private void ToOperate(object tip)
    {
        // The tip hands back its own data, so the cell is looked up in the current dataList and
        // its isWear decides, not the copy taken when the tip opened.
        var title = (cfg.Title)((RoleTitleInfoPanelData)tip).data!;
        if (dataList.Find(cell => cell.titlePlot == title) is not { } cell)
            return;

        // Taking off ignores the reply's argument and reads the player's TitleId, which must be up
        // to date by then; wearing passes its result straight to Mark.
        if (cell.isWear)
            Proxies.player.SendUnWearTitle(_ => Mark(Proxies.player.vo.TitleId));
        else
            Proxies.player.SendWearTitle(title.Id, Mark);
    }

    /// <summary>
    /// An id that matches no row leaves every cell unworn.
    /// </summary>
    private void Mark(int worn)
    {
        foreach (var cell in dataList)
            cell.isWear = cell.titlePlot.Id == worn;

        itemList.SetData(dataList);
    }
}
