using System.Diagnostics;
using System.Text.RegularExpressions;
using Google.Protobuf;
using Messages;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// The server as the game runs it, in a process of its own, killed while a role composes goods cards, makes pieces at the
/// furnace, moves in the maze or takes the attachments of its mail as fast as it can: started again on the same saves,
/// it holds everything whose reply came, none twice, and none half made; and so after each kill, when it is killed
/// again and again. Killed at any step of a purchase, it delivers the order exactly once after the next sign-in;
/// killed between the payments of limited gifts and their delivery, it hands each over up to its limit and no further.
/// </summary>
public sealed partial class KilledServerTests : IDisposable, IServerLog
{
    private const int SaltCard = 5104;
    private const int Deed = 5201;
    private const int DeedsACard = 3;
    private const int DeedsAKill = 3000;
    private const long SilverACard = 500;
    private const int Figurehead = 6001;
    private const int PiecesAKill = 300;
    private const int MazeLevel = 12;
    private const int MazeStart = 1;
    private const int MazeOpenSea = 3;
    private const int LettersAKill = 60;
    private const int DeedsALetter = 2;
    private const int Pack = 1;
    private const int AppChan = PayChan.Alipay;
    private const int GiftLabel = 1;
    private const int OnceOnlyGift = 103;
    private const int ThreeTimesGift = 104;
    private const int ThreeTimes = 3;

    /// <summary>What both gifts give, 20 with the once-only one and 30 with the other.</summary>
    private const int GiftTimber = 1001;

    /// <summary>What the pack gives on its first purchase: its 60 gold twice over.</summary>
    private const long PackGold = 120;

    /// <summary>Raised by the benchmark's long form: how many times each case kills the server.</summary>
    public const string KillsVariable = "LANFAN_KILLS";

    private const int Kills = 1;
    private const int MostLaterDelay = 100;

    private const int LeastBeforeKill = 5;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(5);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lanfan-killed-");
    private readonly List<string> errors = [];

    private string Saves => Path.Combine(folder.FullName, "server");

    public void Dispose()
    {
        folder.Delete(recursive: true);
        Assert.Empty(errors);
    }

    void IServerLog.Info(string message)
    {
    }

    void IServerLog.Warning(string message)
    {
    }

    void IServerLog.Error(string message, Exception? error) => errors.Add($"{message} {error}");

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public async Task Every_acknowledged_command_outlives_a_kill_and_none_counts_twice(int milliseconds)
    {
        var kills = LongForm.Bound(KillsVariable, Kills);
        var roleId = InServer(world =>
        {
            var role = world.CreateRole();
            role.Gain([Amount.Item(Deed, DeedsAKill * kills), Amount.Coin(MoneyId.Silver, SilverACard * DeedsAKill / DeedsACard * kills)]);
            return role.Id;
        });

        // After the first kill, each comes at a moment of its own, from the start of the stream to well into it.
        var random = new Random(milliseconds);
        var (cards, deeds, silver) = Holdings(roleId);
        for (var kill = 1; kill <= kills; kill++)
        {
            var acknowledged = await ComposeUntilKilled(roleId, kill == 1 ? milliseconds : random.Next(MostLaterDelay + 1));
            var (nowCards, nowDeeds, nowSilver) = Holdings(roleId);

            // The one in flight at the kill may or may not have been made.
            Assert.InRange(nowCards - cards, acknowledged, acknowledged + 1);
            Assert.Equal(deeds - DeedsACard * (nowCards - cards), nowDeeds);
            Assert.Equal(silver - SilverACard * (nowCards - cards), nowSilver);
            (cards, deeds, silver) = (nowCards, nowDeeds, nowSilver);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public async Task A_kill_mid_furnace_loses_no_acknowledged_piece_and_makes_none_twice(int milliseconds)
    {
        var kills = LongForm.Bound(KillsVariable, Kills);
        var (roleId, costs) = InServer(world =>
        {
            var role = world.CreateRole();
            var row = world.Tables.VxItem.Get(Figurehead);
            var costs = Amount.ListOf(row.Composeitem).Concat(Amount.ListOf(row.Composemoney)).ToList();
            role.Gain(costs.Select(cost => cost * (PiecesAKill * kills)));
            return (role.Id, costs);
        });

        var random = new Random(milliseconds);
        var before = Pieces(roleId, costs);
        for (var kill = 1; kill <= kills; kill++)
        {
            var acknowledged = await AskUntilKilled(roleId, kill == 1 ? milliseconds : random.Next(MostLaterDelay + 1),
                _ => new Up.EquipCompose { ConfigId = Figurehead, Num = 1 });
            var now = Pieces(roleId, costs);
            var made = now.Made - before.Made;
            Assert.InRange(made, acknowledged, acknowledged + 1);
            Assert.Equal(before.Costs.Zip(costs, (held, cost) => held - cost.Num * made), now.Costs);
            before = now;
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public async Task A_kill_mid_maze_leaves_the_fleet_where_a_move_took_it_and_the_try_spent_once(int milliseconds)
    {
        var kills = LongForm.Bound(KillsVariable, Kills);
        var (roleId, start, step, left) = InServer(world =>
        {
            var role = world.CreateRole();
            role.SetExp(world.ExpForLevel(MazeLevel));
            var entered = MazeCommands.Enter(new Up.EnterMaze { LayerId = 1 }, role, world);
            var cells = world.Tables.VxMazeTemplate.Get(entered.MazeInfo.TemplateId).GridList;
            var startAt = cells.ToList().FindIndex(cell => cell.Type == MazeStart);
            var stepAt = MazeCommands.NeighboursOf(startAt).First(at => at < cells.Count && cells[at].Type == MazeOpenSea);
            return (role.Id, cells[startAt].Position, cells[stepAt].Position, entered.LeftNum);
        });

        // Back and forth between the start and a cell beside it: an even number of moves ends at the start.
        var random = new Random(milliseconds);
        var moves = 0;
        for (var kill = 1; kill <= kills; kill++)
        {
            var acknowledged = await AskUntilKilled(roleId, kill == 1 ? milliseconds : random.Next(MostLaterDelay + 1),
                done => (moves + done) % 2 == 0
                    ? new Up.MazeMove { GridList = { start, step } }
                    : new Up.MazeMove { GridList = { step, start } });
            var board = InServer(world =>
            {
                var progress = world.FindRole(roleId)!.State<MazeProgress>();
                return (progress.CurrentLayerId, progress.LeftNum, progress.Layers[1].CurGridPos);
            });
            Assert.Equal((1, left), (board.CurrentLayerId, board.LeftNum));
            var where = (moves + acknowledged) % 2 == 0 ? start : step;
            var inFlight = where == start ? step : start;
            Assert.True(board.CurGridPos == where || board.CurGridPos == inFlight, $"The fleet is at {board.CurGridPos}.");
            moves += acknowledged + (board.CurGridPos == where ? 0 : 1);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public async Task A_kill_mid_claim_pays_each_claimed_attachment_once(int milliseconds)
    {
        var kills = LongForm.Bound(KillsVariable, Kills);
        var roleId = InServer(world => world.CreateRole().Id);
        var random = new Random(milliseconds);
        for (var kill = 1; kill <= kills; kill++)
        {
            var (letters, deeds) = InServer(world =>
            {
                var role = world.FindRole(roleId)!;
                var letters = Enumerable.Range(0, LettersAKill).Select(_ =>
                {
                    var letter = new Letter { Title = "补偿" };
                    letter.Attachments.Add(Amount.Item(Deed, DeedsALetter).ToMessage());
                    return role.Send(letter).Id;
                }).ToList();
                return (letters, role.Count(cfg.ItemTypeEnum.ITEM, Deed));
            });
            var acknowledged = await AskUntilKilled(roleId, kill == 1 ? milliseconds : random.Next(MostLaterDelay + 1),
                done => new Up.GetMailAccessory { Id = letters[Math.Min(done, letters.Count - 1)] });

            // Whatever was taken before the kill, all together the letters pay what they carry once.
            var (taken, nowDeeds) = InServer(world =>
            {
                var role = world.FindRole(roleId)!;
                var taken = Mail.LettersOf(role).Count(letter => letters.Contains(letter.Id) && letter.AccessoryStatus == Letter.Taken);
                return (taken, role.Count(cfg.ItemTypeEnum.ITEM, Deed));
            });
            Assert.InRange(taken, Math.Min(acknowledged, letters.Count), Math.Min(acknowledged + 1, letters.Count));
            Assert.Equal(deeds + DeedsALetter * taken, nowDeeds);
        }
    }

    /// <summary>Where along the road of a purchase the server is killed.</summary>
    public enum PurchaseStep
    {
        /// <summary>The order is open and not paid yet.</summary>
        Ordered,

        /// <summary>The channel's report is on its way.</summary>
        Reporting,

        /// <summary>The report was answered, and the purchase not yet consumed.</summary>
        Checked,

        /// <summary>The code's page paid the order while its role was away.</summary>
        PaidAway,

        /// <summary>The role signed in and was handed what it was paid while away.</summary>
        SignedIn,
    }

    [Theory]
    [InlineData(PurchaseStep.Ordered)]
    [InlineData(PurchaseStep.Reporting)]
    [InlineData(PurchaseStep.Checked)]
    [InlineData(PurchaseStep.PaidAway)]
    [InlineData(PurchaseStep.SignedIn)]
    public async Task A_kill_at_any_step_of_a_purchase_delivers_it_once_after_the_next_sign_in(PurchaseStep step)
    {
        var roleId = InServer(world => world.CreateRole().Id);
        var gold = Gold(roleId);
        string purchase;
        var (process, port) = await Serve();
        using (process)
        {
            using var client = new RawClient(port, roleId);
            client.Ask<Down.PlayGame>(new Up.PlayGame());
            var away = step is PurchaseStep.PaidAway or PurchaseStep.SignedIn;
            var payChan = away ? PayChan.WeChatScanned : AppChan;
            var order = client.Ask<Down.BuyIapCurrency>(new Up.BuyIapCurrency { CurrId = Pack, PayChan = payChan }).PayReqStr;
            purchase = PayOrders.TestPurchase + (away ? "" : order);
            switch (step)
            {
                case PurchaseStep.Reporting:
                    client.Send(client.Pack(new Up.IapRechargeCheck { PurchaseData = purchase }, callId: 1000));
                    break;
                case PurchaseStep.Checked:
                    client.Ask<Down.IapRechargeCheck>(new Up.IapRechargeCheck { PurchaseData = purchase });
                    break;
                case PurchaseStep.PaidAway or PurchaseStep.SignedIn:
                    client.Dispose();
                    await PayAway(System.Text.Json.JsonDocument.Parse(order).RootElement.GetProperty("code_url").GetString()!);
                    break;
            }

            if (step == PurchaseStep.SignedIn)
            {
                using var again = new RawClient(port, roleId);
                again.Ask<Down.PlayGame>(new Up.PlayGame());
                Assert.Single(again.TakePushes<Down.BuyIapCurrNotice>());
            }

            process.Kill();
            await process.WaitForExitAsync().WaitAsync(Patience);
        }

        // Signed in again, the client reports what the channel still holds, as it does at every sign-in; and again.
        for (var signIn = 0; signIn < 2; signIn++)
        {
            (process, port) = await Serve();
            using (process)
            {
                using var client = new RawClient(port, roleId);
                client.Ask<Down.PlayGame>(new Up.PlayGame());
                if (purchase != PayOrders.TestPurchase)
                {
                    Assert.Equal(Status.Ok, client.StatusOf(new Up.IapRechargeCheck { PurchaseData = purchase }));
                    Assert.Equal(Status.Ok, client.StatusOf(new Up.IapConsume { Payload = purchase }));
                }

                var notices = client.TakePushes<Down.BuyIapCurrNotice>().Count;
                process.Kill();
                await process.WaitForExitAsync().WaitAsync(Patience);
                Assert.Equal(gold + PackGold, Gold(roleId));
                Assert.InRange(notices, 0, signIn == 0 && step != PurchaseStep.SignedIn ? 1 : 0);
            }
        }
    }

    [Fact]
    public async Task A_kill_between_the_payments_of_limited_gifts_and_their_delivery_gives_each_up_to_its_limit_once()
    {
        // An order of the once-only gift from hours ago: its code can no longer pay it, but its channel may report it.
        var (roleId, stale) = InServer(world =>
        {
            var role = world.CreateRole();
            var order = GiftShopCommands.Buy(GiftOrder(OnceOnlyGift, AppChan), role, world);
            world.Find<PayOrder>(order.OrderNum)!.Created -= 2 * PayOrders.Lifetime;
            return (role.Id, PayOrders.TestPurchase + order.PayReqStr);
        });
        var (timber, gold) = InServer(world => GiftHoldings(world.FindRole(roleId)!));

        // Four orders of the gift that the role may have three times, and one of the other, all paid while it is away.
        var (process, port) = await Serve();
        using (process)
        {
            using var client = new RawClient(port, roleId);
            client.Ask<Down.PlayGame>(new Up.PlayGame());
            var links = new[] { ThreeTimesGift, ThreeTimesGift, ThreeTimesGift, ThreeTimesGift, OnceOnlyGift }
                .Select(gift => client.Ask<Down.BuyIapEventGift>(GiftOrder(gift, PayChan.WeChatScanned)).PayReqStr)
                .Select(CodeLinkOf)
                .ToList();
            Assert.Equal(ThreeTimes + 1, links.Distinct().Count());
            client.Dispose();
            foreach (var link in links.Distinct())
                await PayAway(link);

            process.Kill();
            await process.WaitForExitAsync().WaitAsync(Patience);
        }

        // Signed in again, the paid orders are handed over, and the channel reports the stale one; and again.
        var told = new List<ushort[]>();
        for (var signIn = 0; signIn < 2; signIn++)
        {
            (process, port) = await Serve();
            using (process)
            {
                using var client = new RawClient(port, roleId);
                client.Ask<Down.PlayGame>(new Up.PlayGame());
                Assert.Equal(Status.Ok, client.StatusOf(new Up.IapRechargeCheck { PurchaseData = stale }));
                told.Add([.. client.TakePushFrames<Down.BuyIapEventGiftNotice>().Select(frame => frame.Status)]);
                process.Kill();
                await process.WaitForExitAsync().WaitAsync(Patience);
            }
        }

        Assert.Equal([[Status.Ok, Status.Ok, Status.Ok, Status.Ok, PayStatus.Withheld], []], told);
        var (holdings, state) = InServer(world =>
            (GiftHoldings(world.FindRole(roleId)!), PayOrders.FindPurchase(world, stale)!.State));
        Assert.Equal(((timber + ThreeTimes * 30 + 20, gold + 600), OrderState.Withheld), (holdings, state));
    }

    private static (long Timber, long Gold) GiftHoldings(Role role) =>
        (role.Count(cfg.ItemTypeEnum.ITEM, GiftTimber), role.Count(cfg.ItemTypeEnum.COIN, MoneyId.Gold));

    private static string CodeLinkOf(string payReqStr) =>
        System.Text.Json.JsonDocument.Parse(payReqStr).RootElement.GetProperty("code_url").GetString()!;

    private static Up.BuyIapEventGift GiftOrder(int gift, int payChan) =>
        new() { LabelId = GiftLabel, GiftId = gift, PayChan = payChan };

    private long Gold(string roleId) => InServer(world => world.FindRole(roleId)!.Count(cfg.ItemTypeEnum.COIN, MoneyId.Gold));

    /// <summary>What the role has made at the furnace, and what it holds of each of the costs.</summary>
    private (long Made, List<long> Costs) Pieces(string roleId, List<Amount> costs) => InServer(world =>
    {
        var role = world.FindRole(roleId)!;
        return (role.Count(cfg.ItemTypeEnum.ITEM, Figurehead), costs.Select(cost => role.Count(cost.Type, cost.Id)).ToList());
    });

    /// <summary>Pays an order on its code's page, once the server has seen its role leave.</summary>
    private static async Task PayAway(string link)
    {
        await Task.Delay(Poll * 100);
        using var web = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        Assert.Contains("测试订单已支付", await web.GetStringAsync(link).WaitAsync(Patience));
    }

    /// <summary>
    /// Starts the server on the saves, composes cards as fast as it answers, and kills it the given time after the first
    /// few; returns how many it acknowledged.
    /// </summary>
    private Task<int> ComposeUntilKilled(string roleId, int milliseconds) => AskUntilKilled(
        roleId, milliseconds, _ => new Up.ComposeGoodsCard { GoodsCardId = SaltCard, Num = 1 });

    /// <summary>
    /// Starts the server on the saves, asks it the requests in turn as fast as it answers, and kills it the given time
    /// after the first few; returns how many it acknowledged. A request that is refused ends the stream early.
    /// </summary>
    private async Task<int> AskUntilKilled(string roleId, int milliseconds, Func<int, IMessage> next)
    {
        var (process, port) = await Serve();
        using var _ = process;
        using var client = new RawClient(port, roleId);
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        var acknowledged = 0;
        Exception? ended = null;
        var asking = Task.Run(() =>
        {
            try
            {
                while (true)
                {
                    var status = client.StatusOf(next(acknowledged));
                    Assert.Equal(Status.Ok, status);
                    Interlocked.Increment(ref acknowledged);
                }
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                // The server has gone, or else refused.
                ended = error;
            }
        });

        // Some work first, however slow the machine, then the kill at a moment of the stream.
        while (Volatile.Read(ref acknowledged) < LeastBeforeKill && !asking.IsCompleted)
            await Task.Delay(Poll);

        await Task.Delay(milliseconds);
        process.Kill();
        await process.WaitForExitAsync().WaitAsync(Patience);
        await asking.WaitAsync(Patience);
        Assert.True(acknowledged >= LeastBeforeKill, $"Too little was done before the kill: {ended}");
        return acknowledged;
    }

    private (long Cards, long Deeds, long Silver) Holdings(string roleId) => InServer(world =>
    {
        var role = world.FindRole(roleId)!;
        return (role.Count(cfg.ItemTypeEnum.ITEM, SaltCard), role.Count(cfg.ItemTypeEnum.ITEM, Deed),
            role.Count(cfg.ItemTypeEnum.COIN, MoneyId.Silver));
    });

    /// <summary>Works on the saves with a server in this process, which is stopped again.</summary>
    private T InServer<T>(Func<World, T> work)
    {
        using var server = ServerHost.Start(new ServerOptions
        {
            DataFolder = Saves,
            ContentFolder = Path.Combine(AppContext.BaseDirectory, "content"),
            SigningKey = Guid.NewGuid().ToString("N"),
            Log = this,
            // The game's server runs on the real clock, and so must this one, or a day would seem to pass between them.
            Clock = TimeProvider.System,
        });
        return server.Run(work);
    }

    /// <summary>Runs the game's own server alone on the saves, and reads the port it listens on.</summary>
    private async Task<(Process Process, int Port)> Serve()
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Lanfan.Desktop.dll");
        var start = new ProcessStartInfo("dotnet", [game, "serve", "--port", "0", "--data-dir", folder.FullName])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var process = Process.Start(start)!;
        process.BeginErrorReadLine();
        var line = await process.StandardOutput.ReadLineAsync().WaitAsync(Patience);
        var match = ServingAt().Match(line ?? "");
        Assert.True(match.Success, $"The server said: {line}");
        return (process, int.Parse(match.Groups[1].Value));
    }

    [GeneratedRegex(@"^Serving at http://127\.0\.0\.1:(\d+)")]
    private static partial Regex ServingAt();
}
