using aot.framework;
using aot.launcher;
using managers;
using module.battle;
using module.main;
using module.map;
using processData;

namespace Lanfan.Journeys;

/// <summary>
/// Two hours of game time in and out of the panels of the main screen and a port: what the game holds levels off. The
/// benchmark's long form plays for longer, and goes into a fight and through the sea door to the other map and back
/// between the visits to the port.
/// </summary>
public sealed class LongRunJourneys
{
    /// <summary>Raised by the benchmark's long form: how many cycles of five minutes of game time it plays.</summary>
    public const string CyclesVariable = "LANFAN_LONG_RUN_CYCLES";

    private const int HomeCity = 101;
    private const int OtherCity = 201;
    private const int OtherMap = 2;
    private const int Pirates = 9001;
    private const double MostFightSeconds = 600;
    private const int Cycles = 24;
    private const int CensusEvery = 24;
    private const int Settled = 8;
    private const int PortEvery = 6;
    private static readonly TimeSpan Between = TimeSpan.FromMinutes(5);

    /// <summary>The buttons of the main screen and what each opens.</summary>
    private static readonly (string Button, string Shown)[] Panels =
    [
        ("公告", "晨曦之海开服啦"), ("设置", "[声音设置]"), ("邮件", "欢迎来到澜帆海"), ("roleBtn", "角色信息"), ("仓库", "道具"),
    ];

    [Fact]
    [Trait("Window", "true")]
    public void Nodes_listeners_pictures_and_memory_level_off() => Journey.Run(player =>
    {
        var cycles = LongForm.Bound(CyclesVariable, Cycles);
        Assert.True(cycles > Settled, $"{CyclesVariable} must be above {Settled}, where the first census is taken.");
        var longForm = cycles != Cycles;
        player.EnterGame(gameMaster: longForm).WaitForMap();
        Census? settled = null, last = null;
        for (var cycle = 1; cycle <= cycles; cycle++)
        {
            foreach (var (button, shown) in Panels)
                player.Tap(button).WaitFor(shown).Tap("closeBtn").WaitUntilGone(shown);

            // Taken always at the same point of a cycle, where the main screen is shown over the open sea.
            if (cycle == Settled)
                settled = Census.Take(player);
            else if (cycle == cycles)
                last = Census.Take(player);
            else if (longForm && cycle % CensusEvery == 0)
                Census.Take(player);

            if (cycle % PortEvery == 0)
                VisitPort(player);
            else if (longForm && cycle % PortEvery == PortEvery / 2)
                FightAndCross(player);

            player.Skip(Between);
        }

        Assert.InRange(last!.Nodes, 0, settled!.Nodes + settled.Nodes / 10);
        Assert.InRange(last.Listeners, 0, settled.Listeners + 10);
        Assert.InRange(last.Pictures, 0, settled.Pictures + settled.Pictures / 5 + 20);

        // Memory is the whole process's, which is this journey's alone only in the window, where journeys run one at a time.
        if (JourneyWorld.UsesWindow)
            Assert.InRange(last.Megabytes, 0, settled.Megabytes * 1.25 + 16);
    });

    /// <summary>Raised by the benchmark's long form: how many times the run crosses every screen after the first.</summary>
    public const string PassesVariable = "LANFAN_LONG_RUN_PASSES";

    private const int Passes = 2;

    /// <summary>A moment on each screen, for what it loads and starts to come in.</summary>
    private const double OnScreenSeconds = 0.5;

    [Fact]
    [Trait("Window", "true")]
    public void Crossing_every_screen_again_and_again_levels_off() => Journey.Run(player =>
    {
        ScreenMonkeyJourneys.Prepare(player, day: 3);

        // A screen whose activity is not running today says so in a red toast.
        MonkeyJourneys.TolerateToasts(player);
        var openings = ScreenMonkeyJourneys.Openings(() => { }).ToList();

        // The first crossing loads what every screen needs, which is kept for the next.
        Census? settled = null, last = null;
        var passes = LongForm.Bound(PassesVariable, Passes);
        for (var pass = 0; pass <= passes; pass++)
        {
            foreach (var (_, open) in openings)
            {
                ScreenMonkeyJourneys.CloseAll(player);
                open(player);
                player.Wait(OnScreenSeconds);
            }

            ScreenMonkeyJourneys.CloseAll(player);
            if (pass == 0)
                settled = Census.Take(player);
            else
                last = Census.Take(player);
        }

        Assert.InRange(last!.Nodes, 0, settled!.Nodes + settled.Nodes / 10);
        Assert.InRange(last.Listeners, 0, settled.Listeners + 10);
        Assert.InRange(last.Pictures, 0, settled.Pictures + settled.Pictures / 5 + 20);
        if (JourneyWorld.UsesWindow)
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

    /// <summary>A fight against pirates, then through the sea door into a port of the other map, and home again.</summary>
    private static void FightAndCross(Player player)
    {
        player.Gm("pk", Pirates);
        player.WaitUntil(() => Proxies.scene.curType == SceneType.战斗界面 && Node.FindActive("BattleControls") is not null);
        var controls = Node.FindActive("BattleControls")!.Get<BattleControls>()!;
        controls.FFBtn();
        player.WaitUntil(() => controls.IsEnded, MostFightSeconds, "the fight to end");
        Proxies.battle.ScenesTimeScale = 1;
        player.LeaveResult().WaitUntil(() => Proxies.scene.curType == SceneType.游戏界面 && MainLoadingUI.instance?.Node.IsActive != true);

        JumpUtil.StartJump(new JumpToData(JumpType.到达指定城市, OtherCity));
        player.WaitUntil(() => Proxies.map.curCityId == OtherCity && Proxies.map.curSceneId == OtherMap, seconds: 120).WaitFor("出港");
        player.Tap("出港").WaitUntil(() => Proxies.map.curCityId == 0).WaitUntilGone("出港");
        VisitPort(player);
    }

    private sealed record Census(int Nodes, int Listeners, int Pictures, double Megabytes)
    {
        public static Census Take(Player player)
        {
            var (nodes, pictures, _) = Stage.Current.TakeCensus();
            var dispatchers = typeof(Proxies).GetFields().Select(field => field.GetValue(null))
                .Concat(typeof(Proxies).GetProperties().Select(property => property.GetValue(null)))
                .OfType<EventDispatcher>();
            var listeners = dispatchers.Sum(dispatcher => dispatcher.ListenerCount);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var census = new Census(nodes, listeners, pictures, GC.GetTotalMemory(forceFullCollection: true) / 1048576.0);
            // The journey keeps every line logged, which grows with the time played, and is no part of the game.
            var logged = player.World.Log.Lines.Sum(line => (long)line.Length) * sizeof(char) / 1048576.0;
            Console.WriteLine($"Census: {census}, of which the journey's log holds {logged:F1} MB");
            return census;
        }
    }
}
