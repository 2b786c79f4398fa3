using module.map;

namespace module.main;

/// <summary>
/// The card of a fleet of the map: portrait, name, power, ships, carried treasures, and the attack, which starts the fight
/// that suits the kind of fleet. A protected player cannot be attacked until the countdown ends.
/// </summary>
public sealed class MapRoleInfoPanel : Panel
{
    public const string MapRoleInfoPanelRes = "MapRoleInfoPanel";

    private const int ProtectedTip = 22001;

    /// <summary>The kind of a fleet whose team the tables lack.</summary>
    private const int UnknownTeam = -1;

    private MapRoleInfoPanelData data = null!;
    private Self_Image faceImg = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI powerTxt = null!;
    private UIGroup<IconGroupItemNoTxt> shipGroup = null!;
    private UIGroup<IconBoxItem> giftGroup = null!;
    private Node giftWell = null!;
    private Node foot = null!;
    private IconSimple iconSimple = null!;
    private XButton attackBtn = null!;
    private TimerTxt protectTime = null!;
    private int shipNPCType;

    /// <summary>Asks the server for a fleet in sight, and opens its card.</summary>
    public static void Show(string roleId) => Proxies.map.SendSeeRole(roleId, Show);

    public static void Show(Down.SceneUserInfo userInfo) => Open(new MapRoleInfoPanelData { userInfo = userInfo });

    /// <summary>The card of a fleet of the maze, whose attack is the maze screen's own.</summary>
    public static void Show(Down.CheckMazeNpc npc, Action<object>? callBack) =>
        Open(new MapRoleInfoPanelData { userInfo = npc, callBack = callBack });

    protected override void InitData(PanelData panelData) => data = (MapRoleInfoPanelData)panelData;

    protected override void InitFace()
    {
        faceImg = GetChild<Self_Image>("bg/head/mask/faceImg");
        nameTxt = GetChild<Self_Txt_UI>("bg/head/nameTxt");
        powerTxt = GetChild<Self_Txt_UI>("bg/head/powerTxt");
        shipGroup = new UIGroup<IconGroupItemNoTxt>(Find("bg/ships/shipG"), new UIGroupLayout { spX = 160 });
        var giftLayout = new UIGroupLayout { spX = 160, spY = -180, columnNum = 5 };
        giftGroup = new UIGroup<IconBoxItem>(Find("bg/gifts/giftBoxG/view/content"), giftLayout);
        giftWell = Find("bg/gifts");
        foot = Find("bg/foot");
        iconSimple = new IconSimple(Find("bg/foot/cost/costIcon"), Find("bg/foot/cost/numTxt"));
        attackBtn = new XButton(Find("bg/foot/btn"), C.c("攻击"), ClickAttack, useSpacing: true);
        protectTime = new TimerTxt(Find("bg/head/protectTime"), ProtectTimeEnd);
    }

    protected override void OnLive()
    {
        protectTime.StopTimer();
        data.isProtected = 0;
        switch (data.userInfo)
        {
            case Down.CheckMazeNpc npc:
                ShowMazeNpc(npc);
                break;
            case Down.SceneUserInfo user:
                ShowFleet(user);
                break;
        }

        // The card is as high as what it shows: without an attack or its cost, the foot goes.
        foot.SetActive(attackBtn.node.IsActiveSelf || iconSimple.node.Parent!.IsActiveSelf);

        SetVisible(true);
    }

    protected override void OnDead()
    {
        protectTime.StopTimer();
        SetVisible(false);
    }

    private static void Open(MapRoleInfoPanelData data)
    {
        data.resName = MapRoleInfoPanelRes;
        InitPanel<MapRoleInfoPanel>(data);
    }

    private void ShowMazeNpc(Down.CheckMazeNpc npc)
    {
        SetNPCData(npc.NpcId, isSetNameAndPower: true);
        ShowTreasures(npc.ItemList.Count, npc.ItemList);
        SetCostActive(false);
        protectTime.SetActive(false);
        attackBtn.SetActive(true);
    }

    private void ShowFleet(Down.SceneUserInfo user)
    {
        nameTxt.Text = RichText.Literal(user.Name);
        powerTxt.SetNormalPower(user.Power);
        if (user.Foo == FleetItem.NpcFleet)
        {
            SetNPCData(user.TeamId, isSetNameAndPower: false);
        }
        else
        {
            SetCostActive(false);
            shipGroup.SetData(ShipData.GetShipMakeListByIdList(user.SceneInfo?.ShipList ?? []));
            faceImg.ShowFace(UIResData.GetSexBody(0));
            shipNPCType = ShipNPCType.player;
        }

        if (user.GonghaiStatus is { } carried)
        {
            ShowTreasures(carried.TreasuresBag, carried.ItemList);
            ShowProtection(carried.WarFreeTime);
        }
        else
        {
            SetGiftsActive(false);
            protectTime.SetActive(false);
        }

        var map = Proxies.map;
        attackBtn.SetActive(map.curSceneId == MapData.publicSeaId
            ? user.RoleId != Proxies.player.vo.PlayerInfo.Roleid
            : user.Foo == FleetItem.NpcFleet);
    }

    /// <summary>A box for each slot of the treasure store, empty where the fleet carries nothing.</summary>
    private void ShowTreasures(int slots, IReadOnlyList<Down.IdNumType> items)
    {
        var boxes = Enumerable.Range(0, slots)
            .Select(i => i < items.Count ? (object)items[i] : new Down.IdNumType())
            .ToList();
        giftGroup.SetData(boxes);
        SetGiftsActive(slots > 0);
    }

    /// <summary>The treasures stand in their own band, which goes with them where there is no slot to show.</summary>
    private void SetGiftsActive(bool active)
    {
        giftGroup.SetActive(active);
        giftWell.SetActive(active);
    }

    private void ShowProtection(long warFreeTime)
    {
        var left = warFreeTime - Proxies.date.GetServerNowMS();
        data.isProtected = left > 0 ? 1 : 0;
        if (left >= 1)
        {
            protectTime.ShowServerStampTimeMS(warFreeTime, C.c("保护时间剩余{0}"), TextStyleUtil.Yellow);
            protectTime.SetActive(true);
        }
        else
        {
            protectTime.SetActive(false);
        }
    }

    /// <summary>
    /// The portrait and ships of a team, the cost of fighting a sea fleet, and its name and power if asked. The cost is
    /// in the label's own dark colour when the player has it, as white would not stand out from the parchment.
    /// </summary>
    private void SetNPCData(int teamId, bool isSetNameAndPower)
    {
        var team = ShipData.GetTeam(teamId);
        if (team is null)
        {
            // A team missing from the tables still fights as a sea fleet, and the last card's cost must not stay.
            shipNPCType = UnknownTeam;
            shipGroup.SetData(new List<object>());
            SetCostActive(false);
            return;
        }

        faceImg.ShowFace(team.Halfbody);
        var ships = ShipData.GetTeamShips(teamId);
        shipGroup.SetData(ships);
        shipNPCType = team.Type;
        if (team.Type == ShipNPCType.seaNpc)
        {
            var enough = CostUtil.CheckCostPass(MoneyId.FightCard, 1, cfg.ItemTypeEnum.COIN);
            var cost = new Down.IdNumType { Id = MoneyId.FightCard, Num = 1, Type = (int)cfg.ItemTypeEnum.COIN };
            iconSimple.SetData(cost, enough ? "" : TextStyleUtil.Red_Light);
            SetCostActive(true);
        }
        else
        {
            SetCostActive(false);
        }

        if (isSetNameAndPower)
        {
            powerTxt.SetNormalPower((ulong)ships.Sum(ship => (long)ship.FightValue));
            nameTxt.Text = RichText.Literal(team.Name);
        }
    }

    /// <summary>The cost stands with its caption.</summary>
    private void SetCostActive(bool active) => iconSimple.node.Parent!.SetActive(active);

    private void ClickAttack()
    {
        if (data.isProtected == 1)
        {
            AlertUtil.ShowWarm(ProtectedTip, protectTime.GetTxt());
            return;
        }

        switch (data.userInfo)
        {
            case Down.SceneUserInfo user:
                Attack(user);
                break;
            case Down.CheckMazeNpc npc:
                data.callBack?.Invoke(npc);
                break;
        }

        Close();
    }

    private void Attack(Down.SceneUserInfo user)
    {
        switch (shipNPCType)
        {
            case ShipNPCType.player:
                Proxies.map.SendFightWithPeer(user.RoleId);
                break;
            case ShipNPCType.chapterTaskNPC:
                Proxies.chapter.SendFightWithTaskNPC(user.RoleId);
                break;
            case ShipNPCType.treasureMapMonster:
                Proxies.treasureMap.SendTreasureMapMonsterFight(Proxies.map.curSceneId, user.RoleId);
                break;
            default:
                Proxies.map.SendFightWithNPC(user.RoleId, user.TeamId);
                break;
        }
    }

    private void ProtectTimeEnd()
    {
        protectTime.SetActive(false);
        data.isProtected = 0;
    }
}
