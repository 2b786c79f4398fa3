/*
 * Carries one leg of a jump as far as the fleet's position and the open windows allow. JumpTo
 * picks by the leg's type: place kinds go to the sailing methods, the others wait for arrival
 * where they need one, then open a screen or raise the story event. A leg that must wait returns
 * with the shared leg fields untouched, so that JumpChange or CheckArrivePosDone can pass it in
 * again; a finished one is dropped through EndFuncJumping. IsClosedInPublicSea and OpensAtPoint
 * also decide which map leg is made, so a change to either moves both the sailing and the waiting.
 */
using module.challenge;
using module.main;
using module.treasure;

namespace managers;

// What each kind of jump does, and when it may.
public static partial class JumpUtil
{
    /// <summary>
    /// Passed as jumpLoopTaskType, so these two must agree with what the task screen expects.
    /// </summary>
    private const int DailyTasks = 1;
    private const int WeeklyTasks = 2;
    /// <summary>
    /// Tab indexes of the furnace screen, counted from 0 and passed as openTabIdx.
    /// </summary>
    private const int FurnaceMakeTab = 0;
    private const int FurnaceTakeApartTab = 1;
    private const int FurnaceRefineTab = 2;
    /// <summary>
    /// Tabs of the challenge hub's 标签选择 view; OpenChallenge hands them over in p2.
    /// </summary>
    private const int DailyChallenges = 0;
    private const int LimitedChallenges = 1;

    /// <summary>Whether the player has a window open, which a jump must not cover.</summary>
    public static bool CheckAnyScenePanelOnLive()
    {
        var screens = ScenePanel.GetLiveScenePanels();
        // One live scene panel with the exempt name settles the answer, even if other windows are
        // open as well.
        if (ignoreSceneUIName != "" && screens.Exists(screen => screen.uiName == ignoreSceneUIName))
            return false;

        return screens.Count > 0 || Panel.GetLivePanels().Count > 0;
    }

    /// <summary>
    /// The screens that wait until the fleet has left the public sea. The sea boss's list is not among them: the boss
    /// comes out on the public sea, and sailing off it first would only take the fleet away from the boss.
    /// </summary>
    private static bool IsClosedInPublicSea(JumpType type) => type
        is (>= JumpType.造船 and <= JumpType.货物卡合成)
        or (>= JumpType.熔炉合成 and <= JumpType.船长)
        or (>= JumpType.酒馆 and <= JumpType.藏品)
        or (>= JumpType.阵型 and <= JumpType.声望 and not JumpType.挑战_首领活动)
        or (>= JumpType.挑战_迷宫探索 and <= JumpType.挑战_迷宫探索商店);

    /// <summary>The screens that open at the point (p2, p3) of map p1.</summary>
    private static bool OpensAtPoint(JumpType type) =>
        type is JumpType.钓宝 or JumpType.宝图任务 or JumpType.宝图任务_任务怪物 or JumpType.首领挑战_海面跳转;

    /// <summary>Takes a leg as far as it can go now.</summary>
    private static void JumpTo(JumpToData leg)
    {
        // The meaning of p1 depends on the type: a map for 到达指定位置, a city for 市场 and 到达指定城市, a
        // configured position for 到达指定PosId.
        var id = (int)leg.p1;
        switch (leg.type)
        {
            case JumpType.到达指定位置:
                GoToPoint(id, leg.p2, leg.p3);
                break;
            case JumpType.到达指定城市:
                GoToCity(id);
                break;
            case JumpType.到达指定地图:
                GoToMap(id);
                break;
            // A configured position is resolved step by step, each step replacing mapJump and
            // coming back into JumpTo: a city position becomes 到达指定城市, then 到达指定位置 with the city's
            // map and coordinates, which GoToPoint can sail to.
            case JumpType.到达指定PosId:
                GoToConfiguredPos(id);
                break;
            case JumpType.市场:
                OpenMarketOnArrival(id);
                break;
            // Leaving here keeps funcJump set. With no window open the guard fails, and the type
            // goes to the default branch like any other screen.
            case JumpType.订单 when CheckAnyScenePanelOnLive():
                break; // Unlike the other screens, the orders wait for the next chance.
            case JumpType.剧情对话_某地图:
                TriggerStoryIf(CheckInCurMap(id));
                break;
            case JumpType.剧情对话_某位置:
                TriggerStoryIf(CheckArrivePos(id, leg.p2, leg.p3));
                break;
            case JumpType.剧情对话_某城市:
                TriggerStoryIf(CheckInCurCity(id));
                break;
            default:
                OpenScreenOnArrival(leg);
                break;
        }
    }

    /// <summary>
    /// Opens the market once the fleet lies in the city, and until then leaves the legs waiting.
    /// </summary>
    private static void OpenMarketOnArrival(int cityId)
    {
        // MakeLegs writes 0 when it finds no city nearby, and curCityId is below 1 at sea, so
        // without the first test a 0 could pass for an arrival.
        if (cityId < 1 || !CheckInCurCity(cityId))
            return;

        if (!CheckAnyScenePanelOnLive() && (tradeFuncJump ?? funcJump) is { } leg)
            Proxies.menu.OpenTradeMarket(new() { cityId = cityId, LayerDistance = leg.targetLayer });

        // A trade jump holds the same market in funcJump and tradeFuncJump. Both go together, or
        // the second would be run again after the first; they go even if an open window kept the
        // market shut.
        EndFuncJumping();
        EndTradeFuncJumping();
    }

    /// <summary>
    /// Without arrival, or under an open window, the leg stays and is tried again later, so the
    /// story is put off and not lost.
    /// </summary>
    private static void TriggerStoryIf(bool hasArrived)
    {
        if (!hasArrived || CheckAnyScenePanelOnLive())
            return;

        // The event goes out before the leg ends, because EndFuncJumping resets
        // ChapterScriptJumpId when no other leg is left.
        Proxies.chapter.DispatchEvent(ChapterEvent.CHAPTER_JUMP_TRIGGER);
        EndFuncJumping();
    }

    /// <summary>
    /// Handles the kinds that have no branch of their own in JumpTo.
    /// </summary>
    private static void OpenScreenOnArrival(JumpToData leg)
    {
        // Kinds tied to a point wait until the fleet is at sea on map p1 and within
        // ArrivalDistance of it: with a target at (100, 40), a fleet at (103, 40) is 3 away and
        // has arrived. Of the others, those closed in the public sea wait only until the fleet is
        // on another map.
        var isOnTheWay = OpensAtPoint(leg.type)
            ? !CheckArrivePos((int)leg.p1, leg.p2, leg.p3)
            : IsClosedInPublicSea(leg.type) && CheckInPublicSea();
        if (isOnTheWay || FindOpener(leg) is not { } open)
            return;

        // An open window cancels the screen instead of delaying it: the leg ends below either way,
        // unlike a story leg.
        if (!CheckAnyScenePanelOnLive())
            open();

        EndFuncJumping();
    }

    /// <summary>What opens the screen of a function leg; null for a kind that has none.</summary>
    private static Action? FindOpener(JumpToData leg)
    {
        // Only builds the action; nothing opens until the caller runs it, after its check for open
        // windows.
        var menu = Proxies.menu;
        var layer = leg.targetLayer;
        var id = (int)leg.p1;
        // Kinds that share a screen, such as the three 阵型 ones, are told apart by the leg or type
        // inside the record. Places, markets and story legs are missing here because JumpTo
        // handles them itself.
        return leg.type switch
        {
            JumpType.角色信息界面 or JumpType.称号选择 =>
                () => PlayerInfoUI.Show(new() { curJumpType = leg.type, LayerDistance = layer }),
            JumpType.小地图界面 => () => MapUI.Show(new() { LayerDistance = layer }),
            JumpType.仓库 => () => menu.OpenItemBag(new() { jumpData = leg, LayerDistance = layer }),
            JumpType.聊天 => () => menu.OpenChatUI(new() { JumpToData = leg, LayerDistance = layer }),

            JumpType.造船 => () => menu.OpenCreateShip(new() { jumpData = leg, LayerDistance = layer }),
            JumpType.阵型 or JumpType.阵型_核心强化 or JumpType.阵型_插件洗炼 =>
                () => menu.OpenShipFormation(new() { jumpData = leg, LayerDistance = layer }),
            JumpType.船长 => () => menu.OpenCaptainList(new() { jumpData = leg, LayerDistance = layer }),
            JumpType.酒馆 => () => menu.OpenTavernUI(new() { jumpData = leg, LayerDistance = layer }),
            JumpType.熔炉合成 or JumpType.熔炉重置 => () => OpenFurnace(leg, FurnaceMakeTab),
            JumpType.熔炉分解 => () => OpenFurnace(leg, FurnaceTakeApartTab),
            JumpType.熔炉精炼 => () => OpenFurnace(leg, FurnaceRefineTab),

            JumpType.订单 => () => menu.OpenTradeOrderExchange(new() { jumpCityId = id }),
            JumpType.货物卡合成 =>
                () => menu.OpenTradeCardSyn(new() { jumpMapId = id, jumpCardId = (int)leg.p2, LayerDistance = layer }),

            JumpType.剧情 => () => menu.OpenChapter(new() { jumpChapterId = id }),
            JumpType.任务日常 => () => menu.OpenTaskUI(new() { jumpLoopTaskType = DailyTasks }),
            JumpType.任务周常 => () => menu.OpenTaskUI(new() { jumpLoopTaskType = WeeklyTasks }),
            JumpType.声望 => () => menu.OpenPrestigeUI(new() { JumpToData = leg, LayerDistance = layer }),
            JumpType.成就 => () => menu.OpenAchievementUI(),

            JumpType.副本 => () => menu.OpenFubenUI(new() { JumpToData = leg, LayerDistance = layer }),
            JumpType.挑战_每日标签 => () => OpenChallenge(leg, ChallengeType.标签选择, DailyChallenges),
            JumpType.挑战_限时活动标签 => () => OpenChallenge(leg, ChallengeType.标签选择, LimitedChallenges),
            JumpType.挑战_无尽航路 => () => OpenChallenge(leg, ChallengeType.无尽航路),
            JumpType.挑战_排名赛 => () => OpenChallenge(leg, ChallengeType.排名赛),
            JumpType.挑战_首领活动 => () => OpenChallenge(leg, ChallengeType.公海首领),
            JumpType.挑战_迷宫探索 => () => OpenChallenge(leg, ChallengeType.迷雾海域),
            JumpType.商店_无尽航路 => () => OpenChallenge(leg, ChallengeType.无尽航路商店),
            JumpType.挑战_迷宫探索商店 => () => OpenChallenge(leg, ChallengeType.迷雾海域商店),
            JumpType.首领挑战_海面跳转 => () => ChallengeBossUI.Show(new ChallengeBossUIData()),

            JumpType.藏品 => () => menu.OpenCollectionUI(new() { JumpData = leg, LayerDistance = layer }),
            JumpType.钓宝 => () => menu.OpenHarpoonGiftUI(new() { LayerDistance = layer }),
            JumpType.宝图任务 => () => OpenTreasureTask(new() { shipType = TreasureMapTaskUIData.TreasureHunter }),
            JumpType.宝图任务_任务怪物 => () => OpenTreasureTask(new() { shipType = TreasureMapTaskUIData.TaskMonster }),

            JumpType.VIP => () => menu.OpenVIPUI(),
            JumpType.月卡 => () => menu.OpenMonthCardUI(),
            JumpType.金币商城 => () => menu.OpenGoldShopUI(),
            JumpType.礼包 => () => menu.OpenGiftShopUI(),
            JumpType.活动商店 or JumpType.活动商店_杂货商店 or JumpType.活动商店_船长商店 => menu.OpenOpShopUI,
            _ => null,
        };
    }

    /// <summary>
    /// 熔炉合成 and 熔炉重置 both arrive with tab 0; the leg goes along in jumpData and still carries its
    /// type.
    /// </summary>
    private static void OpenFurnace(JumpToData leg, int tab) =>
        Proxies.menu.OpenEquipUI(new() { openTabIdx = tab, jumpData = leg, LayerDistance = leg.targetLayer });

    /// <summary>The hub reads where to go from the leg's parameters.</summary>
    private static void OpenChallenge(JumpToData leg, ChallengeType view, int? tab = null)
    {
        // Overwrites the leg itself, which can be the record given to StartJump. That works only
        // because the arrival test has already read p1 to p3 and the leg is dropped right
        // afterwards. For 挑战_限时活动标签 p2 becomes 1; for 挑战_无尽航路 no tab is given and p2 keeps its
        // value.
        leg.p1 = (int)view;
        leg.p2 = tab ?? leg.p2;
        Proxies.menu.OpenChallengeUI(new() { jumpData = leg, LayerDistance = leg.targetLayer });
    }

    /// <summary>
    /// Calls the screen directly and not through Proxies.menu, so no function lock is asked on this
    /// path.
    /// </summary>
    private static void OpenTreasureTask(TreasureMapTaskUIData data) => TreasureMapTaskUI.Show(data);
}
