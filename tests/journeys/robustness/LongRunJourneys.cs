using aot.framework;
using managers;
using module.main;
using module.map;
using processData;

namespace Lanfan.Journeys;

/// <summary>
/// Two hours of game time in and out of the panels of the main screen and a port: what the game holds levels off.
/// </summary>
public sealed class LongRunJourneys
{
    private const int HomeCity = 101;
    private const int Cycles = 60;
    private const int Settled = 12;
    private const int PortEvery = 10;
    private static readonly TimeSpan Between = TimeSpan.FromMinutes(2);

    /// <summary>The buttons of the main screen and what each opens.</summary>
    private static readonly (string Button, string Shown)[] Panels =
    [
        ("公告", "晨曦之海开服啦"), ("设置", "[声音设置]"), ("邮件", "欢迎来到澜帆海"), ("roleBtn", "角色信息"), ("仓库", "道具"),
    ];

    [Fact]
    [Trait("Window", "true")]
    public void Nodes_listeners_pictures_and_memory_level_off() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        Census? settled = null, last = null;
        for (var cycle = 1; cycle <= Cycles; cycle++)
        {
            foreach (var (button, shown) in Panels)
                player.Tap(button).WaitFor(shown).Tap("closeBtn").WaitUntilGone(shown);

            // Taken always at the same point of a cycle, where the main screen is shown over the open sea.
            if (cycle == Settled)
                settled = Census.Take();
            else if (cycle == Cycles)
                last = Census.Take();

            if (cycle % PortEvery == 0)
                VisitPort(player);

            player.Skip(Between);
        }

        Assert.InRange(last!.Nodes, 0, settled!.Nodes + settled.Nodes / 10);
        Assert.InRange(last.Listeners, 0, settled.Listeners + 10);
        Assert.InRange(last.Pictures, 0, settled.Pictures + settled.Pictures / 5 + 20);
        Assert.InRange(last.Megabytes, 0, settled.Megabytes * 1.25 + 16);
    });

    /// <summary>Into the home port, the market, and out again.</summary>
    private static void VisitPort(Player player)
    {
        JumpUtil.StartJump(new JumpToData(JumpType.到达指定城市, HomeCity));
        player.WaitUntil(() => Proxies.map.curCityId == HomeCity, seconds: 120).WaitFor("出港");
        player.Tap("市场").WaitFor("单位利润").Tap("closeBtn", beside: "单位利润").WaitUntilGone("单位利润");
        player.Tap("出港").WaitUntil(() => Proxies.map.curCityId == 0).WaitUntilGone("出港");
    }

    private sealed record Census(int Nodes, int Listeners, int Pictures, double Megabytes)
    {
        public static Census Take()
        {
            var (nodes, pictures, _) = Stage.Current.TakeCensus();
            var dispatchers = typeof(Proxies).GetFields().Select(field => field.GetValue(null))
                .Concat(typeof(Proxies).GetProperties().Select(property => property.GetValue(null)))
                .OfType<EventDispatcher>();
            var listeners = dispatchers.Sum(dispatcher => dispatcher.ListenerCount);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            return new Census(nodes, listeners, pictures, GC.GetTotalMemory(forceFullCollection: true) / 1048576.0);
        }
    }
}
