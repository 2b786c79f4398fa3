/*
 * Walks the game through its screens, photographs them at three window sizes and checks the layout
 * by comparing screen rectangles. A journey runs on one player and is cut into named stages that
 * build on each other: a stage relies on the place, level, goods and closed windows that the stage
 * before it left behind. Most pictures go through AtEverySize, which resizes, photographs, runs
 * the shared checks and any check passed in, and then restores the usual size. What a screen needs
 * is arranged beforehand with game master commands, by changing the server's world, or by opening
 * a panel directly with made-up data.
 */
using aot.launcher;
using cfg;
using Lanfan.LocalServer;
using managers;
using module.battle;
using module.captain;
using module.challenge;
using module.equip;
using module.map;
using module.shop;
using module.story;
using module.treasure;
using module.ui;
using processData;

namespace Lanfan.Journeys;

/// <summary>
/// Every screen that a player reaches, at the narrowest, the usual and a very wide window, for looking at side by
/// side: each must be whole and readable at all three.
/// </summary>
public sealed class ScreenSizeJourneys
{
    /// <summary>
    /// The width goes into the pictures' names, so two sizes of one width would share a name. The
    /// proportions rise from 1.78 through 2.0 to 2.37. AtEverySize goes back to 1440×720 with
    /// numbers of its own, so a change of the usual size must be made there too.
    /// </summary>
    internal static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1440, 720), (2560, 1080)];

    /// <summary>The buttons of the main screen and what each opens.</summary>
    private static readonly (string Button, string Shown, string Name)[] Panels =
    [
        ("公告", "晨曦之海开服啦", "notice"), ("设置", "[声音设置]", "settings"), ("邮件", "欢迎来到澜帆海", "mail"),
        ("roleBtn", "角色信息", "role"), ("仓库", "道具", "bag"), ("海图", "前往", "chart"),
    ];

    /// <summary>
    /// Starts from Launch and not from EnterGame, because the login scene is itself under test. The
    /// order of the stages is fixed: the account registered in the first is what the notice is
    /// opened over, and StartGame in the third leaves the login scene for good.
    /// </summary>
    [Fact]
    public void The_first_screens_fit_every_size() => Journey.Run(player =>
    {
        Journey.Stage("login", () =>
        {
            player.Launch().Register().Consent();
            // This loop does not restore the size, so the notice below is opened at 2560×1080;
            // AtEverySize brings the window back to 1440×720 afterwards.
            foreach (var (width, height) in Sizes)
                LightRedGround.Reads(player.Resize(width, height).Wait(0.5).Screenshot($"login-{width}"), $"login-{width}");
        });

        // The notice before the game has no tabs: its list and post stand in the middle, with no empty column beside.
        Journey.Stage("sign-in notice", () =>
        {
            player.Tap("公告").WaitFor("欢迎登船");
            AtEverySize(player.Wait(0.5), "sign-in-notice", check: width =>
            {
                var frame = UiSpace.ScreenBounds(player.Find("NoticePanel(Clone)/bg"));
                var list = UiSpace.ScreenBounds(player.Find("contentTabG"));
                var post = UiSpace.ScreenBounds(player.Find("contentG"));
                // The empty strip on each side of the content is measured in screen pixels, and
                // the two may differ by less than 3% of the frame's width. In a frame 1000 wide,
                // strips of 40 and 60 pass, as 20 is under 30, while 40 and 80 fail.
                var (left, right) = (list.X - frame.X, frame.Right - post.Right);
                Assert.True(
                    MathF.Abs(left - right) < frame.Width * 0.03f,
                    $"At {width} the notice keeps {left} on the left and {right} on the right.");
            });
            player.Tap("closeBtn").WaitUntilGone("欢迎登船");
        });

        Journey.Stage("main screen", () =>
        {
            player.StartGame().TakeName("远帆").WaitUntil(() => Proxies.map.IsStayMap());
            // AtEverySize would resize a window that is already open. Here the size is set first
            // and every panel is opened and closed again at it, so what is tested is a panel laid
            // out afresh, and its button on the main screen is tapped at that size as well.
            foreach (var (width, height) in Sizes)
            {
                player.Resize(width, height).Wait(1).Screenshot($"main-{width}");
                LightRedGround.Reads(player, $"main-{width}");
                foreach (var (button, shown, name) in Panels)
                {
                    Journey.Stage($"{name} at {width}×{height}", () =>
                    {
                        // The text in Shown proves that the right panel has opened, and the same
                        // text must be gone before the loop goes on: the panels share the name
                        // closeBtn, so the next round must not start with this one still in view.
                        player.Tap(button).WaitFor(shown).Wait(0.6).Screenshot($"{name}-{width}");
                        LightRedGround.Reads(player, $"{name}-{width}");
                        RedDots.Whole($"{name}-{width}");
                        player.Tap("closeBtn").WaitUntilGone(shown);
                    });
                }

                Journey.Stage($"chat at {width}×{height}", () =>
                {
                    player.Tap("chatFaceV/btn").WaitFor("综合").Wait(0.6).Screenshot($"chat-{width}");
                    LightRedGround.Reads(player, $"chat-{width}");
                    player.Tap("closeBtn").WaitUntilGone("综合");
                });
            }
        });
    });

    /// <summary>
    /// Ids from the game's data for cities, a sea, a goods card, drinks and enemy teams. The
    /// journeys pair them with texts on the screen, so they change together: docking at Lighthouse,
    /// for instance, is followed by a wait for 灯塔湾.
    /// </summary>
    private const int HomeCity = 101;
    private const int Lighthouse = 102;
    private const int SilverPine = 201;
    private const int HomeSea = 1;
    private const int PearlCard = 5105;
    private const int Rum = 51;
    private const int Wine = 52;
    /// <summary>
    /// The battle journey depends on how strong these teams are against a new fleet at level 5: it
    /// waits for 海战胜利 against Privateers and for 海战失利 against StrongFleet. A change of balance that
    /// turns either result makes the wait run out.
    /// </summary>
    private const int Privateers = 9001;
    private const int StrongFleet = 9009;
    private const int Scavengers = 9806;

    /// <summary>The cell in the turn bar's top place, grown as it is on its turn, is drawn whole.</summary>
    private static void TurnCellWhole(Player player, ActionUI bar, int width)
    {
        // The scale at which the cell is judged. It is applied by calculation below, so the cell
        // need not have finished growing when it is measured.
        const float Grown = 1.2f;
        ActionIcon? top = null;
        // The cell is recognised by its place, as the icon whose local position equals the bar's
        // DatumPoint. No icon may be there while the cells move, so the search is repeated; the
        // condition stores what it finds, which is why top is set once the wait returns.
        player.WaitUntil(() => (top = bar.Icons.FirstOrDefault(icon => icon.Node.LocalPosition == bar.DatumPoint)) != null);
        var area = bar.Node.Parent!;
        var box = UiSpace.ScreenBounds(area);
        // Y grows upwards, so the top edge is Y plus height. The clip's padding is in the node's
        // own units and is turned into pixels by drawn height over own height: with Y 100, 600
        // pixels drawn for 400 units and a padding of 10, it takes off 15 and the edge lies at
        // 685.
        var drawnTop = box.Y + box.Height - area.Require<Clip>().Padding.Top * box.Height / area.Rect.Height;
        var glow = top!.Node.Find("BG2")!;
        var bounds = UiSpace.ScreenBounds(glow);
        // Dividing by the present scale gives the unscaled height, and half of that times Grown is
        // the reach above the centre. A glow drawn 110 high at scale 1.1 is 100 unscaled and 120
        // when grown, so it reaches 60 above its centre, whatever moment of the growth was caught.
        var grownTop = bounds.Center.Y + bounds.Height / glow.LocalScale.Y * Grown / 2;
        Assert.True(grownTop <= drawnTop, $"At {width} the turn's cell reaches {grownTop}, over the bar's top {drawnTop}.");
    }

    /// <summary>
    /// Takes a picture of what is shown at each size, and goes back to the usual one. A backdrop named must cover the
    /// whole window at each size, leaving no band at an edge.
    /// </summary>
    internal static Player AtEverySize(Player player, string name, string? backdrop = null, Action<int>? check = null)
    {
        // What is photographed has to stay on the screen for the whole loop, about two seconds of
        // waiting. Something that goes sooner, such as the battle's banner, needs a quicker loop
        // of its own.
        foreach (var (width, height) in Sizes)
        {
            Journey.Stage($"{name} at {width}×{height}", () =>
            {
                // The picture is taken before any check runs, so a size that fails a check has its
                // picture to look at.
                player.Resize(width, height).Wait(0.6).Screenshot($"{name}-{width}");
                LightRedGround.Reads(player, $"{name}-{width}");
                RedDots.Whole($"{name}-{width}");
                if (backdrop is not null)
                    Covers(backdrop, width, height);
                // Runs while the window still has this size. The check receives only the width, so
                // it must look up its nodes and measure them when it is called; rectangles taken
                // beforehand would belong to another size.
                check?.Invoke(width);
            });
        }

        // Callers measure and tap on at this size, and chain on the player returned. A check that
        // throws skips this line, so the window then keeps the size that failed.
        return player.Resize(1440, 720).Wait(0.3);
    }

    /// <summary>
    /// The main screen's bottom row shows all twelve buttons, and neither a button nor a label reaches over the chat
    /// strip on its left.
    /// </summary>
    internal static void BottomRowBesideChat(Player player, int width)
    {
        var chat = UiSpace.ScreenBounds(player.Find("chatV"));
        var row = player.Find("bottomRBtnG");
        var buttons = row.Find("btns")!.Children.Where(cell => cell.IsActive).ToList();
        // The row grows as the level opens functions, so this count holds only for a role far
        // enough on: the README journey comes here at level 13 and the tracker stage at level 12.
        // A button added to the row or taken from it changes the number.
        Assert.Equal(12, buttons.Count);
        var labels = row.Find("txts")!.Children.Where(cell => cell.IsActive).ToList();
        foreach (var cell in buttons.Concat(labels))
        {
            var box = UiSpace.ScreenBounds(cell);
            Assert.True(box.X >= chat.Right, $"At {width} {cell.Name} at {box} reaches over the chat strip at {chat}.");
        }

        // However small the row is scaled, its labels are drawn no smaller than the least text of the interface.
        var screen = player.Find("MainUI");
        // Pixels on the screen for one unit of the interface, taken from the main screen itself.
        // With 1080 pixels drawn for 720 units it is 1.5.
        var pixelsPerUnit = UiSpace.ScreenBounds(screen).Height / screen.Rect.Height;
        foreach (var label in labels.Select(cell => cell.Require<Label>()))
        {
            // Takes the font size to pixels by the label's own drawn scale, and from there back to
            // units of the interface, so any shrinking of the row shows up. Size 30 on a label of
            // 40 units drawn 48 pixels high is 36 pixels, and at 1.5 pixels a unit that is 24
            // units.
            var drawn = label.ShownFontSize * UiSpace.ScreenBounds(label.Node).Height / label.Node.Rect.Height / pixelsPerUnit;
            // Half a unit is allowed for, so 23.5 passes and anything below it fails.
            Assert.True(drawn >= LeastText - 0.5f, $"At {width} the label {label.Text} is drawn {drawn} high.");
        }
    }

    /// <summary>The smallest text of the interface, in the units of its canvas.</summary>
    private const float LeastText = 24;

    /// <summary>
    /// What floats at sea lies under the main screen's interface: the chests, each over its place, are drawn before
    /// the tracker, the role card and the buttons.
    /// </summary>
    private static void ChestsUnderTheInterface(Player player)
    {
        var screen = player.Find("MainUI");
        // The place among siblings stands for the order of drawing, a lower index being drawn
        // earlier. Indexes can be compared only under one parent, so the chests and the five parts
        // below must stay children of the same node.
        var chests = screen.Find("mapUIItemV")!.SiblingIndex;
        foreach (var part in new[] { "roleInfoV", "chatV", "taskV", "cityV", "funcBtnV" })
            Assert.True(chests < screen.Find(part)!.SiblingIndex, $"The chests are drawn over {part}.");
    }

    /// <summary>The cards of a list that they do not fill stand together in the middle of their window.</summary>
    /// <summary>A goods card's buttons stand in its middle, the lone 解锁 of a locked one too.</summary>
    private static void ButtonsInTheMiddleOfTheirCards(int width)
    {
        var cards = Node.FindActive("TradeMarketUI(Clone)/bg/goodsG/view/content/items")!.Children
            .Where(card => card.IsActive)
            .ToList();
        // Without a card the loop below would pass having looked at nothing.
        Assert.NotEmpty(cards);
        foreach (var card in cards)
        {
            // A button that is missing or switched off is left out, so a locked card is judged by
            // its one remaining button. A card with no button showing fails too, because Min
            // throws on an empty list.
            var buttons = new[] { "btn1", "btn2" }.Select(name => card.Find(name)).OfType<Node>().Where(button => button.IsActive)
                .Select(UiSpace.ScreenBounds)
                .ToList();
            var middle = UiSpace.ScreenBounds(card).Center.X;
            // The middle of the whole group is compared with the card's, within two pixels.
            // Buttons from 110 to 190 and from 210 to 290 have their middle at 200, and so does a
            // lone button from 150 to 250.
            Assert.InRange((buttons.Min(box => box.X) + buttons.Max(box => box.Right)) / 2 - middle, -2, 2);
        }
    }

    /// <summary>
    /// Both arguments are node paths that must be active, and at least one card must be showing.
    /// The span runs from the left edge of the first active child to the right edge of the last, so
    /// the children must be in order from left to right; a single card counts as both. Cards from
    /// 400 to 1040 have their middle at 720, which may lie two pixels from the window's. It
    /// measures once, at the present size.
    /// </summary>
    private static void StandInTheMiddle(string cards, string window)
    {
        var shown = Node.FindActive(cards)!.Children.Where(card => card.IsActive).Select(UiSpace.ScreenBounds).ToList();
        var middle = UiSpace.ScreenBounds(Node.FindActive(window)!).Center.X;
        Assert.InRange((shown[0].X + shown[^1].Right) / 2 - middle, -2, 2);
    }

    private static void Covers(string backdrop, int width, int height)
    {
        var node = Node.FindActive(backdrop);
        Assert.True(node is not null, $"No {backdrop} is shown.");
        var bounds = UiSpace.ScreenBounds(node);
        // A backdrop may be larger than the window but may fall short by at most one pixel at an
        // edge. In a window of 1280×720, one from -80 to 1360 across passes, while one that begins
        // at 2 leaves a band and fails.
        Assert.True(
            bounds.X <= 1 && bounds.Y <= 1 && bounds.X + bounds.Width >= width - 1 && bounds.Y + bounds.Height >= height - 1,
            $"{backdrop} covers {bounds} of a window of {width}×{height}.");
    }

    /// <summary>
    /// One trading voyage links the stages: the salt bought in the market is the cargo that is
    /// later taken to the second port, sold there and used to complete two orders. Leaving out the
    /// purchase would leave the last stage with nothing to sell.
    /// </summary>
    [Fact]
    [Trait("Window", "true")]
    public void The_market_cards_orders_and_sale_fit_every_size() => Journey.Run(player =>
    {
        Journey.Stage("sea and role", () =>
        {
            player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap();
            player.Gm("level", 5).Gm("item", 5201, 6, 5202, 3).Wait(2);
            AtEverySize(player, "sea");
            player.Tap("roleBtn").WaitFor("角色信息");
            AtEverySize(player.Wait(0.5), "role");
            player.Tap("closeBtn", beside: "角色信息").WaitUntilGone("角色信息");
        });

        Journey.Stage("market", () =>
        {
            AtEverySize(player.DockAt(Lighthouse), "city", backdrop: "CityBG");
            player.Tap("市场").WaitFor("灯塔湾").WaitFor("海盐");
            AtEverySize(player.Wait(0.5), "market", backdrop: "CityBG", check: ButtonsInTheMiddleOfTheirCards);
            // Measured once at 1440×720, since AtEverySize has already restored the size; the
            // buttons are what is checked at all three.
            StandInTheMiddle("TradeMarketUI(Clone)/bg/goodsG/view/content/items", "TradeMarketUI(Clone)/bg");
            player.Tap("升级", beside: "海盐").WaitFor("升级消耗").WaitFor("货物等级：");
            AtEverySize(player, "goods-upgrade");
            player.Tap("closeBtn", beside: "升级消耗").WaitUntilGone("升级消耗");
            player.Tap("解锁", beside: "珍珠").WaitFor("解锁消耗");
            AtEverySize(player, "goods-unlock");
            player.Tap("closeBtn", beside: "解锁消耗").WaitUntilGone("解锁消耗");

            player.Tap("买入", beside: "海盐").WaitFor("前往出售");
            AtEverySize(player.Wait(0.5), "bought");
            player.Tap("closeBtn", beside: "单位利润").WaitUntilGone("单位利润", seconds: 10);
        });

        Journey.Stage("goods card", () =>
        {
            // The jump opens the card's window directly, naming the sea and the card, with no way
            // to it through the market's list.
            JumpUtil.StartJump(new JumpToData(JumpType.货物卡合成, HomeSea, PearlCard));
            player.WaitFor("合成配方").WaitFor("解锁条件");
            AtEverySize(player.Wait(0.5), "goods-card");
            player.Tap("closeBtn", beside: "货物卡").WaitUntilGone("合成配方");
        });

        Journey.Stage("orders and sale", () =>
        {
            player.Tap("订单").WaitFor("*城市订单");
            AtEverySize(player.Wait(0.5), "orders");
            player.Tap("收购详情", beside: "琥珀海杂货").WaitFor("订单货物");
            AtEverySize(player, "order-goods");
            // The tap sends the fleet to the other port by itself. Arrival is read from the city
            // id that the client holds, and the voyage gets up to two minutes.
            player.Tap("前往出售", beside: "海盐").WaitUntil(() => Proxies.map.curCityId == SilverPine, seconds: 120);
            // The sale button can be in view while the animation of the change of city still
            // plays, so the tap waits for both.
            player.WaitFor("立即出售", seconds: 30).WaitUntil(() => !CityChangeAniV.instance!.Node.IsActive);
            player.Tap("立即出售").WaitFor("贸易结算").WaitFor("总利润：*").Wait(3);
            AtEverySize(player, "sale");
            StandInTheMiddle(
                "TradeSellCompletePanel(Clone)/bg/shipG/view/content/items", "TradeSellCompletePanel(Clone)/bg");
            player.Tap("closeBtn", beside: "贸易结算").WaitUntilGone("贸易结算");
            AtEverySize(player.WaitFor("完成订单").Wait(0.5), "order-done");
            player.Tap("完成", beside: "海盐收购").Tap("完成", beside: "琥珀海杂货");
            AtEverySize(player.WaitFor("点击任意区域关闭窗口").Wait(0.5), "order-turned");
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_shipyard_fits_every_size() => Journey.Run(player =>
    {
        Journey.Stage("shipyard", () =>
        {
            // The money is given at the start because the last stage really builds a ship, picked
            // by the text 3000 beside its button. Nothing is given later on.
            player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 3).Gm("money", 1, 100000).Wait(3);
            Proxies.menu.OpenCreateShip();
            // The privilege card's state and name stand on the parchment, and read there whether it is active or not.
            AtEverySize(player.WaitFor("海燕快船").Wait(0.5), "shipyard", backdrop: "adaptiveBg", check: width =>
                Assert.NotEqual(0, LightRedGround.TextsRead(player, player.Find("privilegeGroup"), $"shipyard-{width}")));
            // The top tab scrolls by the screen's height and stops short of the tree's top; the wheel goes the rest.
            player.Tap("8阶").WaitFor("澜帆旗舰").Wheel("澜帆旗舰", 5).WaitFor("虚位以待");
            AtEverySize(player.Wait(0.5), "shipyard-top");
        });

        Journey.Stage("titles and help", () =>
        {
            player.Tap("titleInfoBtn").WaitFor("大航海家");
            AtEverySize(player.Wait(0.5), "titles");
            player.Tap("closeBtn", beside: "大航海家").WaitUntilGone("大航海家");
            player.Tap("infoBtn").WaitFor("*前置船只*");
            AtEverySize(player.Wait(0.5), "shipyard-help");
            player.TapAt(new Vector2(20, 20)).WaitUntilGone("*前置船只*");
        });

        Journey.Stage("blueprint", () =>
        {
            // The first stage left the tree at its top, so the tab of the first tier is tapped to
            // bring 海燕快船 back into view.
            player.Tap("1阶").WaitFor("海燕快船").Tap("海燕快船").WaitFor("船只属性");
            AtEverySize(player.Wait(0.5), "blueprint");
            player.Tap("查看更多属性").WaitFor("*抗暴*");
            AtEverySize(player.Wait(0.3), "blueprint-more");
            player.TapAt(new Vector2(20, 20)).WaitUntilGone("*抗暴*");
            player.Tap("造船", beside: "3000").WaitFor("造船成功");
            AtEverySize(player.Wait(0.8), "built");
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_formation_window_fits_every_size() => Journey.Run(player =>
    {
        Journey.Stage("fleets", () =>
        {
            player.EnterGame().TakeName("远帆");
            FormationJourneys.GiveAWarAndATradeShip(player);
        });

        // The game is started anew here, and the stages inside must use the player handed to them
        // as again, which stands for the restarted game. The first pictures of the fleet are taken
        // after it has returned to the map.
        player.Restart(again =>
        {
            Journey.Stage("fleets after the restart", () =>
            {
                again.ReturnToGame().WaitForMap();
                AtEverySize(again, "fleets");
            });

            Journey.Stage("formation", () =>
            {
                again.Tap("阵型").WaitFor("阵型设置");
                AtEverySize(again.Wait(0.5), "formation-ships");
                again.Tap("海燕快船", beside: "shipList/view/content/items/btn(Clone)");
                // The tap goes to the empty frame in the captain list, found by the name of its
                // node, so a seat of the chosen ship must still be free. The ship has to be chosen
                // first, in the step above.
                again.Tap("captainList/frames/品质框切图-空白道具框").WaitFor("船长搭载");
                AtEverySize(again.Wait(0.3), "formation-crew");
                again.Tap("operateV/mask").WaitUntilGone("船长搭载");
                again.Tap("装备穿戴").WaitFor("3阶及以上船只可穿戴装备");
                AtEverySize(again.Wait(0.5), "formation-equipment");
            });

            Journey.Stage("formation seats", () =>
            {
                again.Tap("阵型设置").WaitFor("当前队伍");
                AtEverySize(again.Wait(0.5), "formation-seats");
                again.Tap("查看出战示意图").WaitFor("敌人");
                AtEverySize(again.Wait(0.5), "formation-diagram");
                again.Tap("点击任意区域关闭窗口").WaitUntilGone("敌人");
                again.Tap("快速编队").WaitFor("快捷编队");
                AtEverySize(again.Wait(0.5), "formation-quick");
            });
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_captain_screen_fits_every_size() => Journey.Run(player =>
    {
        Journey.Stage("captains", () =>
        {
            // The level, money, items and captain are all given before a window opens, because the
            // later stages level one captain and raise the star of another without any further
            // gift.
            player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 13).Gm("money", 1, 300000, 2, 1000)
                .Gm("item", 2001, 20, 2002, 3, 2011, 5, 2021, 90).Gm("newcaptain", 1002, 1).Wait(2);
            Proxies.menu.OpenCaptainList();
            AtEverySize(player.WaitFor("林听潮").Wait(0.5), "captains");
        });

        Journey.Stage("captain", () =>
        {
            // The captain bears the name that the player took, which can stand elsewhere on the
            // screen, so the entry is told apart by its level. It reads level 1 only until this
            // stage has raised it.
            player.Tap("远帆", beside: "1级").WaitFor("总览");
            AtEverySize(player.Wait(0.5), "captain-info");
            // Adding and using are two steps: the picture between them shows the chosen items
            // before they are spent by the tap on 使用 below.
            player.Tap("升级").WaitFor("一键添加").Tap("一键添加");
            AtEverySize(player.Wait(0.3), "captain-level");
            player.Tap("使用").WaitFor("【远帆*】升级成功");
            AtEverySize(player.Wait(0.8), "captain-levelled");
            player.TapAt(new(20, 20)).WaitUntilGone("*升级成功");
        });

        Journey.Stage("talents and orientation", () =>
        {
            player.Tap("天赋").WaitFor("0/3");
            AtEverySize(player.Wait(0.8), "captain-talents");
            player.Tap("b0").WaitFor("解锁消耗");
            AtEverySize(player.Wait(0.5), "captain-talent-unlock");
            player.Tap("closeBtn", beside: "解锁消耗").WaitUntilGone("解锁消耗");
            player.Tap("定向").WaitFor("可用定向点：*");
            AtEverySize(player.Wait(0.5), "captain-orient");
            // Closing the captain's window leads back to the list, known by 战斗船长, and the next
            // stage picks its captain there.
            player.Tap("closeBtn").WaitFor("战斗船长");
        });

        Journey.Stage("stars", () =>
        {
            player.Tap("林听潮").Tap("升星").WaitFor("升阶消耗：");
            AtEverySize(player.Wait(0.5), "captain-stars");
            player.Tap("mbtn").WaitFor("【林听潮*】升星成功");
            AtEverySize(player.Wait(0.5), "captain-star-done");
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_tavern_fits_every_size() => Journey.Run(player =>
    {
        Journey.Stage("tavern", () =>
        {
            // The drinks must last for the round of ten and for the single ones after it, which go
            // on until the captain can be recruited.
            player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 3).Gm("item", Rum, 25, Wine, 3)
                .Gm("money", 2, 1000).Wait(3);
            Proxies.menu.OpenTavernUI();
            AtEverySize(player.WaitFor("韩破浪").Wait(1), "tavern", backdrop: "adaptiveBg", check: width =>
            {
                var tavern = player.Find("TavernUI(Clone)");
                LightRedGround.MarkedColoursRead(player, tavern, $"tavern-{width}", named: "nameTxt");
                // The drinks' counts on the gold and grey of their buttons.
                LightRedGround.MarkedColoursRead(player, tavern, $"tavern-drinks-{width}", named: "txt");
            });
            player.Tap("喝10杯", beside: "韩破浪").WaitFor("好感度提升");
            AtEverySize(player.Wait(2), "tavern-drink");
            player.Tap("closeBtn", beside: "好感度提升").WaitUntilGone("好感度提升");
            // The loop ends when 招募 appears and has no count of its own, so the drinks given at
            // the start must suffice for it. Each round closes the window of the rise in favour
            // before looking again.
            while (!player.Sees("招募"))
            {
                player.Tap("喝1杯", beside: "韩破浪").WaitFor("好感度提升").Wait(2);
                player.Tap("closeBtn", beside: "好感度提升").WaitUntilGone("好感度提升");
            }
        });

        Journey.Stage("recruiting", () =>
        {
            player.Tap("韩破浪").WaitFor("已招募次数：*");
            AtEverySize(player, "tavern-captain");
            // Found beside the count of recruitments, which belongs to the window of this captain,
            // so that a 招募 elsewhere in the tavern is not taken for it.
            player.Tap("招募", beside: "已招募次数：*").WaitFor("是否招募该船长？");
            AtEverySize(player, "confirm");
            player.Tap("确定").WaitFor("点击任意区域关闭").Wait(1.5);
            AtEverySize(player, "tavern-reveal", backdrop: "tavernGetDoneT");
            player.Tap("backBtn").WaitFor("港口酒馆");
        });

        Journey.Stage("shop buy", () =>
        {
            // The panel is shown with data made here and a callBuy that does nothing, so
            // confirming would buy nothing. The limit of 3 leaves room above the quantity of 1
            // that is waited for.
            ShopBuyPanel.Show(new ShopBuyPanelData
            {
                ItemData = ShopData.GetShopGoodsById(10201),
                maxNum = 3,
                callBuy = (_, _, _) => { },
            });
            AtEverySize(player.WaitFor("购买数量：1").Wait(0.5), "shop-buy");
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_battle_scene_and_its_results_fit_every_size() => Journey.Run(player =>
    {
        // Filled by the first stage and used by the second, which carries on with the same fight,
        // so the two cannot be reordered. The defeat stage starts a fight of its own.
        BattleControls controls = null!;
        Journey.Stage("battle banner", () =>
        {
            player.EnterGame(gameMaster: true).Gm("level", 5).TakeName("远帆");
            // The level has to reach the client before the loop below looks for what it opened;
            // otherwise an announcement could come up after the loop has ended and cover the
            // fight.
            player.WaitUntil(() => Proxies.player.vo.Level == 5).Wait(2);
            // Several windows may follow one another, so each tap beside the window is followed by
            // another look, until none asks to be closed.
            while (player.Sees("点击任意区域关闭窗口"))
                player.TapAt(new Vector2(30, 30)).Wait(1);

            controls = Fight(player, Privateers);
            var ui = controls.UI;
            player.WaitUntil(() => ui.BannerShown);
            // The banner stands two seconds, so its pictures are taken quickly; it must run from edge to edge.
            foreach (var (width, height) in Sizes)
            {
                player.Resize(width, height).Wait(0.2).Screenshot($"battle-banner-{width}");
                // Checked after the picture, so a picture counts only if the banner was still up
                // when it was taken. The loop waits 0.6 seconds in all, well within the two
                // seconds that the banner stands.
                Assert.True(ui.BannerShown, "The banner went before it was seen at every size.");
                var band = UiSpace.ScreenBounds(ui.BattleBeginsIcon!.Node);
                Assert.True(
                    band.X <= 1 && band.X + band.Width >= width - 1, $"The banner spans {band} of a window {width} wide.");
            }

            // The loop above goes round AtEverySize, so the usual size is restored by hand.
            player.Resize(1440, 720);
        });

        Journey.Stage("battle", () =>
        {
            var ui = controls.UI;
            player.WaitUntil(() => !ui.BannerShown);
            // Some turns are let pass first, so that the pictures show a fight under way and the
            // turn bar in use.
            player.WaitUntil(() => controls.StepsEnded >= 3, 120);
            AtEverySize(player, "battle");
            // A second round of the sizes, apart from the pictures: the turn goes on meanwhile,
            // and at each size TurnCellWhole waits until a cell stands in the top place. The
            // window stays at the widest size until the victory pictures restore it.
            foreach (var (width, height) in Sizes)
                TurnCellWhole(player.Resize(width, height).Wait(0.3), ui.Action_UI!, width);
            controls.FFBtn();
            player.WaitUntil(() => controls.IsEnded, 600).WaitFor("海战胜利").Wait(1);
            AtEverySize(player, "victory");
            LeaveBattle(player);
        });

        Journey.Stage("defeat", () =>
        {
            Fight(player, StrongFleet).FFBtn();
            player.WaitFor("海战失利", seconds: 900).WaitFor("可通过以下途径提升自身实力").Wait(1);
            AtEverySize(player, "defeat");
            LeaveBattle(player);
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_open_sea_fights_and_the_robbery_fit_every_size() => Journey.Run(player =>
    {
        Journey.Stage("sea fight", () =>
        {
            player.EnterGame(gameMaster: true).WaitForMap();
            // The journey attacks twice, the raider here and the scavengers in the last stage, and
            // two cards are given for it.
            player.Gm("money", MoneyId.FightCard, 2);
            player.WaitFor("近海劫掠船").Tap("近海劫掠船").WaitFor("舰队信息");
            AtEverySize(player.Wait(0.5), "fleet-card");
            player.Tap("攻击");
            // This fight begins with a tap at sea and not with the command that Fight sends, so
            // the wait for the battle scene is repeated here.
            player.WaitUntil(
                () => Proxies.scene.curType == SceneType.战斗界面 && Node.FindActive("BattleControls") is not null);
            var controls = Node.FindActive("BattleControls")!.Get<BattleControls>()!;
            controls.FFBtn();
            player.WaitUntil(() => controls.IsEnded, 600);
            LeaveBattle(player);
            AtEverySize(player.WaitFor("获得物品").Wait(0.5), "sea-rewards");

            // The raider's experience raise the new role a level, announced once the reward has closed.
            player.TapAt(new Vector2(30, 30)).WaitUntilGone("获得物品").CloseAnnouncement();
        });

        Journey.Stage("public sea", () =>
        {
            // The client holds the role's id as text while the server looks roles up by number;
            // the invariant culture keeps the parsing independent of the machine's settings.
            var number = long.Parse(
                Proxies.player.vo.PlayerInfo.Roleid, System.Globalization.CultureInfo.InvariantCulture);
            player.World.Server.Run(world =>
            {
                // The fleet is moved in the server's world, where city 0 means at sea. The client
                // learns of it only when it signs in again, after the connection is dropped below.
                var voyage = world.FindRole(number)!.Voyage;
                (voyage.MapId, voyage.CityId) = (MapData.publicSeaId, 0);
                voyage.SetOut(new SeaLanes.Spot(-700, 60), [], world.NowMs());
                // The treasures are what the robbery window has to show later. First throws if no
                // fleet of this team is at sea, so a missing fleet fails here and not in the
                // robbery stage.
                SeaRaiders.All(world).First(fleet => fleet.TeamId == Scavengers).Treasures = [8601, 8602, 8601];
            });
            // Breaking the connection makes the client sign in again and load the map on which the
            // server now has the fleet. The wait for 连接成功 comes before the one for the map, which
            // the old map could otherwise satisfy.
            player.World.Server.Switches.DropConnections();
            player.WaitFor("连接成功").WaitForMap();
            AtEverySize(player.Wait(1), "public-sea");
            // The raiders lie under the role card, whose plate has faded out there; the wreck scavengers' plate is
            // clear.
            Assert.False(player.Wait(0.5).Sees("无风海寇"), "A plate under the role card still shows.");
            Assert.True(player.Sees("沉船拾荒者"), "A plate on the open sea has faded.");
        });

        Journey.Stage("robbery", () =>
        {
            player.WaitFor("沉船拾荒者").Tap("沉船拾荒者").WaitFor("舰队信息").Tap("攻击");
            AtEverySize(player.WaitFor("您正在攻击沉船拾荒者").Wait(0.5), "attacking");
            AtEverySize(player.WaitFor("对方宝物仓库", seconds: 30).Wait(0.5), "robbery");
            player.Tap("确定").WaitFor("是否确认结束本次抢劫？");
            AtEverySize(player.Wait(0.5), "robbery-settle");
            // Both the robbery window and the question over it can offer 确定, so the button is
            // picked beside the question.
            player.Tap("确定", beside: "是否确认结束本次抢劫？").WaitUntilGone("对方宝物仓库");
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_chart_the_console_and_the_toasts_fit_every_size() => Journey.Run(player =>
    {
        Journey.Stage("sea chart", () =>
        {
            player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap();
            JumpUtil.StartJump(new JumpToData(JumpType.小地图界面));
            // The window counts as ready when its city panel names the port and input is on again,
            // not merely when the chart's title shows.
            player.WaitFor("琥珀海").WaitUntil(() => player.Reads("cityInfoT/CityName") == "琥珀港" && Input.Enabled);
            AtEverySize(player, "sea-chart");
            player.Tap("closeBtn").WaitUntilGone("前往");
        });

        Journey.Stage("console and toast", () =>
        {
            // The console is opened by a command typed into the chat, which needs the game
            // master's entry made in the stage before.
            player.Tap("chatFaceV/btn").Type("/gmui", into: "input").Tap("发送").WaitFor("GM命令");
            AtEverySize(player.Wait(0.5), "gm-console");
            // The next step provokes this message on purpose, so it is announced beforehand,
            // before the tap that brings it about.
            player.ExpectError("请输入正确的格式");
            // The label of the command's row. The console has many rows with an input and a btn of
            // the same names, and this text picks the right pair. The text typed there does not
            // follow the form that the label gives, which brings up the toast.
            const string Broadcast = "发送广播：type:1(参数表),2(运营)";
            player.Tap("input", beside: Broadcast).Type("运营|开市").Tap("btn", beside: Broadcast).WaitFor("请输入正确的格式");
            // Over a full-screen window the toast stays in the middle at every size, clear of the money bar at the top.
            AtEverySize(player, "toast", check: width =>
            {
                var bar = CurrencyV.instance!.Node.Find("group/grounds")!.Children.Where(pill => pill.IsActive)
                    .ToList();
                Assert.NotEmpty(bar);
                foreach (var toast in WarmUI.instance!.Node.Children.Where(line => line.IsActive))
                {
                    // Every toast is compared with every pill of the bar, as the bar is made of
                    // separate pieces and the gaps between them do not matter.
                    foreach (var pill in bar)
                    {
                        Assert.False(
                            UiSpace.ScreenBounds(toast).Overlaps(UiSpace.ScreenBounds(pill)),
                            $"At {width} the toast at {UiSpace.ScreenBounds(toast)} lies on the money bar.");
                    }
                }
            });
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_dialogue_keeps_its_buttons_off_the_money_bar_at_every_size() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆").WaitForMap().WaitFor("head/btn").Wait(1);
        player.Tap("head/btn").WaitFor("莫岚是谁？");
        AtEverySize(player.Wait(0.5), "dialogue", check: width =>
        {
            var bar = CurrencyV.instance!.Node.Find("group/grounds")!.Children.Where(pill => pill.IsActive).ToList();
            Assert.NotEmpty(bar);
            foreach (var button in new[] { "autoPlayBtn", "jumpBtn" }.Select(name => player.Find(name)))
            {
                var box = UiSpace.ScreenBounds(button);
                foreach (var pill in bar.Select(UiSpace.ScreenBounds))
                    Assert.False(box.Overlaps(pill), $"At {width} {button.Name} at {box} lies on the money bar at {pill}.");
            }

            // Its buttons lie over the main screen's icons, and no tap goes through the dialogue to them or elsewhere.
            var dialogue = player.Find("bgBtn").Parent!;
            // This comes first so that the next check means something: were nothing tappable at
            // all, the list of taps that reach through would be empty as well.
            Assert.Contains(player.Tappables, tappable => tappable.Node.IsWithin(player.Find("autoPlayBtn")));
            // The dialogue's root is the parent of bgBtn, and whatever can be tapped must lie
            // within it. The message lists the path and point of each one that does not.
            var through = player.Tappables.Where(tappable => !tappable.Node.IsWithin(dialogue))
                .Select(tappable => $"{tappable.Node.Path} at {tappable.Point}").ToList();
            Assert.True(
                through.Count == 0, $"At {width} a tap reaches through the dialogue: {string.Join(", ", through)}.");
        });
        player.Tap("跳过对话").WaitUntilGone("莫岚是谁？");
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_story_and_its_pop_ups_fit_every_size() => Journey.Run(player =>
    {
        Journey.Stage("story", () =>
        {
            EnterWithGoodsAtLevelTwelve(player);
            player.Tap("剧情", beside: "邮件").WaitFor("主线任务");
            // The tabs and the chapter list stand on the parchment, clear of the frame's border and of each other.
            AtEverySize(player.Wait(0.5), "story", check: width =>
            {
                var frame = player.Find("ChapterUI(Clone)/bg");
                foreach (var part in new[] { "tab/btns", "listWell" })
                    ActivityScreenSizeJourneys.WithinBorder(player.Find($"ChapterUI(Clone)/{part}"), frame, width);
                var well = UiSpace.ScreenBounds(player.Find("ChapterUI(Clone)/listWell"));
                foreach (var tab in player.Find("ChapterUI(Clone)/tab/btns").Children.Where(tab => tab.IsActive))
                {
                    var box = UiSpace.ScreenBounds(tab);
                    Assert.False(
                        box.Overlaps(well), $"At {width} the tab at {box} lies on the chapter list at {well}.");
                }

                // An open group's arrow, turned to point down, stays on its title bar.
                var title = player.Find("titleG", beside: "主线任务");
                // The arrow's rectangle is taken as it is drawn, turned, and may pass the title
                // bar by one pixel above or below.
                var (bar, arrow) = (UiSpace.ScreenBounds(title), UiSpace.ScreenBounds(title.Find("status")!));
                Assert.True(
                    arrow.Y >= bar.Y - 1 && arrow.Top <= bar.Top + 1,
                    $"At {width} the group's arrow at {arrow} hangs off its title bar at {bar}.");
            });
            player.Tap("closeBtn").WaitUntilGone("主线任务");
            // The story's panels are shown directly with the chapter, task and rewards they need,
            // so the journey does not have to play up to them. The story window is closed first,
            // as its closeBtn has the same name.
            ChapterTaskInfoPanel.Show(new() { chapter = Proxies.chapter.GetChapterData(1)!, sendId = 101 });
            AtEverySize(player.WaitFor("领取任务").Wait(0.5), "story-take");
            // A task that is not under way has no "前往": neither its label nor an empty button.
            Assert.Null(Node.FindActive("ChapterTaskInfoPanel(Clone)/bg/taskG/btns/item"));
            player.Tap("closeBtn").WaitUntilGone("领取任务");
            ChapterTaskSubmitPanel.Show(new() { taskId = 10201 });
            AtEverySize(player.WaitFor("提交道具").Wait(0.5), "story-submit");
            player.Tap("closeBtn").WaitUntilGone("提交道具");
            var rewards = ProcessData.tables.VxScript.Get(102).Rewards;
            ChapterEndPanel.Show(new() { chapterName = "琥珀启航", rewards = [.. rewards] });
            AtEverySize(player.WaitFor("琥珀启航"), "story-end");
            // This panel is not closed by a tap but goes by itself. It must be gone before it is
            // shown again below, or the second wait for its title would be met by the first
            // showing.
            player.WaitUntilGone("琥珀启航", seconds: 10);

            // The rows of the chapter's three rewards, which rise with the banner, keep off its title while they show.
            ChapterEndPanel.Show(new() { chapterName = "琥珀启航", rewards = [.. rewards] });
            player.WaitFor("琥珀启航");
            Proxies.ani.ShowPropAni(
            [
                .. new[] { "获得银币×500", "获得木材×5", "获得航海图鉴×50" }.Select(row =>
                    new module.ani.PropItemData { type = module.ani.PropAniType.GET, intro = row }),
            ]);
            // Without this flag the loop could pass having compared nothing, should no row appear.
            var seen = false;
            // Looks at every frame, because the rows move: a single measurement could miss the
            // moment of an overlap. It stops after 90 frames or as soon as the title has gone.
            for (var frame = 0; frame < 90 && player.Sees("琥珀启航"); frame++)
            {
                var title = UiSpace.ScreenBounds(player.Find("ChapterEndPanel(Clone)/bg/title"));
                // The rows do not exist until the animation has made them, so a missing row0 gives
                // an empty list for this frame and not an error.
                var rows = Node.FindActive("aniT/row0")?.Parent!.Children.Where(row => row.IsActive).ToList() ?? [];
                foreach (var row in rows.Select(UiSpace.ScreenBounds))
                    Assert.False(row.Overlaps(title), $"A row of the reward at {row} lies on the chapter's title at {title}.");
                seen |= rows.Count > 0;
                if (frame == 20)
                    player.Screenshot("story-end-rising");
                player.WaitFrames(1);
            }

            Assert.True(seen, "No row of the reward was seen.");
            player.WaitUntilGone("琥珀启航", seconds: 10);
        });
    });

    /// <summary>
    /// Enters a game master's game at level 12 with money, two figureheads, two sails, a core, a core part and core
    /// dust, and closes what the level opens meanwhile.
    /// </summary>
    internal static Player EnterWithGoodsAtLevelTwelve(Player player)
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap();
        // The goods are put straight into the role on the server. Single demands exactly one role
        // online, so the game must have been entered before this and no second player may be
        // signed in.
        player.World.Server.Run(world => world.OnlineRoles.Single().Gain(
            Amount.Item(6001, 2), Amount.Item(9001, 2), Amount.Item(14001), Amount.Item(14011),
            Amount.Item(15001, 25)));
        player.Gm("level", 12).Gm("money", 1, 100000).Wait(3);
        while (player.Sees("点击任意区域关闭窗口"))
            player.TapAt(new Vector2(30, 30)).Wait(1);
        return player;
    }

    /// <summary>
    /// The shops and the ways to pay, the gifts, the album, the treasure maps, the tasks, achievements, prestige and
    /// the rank centre: how each is opened, what it shows, and the name of its pictures.
    /// </summary>
    private static readonly (Action<Player> Open, string Shown, string Name)[] NewestWindows =
    [
        (_ => Proxies.menu.OpenTriGiftPanel(), "港口见面礼", "triggered-gift"),
        (_ => Proxies.menu.OpenGoldShopUI(), "金币商城", "gold-shop"),
        (player => OpenChooser(player), "购买商品", "pay-chooser"),
        (player => OpenChooser(player).Tap("微信支付"), "扫码支付", "qr-code"),
        (_ => Proxies.menu.OpenGiftShopUI(), "每日补给", "gift-shop"),
        (_ => Proxies.menu.OpenMonthCardUI(), "航海月卡", "month-cards"),
        (_ => MonthCardAwardPanel.Show(new() { AwardVo = new(), data = CardPayout() }), "月卡奖励", "month-card-payout"),
        (_ => Proxies.menu.OpenVIPUI(), "我的等级", "vip"),
        (_ => Proxies.menu.OpenFirstPayPanel(), "首充礼包", "first-recharge"),
        (_ => Proxies.menu.OpenCollectionUI(), "一键升级", "album"),
        (player => OpenAlbumEntry(player), "队伍所有船只攻击：+10", "album-entry"),
        (_ => TreasureMapTaskUI.Show(new() { shipType = TreasureMapTaskUIData.TreasureHunter }), "兑换神秘宝图！",
            "treasure-hunter"),
        (player => HunterExchange(player), "兑换", "treasure-exchange"),
        (_ => TreasureMapTriggerGiftBoxPanel.Show(new() { giftInfo = Proxies.treasureMap.GetAllGiftBoxByMapId(HomeSea)[0] }),
            "点击开启宝箱", "treasure-chest"),
        (_ => Proxies.menu.OpenTaskUI(), "活跃度", "loop-tasks"),
        (_ => Proxies.menu.OpenAchievementUI(), "商路", "achievements"),
        (player => OpenAchievementModule(player), "初接订单", "achievement-module"),
        (_ => Proxies.menu.OpenPrestigeUI(), "初入商会", "prestige"),
        (_ => Proxies.menu.OpenRankCenterUI(), "战力榜", "rank-centre"),
        (player => OpenRankBands(player), "第1名", "rank-bands"),
    ];

    /// <summary>
    /// The first stage prepares what the windows of NewestWindows take for granted: the level, a
    /// treasure chest left at sea, and the home port reached with its gift. The windows then run in
    /// the order of the table, each opened, photographed and closed before the next.
    /// </summary>
    [Fact]
    [Trait("Window", "true")]
    public void The_shops_the_gifts_the_album_the_treasures_and_the_tasks_fit_every_size() => Journey.Run(player =>
    {
        Journey.Stage("level twelve at home", () =>
        {
            player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap();
            // Set before the payment windows come: the qr-code entry taps 微信支付 and expects 扫码支付 on
            // the screen.
            Lanfan.Desktop.ChannelSettings.Current.AppsInstalled = false;
            // Read here, on the client's side, and used inside the server's call below. The
            // scene's Z is the chart's Y, so the chest lies where the fleet is.
            var fleet = player.Fleet;
            player.World.Server.Run(world =>
            {
                var chests = world.OnlineRoles.Single().State<TreasureHunts>();
                chests.Maps.Add(new OpenedMap
                {
                    TsMapId = OldMap,
                    MapId = HomeSea,
                    X = fleet.X,
                    Y = fleet.Z,
                    IsDug = true,
                    Chests =
                    [
                        new LeftChest
                        {
                            // The counter is raised first and its new value used, so the chest's
                            // index is fresh and the next chest gets another. EndTime is in
                            // seconds while NowMs gives milliseconds: a clock of 1,000,000,000 ms
                            // gives 1,000,000 + 3600, an hour ahead, long enough for the stages
                            // that follow.
                            Index = ++chests.LastIndex, EndTime = world.NowMs() / 1000 + 3600, X = fleet.X, Y = fleet.Z,
                        },
                    ],
                });
            });
            player.Gm("level", 12).Gm("money", 2, 1000).WaitUntil(() => Proxies.player.vo.Level >= 12);
            // The functions that the level opens are announced when the next full-screen window closes.
            player.Tap("海图").WaitFor("琥珀海").Tap("closeBtn").WaitFor("新功能解锁");
            while (player.Sees("新功能解锁"))
                player.Tap("点击任意区域关闭窗口").Wait(1);

            Proxies.treasureMap.GetTaskNPC(HomeSea);
            // The treasure-chest entry takes the first chest of this list, which would throw on an
            // empty one, so the list must have arrived before the windows are gone through.
            player.WaitUntil(() => Proxies.treasureMap.GetAllGiftBoxByMapId(HomeSea).Count > 0);
            JumpUtil.StartJump(new JumpToData(JumpType.到达指定城市, HomeCity));
            // The fleet sails home by itself. The port's gift comes up on arrival and is waited
            // for, so that CloseAll closes it here and it does not come up over a later stage.
            player.WaitUntil(() => Proxies.map.curCityId == HomeCity, seconds: 120).WaitFor("港口见面礼");
            ClickThroughJourneys.CloseAll(player);
        });

        Journey.Stage("tracker", () =>
        {
            player.Tap("出港").WaitUntil(() => Proxies.map.curCityId == 0).WaitForMap();
            // The map can be ready while the animation of leaving the port still covers it, so its
            // end is awaited before the tracker is tapped.
            player.WaitUntil(() => !CityChangeAniV.instance!.Node.IsActive);
            AtEverySize(player.Tap("目标").Wait(0.5), "tracker", check: width => BottomRowBesideChat(player, width));
            ChestsUnderTheInterface(player);
        });

        foreach (var (open, shown, name) in NewestWindows)
        {
            Journey.Stage(name, () =>
            {
                open(player);
                // One check serves all the windows and picks by name what to measure, so renaming
                // an entry of the table silently drops its special case here.
                AtEverySize(player.WaitFor(shown).Wait(0.6), name, check: width =>
                {
                    // The line that closes the hunter's talk, low over the main screen's bottom row, lies on its own
                    // ground.
                    if (name == "treasure-hunter")
                    {
                        var (line, ground) = (UiSpace.ScreenBounds(player.Find("点击空白区域关闭")),
                            UiSpace.ScreenBounds(player.Find("TreasureMapTaskUI(Clone)/hintV/back")));
                        Assert.True(
                            line.X >= ground.X && line.Right <= ground.Right && line.Y >= ground.Y
                            && line.Top <= ground.Top,
                            $"The closing line at {line} leaves its ground at {ground}.");

                        // The hunter's figure keeps within the frame: above it and beside it lie the main screen's
                        // buttons. The figure's node takes the name of its picture; it comes just before the name's
                        // plate.
                        var talk = player.Find("TreasureMapTaskUI(Clone)/bg");
                        var figure = UiSpace.ScreenBounds(talk.Child(talk.Find("namePlate")!.SiblingIndex - 1));
                        var frame = UiSpace.ScreenBounds(talk);
                        Assert.True(
                            figure.X >= frame.X && figure.Right <= frame.Right && figure.Y >= frame.Y
                            && figure.Top <= frame.Top,
                            $"At {width} the hunter's figure at {figure} leaves the frame at {frame}.");
                    }

                    // The prestige page's ground stands on the parchment, clear of the frame's border.
                    if (name == "prestige")
                    {
                        ActivityScreenSizeJourneys.WithinBorder(
                            player.Find("PrestigeUI(Clone)/pageBg"), player.Find("PrestigeUI(Clone)/bg"), width);
                    }

                    // One card of the day's payout stands in the middle of the frame, not at its left.
                    if (name == "month-card-payout")
                    {
                        StandInTheMiddle(
                            "MonthCardAwardPanel(Clone)/bg/itemList/view/content/items",
                            "MonthCardAwardPanel(Clone)/bg");
                    }
                });
                if (name == "gift-shop")
                {
                    StaysInside(
                        "GiftShopUI(Clone)/bg/timerTxt", "GiftShopUI(Clone)/bg", "GiftShopUI(Clone)/bg/content1V");
                }

                if (name == "month-cards")
                    StandInTheMiddle("MonthCardUI(Clone)/bg/cardList/view/content/items", "MonthCardUI(Clone)/bg");

                // The card's payout is acknowledged, and a chest is opened, not closed.
                if (player.Sees("确定") && !player.Sees("取消"))
                    player.Tap("确定").Wait(0.6);
                else if (name == "treasure-chest")
                    player.Tap("chestBtn").WaitFor("点击任意区域关闭窗口");

                // Closes whatever is left, including windows underneath, such as the shop below
                // the payment chooser. The next opener and its wait then start from the main
                // screen.
                ClickThroughJourneys.CloseAll(player);
            });
        }
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_fishing_screen_and_its_catch_fit_every_size() => Journey.Run(player =>
    {
        Journey.Stage("fishing", () =>
        {
            player.EnterGame(gameMaster: true).WaitForMap();
            // The fleet is put 80 units beside the second fishing point, near enough to open the
            // fishing. The message of the renewed connection must go first, so that it is not in
            // the pictures.
            var (x, y) = FishingSteps.Target(2);
            player.PutOnPublicSea(x + 80, y).WaitUntilGone("连接成功");
            player.OpenFishing().WaitFor("剩余免费次数：3");
            AtEverySize(player.Wait(0.5), "fishing");
            player.Tap("探测宝物").WaitFor("开始钓宝").Wait(1.8);
            AtEverySize(player, "fishing-probed");
        });

        Journey.Stage("catch", () =>
        {
            // ClearTreasure chooses the cell, so the throw is a sure catch and not left to chance.
            // The cell is known only once the round has begun, so it is asked for after 结束钓宝
            // shows.
            player.Tap("开始钓宝").WaitFor("结束钓宝").TapCell(FishingSteps.ClearTreasure()).WaitFor("钓宝成功").Wait(0.4);
            AtEverySize(player, "fishing-caught");
            player.TapAt(new Vector2(20, 20)).WaitUntilGone("钓宝成功");
            player.Tap("查看收获").WaitFor("已发现奖励");
            AtEverySize(player.Wait(0.4), "fishing-found");
            player.TapAt(new Vector2(20, 20)).WaitUntilGone("已发现奖励");
        });

        Journey.Stage("settling", () =>
        {
            // The question comes because treasures are left: just one has been caught. A round
            // fished empty would not ask it, so no more catches may be added before this step.
            player.Tap("结束钓宝").WaitFor("本轮宝物尚未全部钓取完毕，是否确认结束钓宝？");
            player.Tap("确定").WaitFor("确认拾取");
            // The toast of the round's end keeps clear of the settling window that it comes with.
            AtEverySize(player.Wait(0.4), "fishing-settle", check: width =>
            {
                var settling = UiSpace.ScreenBounds(player.Find("HarpoonGiftUI(Clone)/bg/endChooseV"));
                var toasts = WarmUI.instance!.Node.Children.Where(line => line.IsActive).ToList();
                // The toast comes with the end of the round and must still be up at every size; if
                // it has gone, this fails, since the comparison below would have nothing to look
                // at.
                Assert.NotEmpty(toasts);
                foreach (var toast in toasts.Select(UiSpace.ScreenBounds))
                {
                    Assert.False(
                        toast.Overlaps(settling), $"At {width} the toast at {toast} lies on the settling at {settling}.");
                }
            });
        });
    });

    /// <summary>
    /// The map of which the shop journey's chest is a remainder: it is entered on the server as
    /// already dug, with one chest left to open.
    /// </summary>
    private const int OldMap = 3901;

    /// <summary>
    /// A label stands inside the parchment of its frame, clear of the border, and apart from the list beside it.
    /// </summary>
    private static void StaysInside(string label, string frame, string list)
    {
        var frameNode = Node.FindActive(frame)!;
        // Pixels for one unit of the frame. With 900 pixels drawn for 600 units it is 1.5, and the
        // border of 28 units becomes 42 pixels.
        var scale = UiSpace.ScreenBounds(frameNode).Height / frameNode.Rect.Height;
        var bounds = UiSpace.ScreenBounds(frameNode);
        var border = FrameBorder * scale;
        var text = UiSpace.ScreenBounds(Node.FindActive(label)!);
        // Holds the label clear of the top and right borders, which suits one that stands in the
        // frame's upper right corner.
        Assert.True(
            text.Top <= bounds.Top - border && text.Right <= bounds.Right - border,
            $"{label} at {text} runs into the border of {frame} at {bounds}.");
        // The cards are the nodes directly under one named items, at whatever depth of the list.
        // At least one must be there, or the comparison below would prove nothing.
        var cards = Node.FindActive(list)!.SelfAndDescendants().Where(node => node.IsActive).ToList();
        Assert.Contains(cards, card => card.Parent?.Name == "items");
        foreach (var card in cards.Where(card => card.Parent?.Name == "items"))
            Assert.False(UiSpace.ScreenBounds(card).Overlaps(text), $"{label} at {text} lies over {card.Name}.");
    }

    /// <summary>How far the border of a screen's frame reaches in from its edge, in the units of the interface.</summary>
    private const float FrameBorder = 28;

    /// <summary>
    /// A payout built by hand, so no card has to be bought and no day has to pass. It holds a
    /// single card, and the check that the card stands in the middle of the frame is made for that.
    /// </summary>
    private static Messages.Down.IapCardRewardNotice CardPayout()
    {
        var card = new Messages.Down.IapCardInfo { CardId = 1, Name = "航海月卡", Days = 29 };
        card.LoopReward.Add(new Messages.Down.IdNumType { Type = (int)cfg.ItemTypeEnum.COIN, Id = 1, Num = 5000 });
        return new Messages.Down.IapCardRewardNotice { CardIdList = { card } };
    }

    /// <summary>
    /// Stops at the choice of how to pay, and gives the player back so that the qr-code entry of
    /// the table can go one tap further.
    /// </summary>
    private static Player OpenChooser(Player player)
    {
        Proxies.menu.OpenGoldShopUI();
        return player.WaitFor("¥6").Tap("¥6").WaitFor("购买商品");
    }

    private static void OpenAlbumEntry(Player player)
    {
        JumpUtil.StartJump(new JumpToData(JumpType.藏品, 2, 2001));
        player.WaitFor("泛黄海图").Tap("泛黄海图");
    }

    private static void HunterExchange(Player player)
    {
        // Opens the same talk as the treasure-hunter entry by itself, since the table's entries do
        // not build on one another.
        TreasureMapTaskUI.Show(new() { shipType = TreasureMapTaskUIData.TreasureHunter });
        player.WaitFor("兑换神秘宝图！").Tap("btn1");
    }

    private static void OpenAchievementModule(Player player)
    {
        Proxies.menu.OpenAchievementUI();
        player.WaitFor("商路").Tap("商路");
    }

    private static void OpenRankBands(Player player)
    {
        Proxies.menu.OpenRankCenterUI();
        player.WaitFor("奖励预览").Tap("奖励预览");
    }

    private static BattleControls Fight(Player player, int team)
    {
        // The fight is started by a game master's command, so the player must have entered as one.
        // The wait asks for the scene and the node together: only then can the controls be fetched
        // without a null.
        player.Gm("pk", team);
        player.WaitUntil(() => Proxies.scene.curType == SceneType.战斗界面 && Node.FindActive("BattleControls") is not null);
        return Node.FindActive("BattleControls")!.Get<BattleControls>()!;
    }

    private static void LeaveBattle(Player player)
    {
        // Called once the result is showing. The callers have pressed FFBtn, so the battle's time
        // scale is put back to 1 before the scene is left.
        Proxies.battle.ScenesTimeScale = 1;
        // Being back means that the game's scene is current and the loading screen is not up; a
        // loading screen that does not exist counts as not up.
        player.LeaveResult().WaitUntil(() => Proxies.scene.curType == SceneType.游戏界面 && MainLoadingUI.instance?.Node.IsActive != true);
    }
}
