using System.Globalization;
using aot.framework.gui;
using Lanfan.LocalServer;
using managers;
using module.map;

namespace Lanfan.Journeys;

/// <summary>
/// A tap that a window, its shade or any of its controls takes goes no further: not to the sea beneath, which would set
/// the fleet sailing, nor to a button of the main screen. Every button is tapped twice, slowly and with press and release
/// in one frame, as a quick click comes while frames are slow.
/// </summary>
public sealed class ClickThroughJourneys
{
    /// <summary>The level that opens every button of the main screen at sea.</summary>
    private const int AllOpenLevel = 3;

    /// <summary>The windows of the main screen at sea: the button that opens each, and what it shows.</summary>
    private static readonly (string Button, string Shown)[] Windows =
    [
        ("设置", "[声音设置]"), ("邮件", "删除已读"), ("公告", "晨曦之海开服啦"), ("海图", "bg/MapTitle"), ("仓库", "道具"),
        ("roleBtn", "角色信息"), ("订单", "*城市订单"), ("造船", "海燕快船"), ("阵型", "阵型设置"), ("船长", "战斗船长"),
    ];

    /// <summary>
    /// Buttons that are meant to move the fleet, leave the game or open a page outside it; beginnings of their labels.
    /// </summary>
    private static readonly string[] LeavesTheSea = ["前往", "隐私政策", "用户协议"];

    /// <summary>
    /// Parts of the paths of controls that sail on purpose: the chart's doors, and an order's card, which sails to the
    /// market of its goods.
    /// </summary>
    private static readonly string[] SailOnPurpose = ["/doorGroup/", "/itemList1/view/content/items/item/card"];

    [Fact]
    [Trait("Window", "true")]
    public void No_tap_on_a_window_reaches_the_sea_or_the_main_screen_beneath() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆").WaitForMap();

        // A button may be refused, as a claim of a mail already claimed is, and says so in a toast.
        MonkeyJourneys.TolerateToasts(player);
        var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
        player.World.Server.Run(world => world.FindRole(number)!.SetExp(world.ExpForLevel(AllOpenLevel)));
        // The new functions are announced when the next full-screen window closes.
        player.WaitUntil(() => Proxies.player.vo.Level >= AllOpenLevel);
        player.Tap("海图").WaitFor("琥珀海").Tap("closeBtn").WaitFor("新功能解锁").Tap("点击任意区域关闭窗口");
        player.WaitUntilGone("新功能解锁").WaitFor("造船");

        // The open sea below the fleet, where a tap of its own does set sail.
        var fleet = player.Fleet;
        var sea = MapSteps.ScreenPoint(fleet) + new Vector2(0, -90);
        Assert.Null(UiHits.Front(sea));
        player.TapAt(sea).WaitUntil(() => MapSteps.IsSailing).WaitUntilMoored();
        fleet = player.Fleet;

        void AssertStays(string what)
        {
            player.Wait(0.5);
            Assert.False(MapSteps.IsSailing, $"{what} set the fleet sailing.");
            Assert.Equal(fleet, player.Fleet);
        }

        var tapped = 0;
        foreach (var (button, shown) in Windows)
        {
            foreach (var quick in (bool[])[false, true])
            {
                Open(player, button, shown, quick);
                AssertStays($"Opening {button}");
                var paths = ControlsOf(player, shown);
                Assert.NotEmpty(paths);
                foreach (var path in paths)
                {
                    if (!player.Sees(shown))
                        Open(player, button, shown, quick);

                    if (Tappable(player, shown, path) is not { } point)
                        continue;

                    if (quick)
                        player.QuickTapAt(point);
                    else
                        player.TapAt(point);

                    AssertStays($"{(quick ? "A quick tap" : "A tap")} on {path} of {button}");
                    tapped++;
                    CloseAll(player);
                    AssertStays($"Closing what {path} of {button} opened");
                }

                // The shade, or the window itself, over the sea.
                Open(player, button, shown, quick);
                Assert.NotNull(UiHits.Front(sea));
                if (quick)
                    player.QuickTapAt(sea);
                else
                    player.TapAt(sea);

                AssertStays($"A tap on the shade of {button}");
                CloseAll(player);
            }
        }

        Assert.True(tapped > 100, $"Only {tapped} controls were tapped.");
    });

    private static void Open(Player player, string button, string shown, bool quick)
    {
        CloseAll(player);
        if (quick)
            player.QuickTap(button);
        else
            player.Tap(button);

        player.WaitFor(shown).Wait(0.5);
    }

    /// <summary>The buttons and switches of the window that shows a text, as paths from the window's node.</summary>
    private static List<string> ControlsOf(Player player, string shown)
    {
        var window = WindowOf(player, shown);
        return
        [
            .. player.Tappables
                .Where(entry => entry.Node.IsWithin(window))
                .Where(entry => entry.Node.Get<Button>() is not null || entry.Node.Get<Toggle>() is not null)
                .Where(entry => !LeavesTheSea.Any(label => LabelOf(entry.Node).StartsWith(label, StringComparison.Ordinal)))
                .Select(entry => PathFrom(window, entry.Node))
                .Where(path => !SailOnPurpose.Any(path.Contains))
                .Distinct(),
        ];
    }

    /// <summary>The node of the window that shows a text.</summary>
    private static Node WindowOf(Player player, string shown)
    {
        var node = player.Find(shown);
        return Panel.panelList.Concat(ScenePanel.panelList).Last(panel => panel.isLiving && node.IsWithin(panel.Node)).Node;
    }

    private static string LabelOf(Node node) =>
        string.Concat(node.SelfAndDescendants().Select(part => part.Get<Label>()?.PlainText.Trim() ?? ""));

    private static string PathFrom(Node root, Node node) =>
        node == root || node.Parent is null ? "" : $"{PathFrom(root, node.Parent)}/{node.Name.Replace("(Clone)", "", StringComparison.Ordinal)}";

    /// <summary>Where a control of the window can be tapped now, if it is in view and uncovered.</summary>
    private static Vector2? Tappable(Player player, string shown, string path)
    {
        var window = WindowOf(player, shown);
        return player.Tappables.Where(entry => entry.Node.IsWithin(window) && PathFrom(window, entry.Node) == path)
            .Select(entry => (Vector2?)entry.Point)
            .FirstOrDefault();
    }

    /// <summary>The close button of the window in front.</summary>
    private static string CloseOfTop()
    {
        var top = Panel.GetLivePanels().LastOrDefault() ?? ScenePanel.GetLiveScenePanels().Last();
        var path = top.Node.Find("bg/closeBtn") is not null ? "bg/closeBtn" : "closeBtn";
        return $"{top.Node.Name}/{path}";
    }

    /// <summary>Closes whatever is open, the way a player does.</summary>
    private static void CloseAll(Player player)
    {
        for (var tries = 0; tries < 10 && (Panel.IsPanelShow() || ScenePanel.IsLiveAnyScenePanel()); tries++)
        {
            if (player.Sees("点击任意区域关闭*"))
                player.Tap("点击任意区域关闭*");
            else if (player.Sees("取消"))
                player.Tap("取消");
            else
                player.Tap(CloseOfTop());

            player.Wait(0.6);
        }

        player.WaitUntil(() => !Panel.IsPanelShow() && !ScenePanel.IsLiveAnyScenePanel());
    }
}
