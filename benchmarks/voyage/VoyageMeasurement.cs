using System.Runtime.InteropServices;
using aot.framework.gui;
using Lanfan.Driver;
using managers;
using module.map;
using processData;

namespace Lanfan.Benchmarks;

/// <summary>
/// What the process holds after a new player's first voyage, every screen of it opened and closed: the welcome mail,
/// the notice, the chart, a cargo of wine bought in one port and sold across the door in the next sea, the shipyard,
/// the tavern, the formation, and a raider fought off the home port. Taken after a full collection, the local server
/// included, beside what it held when the role had first reached the map.
/// </summary>
public sealed class VoyageMeasurement : Measurement
{
    /// <summary>The voyage may leave a tenth more behind than the map with thirty fleets in sight holds.</summary>
    private const double MostGrowth = 1.1;

    private const int HomePort = 101;
    private const int WineCape = 103;
    private const int SilverPine = 201;

    private static readonly Vector2 Corner = new(20, 20);

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        Environment.SetEnvironmentVariable(JourneyWorld.WindowSwitch, "1");
        double start = 0, end = 0, startHeap = 0, endHeap = 0, trimmed = 0;
        JourneyWorld.Run<SailingMeasurement.Client>(nameof(VoyageMeasurement), player =>
        {
            player.Resize(Desktop.GameWindow.DefaultWidth, Desktop.GameWindow.DefaultHeight);
            SailingMeasurement.EnterMap(player);
            player.Wait(2);
            (start, startHeap) = (SailingMeasurement.MemoryInUse(), HeapInUse());

            Sail(player);
            player.Wait(2);
            (end, endHeap) = (SailingMeasurement.MemoryInUse(), HeapInUse());

            // What of it is native memory freed but kept by the C allocator for reuse, rather than held.
            if (OperatingSystem.IsLinux())
            {
                _ = MallocTrim(0);
                trimmed = SailingMeasurement.MemoryInUse();
            }

            player.Screenshot("after-the-voyage");
        });

        return
        [
            new("memory.voyage_mb", end, Aim: MostGrowth * SailingMeasurement.MostMegabytes),
            new("memory.voyage_start_mb", start),
            new("memory.voyage_heap_mb", endHeap),
            new("memory.voyage_start_heap_mb", startHeap),
            new("memory.voyage_trimmed_mb", trimmed),
        ];
    }

    /// <summary>Hands the C allocator's free memory back to the system (glibc).</summary>
    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);

    /// <summary>The managed heap after the collection that the figure of the whole process made.</summary>
    private static double HeapInUse() => GC.GetTotalMemory(forceFullCollection: false) / (1024.0 * 1024.0);

    /// <summary>The first voyage's route, as a player takes it, with nothing but what the game gives and says.</summary>
    private static void Sail(Player player)
    {
        player.WaitUntil(() => Proxies.red.GetRedByType(FuncType.邮件));
        player.Tap("btn", beside: "邮件").WaitFor("欢迎来到澜帆海");
        player.Tap("一键领取").WaitFor("领取成功").Tap("点击任意区域关闭窗口").WaitUntilGone("领取成功");
        player.Tap("closeBtn").WaitUntilGone("欢迎来到澜帆海");
        player.Tap("btn", beside: "公告").Tap("新手航线").WaitFor("第一次远航").Wait(1);
        player.Tap("closeBtn").WaitUntilGone("第一次远航");

        player.Tap("海图").WaitFor("琥珀海").Tap(CityButton("葡萄岬")).Tap("前往");
        player.WaitUntil(() => Proxies.map.curCityId == WineCape, seconds: 300).WaitFor("市场");
        player.Tap("市场").WaitFor("葡萄酒").Tap("买入", beside: "葡萄酒").WaitFor("前往出售");
        player.Tap("前往出售").WaitUntil(() => Proxies.map.curCityId == SilverPine, seconds: 600);
        player.WaitFor("立即出售", seconds: 30).WaitUntil(() => !CityChangeAniV.instance!.Node.IsActive);
        player.Tap("立即出售").WaitFor("贸易结算").Wait(1);
        player.Tap("closeBtn", beside: "贸易结算").WaitUntilGone("贸易结算").Tap("closeBtn");
        player.WaitFor("新功能解锁").Tap("点击任意区域关闭窗口").WaitUntilGone("新功能解锁");

        player.Tap("造船").WaitFor("海燕快船").Tap("海燕快船").WaitFor("船只属性");
        player.Tap("造船", beside: "3000").WaitFor("造船成功").Wait(1.2);
        while (Panel.IsPanelShow())
            player.TapAt(Corner).Wait(1.2);

        player.Tap("closeBtn").WaitFor("造船特权卡").Tap("closeBtn").WaitUntilGone("造船特权卡");

        player.Tap("酒馆").WaitFor("韩破浪");
        while (!player.Sees("招募"))
        {
            player.Tap("喝10杯", beside: "韩破浪").WaitFor("好感度提升").Wait(2);
            player.Tap("closeBtn", beside: "好感度提升").WaitUntilGone("好感度提升");
        }

        player.Tap("招募", beside: "韩破浪").WaitFor("获得船长").Wait(1);
        player.Tap("点击任意区域关闭").WaitUntilGone("获得船长").WaitFor("已招满").Tap("closeBtn").WaitUntilGone("港口酒馆");

        player.Tap("阵型").WaitFor("阵型设置");
        player.Tap("海燕快船", beside: "shipList/view/content/items/btn(Clone)");
        player.Tap("captainList/frames/品质框切图-空白道具框").WaitFor("船长搭载");
        player.Tap("搭载", beside: "韩破浪").WaitUntilGone("船长搭载");
        player.Tap("阵型设置").WaitFor("当前队伍").Wait(1);
        player.Tap("closeBtn").WaitUntilGone("当前队伍");

        player.Tap("海图").WaitFor("霜角海").Tap("prevBtn").WaitFor("琥珀海").Tap(CityButton("琥珀港")).Tap("前往");
        player.WaitUntil(() => Proxies.map.curCityId == HomePort, seconds: 600).WaitFor("出港");
        player.Tap("出港").WaitUntil(() => Proxies.map.curCityId == 0).WaitUntilGone("出港");
        player.WaitFor("近海劫掠船").Tap("近海劫掠船").WaitFor("舰队信息");
        player.Tap("攻击").WaitUntil(() => Proxies.scene.curType == SceneType.战斗界面);
        player.WaitFor("海战胜利", seconds: 600).Wait(1);
        player.WaitFor("点击空白位置关闭").TapAt(new Vector2(30, 30)).WaitUntil(() =>
            Proxies.scene.curType == SceneType.游戏界面 && aot.launcher.MainLoadingUI.instance?.Node.IsActive != true);
        player.WaitFor("获得物品").Tap("点击任意区域关闭窗口").WaitUntilGone("获得物品");
    }

    /// <summary>The button of a city on the chart of the home sea.</summary>
    private static string CityButton(string name) =>
        $"cityGroup/buttons/city{MapData.GetCityByMapId(1).FindIndex(city => city.Name == name)}";
}
