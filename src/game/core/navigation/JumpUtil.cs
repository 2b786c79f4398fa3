namespace managers;

/// <summary>
/// Takes the player to a place or a screen. A jump has at most two legs: the map leg sails the fleet there, and the
/// function leg opens the screen. A leg that cannot finish at once is tried again whenever the map reports progress.
/// </summary>
public static partial class JumpUtil
{
    /// <summary>The target that stands for any point of a map.</summary>
    public static readonly Vector3 ignorePos = new(10000, 0, 10000);

    /// <summary>The notes on the trade tracker, one a map.</summary>
    public static List<TradeGuideInfo>? tradeGuideData;

    private static JumpToData? mapJump;
    private static JumpToData? funcJump;

    // A trade jump keeps its legs a second time, so that it outlives a jump that only opens a screen.
    private static JumpToData? tradeMapJump;
    private static JumpToData? tradeFuncJump;

    /// <summary>A scene panel over which the function leg may open its screen.</summary>
    private static string ignoreSceneUIName = "";

    public static JumpStartType JumpStartType { get; private set; }

    public static bool isJumping { get; private set; }

    public static bool isMapJumping { get; private set; }

    public static bool isFuncJumping { get; private set; }

    public static bool isTradeFuncJumping { get; private set; }

    /// <summary>The story script that the jump serves, or 0.</summary>
    public static long ChapterScriptJumpId { get; private set; }

    /// <summary>The map of the trade note that the jump serves, or 0.</summary>
    public static int TradeJumpMapId { get; private set; }

    /// <summary>The daily or weekly task that the jump serves, or 0.</summary>
    public static int LoopTaskJumpId { get; private set; }

    /// <summary>The prestige group that the jump serves, or 0.</summary>
    public static int PrestigeJumpId { get; private set; }

    private static MapProxy Map => Proxies.map;

    public static void StartJump(cfg.JumpBean? bean)
    {
        if (bean is not null)
            StartJump(new JumpToData(bean));
    }

    /// <summary>Closes all panels and sets out. The record is changed on the way: do not use it again.</summary>
    public static void StartJump(JumpToData data)
    {
        ClearJumpIdData();
        SetStartJump(JumpStartType.常规, data, needClearUI: true);
    }

    /// <summary>Sets out under the open sea chart, without the travel banner.</summary>
    public static void StartJumpForMapUI(JumpToData data)
    {
        ClearJumpIdData();
        SetStartJump(JumpStartType.小地图, data, needClearUI: false);
    }

    /// <summary>Sets out for a story script. If the jump only names a place, the arrival triggers the story.</summary>
    public static void StartJumpForChapter(JumpToData data, long jumpScriptId)
    {
        ClearJumpIdData();
        ChapterScriptJumpId = jumpScriptId;
        SetStartJump(JumpStartType.剧情, data, needClearUI: true);
    }

    /// <summary>Sets out for a daily or weekly task, leaving the named scene panel open.</summary>
    public static void StartJumpForLoopTask(JumpToData data, int loopTaskId, string ignoreStr = "")
    {
        ClearJumpIdData();
        LoopTaskJumpId = loopTaskId;
        SetStartJump(JumpStartType.循环任务, data, needClearUI: false, ignoreStr);
    }

    /// <summary>Sails to a market on the given map.</summary>
    public static void StartJumpForTrade(JumpToData data, int toMapId)
    {
        ClearJumpIdData();
        TradeJumpMapId = toMapId;
        SetStartJump(JumpStartType.贸易, data, needClearUI: true);
    }

    public static void StartJumpFoPrestige(JumpToData data, int Prestige)
    {
        ClearJumpIdData();
        PrestigeJumpId = Prestige;
        SetStartJump(JumpStartType.声望, data, needClearUI: true);
    }

    /// <summary>Opens a screen over the named scene panel, to which the player comes back afterwards.</summary>
    public static void StartJumpForLayerBack(JumpToData data, string ignoreStr)
    {
        ClearJumpIdData();
        SetStartJump(JumpStartType.常规, data, needClearUI: false, ignoreStr);
    }

    /// <summary>Ends every leg. The fleet keeps its course.</summary>
    public static void EndJumping()
    {
        EndMapJumping();
        EndFuncJumping();
        EndTradeFuncJumping();
    }

    public static void EndMapJumping()
    {
        isMapJumping = false;
        mapJump = null;
        JumpHintV.CloseJumpHint();
        CheckAllEnd();
    }

    public static void EndFuncJumping()
    {
        funcJump = null;
        isFuncJumping = false;
        CheckAllEnd();
    }

    public static void EndTradeFuncJumping()
    {
        DropTradeLegs();
        CheckAllEnd();
    }

    private static void DropTradeLegs()
    {
        tradeMapJump = null;
        tradeFuncJump = null;
        isTradeFuncJumping = false;
    }

    private static void CheckAllEnd()
    {
        if (isMapJumping || isFuncJumping || isTradeFuncJumping)
            return;

        isJumping = false;
        ClearJumpIdData();
        JumpStartType = JumpStartType.NULL;
        Map.DispatchEvent(MapEvent.JumpEnd);
    }

    private static void ClearJumpIdData()
    {
        ChapterScriptJumpId = 0;
        TradeJumpMapId = 0;
        LoopTaskJumpId = 0;
        PrestigeJumpId = 0;
    }

    private static void SetStartJump(JumpStartType jumpStartType, JumpToData data, bool needClearUI, string ignoreStr = "")
    {
        ignoreSceneUIName = ignoreStr;
        JumpStartType = jumpStartType;
        DoStartJump(data, needClearUI);
    }

    private static void DoStartJump(JumpToData data, bool needClearPanel)
    {
        if (needClearPanel)
        {
            ScenePanel.Clear();
            Panel.Clear();
        }

        Map.DispatchEvent(MapEvent.JumpStart);
        isJumping = true;
        DealWithJumpData(data);
        ExecuteLegs();

        // A jump for which no leg could be made has nothing else to end it.
        if (isJumping)
            CheckAllEnd();
    }

    private static void ExecuteLegs()
    {
        ExecuteFuncJump();
        ExecuteTradeFuncJump();
        ExecuteMapJump();
    }

    private static void ExecuteFuncJump()
    {
        if (funcJump is not null)
            JumpTo(funcJump);
    }

    private static void ExecuteTradeFuncJump()
    {
        if (tradeFuncJump is not null)
            JumpTo(tradeFuncJump);
    }

    private static void ExecuteMapJump()
    {
        if (mapJump is not null)
        {
            if (JumpStartType != JumpStartType.小地图)
                JumpHintV.ShowJumpHint();

            JumpTo(mapJump);
        }
        else if (tradeMapJump is not null)
        {
            JumpTo(tradeMapJump);
        }
        else
        {
            JumpHintV.CloseJumpHint();
        }
    }

    /// <summary>Splits a jump into its legs.</summary>
    private static void DealWithJumpData(JumpToData data)
    {
        mapJump = null;
        funcJump = null;
        MakeLegs(data);
        if (ChapterScriptJumpId > 0)
            funcJump ??= MakeDialogueLeg(data);

        if (tradeMapJump is not null && mapJump is not null)
            DropTradeLegs();

        if (TradeJumpMapId > 0 && data.type == JumpType.市场)
        {
            tradeMapJump = mapJump;
            tradeFuncJump = new JumpToData(data.type, data.p1, data.p2, data.p3);
            isTradeFuncJumping = true;
        }

        isMapJumping = mapJump is not null;
        isFuncJumping = funcJump is not null;
    }

    private static void MakeLegs(JumpToData data)
    {
        switch (data.type)
        {
            case JumpType.到达指定位置 or JumpType.到达指定城市 or JumpType.到达指定地图 or JumpType.到达指定PosId:
                mapJump = data;
                return;
            case JumpType.市场 when data.p1 > 0:
                mapJump = new JumpToData(JumpType.到达指定城市, data.p1);
                break;
            case JumpType.市场:
                data.p1 = TryJumpTo_NearlyCity();
                break;
            case JumpType.宝图任务 when !AimAtTreasureHunter(data):
                return;
            case var type when OpensAtPoint(type):
                mapJump = new JumpToData(JumpType.到达指定位置, data.p1, data.p2, data.p3);
                break;
            case var type when IsClosedInPublicSea(type):
                TryJumpTo_NearlyMap_InPublicSea();
                break;
        }

        funcJump = data;
    }

    /// <summary>Writes the map and the place of its treasure hunter into the jump, if the map has one.</summary>
    private static bool AimAtTreasureHunter(JumpToData data)
    {
        var mapId = data.p1 > 0 ? (int)data.p1 : NearestLandMapId();
        if (TreasureMapData.GetTreasureTaskById(mapId) is not { } task
            || ShipData.GetTeam(task.Teamid) is not { Bornpos: [var point, ..] })
        {
            return false;
        }

        (data.p1, data.p2, data.p3) = (task.Map, point.X, point.Y);
        return true;
    }

    /// <summary>The leg that triggers the story at the place which a jump names.</summary>
    private static JumpToData? MakeDialogueLeg(JumpToData data) => data.type switch
    {
        JumpType.到达指定位置 => new(JumpType.剧情对话_某位置, data.p1, data.p2, data.p3),
        JumpType.到达指定城市 => new(JumpType.剧情对话_某城市, data.p1),
        JumpType.到达指定地图 => new(JumpType.剧情对话_某地图, data.p1),
        JumpType.到达指定PosId => MapData.GetPosByID((int)data.p1) switch
        {
            { Type: PosType.map } pos => new(JumpType.剧情对话_某位置, pos.SceneId, pos.X, pos.Z),
            { Type: PosType.city } pos => new(JumpType.剧情对话_某城市, pos.SceneId),
            _ => null,
        },
        _ => null,
    };
}
