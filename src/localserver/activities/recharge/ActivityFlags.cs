using Messages;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// Which activities are open, as the snapshot tells and the pushes change: each kind while a window of the programme
/// runs (the recharge activities and the mall also need rows of theirs), the check-in while an event calendar does.
/// </summary>
public sealed class ActivityFlags
{
    private static readonly int[] Functions =
    [
        Programme.Recharge, Programme.NewServer, Programme.Ranking, Programme.Fund, Programme.CheckIn,
        Programme.Target, Programme.EventShop,
    ];

    /// <summary>What the role's client was last told, by function; empty until it has entered.</summary>
    public Dictionary<int, int> ToldOf { get; set; } = [];

    [On]
    public static void Enter(Down.PlayGame snapshot, Role role)
    {
        var now = Of(role.World);
        snapshot.RechargeRewardAct = now[Programme.Recharge];
        snapshot.NbRechargeRewardAct = now[Programme.NewServer];
        snapshot.RankRewardAct = now[Programme.Ranking];
        snapshot.EventFundAct = now[Programme.Fund];
        snapshot.SignInAct = now[Programme.CheckIn];
        snapshot.TargetRewardAct = now[Programme.Target];
        snapshot.EventShopAct = now[Programme.EventShop];
        role.State<ActivityFlags>().ToldOf = now;
    }

    [On]
    public static void Tell(RoleTick tick, Role role)
    {
        var state = role.State<ActivityFlags>();
        if (state.ToldOf.Count == 0)
            return;

        var now = Of(role.World);
        var at = role.World.Now.ToUnixTimeSeconds();
        foreach (var function in Functions.Where(function => state.ToldOf.GetValueOrDefault(function) != now[function]))
            role.Push(NoticeOf(function, now[function], at));

        if (Functions.Any(function => state.ToldOf.GetValueOrDefault(function) != now[function]))
            state.ToldOf = now;
    }

    /// <summary>Works out the day's flags once, when the day begins.</summary>
    [On]
    public static void Recount(DayBegun begun, World world) => Count(world);

    private static Google.Protobuf.IMessage NoticeOf(int function, int act, long at) => function switch
    {
        Programme.Recharge => new Down.IapRechRewardNotice { UpdateTime = at, RechargeRewardAct = act },
        Programme.NewServer => new Down.IapNbRechRewardNotice { UpdateTime = at, RechargeRewardAct = act },
        Programme.Ranking => new Down.IapRankRewardNotice { UpdateTime = at, RankRewardAct = act },
        Programme.Fund => new Down.IapEventFundNotice { UpdateTime = at, Act = act },
        Programme.CheckIn => new Down.IapEventSignInNotice { UpdateTime = at, Act = act },
        Programme.Target => new Down.IapTargetRewardNotice { UpdateTime = at, TargetRewardAct = act },
        _ => new Down.IapEventShopNotice { UpdateTime = at, Act = act },
    };

    /// <summary>Today's flags, worked out anew when the stored ones are of another day.</summary>
    private static Dictionary<int, int> Of(World world)
    {
        var day = world.State<DayFlags>();
        if (day.Day != world.Today.DayNumber)
            Count(world);

        return new Dictionary<int, int>(world.State<DayFlags>().Flags);
    }

    private static void Count(World world)
    {
        var acts = world.ServerTables.VxIapRechAct.DataList;
        var day = world.State<DayFlags>();
        day.Day = world.Today.DayNumber;
        day.Flags = Functions.ToDictionary(function => function, function => Programme.IsOpen(function, world)
            && function switch
            {
                Programme.Recharge => acts.Any(act => act.Cate == RechargeCategory.Recharge),
                Programme.NewServer => acts.Any(act => act.Cate == RechargeCategory.NewServer),
                Programme.EventShop => world.ServerTables.VxIapMallGoods.DataList.Count > 0,
                _ => true,
            }
            ? WireFlag.On
            : WireFlag.Off);
    }

    /// <summary>The flags of the programme on a day.</summary>
    public sealed class DayFlags
    {
        public int Day { get; set; }

        public Dictionary<int, int> Flags { get; set; } = [];
    }
}
