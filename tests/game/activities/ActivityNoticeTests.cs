/*
 * Sends each activity push through the shared connection, as if it had been received, and reads
 * the result from the player's snapshot. The theory's rows pair a command with the snapshot
 * property it should write, and the same rows supply the list of flags that must stay at zero.
 * Connection and snapshot are static, so the class belongs to the collection that runs alone.
 */
using aot.service;
using game.events;
using managers;
using Messages;
using Google.Protobuf;
using Down = Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>The seven pushes that open and close the activities: each writes its own flag of the snapshot.</summary>
[Collection(SharedProxies.Name)]
public sealed class ActivityNoticeTests : TablesTest
{
    /// <summary>
    /// xUnit builds the class anew for each case, while the assembly and the connection outlive it,
    /// so both are set up only when missing.
    /// </summary>
    public ActivityNoticeTests()
    {
        if (!aot.framework.ProxiesAot.assembly.isInitGame)
            aot.framework.ProxiesAot.assembly.EquipLocal();

        if (Model.conn is null)
            Model.InitConn(() => { }, () => { });
    }

    public static TheoryData<string, string> Notices => new()
    {
        { CMD.IapRechRewardNotice, nameof(Down.PlayGame.RechargeRewardAct) },
        { CMD.IapNbRechRewardNotice, nameof(Down.PlayGame.NbRechargeRewardAct) },
        { CMD.IapRankRewardNotice, nameof(Down.PlayGame.RankRewardAct) },
        { CMD.IapEventFundNotice, nameof(Down.PlayGame.EventFundAct) },
        { CMD.IapEventSignInNotice, nameof(Down.PlayGame.SignInAct) },
        { CMD.IapTargetRewardNotice, nameof(Down.PlayGame.TargetRewardAct) },
        { CMD.IapEventShopNotice, nameof(Down.PlayGame.EventShopAct) },
    };

    [Theory]
    [MemberData(nameof(Notices))]
    public void A_notice_writes_its_flag_alone_and_raises_the_change_every_time(string command, string field)
    {
        var pay = new PayProxy();
        pay.Init();
        var raised = 0;
        // The listener is added before the first dispatch, since it counts every raise. The
        // repeated 2 shows that an unchanged value still raises the event.
        pay.AddEventListener(PayEvent.AnyOpDynamicFuncChange, _ => raised++);
        Proxies.player.vo = new Down.PlayGame();
        var flags = Flags();

        foreach (var act in new[] { 2, 2, -1 })
        {
            Model.conn!.DispatchEvent(new RecvEvent(command, Notice(command, act), 0, 0));
            Assert.Equal(flags.ToDictionary(name => name, name => name == field ? act : 0), Read(flags));
        }

        Assert.Equal(3, raised);
    }

    private static string[] Flags() => [.. Notices.Select(row => (string)row[1])];

    private static Dictionary<string, int> Read(string[] flags) => flags.ToDictionary(
        name => name, name => (int)typeof(Down.PlayGame).GetProperty(name)!.GetValue(Proxies.player.vo)!);

    /// <summary>The notice with its flag, field 2 whatever its name, and a time that is not read.</summary>
    private static IMessage Notice(string command, int act)
    {
        // The message type is found by the command's own name, so a command without a message of
        // that name fails here.
        var type = typeof(Down.PlayGame).Assembly.GetType("Messages.Down." + command)!;
        var notice = (IMessage)Activator.CreateInstance(type)!;
        notice.Descriptor.FindFieldByNumber(1).Accessor.SetValue(notice, 12345L);
        notice.Descriptor.FindFieldByNumber(2).Accessor.SetValue(notice, act);
        return notice;
    }
}
