/*
 * Fills the role card from the player and scene proxies and keeps it current through their events.
 * The constructor binds the widgets once. Show adds the listeners and then paints every part, so
 * changes made while the card was closed are picked up too; after that each event repaints only
 * the part it touches. Close removes the same four listeners, so one added in Show needs its
 * removal there.
 */
namespace module.main;

/// <summary>The role card in the corner of the main screen: portrait, name and power, level and its bar, the sea.</summary>
public sealed class MainUIRoleInfoV : UIElement
{
    public readonly Self_Image faceImg;
    public readonly Self_Txt_UI nameTxt;
    public readonly Self_Txt_UI lvTxt;
    public readonly XBarGroup expBar;
    public readonly Self_Txt_UI mapName;

    public MainUIRoleInfoV(Node t)
        : base(t)
    {
        faceImg = GetChild<Self_Image>("faceImg");
        nameTxt = GetChild<Self_Txt_UI>("nameTxt");
        lvTxt = GetChild<Self_Txt_UI>("lvTxt");
        expBar = new XBarGroup(Find("expBar")!);
        mapName = GetChild<Self_Txt_UI>("mapName");
        _ = new XButton(Find("roleBtn")!, null, ClickOpenPlayerInfo);
    }

    /// <summary>The name as it is, a line break, then the power.</summary>
    public static string NameLine(string name, ulong power) =>
        RichText.Literal(name) + "\r\n" + string.Format(
            C.c("战力：{0}"),
            TextStyleUtil.SetColor(NumberUtils.GetSimpleNumPro(long.CreateSaturating(power)), TextStyleUtil.Red_Light));

    /// <summary>The experience within the level, and the experience that the next level takes.</summary>
    public static (long cur, long total) ExpOfLevel(int level, long exp) =>
        (Math.Max(0, exp - LevelData.GetTotalExpByLv(level)), LevelData.GetTradeLv(level + 1)?.Exp ?? 0);

    public override void Show()
    {
        // The handlers are named methods, not lambdas, so that Close can hand over the same ones
        // for removal. Name and power share OnName because one label holds both.
        Proxies.player.AddEventListener(PlayerEvent.TRADE_EXP_CHANGE, OnExp);
        Proxies.player.AddEventListener(PlayerEvent.NAME_CHANGE, OnName);
        Proxies.player.AddEventListener(PlayerEvent.POWER_CHANGE, OnName);
        Proxies.scene.AddEventListener(SceneEvent.SCENE_CHANGED, OnScene);
        AABUtils.ShowRes(faceImg, UIResData.GetSexHead(Proxies.player.vo.PlayerInfo.Sex));
        ShowName();
        ShowSea();
        ShowLevel();
        SetActive(true);
    }

    public override void Close()
    {
        Proxies.player.RemoveEventListener(PlayerEvent.TRADE_EXP_CHANGE, OnExp);
        Proxies.player.RemoveEventListener(PlayerEvent.NAME_CHANGE, OnName);
        Proxies.player.RemoveEventListener(PlayerEvent.POWER_CHANGE, OnName);
        Proxies.scene.RemoveEventListener(SceneEvent.SCENE_CHANGED, OnScene);
        SetActive(false);
    }

    private static void ClickOpenPlayerInfo() => PlayerInfoUI.Show(new PlayerInfoUIData());

    private void OnExp(Event e) => ShowLevel();

    private void OnName(Event e) => ShowName();

    private void OnScene(Event e) => ShowSea();

    private void ShowName() => nameTxt.Text = NameLine(Proxies.player.vo.PlayerInfo.Name, Proxies.player.fightPower);

    private void ShowSea()
    {
        mapName.Text = MapData.GetCurrentMapData()?.Name ?? "";
        // With no current map, or one without a name, the text is empty and its pill is hidden; a
        // view that has no pill is passed over.
        Find("mapPill")?.SetActive(mapName.Text != "");
    }

    private void ShowLevel()
    {
        var vo = Proxies.player.vo;
        lvTxt.Text = vo.Level + C.c("级");
        // If GetTotalExpByLv gives 1000 for the level and the player has 1200, cur is 200. When no
        // row exists for the next level, total is 0, and the bar is given that 0.
        var (cur, total) = ExpOfLevel(vo.Level, vo.Exp);
        expBar.SetData(cur, total);
        Log.Info("当前的经验：" + cur + "---最大的经验：" + total);
    }
}
