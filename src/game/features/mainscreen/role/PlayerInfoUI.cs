/*
 * Shows a snapshot of the player, taken when the window goes live. Show stamps the resource name
 * on the data and hands it to InitPanel; InitData keeps that data, InitFace binds the widgets and
 * OnLive fills them, so OnLive relies on both having run. Only the worn title is listened for
 * while the window is open, and OnDead removes that listener. The two static list builders turn
 * the fleet and the sea status into slots, which HoldIconItem draws as an icon or an empty box.
 */
namespace module.main;

/// <summary>
/// The role information window: name, level, power and trade power, portrait, the worn title, the treasures and the
/// goods aboard, and a shortcut to buying or selling.
/// </summary>
public sealed class PlayerInfoUI : ScenePanel
{
    private const int TreasureColumns = 5;
    private const float TreasureAcross = 160;
    /// <summary>
    /// Negative because y grows upward here: each further row has to lie lower.
    /// </summary>
    private const float TreasureDown = -180;
    private const float GoodsAcross = 160;

    private PlayerInfoUIData data = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI lvTxt = null!;
    private Self_Txt_UI powerTxt = null!;
    private Self_Txt_UI tradePowerTxt = null!;
    private Self_Image faceImg = null!;
    private Node roleTitleNullGo = null!;
    private RoleTitleItem roleTitleItem = null!;
    private XButton tradeJumpBtn = null!;
    private UIGroup<HoldIconItem> giftBoxG = null!;
    private UIGroup<HoldIconItem> goodsBoxG = null!;

    /// <summary>
    /// The caller's data object is changed here: its resName must be set before InitPanel receives
    /// it.
    /// </summary>
    public static void Show(PlayerInfoUIData data)
    {
        data.resName = nameof(PlayerInfoUI);
        InitPanel<PlayerInfoUI>(data);
    }

    /// <summary>The goods aboard each ship of the trade fleet, in seat order; an empty slot for a ship without.</summary>
    public static List<Down.IdNumType> GoodsAboard() =>
    [
        .. Proxies.ship.GetFleetShipList(ShipType.trede).Select(vo => new Down.IdNumType
        {
            Type = (int)cfg.ItemTypeEnum.GOODS,
            Id = vo.ship.GoodsId,
            Num = vo.ship.GoodsNum,
        }),
    ];

    /// <summary>One slot a treasure place: the treasure carried there, or an empty one.</summary>
    public static List<Down.IdNumType> TreasuresAboard(Down.GonghaiStatus status) =>
    [
        .. Enumerable.Range(0, Math.Max(0, status.TreasuresBag))
            .Select(slot => status.ItemList.ElementAtOrDefault(slot) ?? new Down.IdNumType()),
    ];

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    /// <summary>
    /// The cast holds because Show accepts only PlayerInfoUIData; any other panel data would throw
    /// here.
    /// </summary>
    protected override void InitData(PanelData panelData) => data = (PlayerInfoUIData)panelData;

    /// <summary>
    /// Widgets are found by their path in the view, so a node renamed there must be renamed here as
    /// well. Texts that do not depend on the player are set here, the rest in OnLive.
    /// </summary>
    protected override void InitFace()
    {
        SetTitle(C.c("角色信息"));
        nameTxt = GetChild<Self_Txt_UI>("bg/nameTxt");
        lvTxt = GetChild<Self_Txt_UI>("bg/lvTxt");
        powerTxt = GetChild<Self_Txt_UI>("bg/powerTxt");
        tradePowerTxt = GetChild<Self_Txt_UI>("bg/tradePowerTxt");
        faceImg = GetChild<Self_Image>("bg/faceImg/faceImg");
        roleTitleNullGo = Find("bg/roleTitleBgNull");
        roleTitleNullGo.GetSelf_Txt_UIByChildIndex(0).SetLanguageText("暂无称号");
        roleTitleItem = new RoleTitleItem(Find("bg/RoleTitleItem"));
        tradeJumpBtn = new XButton(Find("bg/tradeJumpBtn"));
        GetChild<Self_Txt_UI>("bg/txt1").SetLanguageText("宝物仓：");
        GetChild<Self_Txt_UI>("bg/txt2").SetLanguageText("货物仓：");
        var titleBtn = new XButton(Find("bg/titleChangeBtn"), null, ClickTitle);
        titleBtn.SetSoundClick2();
        // Both groups start with an empty list and get their slots in OnLive. The treasures are
        // laid out in columns with a spacing each way; the goods are given only a spacing across.
        giftBoxG = new UIGroup<HoldIconItem>(
            Find("bg/giftBoxG/view/content"),
            new UIGroupLayout { columnNum = TreasureColumns, spX = TreasureAcross, spY = TreasureDown },
            []);
        goodsBoxG = new UIGroup<HoldIconItem>(
            Find("bg/goodsBoxG"), new UIGroupLayout { spX = GoodsAcross }, []);
    }

    protected override void OnLive()
    {
        Proxies.player.AddEventListener(PlayerEvent.TITLE_WEAR_CHANGE, OnTitle);
        var me = Proxies.player;
        AABUtils.ShowRes(faceImg, UIResData.GetSexBody(me.vo.PlayerInfo.Sex));
        nameTxt.Text = RichText.Literal(me.vo.PlayerInfo.Name);
        lvTxt.Text = $"{me.vo.Level}";
        powerTxt.SetPower(me.fightPower, C.c("战力：{0}"));
        tradePowerTxt.SetPower(me.tradePower, C.c("贸易能力：{0}"));
        goodsBoxG.SetData(GoodsAboard());
        // A status with room for 3 treasures and one carried gives three slots, one filled and two
        // empty. Without a status the list is empty, so there are no slots at all rather than
        // empty ones.
        giftBoxG.SetData(me.vo.GonghaiStatus is { } status ? TreasuresAboard(status) : []);
        ShowTradeShortcut();
        ShowTitle();
        SetVisible(true);
        // A navigation to the title choice opens that panel once this window is filled and
        // visible. The role card passes fresh data with no jump type, so it stops at this window.
        if (data.curJumpType == JumpType.称号选择)
            RoleTitlePanel.Show();
    }

    protected override void OnDead()
    {
        Proxies.player.RemoveEventListener(PlayerEvent.TITLE_WEAR_CHANGE, OnTitle);
        SetVisible(false);
    }

    private static void ClickTitle() => RoleTitlePanel.Show();

    /// <summary>
    /// The window's own title is redrawn first, then the change is passed on to whoever listens at
    /// the map proxy.
    /// </summary>
    private void OnTitle(Event e)
    {
        ShowTitle();
        Proxies.map.DispatchEvent(MapEvent.PlayerMapStatusUpdate);
    }

    /// <summary>
    /// An id of 0 or less means that no title is worn: the placeholder shows and the title item is
    /// hidden.
    /// </summary>
    private void ShowTitle()
    {
        var worn = Proxies.player.vo.TitleId;
        roleTitleNullGo.SetActive(worn <= 0);
        if (worn > 0)
            roleTitleItem.SetData(worn);
        else
            roleTitleItem.SetActive(false);
    }

    private void ShowTradeShortcut()
    {
        var fleet = Proxies.ship.GetFleetShipList(ShipType.trede);
        // One ship with a single unit aboard is enough to offer selling. All is true for an empty
        // list, so a fleet without ships is offered buying. The choice is made once for each time
        // the window goes live.
        if (fleet.All(vo => vo.ship.GoodsNum < 1))
        {
            tradeJumpBtn.SetBtnLabel(C.c("前往购买"));
            tradeJumpBtn.SetBtnCallBack(() => JumpUtil.StartJump(new JumpToData(JumpType.订单)));
        }
        else
        {
            tradeJumpBtn.SetBtnLabel(C.c("前往出售"));
            tradeJumpBtn.SetBtnCallBack(() => Proxies.player.SendGetCityProfit(0, 1, null));
        }
    }
}
