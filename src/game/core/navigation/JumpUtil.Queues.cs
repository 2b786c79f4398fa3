namespace managers;

// What waits for the end of a battle, of a robbery or of a change of map.
public static partial class JumpUtil
{
    private static readonly Queue<JumpFightEndData> jumpFightEndDatas = [];

    private static JumpRobEndData? jumpRobEndData;

    /// <summary>Only what came with the last change of map is kept.</summary>
    private static JumpMapChangeEndData? jumpMapChangeEndData;

    public static void AddFightEndJump(JumpFightEndData data) => jumpFightEndDatas.Enqueue(data);

    /// <summary>Replaces whatever waits for the end of the battle.</summary>
    public static void AddFightEndJumpList(params JumpFightEndData[] datas)
    {
        ClearFightEndJumpList();
        Array.ForEach(datas, AddFightEndJump);
    }

    public static void ClearFightEndJumpList() => jumpFightEndDatas.Clear();

    /// <summary>Does all that waited for the end of the battle, the oldest first.</summary>
    public static void TriggleFightEndJumpTo()
    {
        while (jumpFightEndDatas.TryDequeue(out var data))
        {
            if (data.type is JumpTypeForFightEnd.跳转获得物品界面 or JumpTypeForFightEnd.跳转获得多层物品界面)
                DoJumpFightEndForPanel(data);
            else
                DoJumpFightEndForScenePanel(data);
        }
    }

    /// <summary>Remembers the jump under way, before a fight on the map stops the fleet.</summary>
    public static void AddFightRobEndJump() => jumpRobEndData = new JumpRobEndData(mapJump, funcJump);

    /// <summary>Goes on with the jump that a robbery has interrupted, if there was one.</summary>
    public static void TriggleFightRobEndJumpTo()
    {
        var saved = jumpRobEndData;
        jumpRobEndData = null;
        if (saved is null or (null, null))
            return;

        (mapJump, funcJump) = saved;
        isMapJumping = mapJump is not null;
        isFuncJumping = funcJump is not null;
        Map.DispatchEvent(MapEvent.JumpStart);
        isJumping = true;
        ExecuteLegs();
    }

    public static void AddMapChangeEndJump(JumpMapChangeEndData data) => jumpMapChangeEndData = data;

    /// <summary>Does what waited for the next map to load.</summary>
    public static void TriggleMapChangeEndJumpTo()
    {
        var waiting = jumpMapChangeEndData;
        jumpMapChangeEndData = null;
        if (waiting is { type: JumpTypeForMapChange.跳转奖励漂字, data: AwardVo award })
            Proxies.ani.ShowAward(award);
    }

    /// <summary>Ends any jump and forgets all that waits.</summary>
    public static void SignOutClear()
    {
        EndJumping();
        tradeGuideData?.Clear();
        ClearFightEndJumpList();
        jumpRobEndData = null;
        jumpMapChangeEndData = null;
    }

    private static void DoJumpFightEndForScenePanel(JumpFightEndData data)
    {
        switch (data.type)
        {
            case JumpTypeForFightEnd.跳转副本关卡更新:
                Proxies.menu.OpenFubenUI(new() { JumpFightEndData = data });
                break;
            case JumpTypeForFightEnd.跳转无尽航路页面更新:
            case JumpTypeForFightEnd.跳转挑战赛界面:
            case JumpTypeForFightEnd.跳转迷雾迷宫更新:
                Proxies.menu.OpenChallengeUI(new() { jumpFightEndData = data });
                break;
            case JumpTypeForFightEnd.跳转装备培养:
                Proxies.menu.OpenEquipUI(new());
                break;
            case JumpTypeForFightEnd.跳转造船培养:
                Proxies.menu.OpenCreateShip(new());
                break;
            case JumpTypeForFightEnd.跳转船长培养:
                Proxies.menu.OpenCaptainList(new());
                break;
        }
    }

    private static void DoJumpFightEndForPanel(JumpFightEndData data)
    {
        AwardVo? award = null;
        if (data.type == JumpTypeForFightEnd.跳转获得物品界面)
        {
            GetAwardPanel.Show(new GetAwardPanelData { _awardVo = data.paramData });
            award = data.paramData as AwardVo;
        }
        else if (data.paramData is GetAwardForMorePanelData rewards)
        {
            GetAwardForMorePanel.Show(rewards);
            award = rewards.awardVo;
        }

        if (award is not null)
            Proxies.ani.ShowAward(award);
    }
}
