using module.map;
using module.story;

namespace module.main;

/// <summary>
/// The heads-up screen over the world map: role card, function buttons, city bar, chat strip and trackers. It is
/// loaded once and lives for the run; each sign-in makes it live again. While a full-screen panel covers it, it hides
/// and a still picture of the map stands in for the stopped map camera.
/// </summary>
public sealed class MainUI : UIWapper
{
    public const string MainUIRes = "MainUI";

    private const float RedCycleSeconds = 60;
    private const int StatusNormal = 0;
    private const int StatusProtected = 8;
    private const int SyncCity = 1;

    /// <summary>The one main screen; it outlives sign-outs.</summary>
    public static MainUI? instance;

    public Self_Image bottomFace = null!;

    /// <summary>The name plates of the fleets on the map.</summary>
    public MainUIMapRoleTitleV mapRoleTitleV = null!;

    public Node chatV = null!;
    public ChatForMainWindow chatForMain = null!;
    public Node taskV = null!;
    private TaskForMainWindow taskForMain = null!;
    public Node npcV = null!;
    private ChapterNpcForMainV npcHeads = null!;
    public MainUIMapUIItemV _mapUiItemV = null!;
    public MainUIRoleInfoV roleV = null!;
    public MainUIFuncV _funcV = null!;
    public MainUICityV _cityV = null!;
    public Delay delay = null!;

    /// <summary>From going live until sign-out.</summary>
    public bool isLoadDone;

    private TimeItem? redCycle;

    /// <summary>
    /// A switch of scene has cleared the full screens since the functions were last announced: what opened is announced
    /// once the switch has brought the player back to the map.
    /// </summary>
    private bool announceOnArrival;

    /// <summary>
    /// The role's level has risen since the functions were last looked at, in a fight's reward, a claim or a task: what
    /// it opened is announced as soon as the player stands on the map with nothing open in front of it.
    /// </summary>
    private bool levelRose;

    /// <summary>Shows the main screen after the map has been entered at sign-in.</summary>
    public static new void Init()
    {
        Proxies.scene.CallMainUILoadWait();
        if (instance is { } loaded)
        {
            loaded.GoLive();
            return;
        }

        InitUI<MainUI>(MainUIRes, uiCanvas, LayerDistance.Lv1, view =>
        {
            instance = view;
            view.Node.Name = MainUIRes;
            view.Node.MoveToFirst();
            view.GoLive();
        });
    }

    /// <summary>Opens the naming talk for a player who has never chosen a name.</summary>
    /// <returns>Whether it did.</returns>
    public static bool CheckJumpSetNameTalk()
    {
        if (!string.IsNullOrEmpty(Proxies.player.vo.UsedName))
            return false;

        DialogueUI.Show(new DialogueUIData { talkListId = VarData.GetPlayerName_TalkListId });
        return true;
    }

    protected override void InitAwake()
    {
        bottomFace = GetChild<Self_Image>("bottomFace");
        mapRoleTitleV = new MainUIMapRoleTitleV(Find("mapRoleTitleV"));
        chatV = Find("chatV");
        chatForMain = new ChatForMainWindow(chatV);
        taskV = Find("taskV");
        taskForMain = new TaskForMainWindow(taskV);
        npcV = Find("npcV");
        npcHeads = new ChapterNpcForMainV(npcV);
        _mapUiItemV = new MainUIMapUIItemV(Find("mapUIItemV"));
        roleV = new MainUIRoleInfoV(Find("roleInfoV"));
        _funcV = new MainUIFuncV(Find("funcBtnV"), chatV);
        _cityV = new MainUICityV(Find("cityV"));
        delay = new Delay(Find("delay"));
    }

    private void GoLive()
    {
        AddListeners();
        bottomFace.Node.SetParent(uiCanvas.node);
        bottomFace.Node.MoveToFirst();
        bottomFace.Node.SetActive(true);
        bottomFace.Enabled = false;
        ShowTrackers();
        _funcV.Show();
        roleV.Show();
        _mapUiItemV.Show();
        SetCityStatusData();
        isLoadDone = true;
        SyncMainUIRed();
        Proxies.guide.InitGuide();
        CurrencyV.Init(Find("currencyT"), PopWindow);
    }

    private void ShowTrackers()
    {
        chatForMain.Show();
        taskForMain.Show();
        npcHeads.Show();
    }

    private void PopWindow()
    {
        var status = Proxies.player.vo.SceneInfo?.Status ?? StatusNormal;
        if (status is StatusNormal or StatusProtected && !CheckJumpSetNameTalk())
            PopUpWindowUtil.InitIntoGamePop();

        Proxies.scene.CallMainUILoadDone();
    }

    /// <summary>What the main screen answers while it is live: whose event, which one, and the handler.</summary>
    private (EventDispatcher Source, string Type, Action<Event> Handler)[] Listeners =>
    [
        (Proxies.menu, MenuEvent.AnyScenePanelOpened, OnScenePanelOpened),
        (Proxies.menu, MenuEvent.AllScenePanelCloseed, AllScenePanelClosed),
        (Proxies.menu, MenuEvent.AnyPanelClosed, OnPanelClosed),
        (Proxies.map, MapEvent.CITY_CHANGE, OnCityChange),
        (Proxies.map, MapEvent.SyncMapOrCity, OnSyncMapOrCity),
        (Proxies.scene, SceneEvent.SCENE_CHANGED, OnSceneChanged),
        (Proxies.scene, SceneEvent.MAP_LOADING_DONE, OnSwitchDone),
        (Proxies.chapter, ChapterEvent.SCRIPT_MAIN_COMPLETE, OnMainScript),
        (Proxies.pay, PayEvent.AnyOpDynamicFuncChange, CheckOpenOpFun),

        // An activity's button shows as soon as the level opens its function, with or without a screen to close.
        (Proxies.player, PlayerEvent.TRADE_LV_UP, OnLevelUp),
        (Proxies.red, RedEvent.MAINUI_CHANGE, MainFuncRedChange),
        (Proxies.plat, PlatProxy.ON_SIGN_OUT, SignOut),
    ];

    private void AddListeners()
    {
        foreach (var (source, type, handler) in Listeners)
            source.AddEventListener(type, handler);
    }

    private void RemoveListeners()
    {
        foreach (var (source, type, handler) in Listeners)
            source.RemoveEventListener(type, handler);
    }

    private static bool InBattle => Proxies.scene.curType == SceneType.战斗界面;

    private void OnScenePanelOpened(Event e)
    {
        if (!InBattle)
            CheckEnableAndMainCamera();
    }

    private void AllScenePanelClosed(Event e)
    {
        if (InBattle)
            return;

        // A switch of scene, into a fight say, clears the full screens on its way: the player is not back on the
        // main screen, and a pop-up opened now would stand over the next scene, under a fight's result.
        if (Proxies.scene.IsSwitching)
        {
            RecheckFunctions();
            announceOnArrival = true;
        }
        else
        {
            announceOnArrival = false;
            CheckOpenFunc();
            OfferBackOnMainScreen();
        }

        CheckEnableAndMainCamera();
    }

    private void OnSwitchDone(Event e)
    {
        // What waited for the end of the switch asks for its screens right after this.
        if (IsAnnouncementDue && Proxies.scene.curType == SceneType.游戏界面)
            XLater.CallLater(AnnounceOnTheMap);
    }

    private void OnLevelUp(Event e)
    {
        _funcV.CheckOpDynmicFunc();
        levelRose = true;
    }

    /// <summary>A pop-up closed: the one that the player had to close before the map, a reward say, may be gone now.</summary>
    private void OnPanelClosed(Event e)
    {
        if (IsAnnouncementDue)
            XLater.CallLater(AnnounceOnTheMap);
    }

    private bool IsAnnouncementDue => announceOnArrival || levelRose;

    /// <summary>
    /// Announces what waited, once the player stands on the map: a full screen open or on its way announces it when it
    /// closes, the hub after its fight say, and a pop-up, the fight's reward say, is closed first.
    /// </summary>
    private void AnnounceOnTheMap()
    {
        if (!IsAnnouncementDue || !isLoadDone || InBattle || Proxies.scene.IsSwitching)
            return;

        if (ScenePanel.IsAnyScenePanelOpenOrComing() || Panel.IsAnyPanelOpenOrComing())
            return;

        announceOnArrival = false;
        CheckOpenFunc();
        OfferBackOnMainScreen();
    }

    private static void OfferBackOnMainScreen() =>
        Proxies.pay.ShowTriGiftAlert([TriggerGiftFuncType.LevelRisen, TriggerGiftFuncType.MainScreenBackToo]);

    private void OnCityChange(Event e)
    {
        SetCityStatusData();
        Proxies.scene.SetBgm(SoundProxy.ResumeBgm);
    }

    private void OnSyncMapOrCity(Event e)
    {
        if (e is not MapEvent { needSyncCity: SyncCity })
            return;

        CityChangeAniV.ShowCloudAnimation(() =>
        {
            OnCityChange(e);
            // In port the city's view opens the clouds once it has loaded; out at sea nothing else would.
            if (Proxies.map.sceneData.CityId < 1)
                CityChangeAniV.CloseCloudAnimation();
        });
    }

    private void OnMainScript(Event e) => CheckOpenFunc();

    private void CheckOpenOpFun(Event e) => _funcV.CheckOpDynmicFunc();

    private void MainFuncRedChange(Event e)
    {
        if (e is RedEvent red)
            _funcV.CheckRed(red.funcType, red.isRed);
    }

    private void OnSceneChanged(Event e)
    {
        if (Proxies.scene.curType is SceneType.战斗界面 or SceneType.特技测试界面)
        {
            CurrencyV.instance?.CloseUI();
            CityUI.Close();
            Node.SetActive(false);
            bottomFace.Node.SetActive(false);
            StopRedCycle();
        }
        else
        {
            Node.SetActive(true);
            bottomFace.Node.SetActive(true);
            CurrencyV.instance?.OnShow(Node);
            taskForMain.SetData(TaskTabType.NULL);
            SetCityStatusData();
            SyncMainUIRed();
        }

        _funcV.SetSceneBtns();
    }

    /// <summary>Sea view or port view, after the fleet has entered or left a city.</summary>
    private void SetCityStatusData()
    {
        if (Proxies.map.sceneData.CityId < 1)
        {
            _cityV.Close();
            CityUI.Close();
            mapRoleTitleV.Show();
        }
        else
        {
            mapRoleTitleV.Close();
            _cityV.Show();
            CityUI.Init(() => CityChangeAniV.CloseCloudAnimation());
        }

        npcHeads.SetData();
        CheckEnableAndMainCamera();
    }

    /// <summary>Hidden under full-screen panels, which see a still picture of the stopped map.</summary>
    private void CheckEnableAndMainCamera()
    {
        var live = ScenePanel.GetLiveScenePanels();
        Node.SetActive(live.Count == 0);
        bottomFace.Enabled = live.Count > 0;
        if (live.Count == 0)
        {
            BaseMap.SetCameraLive(Proxies.map.curCityId < 1);
            return;
        }

        if (!ScenePanel.ExistLayerDownScenePanel(live[0].panelLv))
            CaptureCameraImage();

        BaseMap.SetCameraLive(false);
    }

    /// <summary>Takes a picture of the map as the camera sees it now, to lie behind the panels.</summary>
    private void CaptureCameraImage()
    {
        var camera = UIWapper.MainCamera;
        bottomFace.Sprite = camera.CaptureOnCard((int)camera.PixelSize.X, (int)camera.PixelSize.Y);
        bottomFace.Color = Color.White;
    }

    /// <summary>Asks for the red dots now and every minute, on one cycle only.</summary>
    private void SyncMainUIRed()
    {
        StopRedCycle();
        Proxies.red.SendServerRed();
        redCycle = delay.SetTimeOut(SyncMainUIRed, RedCycleSeconds);
    }

    private void StopRedCycle()
    {
        delay.RemoveTimeOut(redCycle);
        redCycle = null;
    }

    /// <summary>Announces the functions that have opened since, and reveals their buttons when that is closed.</summary>
    private void CheckOpenFunc()
    {
        levelRose = false;
        RecheckFunctions();
        if (GameTempData.NewOpenedFunc.Count == 0)
            return;

        FuncunlockDonePanel.Show(new FuncunlockDonePanelData
        {
            dataList = GameTempData.NewOpenedFunc,
            closeDone = TryUpdateOpenFunc,
        });
    }

    /// <summary>The buttons, the functions opened since and the tracker's tabs catch up with the role.</summary>
    private void RecheckFunctions()
    {
        _funcV.CheckOpDynmicFunc();
        Proxies.player.CheckAllFunctionOpenData();
        taskForMain.CheckOpenTab();
    }

    private void TryUpdateOpenFunc(List<FuncType> functions)
    {
        _cityV.UpdateFuncOpen();
        _funcV.UpdateFuncOpen();
        GameTempData.NewOpenedFunc.Clear();
    }

    /// <summary>
    /// The plates follow their fleets after the map has moved them this frame; the story heads at sea keep out from
    /// under the same interface.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (!isLoadDone)
            return;

        mapRoleTitleV.UpdateRoleTitlePos(npcHeads.HeadsAtSea);
        npcHeads.KeepClearOf(mapRoleTitleV.InterfaceCover);
    }

    private void SignOut(Event e)
    {
        RemoveListeners();
        isLoadDone = false;
        bottomFace.Enabled = false;
        chatForMain.Close();
        chatV.SetActive(false);
        taskForMain.Close();
        npcHeads.Close();
        _mapUiItemV.Close();
        mapRoleTitleV.Close();
        _funcV.Close();
        roleV.Close();
        _cityV.Close();
        delay.ClearTimeOut();
        redCycle = null;
        announceOnArrival = false;
        levelRose = false;
    }
}
