/*
 * Fills a player's card from the user info in the panel's data. Show names the panel and passes
 * the data to InitPanel, InitData keeps it, InitFace finds the labels and builds the two ship
 * groups, and OnLive writes the values. The fleets arrive as lists of ship ids, which ShipsOf
 * turns into config rows for the icons.
 */
namespace module.ui;

/// <summary>The card of another player: name, title, powers and both fleets.</summary>
public sealed class RoleInfoPanel : Panel
{
    public Self_Image faceImg = null!;

    private RoleInfoPanelData data = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI powerTxt = null!;
    private Self_Txt_UI tradePowerTxt = null!;
    private UIGroup<IconGroupItemNoTxt> fightShipG = null!;
    private UIGroup<IconGroupItemNoTxt> tradeShipG = null!;
    private RoleTitleItem _titleItem = null!;

    public static void Show(RoleInfoPanelData data)
    {
        data.resName = nameof(RoleInfoPanel);
        InitPanel<RoleInfoPanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = (RoleInfoPanelData)panelData;

    protected override void InitFace()
    {
        faceImg = GetChild<Self_Image>("faceImg");
        nameTxt = GetChild<Self_Txt_UI>("nameTxt");
        powerTxt = GetChild<Self_Txt_UI>("powerTxt");
        tradePowerTxt = GetChild<Self_Txt_UI>("tradePowerTxt");
        // Both fleets use the same spacing, so one layout object serves the two groups.
        var layout = new UIGroupLayout { spX = 160 };
        fightShipG = new UIGroup<IconGroupItemNoTxt>(Find("fightShipG"), layout);
        tradeShipG = new UIGroup<IconGroupItemNoTxt>(Find("tradeShipG"), layout);
        _titleItem = new RoleTitleItem(Find("RoleTitleItem"));
    }

    protected override void OnLive()
    {
        var user = data.userInfo;
        nameTxt.Text = RichText.Literal(user.Name);
        powerTxt.SetNormalPower(user.Power);
        tradePowerTxt.SetTradePower(user.TradeAbility);
        fightShipG.SetData(ShipsOf(user.BatShipList));
        tradeShipG.SetData(ShipsOf(user.TraShipList));
        // An id below 1 stands for no title, so the plate is closed instead of being looked up.
        if (user.TitleId < 1)
            _titleItem.Close();
        else
            _titleItem.SetData(user.TitleId);

        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>
    /// Ids of 0 or less are dropped before the lookup: 101, 0, 205 gives two rows, and the second
    /// icon is then the third seat's ship.
    /// </summary>
    private static List<cfg.ShipMake> ShipsOf(IEnumerable<int> seats) =>
        [.. seats.Where(id => id > 0).Select(ShipData.GetShipMakeById)];
}
