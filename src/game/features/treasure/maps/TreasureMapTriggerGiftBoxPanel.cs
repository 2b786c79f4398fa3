/*
 * Plays the opening of one chest and then asks the proxy to collect it. ClickOpen swaps the closed
 * chest for the opening one and starts a delay, after which OpenDone sends the request with Close
 * as its callback. OnLive puts back the closed chest for each showing.
 */
namespace module.treasure;

/// <summary>
/// One chest from the sea: a tap springs its lid, and when it has opened the chest is collected and the panel closes;
/// the proxy shows what was inside.
/// </summary>
public sealed class TreasureMapTriggerGiftBoxPanel : Panel
{
    private const float OpeningSeconds = 1;
    /// <summary>
    /// Counted from OpenDone and not from the tap: the blocker goes 1 + 1.5 = 2.5 seconds after the
    /// tap.
    /// </summary>
    private const float BlockerSeconds = 1.5f;

    private TreasureMapTriggerGiftBoxPanelData? data;
    private Node closedAni = null!;
    private Node openAni = null!;
    private Node blocker = null!;
    private Delay delay = null!;

    public static void Show(TreasureMapTriggerGiftBoxPanelData data)
    {
        data.resName = nameof(TreasureMapTriggerGiftBoxPanel);
        InitPanel<TreasureMapTriggerGiftBoxPanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = panelData as TreasureMapTriggerGiftBoxPanelData;

    protected override void InitFace()
    {
        closedAni = Find("bg/closedAni");
        openAni = Find("bg/openAni");
        blocker = Find("blocker");
        delay = new Delay(Find("delay"));
        _ = new XButton(Find("bg/chestBtn"), null, ClickOpen);
        GetChild<Self_Txt_UI>("bg/tipTxt").Text = C.c("点击开启宝箱");
    }

    protected override void OnLive()
    {
        blocker.SetActive(false);
        closedAni.SetActive(true);
        openAni.SetActive(false);
        SetVisible(true);
    }

    protected override void OnDead()
    {
        // Closing during the first second cancels OpenDone, so the chest is not asked for.
        delay.ClearTimeOut();
        SetVisible(false);
    }

    public void ClickOpen()
    {
        // Raised before the animation so that a second tap cannot start the opening again.
        blocker.SetActive(true);
        closedAni.SetActive(false);
        openAni.SetActive(true);
        openAni.Get<Timeline>()?.Restart();
        closedAni.Get<Timeline>()?.Stop();
        delay.SetTimeOut(OpenDone, OpeningSeconds);
    }

    private void OpenDone()
    {
        // Set before the request and independent of its reply, so the blocker also goes when Close
        // is not called.
        delay.SetTimeOut(() => blocker.SetActive(false), BlockerSeconds);
        if (data?.giftInfo is { } chest)
            Proxies.treasureMap.SendTreasureMapBoxGet(Proxies.map.curSceneId, chest.TsMapId, chest.Index, Close);
    }
}
