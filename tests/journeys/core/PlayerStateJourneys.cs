/*
 * Plays short sessions against the local server and checks what the client then holds about the
 * player: purse, level, saves, red dots and clock. State changes on three routes: the server sends
 * a message through Push, a journey hands a record straight to UpdateInfo, or it calls a client
 * setter. The results are read back from the static Proxies, so a journey has to enter the game,
 * make its change and let game time pass before it asserts. Listeners are added just before the
 * step they count, so that earlier events stay out of the totals.
 */
using game.events;
using Lanfan.LocalServer;
using managers;
using Messages;
using processData;
using Down = Messages.Down;

namespace Lanfan.Journeys;

/// <summary>What the client knows of the player, and how replies, pushes and signing out change it.</summary>
public sealed class PlayerStateJourneys
{
    [Fact]
    public void Nothing_of_the_first_account_reaches_the_second_and_nothing_is_doubled() => Journey.Run(player =>
    {
        player.EnterGame();
        var purse = Proxies.player.vo.Currency.Clone();
        var firstRole = Proxies.player.vo.PlayerInfo.Roleid;
        var functions = GameTempData.OpenedFunc.ToList();
        // From here each store is given a value a new account would not have, so that a leftover
        // shows. The purse was cloned before this push, and so still holds the starting amounts
        // the second account is compared with.
        Push(player, new Down.HoldUpdate { Currency = new() { Silver = 1 } });
        Proxies.save.SetChapterDingId(7);
        Proxies.red.ToMainRedUpdate(FuncType.排行榜, 1);
        PopUpWindowUtil.AddPopWindow(new PopUpData(PopUpType.月卡));
        player.Wait(0.2);

        Proxies.player.logout();
        player.Register("后来者").StartGame();

        Assert.NotEqual(firstRole, Proxies.player.vo.PlayerInfo.Roleid);
        Assert.Equal(purse, Proxies.player.vo.Currency);
        Assert.Equal(0, Proxies.save.GetChapterDingId());
        Assert.False(Proxies.red.GetRedByType(FuncType.排行榜));
        Assert.Empty(PopUpWindowUtil.showQueue);
        // Equal compares length and order too, so a list that the second login appended to instead
        // of refilling would fail here.
        Assert.Equal(functions, GameTempData.OpenedFunc);
        Assert.Single(UIWapper.uiCanvas.node.Children, node => node.Name == "BattleUI");
        Assert.Single(UIWapper.aniCanvas.node.Children, node => node.Name == "BattleAniUI");

        // The purse pushed equals the one already held, so the event is told even without a
        // difference. A count of 2 would mean that something of the first session still listens
        // and merges.
        var changes = 0;
        Proxies.player.AddEventListener(PlayerEvent.CURRENCY_CHANGE, _ => changes++);
        Push(player, new Down.HoldUpdate { Currency = purse });
        Assert.Equal(1, changes);
    });

    [Fact]
    public void A_reply_is_merged_and_told_as_gains_and_losses() => Journey.Run(player =>
    {
        player.EnterGame();
        var me = Proxies.player;
        // Work on a clone: gains and losses come from comparing the record with the live purse,
        // and editing the live one would leave no difference to tell.
        var purse = me.vo.Currency.Clone();
        purse.Silver -= 200;
        purse.Fame += 50;
        var update = new Down.HoldUpdate
        {
            Currency = purse,
            TradeLevel = me.vo.Level,
            TradeExp = me.vo.Exp + 9,
            TitleList = { 1, 987654 },
            FeatureList = { new Down.IdNum { Id = 2, Num = 5 } },
        };

        var award = me.UpdateInfo(new Down.SellItem { HoldUpdate = update });
        // The old row shows that GetAwardsDes empties the lists it is given. It has no "x", so the
        // slice below would return it whole and break the comparison.
        List<string> gains = ["left over"], losses = [];
        award.GetAwardsDes(gains, losses);

        Assert.Equal(purse.Silver, me.GetMoneyNum(MoneyId.Silver));
        Assert.Equal([ProcessUtil.GetName(MoneyData.GetMoneyData(MoneyId.Silver)!) + "x200"], losses);
        // Rows end in "x" and a number, of which the slice keeps the number: fame +50, experience
        // +9, one title and 5 of the feature. The unchanged level gives no row, and only one of
        // the two titles does.
        Assert.Equal(["50", "9", "1", "5"], gains.Select(row => row[(row.LastIndexOf('x') + 1)..]));
        Assert.Equal("公海钓宝刷新次数x5", gains[^1]);
        Assert.True(award.IsSomethingGet());

        // No holdings, no message, and a field of the same name but another type all change nothing.
        Assert.False(me.UpdateInfo(new Down.SellItem()).IsSomethingGet());
        Assert.False(me.UpdateInfo(null).IsSomethingGet());
        Assert.Null(me.UpdateInfo(new Down.IapEventGiftInfo { Currency = new() }).currency);
        Assert.Equal(purse, me.vo.Currency);
    });

    [Fact]
    public void A_holdings_record_on_its_own_is_merged_whole_but_never_drops_the_level() => Journey.Run(player =>
    {
        player.EnterGame();
        const ulong newCaptain = 424242;
        // Gives the level something to lose. The next record leaves level and experience unset,
        // which protobuf reads as 0, and the expected (3, 200) shows that those zeros are not
        // merged.
        Push(player, new Down.HoldUpdate { TradeLevel = 3, TradeExp = 200 });
        var award = Proxies.player.UpdateInfo(new Down.HoldUpdate
        {
            TitleList = { 1 },
            FeatureList = { new Down.IdNum { Id = 2, Num = 5 } },
            CaptainList = { new Down.CaptainDetail { CaptainId = newCaptain, ConfigId = 1001 } },
        });

        Assert.Equal((1, 1, 1), (award.updateTitle!.Count, award.updateFeature!.Count, award.updateCaptain!.Count));
        Assert.NotNull(Proxies.captain.GetCaptainVoBySnId(newCaptain));
        Assert.Equal((3, 200), (Proxies.player.vo.Level, Proxies.player.vo.Exp));
    });

    [Fact]
    public void A_saved_slot_that_is_not_valid_starts_afresh_and_saves_are_sent_once_a_frame() => Journey.Run(player =>
    {
        var server = player.EnterGame().ExpectError("Data1").World.Server;
        // Cuts the JSON off in the middle on the server. The client already holds its own copy, so
        // the connection is dropped to make it read the slot again on reconnecting.
        server.Run(world => world.OnlineRoles.Single().State<SavedSlots>().Texts[0] = "{\"chapterDingId\":");
        server.Switches.DropConnections();
        player.WaitFor("连接成功");

        var sends = 0;
        // Counted on the server, and only after the reconnect. Both saves below fall into one
        // frame, so a single MySave has to carry both values, as the stored text then proves.
        server.Switches.CommandReceived += command => sends += command == CMD.MySave ? 1 : 0;
        Proxies.save.SetChapterDingId(5);
        Proxies.save.SaveGuide(12, 120);
        player.Wait(0.2);

        Assert.Equal(1, sends);
        Assert.Equal(
            """{"data":[],"chapterDingId":5,"guideStepId":120}""",
            server.Run(world => world.OnlineRoles.Single().State<SavedSlots>().Texts[0]));
    });

    [Fact]
    public void Red_dots_announce_only_changes_and_the_server_has_the_last_word() => Journey.Run(player =>
    {
        player.EnterGame();
        List<(FuncType, int)> heard = [];
        Proxies.red.AddEventListener(RedEvent.MAINUI_CHANGE, e =>
        {
            var change = (RedEvent)e;
            heard.Add((change.funcType, change.isRed));
        });
        // Going from 1 to 3 is not heard, since the dot was lit already. SendServerRed then leads
        // to the 0, and the pushed 4 is passed on as it is.
        Proxies.red.ToMainRedUpdate(FuncType.基金, 1);
        Proxies.red.ToMainRedUpdate(FuncType.基金, 3);
        Proxies.red.SendServerRed([(int)FuncType.基金]);
        player.Wait(0.2);
        Push(player, new Down.RedHint { HintList = { new Down.IdNum { Id = (int)FuncType.成就, Num = 4 } } });

        Assert.Equal([(FuncType.基金, 1), (FuncType.基金, 0), (FuncType.成就, 4)], heard);
    });

    [Fact]
    public void The_clock_follows_the_server() => Journey.Run(player =>
    {
        // Set before entering, so the client learns the shifted time on login. Three days is far
        // beyond the half second allowed below, so a client on its local clock would fail.
        player.World.Server.Switches.ClockOffset = TimeSpan.FromDays(3);
        player.EnterGame().Wait(5);

        var serverNow = player.World.Server.Run(world => world.Now.ToUnixTimeMilliseconds());
        Assert.InRange(Proxies.date.GetServerNowMS() - serverNow, -500, 500);
        // A moment 60 seconds past gives about -60. The division drops up to a second, hence the
        // second of room on each side.
        Assert.InRange(Proxies.date.GetServerLefttime(serverNow / 1000 - 60), -61, -59);
        Assert.Equal("1970-01-01 08:00:00", Proxies.date.ConvertToYYYY_MM_DD_HHMMSS(0));
    });

    /// <summary>
    /// Sends a message to the one role online and waits for the client to merge it. Single throws
    /// unless exactly one role is online, so the player must have entered the game first.
    /// </summary>
    private static void Push(Player player, Google.Protobuf.IMessage message)
    {
        player.World.Server.Run(world => world.OnlineRoles.Single().Push(message));
        player.Wait(0.2);
    }
}
