using Lanfan.LocalServer;
using managers;

namespace Lanfan.Journeys;

/// <summary>
/// The activity centre's screens and their pop-ups, and the check-in calendars, at the three sizes of
/// <see cref="ScreenSizeJourneys"/>. The shops, funds and target ladders all run on the world's third day, the
/// rankings from its fourth.
/// </summary>
public sealed class ActivityScreenSizeJourneys
{
    private static readonly Vector2 Corner = new(20, 20);

    private static Player AtEverySize(Player player, string name, Action<int>? check = null) =>
        ScreenSizeJourneys.AtEverySize(player, name, check: check);

    /// <summary>How far the border of a screen's frame reaches in from its edge, in the units of the interface.</summary>
    private const float FrameBorder = 28;

    /// <summary>How far the brass edge of a well reaches in from its side, in the units of the interface.</summary>
    private const float WellBorder = 8;

    /// <summary>The least room between a goods' limit and its price button, in the units of the interface.</summary>
    private const float LimitRoom = 12;

    private static Rect Box(Node node) => UiSpace.ScreenBounds(node);

    private static List<Node> Shown(Node parent) => [.. parent.Children.Where(child => child.IsActive)];

    /// <summary>A node lies inside the parchment of a screen's frame, clear of its border.</summary>
    internal static void WithinBorder(Node node, Node frame, int width, float frameBorder = FrameBorder)
    {
        var (inner, outer) = (Box(node), Box(frame));
        var border = frameBorder * outer.Height / frame.Rect.Height - 1;
        Assert.True(
            inner.X >= outer.X + border && inner.Right <= outer.Right - border
            && inner.Y >= outer.Y + border && inner.Top <= outer.Top - border,
            $"At {width} {node.Name} at {inner} reaches into the border of {frame.Name} at {outer}.");
    }

    private static void Apart(Node one, Node other, int width) => Assert.False(
        Box(one).Overlaps(Box(other)), $"At {width} {one.Name} at {Box(one)} lies on {other.Name} at {Box(other)}.");

    /// <summary>The glow round the week's day to take lies whole inside the list that clips the days.</summary>
    private static void GlowWhole(Player player, int width)
    {
        var viewport = player.Find("ScrollView/Viewport");
        var glow = viewport.SelfAndDescendants().Single(node => node.IsActive && node.Name == "VFX_长方形光");
        var (inner, outer) = (Box(glow), Box(viewport));
        Assert.True(
            inner.X >= outer.X - 1 && inner.Right <= outer.Right + 1 && inner.Y >= outer.Y - 1 && inner.Top <= outer.Top + 1,
            $"At {width} the glow at {inner} is cut by the list at {outer}.");
    }

    /// <summary>Every day of a calendar's list shows whole or not at all: no sliver of one lies at either edge.</summary>
    private static void WholeDays(Player player, string list, int width)
    {
        var viewport = player.Find(list + "/Scroll View/Viewport");
        var view = Box(viewport);
        foreach (var day in Shown(viewport.Find("Content")!).Select(Box))
        {
            var cut = (day.X < view.X - 1 && day.Right > view.X + 1)
                || (day.X < view.Right - 1 && day.Right > view.Right + 1);
            Assert.False(cut, $"At {width} a day at {day} is cut by the edge of its list at {view}.");
        }
    }

    /// <summary>Makes the world as old as the given number of days: it first started that many days ago.</summary>
    private static void WorldStartedDaysAgo(Player player, int days) => player.World.Server.Run(world =>
    {
        world.State<WorldCalendar>().FirstDay = world.Today.DayNumber - days;
        world.State<ActivityFlags.DayFlags>().Day = 0;
        return 0;
    });

    private static void Dismiss(Player player)
    {
        player.Wait(1);
        while (player.Sees("点击任意区域关闭窗口"))
            player.TapAt(Corner).Wait(1);
    }

    [Fact]
    [Trait("Window", "true")]
    public void The_activity_boxes_and_their_glow_lie_inside_their_well_at_every_size() => Journey.Run(player =>
    {
        ScreenSizeJourneys.EnterWithGoodsAtLevelTwelve(player);
        Proxies.menu.OpenTaskUI();
        AtEverySize(player.WaitFor("活跃度").Wait(0.5), "loop-task-boxes", check: width =>
        {
            var well = player.Find("processT");
            var boxes = Shown(well.Find("boxG/btns")!);
            Assert.NotEmpty(boxes);
            // The glow shows only round a box that waits, and then at its full size: each is weighed as it would be.
            foreach (var glow in boxes.Select(box => box.Find("glow")!))
            {
                glow.SetActive(true);
                player.WaitFrames(1);
                WithinBorder(glow, well, width, WellBorder);
                glow.SetActive(false);
            }
        });

        // The week's score at its top reads whole in its column, left of the bar, and every box stands over the bar
        // at its share of the list's top score, as far along as its points go.
        Proxies.task.data!.WeekScore = 230;
        player.Tap("周常").Wait(0.5);
        AtEverySize(player, "loop-task-week", check: width =>
        {
            var well = player.Find("processT");
            var (score, bar) = (well.Find("scoreTxt")!, Box(well.Find("barG")!));
            var (label, letters) = player.LabelsInSight.Single(seen => seen.Label.Node == score);
            Assert.Equal("230", label.PlainText);
            Assert.True(
                letters.X >= Box(well).X && letters.Right <= bar.X,
                $"At {width} the score at {letters} leaves its column; the bar starts at {bar.X}.");
            var boxes = Shown(well.Find("boxG/btns")!);
            Assert.Equal(3, boxes.Count);
            foreach (var (box, points) in boxes.Zip(new[] { 60, 150, 230 }))
            {
                var along = bar.X + (points / 230f * bar.Width);
                Assert.True(
                    MathF.Abs(Box(box).Center.X - along) < 1,
                    $"At {width} the box of {points} stands at {Box(box).Center.X}, not {along}.");
            }
        });
        player.Tap("closeBtn").WaitUntilGone("活跃度");
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_event_shops_funds_targets_and_recharge_rewards_fit_every_size() => Journey.Run(first =>
    {
        first.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 20).Gm("money", 2, 500).Wait(2);
        WorldStartedDaysAgo(first, 2);
        first.Gm("checkin_all").Wait(1);
        first.Restart(player =>
        {
            player.ReturnToGame().Wait(2);
            Dismiss(player);

            Proxies.menu.OpenOpShopUI();
            AtEverySize(player.WaitFor("活动商城").WaitFor("活动商店").Wait(1), "event-shops", width =>
            {
                foreach (var cell in Shown(player.Find("BG/CommodityList")))
                {
                    Apart(cell, player.Find("BG/PageNumberBG"), width);

                    // A goods' limit stands inside its card with room to spare beside the price button.
                    var (limit, price, card) = (cell.Find("LimitedText")!, Box(cell.Find("PriceBG")!), Box(cell));
                    if (!limit.IsActive)
                        continue;

                    var (text, room) = (Box(limit), LimitRoom * card.Width / cell.Rect.Width);
                    Assert.True(
                        text.X >= card.X && text.Y >= card.Y && text.Right + room <= price.X,
                        $"At {width} the limit at {text} stands within {room:0} px of the price at {price} in {card}.");
                }
            });
            player.Tap("CommodityBG1/PriceBG").WaitFor("BuyBtn");
            // The goods shown in the pop-up stand under its title, inside its frame.
            AtEverySize(player.Wait(0.5), "event-shop-buy", width =>
            {
                var (frame, goods) = (player.Find("PopUpWindow/BG"), player.Find("PopUpWindow/BG/CommodityBG").Child(0));
                var title = Box(player.Find("PopUpWindow/BG/TitleBG"));
                Assert.True(Box(goods).Top <= title.Y + 1, $"At {width} the goods cover the title.");
                Assert.True(Box(goods).Y >= Box(frame).Y, $"At {width} the goods reach out of the pop-up.");
                Apart(player.Find("PopUpWindow/BG/AllPrice"), player.Find("PopUpWindow/BG/BuyBtn"), width);
                // The closing line, over the shop's frame, lies on its own ground.
                var (line, ground) = (Box(player.Find("PopUpWindow/Tips")), Box(player.Find("PopUpWindow/TipsBack")));
                Assert.True(line.Y >= ground.Y && line.Top <= ground.Top, $"At {width} the line at {line} is off {ground}.");
            });
            player.Tap("点击任意区域关闭窗口").WaitUntilGone("BuyBtn");
            player.Tap("Rbtn").WaitFor("远航礼包");
            AtEverySize(player.Wait(0.5), "event-shop-page-2");
            ClickThroughJourneys.CloseAll(player);

            Proxies.menu.OpenOpFundUI();
            // A locked reward's lock leaves its count readable.
            AtEverySize(player.WaitFor("成长基金").Wait(1), "funds", width =>
                Apart(Node.FindActive("Lock")!, Node.FindActive("Lock")!.Parent!.Find("numTxt")!, width));
            player.Tap("¥30解锁").WaitFor("PopupWindow/BG/Title");
            // The pass's rewards stand in the middle of the pop-up, under its centred text.
            AtEverySize(player.Wait(0.5), "fund-pass", width =>
            {
                var rewards = Shown(Node.FindActive("PopupWindow/BG/Rewards")!).Select(Box).ToList();
                Assert.NotEmpty(rewards);
                var middle = Box(player.Find("PopupWindow/BG")).Center.X;
                foreach (var row in rewards.GroupBy(reward => MathF.Round(reward.Y)))
                {
                    var (left, right) = (row.Min(reward => reward.X), row.Max(reward => reward.Right));
                    Assert.True(Math.Abs(((left + right) / 2) - middle) <= 2, $"At {width} a row stands off the middle.");
                }
            });
            player.TapAt(Corner).WaitUntilGone("PopupWindow/BG/Title");
            ClickThroughJourneys.CloseAll(player);

            Proxies.menu.OpenOpTargetRewardUI();
            AtEverySize(player.WaitFor("订单冲刺").WaitFor("前往贸易").Wait(1), "targets");
            player.Tap("贸易等级冲刺").Wait(1);
            // The rows of a claim that opens no window rise to their end under the screen's title ribbon.
            var ribbon = Box(player.Find("bg/ribbon"));
            var risen = false;
            while (player.Sees("领取"))
            {
                player.Tap("领取");
                for (var frame = 0; frame < 120; frame++, player.WaitFrames(1))
                {
                    foreach (var row in Node.FindActive("aniT/row0")?.Parent!.Children.Where(row => row.IsActive) ?? [])
                    {
                        risen = true;
                        Assert.True(Box(row).Top <= ribbon.Y, $"A row at {Box(row)} rises over the ribbon at {ribbon}.");
                    }
                }
            }

            Assert.True(risen, "No row of gains was seen.");
            // Three rewards of a goal stay above its foot: the progress, the claim button or the seal.
            AtEverySize(player.WaitFor("循环奖励").Wait(0.5), "target-ladder-done", width =>
            {
                // The ladder's arrows stand on its ground, clear of the tabs and their dots beside it.
                var ground = Box(player.Find("BG/ContentBG"));
                var arrows = Shown(player.Find("BG/ContentBG")).Where(arrow => arrow.Name.StartsWith("Arrow", StringComparison.Ordinal))
                    .Select(Box);
                foreach (var arrow in arrows)
                {
                    var inside = arrow.X >= ground.X && arrow.Right <= ground.Right;
                    Assert.True(inside, $"At {width} an arrow at {arrow} leaves {ground}.");
                }

                var goals = player.Find("BG/ContentBG/ScrollViewLoop").SelfAndDescendants()
                    .Where(node => node.IsActive && node.Find("Rewards") is { IsActive: true }).ToList();
                Assert.NotEmpty(goals);
                foreach (var goal in goals)
                {
                    var feet = new[] { "ScheduleText", "AwardBtn", "Claimed" }.Select(name => goal.Find(name));
                    foreach (var foot in feet.Where(node => node is { IsActive: true }))
                    {
                        foreach (var reward in Shown(goal.Find("Rewards")!))
                            Apart(reward, foot!, width);
                    }
                }
            });
            player.Tap("循环奖励").WaitFor("是否重置所有进度与奖励?");
            AtEverySize(player.Wait(0.5), "target-loop");
            player.TapAt(Corner).WaitUntilGone("是否重置所有进度与奖励?");
            ClickThroughJourneys.CloseAll(player);

            Proxies.menu.OpenGoldShopUI();
            player.WaitFor("¥128").Tap("¥128").Tap("支付宝").WaitFor("购买成功").Tap("点击任意区域关闭窗口").WaitUntilGone("购买成功");
            ClickThroughJourneys.CloseAll(player);
            Proxies.menu.OpenPayAwardUI();
            AtEverySize(player.WaitFor("今日已累计充值128元*").Wait(1), "recharge-day");
            player.Tap("累计充值").WaitFor("活动期间已累计充值128元*").Wait(1);
            AtEverySize(player, "recharge-total", width =>
            {
                var frame = player.Find("PayAwardUI(Clone)/bg");
                WithinBorder(player.Find("tabG/view/content/btnG").Child(0), frame, width);
                WithinBorder(player.Find("viewV/viewTitleBg"), frame, width);
                WithinBorder(player.Find("itemList"), frame, width);
            });
            player.Tap("tog", beside: "200");
            AtEverySize(player.Wait(0.5), "recharge-chosen");
            ClickThroughJourneys.CloseAll(player);
            Proxies.menu.OpenNewPayAwardUI();
            player.WaitFor("充值返利").Tap("充值返利").WaitFor("rateTxt");
            AtEverySize(player.Wait(1), "payback", width =>
                WithinBorder(player.Find("viewV/timerTxt"), player.Find("PayAwardUI(Clone)/bg"), width));
            player.Tap("新服累充").WaitFor("活动期间已累计充值128元*");
            AtEverySize(player.Wait(1), "new-server-tiers");
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_calendars_the_check_in_centre_and_the_rankings_fit_every_size() => Journey.Run(first =>
    {
        first.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 10).Gm("money", 2, 100).Wait(2);
        WorldStartedDaysAgo(first, 3);
        CheckInJourneys.WeekBeganDaysAgo(first, 3);
        first.Restart(player =>
        {
            player.Launch().StartGame().WaitFor("开服签到");
            AtEverySize(player.Wait(1), "calendar-event", width => WholeDays(player, "BG", width));
            player.TapMask().WaitFor("七日签到");
            // A day's make-up button lies below its rewards.
            AtEverySize(player.Wait(1), "calendar-week", width =>
            {
                GlowWhole(player, width);
                var days = Shown(player.Find("ScrollView/Viewport/Content"));
                Assert.Contains(days, day => day.Find("replenishmentBG") is { IsActive: true });
                foreach (var day in days.Where(day => day.Find("replenishmentBG") is { IsActive: true }))
                {
                    var rewards = day.SelfAndDescendants().Where(node => node.IsActive && node.Parent?.Name == "Rewards");
                    foreach (var reward in rewards)
                        Apart(reward, day.Find("replenishmentBG")!, width);
                }
            });
            player.Tap("Content/1/replenishmentBG").WaitFor("是否花费*");
            AtEverySize(player.Wait(0.5), "calendar-make-up");
            player.TapMask().WaitUntilGone("是否花费*").TapMask().WaitUntilGone("七日签到");
            Dismiss(player);

            Proxies.menu.OpenSignInUI();
            AtEverySize(player.WaitFor("开服签到").Wait(1), "check-in-centre", width => WholeDays(player, "ActivitySignIn", width));
            player.Tap("七日签到").WaitFor("今日剩余补签次数:*");
            AtEverySize(player.Wait(0.5), "check-in-week", width => GlowWhole(player, width));
            ClickThroughJourneys.CloseAll(player);

            Proxies.menu.OpenOpRankActivityUI();
            AtEverySize(player.WaitFor("奖励预览").WaitFor("您当前排名：*").Wait(1), "rankings", width =>
                Apart(player.Find("viewV/doingGo"), player.Find("viewV/timerTxt/icon"), width));
            player.Tap("奖励预览").WaitFor("第1名").WaitFor("第4~10名");
            AtEverySize(player.Wait(0.5), "ranking-bands");
        });
    });
}
