namespace Lanfan.LocalServer;

/// <summary>
/// Which activities are open, as the snapshot tells and the pushes change: the recharge activities, the new-server
/// welfare and the mall, while one of theirs runs. No ranking runs.
/// </summary>
public sealed class ActivityFlags
{
    private const int RechargeCate = 1;
    private const int NewServerCate = 2;

    /// <summary>What the role's client was last told: recharge, new-server welfare, mall.</summary>
    public int[] Told { get; set; } = [];

    [On]
    public static void Enter(Down.PlayGame snapshot, Role role)
    {
        var now = Of(role.World);
        snapshot.RechargeRewardAct = now[0];
        snapshot.NbRechargeRewardAct = now[1];
        snapshot.EventShopAct = now[2];
        snapshot.RankRewardAct = 0;
        role.State<ActivityFlags>().Told = now;
    }

    [On]
    public static void Tell(RoleTick tick, Role role)
    {
        var state = role.State<ActivityFlags>();
        var now = Of(role.World);
        if (state.Told.Length != now.Length || state.Told.SequenceEqual(now))
            return;

        var at = role.World.Now.ToUnixTimeSeconds();
        if (state.Told[0] != now[0])
            role.Push(new Down.IapRechRewardNotice { UpdateTime = at, RechargeRewardAct = now[0] });

        if (state.Told[1] != now[1])
            role.Push(new Down.IapNbRechRewardNotice { UpdateTime = at, RechargeRewardAct = now[1] });

        if (state.Told[2] != now[2])
            role.Push(new Down.IapEventShopNotice { UpdateTime = at, Act = now[2] });

        state.Told = now;
    }

    private static int[] Of(World world)
    {
        var acts = world.Tables.VxIapRechAct.DataList;
        return
        [
            acts.Any(act => act.Cate == RechargeCate) ? 1 : 0,
            acts.Any(act => act.Cate == NewServerCate) ? 1 : 0,
            world.Tables.VxIapMallGoods.DataList.Count > 0 ? 1 : 0,
        ];
    }
}
