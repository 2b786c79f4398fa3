namespace managers;

/// <summary>
/// Switches the client between its scenes. The loading screen covers each switch, until the scene and, if it asked to
/// be awaited, the main screen have reported that they are ready.
/// </summary>
public sealed class SceneProxy : EventDispatcher
{
    private const float MapViewSize = 200;
    private const float BattleLoadedProgress = 0.4f;
    private const float SceneLoadedProgress = 0.9f;
    private const float CloseSeconds = 0.2f;

    private static readonly Color Sky = Color.Parse("#8fc3e0");

    /// <summary>The scene that is shown or being loaded.</summary>
    public SceneType curType;

    /// <summary>The tip that a scene which could not be loaded shows.</summary>
    public const int SceneFailedTip = 9540;

    private readonly string defaultLoadDes = C.c("正在加载场景......");
    private SceneTurnType _turnType;
    private SceneType shownType;
    private bool isGoingBack;
    private bool isSceneLoadDone;
    private bool callMainUIWaitOrder;
    private bool isMainUILoadDone;

    private static MainLoadingUI LoadingScreen =>
        MainLoadingUI.instance ?? throw new InvalidOperationException("The loading screen has not been loaded.");

    /// <summary>
    /// From the start of a switch until the new scene reports that it is ready; the full screens that the switch clears
    /// meanwhile are not closed by the player.
    /// </summary>
    public bool IsSwitching => !isSceneLoadDone;

    private bool IsFightScene => curType is SceneType.战斗界面 or SceneType.特技测试界面;

    /// <param name="type">The scene to go to.</param>
    /// <param name="updateTip">Whether the loading screen shows a new tip or keeps its last.</param>
    /// <param name="loadDes">The text on the loading bar, if not the usual one.</param>
    public void GoScene(SceneType type, bool updateTip = false, string? loadDes = "")
    {
        Time.Scale = 1;
        isSceneLoadDone = false;
        callMainUIWaitOrder = false;
        var tip = updateTip ? TextData.GetLoadingTxtRandom() : null;
        LoadingScreen.Show(new MainLoadingTypeData
        {
            processDes = string.IsNullOrEmpty(loadDes) ? defaultLoadDes : loadDes,
            processNum = LoadingScreen.preProcessNum,
            tipTitle = tip?.Title,
            tipContent = tip?.Des,
        });
        Panel.Clear();
        ScenePanel.Clear();
        _turnType = TurnOf(curType, type) ?? _turnType;
        curType = type;
        UIWapper.MainCamera.ClearColor = type == SceneType.登录界面 ? Color.Black : Sky;
        BeginLoad();
    }

    public void SceneChanged() => DispatchEvent(SceneEvent.SCENE_CHANGED);

    /// <summary>Keeps the loading screen up until <see cref="CallMainUILoadDone"/>.</summary>
    public void CallMainUILoadWait()
    {
        callMainUIWaitOrder = true;
        isMainUILoadDone = false;
    }

    public void CallMainUILoadDone()
    {
        isMainUILoadDone = true;
        ToCloseMainLoadingUI();
        callMainUIWaitOrder = false;
    }

    /// <summary>The scene reports that it is ready.</summary>
    public void CallMapLoadDone()
    {
        isSceneLoadDone = true;
        ToCloseMainLoadingUI();
    }

    /// <summary>Plays the music of the place where the player is.</summary>
    /// <param name="showBgmType"><see cref="SoundProxy.RestartBgm"/> or <see cref="SoundProxy.ResumeBgm"/>.</param>
    public void SetBgm(int showBgmType)
    {
        var music = curType switch
        {
            SceneType.登录界面 => SoundType.bgm_登录,
            SceneType.游戏界面 => MapMusic(Proxies.map.curSceneId, inCity: Proxies.map.curCityId >= 1),
            SceneType.战斗界面 or SceneType.特技测试界面 => SoundType.bgm_战斗,
            _ => null,
        };
        if (music is not null)
            ProxiesAot.sound.ShowBgm(music, showBgmType);
    }

    private static string MapMusic(int mapId, bool inCity)
    {
        if (mapId == MapData.卡尔马峡湾)
            return inCity ? SoundType.bgm_港口_卡尔马峡湾 : SoundType.bgm_近海_卡尔马峡湾;

        if (mapId == MapData.日耳曼尼亚)
            return inCity ? SoundType.bgm_港口_日耳曼尼亚 : SoundType.bgm_近海_日耳曼尼亚;

        return SoundType.bgm_公海音乐;
    }

    private static SceneTurnType? TurnOf(SceneType from, SceneType to) => (from, to) switch
    {
        (SceneType.游戏界面, SceneType.战斗界面) => SceneTurnType.主地图_跳_战斗,
        (SceneType.战斗界面, SceneType.游戏界面) => SceneTurnType.战斗_跳_主地图,
        (SceneType.游戏界面, SceneType.登录界面) => SceneTurnType.主地图_跳_登录,
        (SceneType.登录界面, SceneType.游戏界面) => SceneTurnType.登录_跳_主地图,
        (SceneType.游戏界面, SceneType.游戏界面) => SceneTurnType.主地图_跳_主地图,
        _ => null,
    };

    private void BeginLoad()
    {
        switch (curType)
        {
            case SceneType.登录界面:
                LoadScene(SceneName.Signin);
                ProxiesAot.sound.ShowBgm(SoundType.bgm_登录, SoundProxy.RestartBgm);
                break;
            case SceneType.游戏界面:
                LoadScene(MapData.GetCurrentMapData()?.Resname ?? SceneName.OpenSea);
                break;
            case SceneType.战斗界面:
                UIWapper.aniCanvas.BattleUI.MoveToFirst();
                LoadScene(Proxies.battle.SceneName);
                break;
            case SceneType.特技测试界面:
                LoadScene(SceneName.BattleDemo);
                break;
        }
    }

    private void LoadScene(string name)
    {
        DispatchEvent(SceneEvent.MAP_LOADING_START);

        // Better now, behind the loading screen, than in the middle of the scene.
        GC.Collect();
        AABUtils.LoadScene(name).WhenDone(handle =>
        {
            if (handle.Status == AssetStatus.Succeeded)
                SceneLoaded();
            else
                SceneFailed(name, handle.Error);
        });
    }

    // A scene that could not be read has replaced nothing: the player is told, and goes back to where they were, or
    // to the map after a fight. Should the way back fail as well, the loading screen gives way to the scene in place.
    private void SceneFailed(string name, Exception? error)
    {
        Log.Error($"场景加载失败：{name}，{error?.Message}");
        AlertUtil.ShowWarm(SceneFailedTip);
        var failed = curType;
        if (failed is SceneType.战斗界面)
            Proxies.battle.ExitBattle(null);

        var back = failed is SceneType.战斗界面 or SceneType.特技测试界面 ? SceneType.游戏界面 : shownType;
        if (!isGoingBack && back != failed && back is not SceneType.NULL)
        {
            isGoingBack = true;
            GoScene(back);
            return;
        }

        isGoingBack = false;
        curType = shownType;
        UIWapper.MainCamera.ClearColor = curType == SceneType.登录界面 ? Color.Black : Sky;
        LoadingScreen.ShowProcessNum(1);
        LoadingScreen.DelayClose(CloseSeconds);
    }

    private void SceneLoaded()
    {
        isGoingBack = false;
        shownType = curType;
        var camera = UIWapper.MainCamera;

        // The map shows many ships small, and the fight a few near.
        camera.UsesFarMeshes = !IsFightScene;
        if (IsFightScene)
        {
            // A fight has more to load, and reports by itself when it is ready.
            camera.Projection = Projection.Perspective;
            LoadingScreen.ShowProcessNum(BattleLoadedProgress);
        }
        else
        {
            camera.Projection = Projection.Orthographic;
            camera.OrthographicSize = MapViewSize;
            LoadingScreen.ShowProcessNum(SceneLoadedProgress);
            if (curType == SceneType.游戏界面)
                InitMap();
            else
                CallMapLoadDone();
        }

        SceneChanged();
    }

    private void InitMap() => module.map.BaseMap.Init(CallMapLoadDone);

    private void ToCloseMainLoadingUI()
    {
        if (!isSceneLoadDone || (callMainUIWaitOrder && !isMainUILoadDone))
            return;

        TryCloseMainLoadingUIDone();
        LoadingScreen.ShowProcessNum(1);
        LoadingScreen.DelayClose(CloseSeconds);
    }

    private void TryCloseMainLoadingUIDone()
    {
        DispatchEvent(SceneEvent.MAP_LOADING_DONE);
        if (_turnType == SceneTurnType.主地图_跳_主地图)
        {
            JumpUtil.TriggleMapChangeEndJumpTo();
        }
        else if (_turnType == SceneTurnType.战斗_跳_主地图)
        {
            BattleTempData.Clear();
            JumpUtil.TriggleFightEndJumpTo();
            PopUpWindowUtil.ShowPopUp();
        }

        SetBgm(SoundProxy.RestartBgm);
    }
}
