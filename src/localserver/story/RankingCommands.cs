using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// The world's two boards, kept up as they change: war-fleet power by role number, and trade profit since the last
/// settlement. Each entry keeps the role's name and the likes it has received.
/// </summary>
public sealed class RankBoards
{
    public Dictionary<long, RankEntry> Power { get; set; } = [];

    public Dictionary<long, RankEntry> Profit { get; set; } = [];

    /// <summary>The last 6:00 at which the boards were settled.</summary>
    public DateTimeOffset SettledAt { get; set; }
}

/// <summary>One role on a board.</summary>
public sealed class RankEntry
{
    public string Name { get; set; } = "";

    public ulong Rate { get; set; }

    public int Likes { get; set; }
}

/// <summary>The likes that a role has given since the last settlement, by board.</summary>
public sealed class RankLikes
{
    public DateTimeOffset Since { get; set; }

    public Dictionary<int, HashSet<long>> Liked { get; set; } = [];
}

/// <summary>Why a like is refused; each is a row of the tips table.</summary>
public static class RankingStatus
{
    /// <summary>The role is not among the first three of the board, or it is the one who likes.</summary>
    public const ushort NotLikeable = 2731;

    /// <summary>This entry has been liked since the last settlement.</summary>
    public const ushort LikedAlready = 2732;

    /// <summary>All the likes of the board have been given.</summary>
    public const ushort NoLikesLeft = 2733;
}

/// <summary>
/// The rank centre: board 1 by war-fleet power, board 2 by trade profit since the last settlement, which a role is on
/// only with a profit. Roles are known by their numbers. The first three can be liked, each once a day, up to the
/// board's limit. At 6:00 each ranked role gets its band's rewards by mail, and profit starts again.
/// </summary>
internal static class RankingCommands
{
    public const int PowerBoard = 1;
    public const int ProfitBoard = 2;
    private const int RankFunction = 10;
    private const int Shown = 50;
    private const int Likeable = 3;
    private const int SettleHour = 6;

    [Command]
    public static Down.RankingUI Show(Up.RankingUI request, Role role)
    {
        role.RequireOpen(RankFunction);
        var board = BoardOf(role.World, request.RankingId);
        var ranked = Ranked(EntriesOf(role.World, board.Id));
        var liked = LikedBy(role, board.Id);
        var reply = new Down.RankingUI { RankingId = board.Id, LikeNum = liked.Count };
        foreach (var (number, entry, rank) in ranked.Take(Shown))
        {
            reply.UserList.Add(new Down.RankingItem
            {
                Rank = rank,
                RoleId = $"{number}",
                UserName = entry.Name,
                Rate = entry.Rate,
                BeLikeNum = entry.Likes,
                CanBeLiked = number != role.Number && !liked.Contains(number),
            });
        }

        if (ranked.FirstOrDefault(line => line.Number == role.Number) is { Entry: { } own } mine)
            (reply.SelfRank, reply.SelfRate) = (mine.Rank, own.Rate);

        return reply;
    }

    [Command]
    public static Down.RankingLike Like(Up.RankingLike request, Role role)
    {
        role.RequireOpen(RankFunction);
        var board = BoardOf(role.World, request.RankingId);
        Refusal.Unless(long.TryParse(request.PeerId, out var peer) && peer != role.Number, RankingStatus.NotLikeable);
        var top = Ranked(EntriesOf(role.World, board.Id)).Take(Likeable).FirstOrDefault(line => line.Number == peer);
        var entry = top.Entry ?? throw new Refusal(RankingStatus.NotLikeable);
        var liked = LikedBy(role, board.Id);
        Refusal.If(liked.Contains(peer), RankingStatus.LikedAlready);
        Refusal.If(liked.Count >= board.LikeLim, RankingStatus.NoLikesLeft);
        liked.Add(peer);
        entry.Likes++;
        role.Gain(board.LikeReward);
        return new() { RankingId = board.Id, PeerId = request.PeerId, LikeNum = liked.Count };
    }

    /// <summary>Keeps the power board up with the war fleet of every role that a transaction touched.</summary>
    [On]
    public static void KeepPower(Committing committing, Role role)
    {
        var power = role.PowerOf(FleetType.War);
        var boards = BoardsOf(role.World);
        var name = role.Profile.Name;
        if (boards.Power.TryGetValue(role.Number, out var entry) && entry.Rate == power && entry.Name == name)
            return;

        entry ??= boards.Power[role.Number] = new RankEntry();
        (entry.Rate, entry.Name) = (power, name);
    }

    [On]
    public static void KeepProfit(CargoSold sold, Role role)
    {
        if (sold.Reply.TotalMargin <= 0)
            return;

        var boards = BoardsOf(role.World);
        if (!boards.Profit.TryGetValue(role.Number, out var entry))
            entry = boards.Profit[role.Number] = new RankEntry();

        (entry.Rate, entry.Name) = (entry.Rate + (ulong)sold.Reply.TotalMargin, role.Profile.Name);
    }

    /// <summary>At 6:00 of the server's day, mails each ranked role its band's rewards; profit begins anew.</summary>
    [On]
    public static void Settle(WorldTick tick, World world)
    {
        var due = LastSettlement(world.Now);
        var boards = BoardsOf(world);
        if (boards.SettledAt >= due)
            return;

        var settled = world.Tables.VxRankings.DataList.Where(board => board.Id is PowerBoard or ProfitBoard);
        foreach (var board in settled)
            MailRewards(world, board);

        boards.Profit.Clear();
        boards.SettledAt = due;
    }

    private static void MailRewards(World world, Rankings board)
    {
        var template = world.Tables.VxMail.GetOrDefault(board.Mail);
        foreach (var (number, _, rank) in Ranked(EntriesOf(world, board.Id)))
        {
            var band = board.RankRewardList.FirstOrDefault(band => Covers(band.Ranking, rank));
            if (band is null || world.FindRole(number) is not { } role)
                continue;

            var letter = new Letter
            {
                ConfigId = board.Mail,
                Sender = "商会",
                Title = template?.Title ?? board.Name,
                Text = template?.Text ?? "",
            };
            letter.Args.Add(board.Name);
            letter.IntArgs.Add(rank);
            letter.Attachments.AddRange(band.Rewards.Select(reward =>
                new Down.IdNumType { Type = (int)reward.Type, Id = reward.Id, Num = reward.Num }));
            role.Send(letter);
        }
    }

    private static bool Covers(IReadOnlyList<int> ranks, int rank) =>
        ranks.Count >= 2 ? ranks[0] <= rank && rank <= ranks[1] : ranks.Count == 1 && ranks[0] == rank;

    /// <summary>The latest 6:00 of the server's day that is not after now.</summary>
    public static DateTimeOffset LastSettlement(DateTimeOffset now)
    {
        var offset = TimeSpan.FromHours(World.TimeZoneHours);
        var local = now.ToOffset(offset);
        var today = new DateTimeOffset(local.Year, local.Month, local.Day, SettleHour, 0, 0, offset);
        return today <= local ? today : today.AddDays(-1);
    }

    private static Rankings BoardOf(World world, int id) =>
        world.Tables.VxRankings.GetOrDefault(id) is { Id: PowerBoard or ProfitBoard } board
            ? board
            : throw new Refusal(Status.BadRequest);

    /// <summary>The boards; a new world's count from the last 6:00 before it began.</summary>
    private static RankBoards BoardsOf(World world)
    {
        var boards = world.State<RankBoards>();
        if (boards.SettledAt == default)
            boards.SettledAt = LastSettlement(world.Now);

        return boards;
    }

    private static Dictionary<long, RankEntry> EntriesOf(World world, int board)
    {
        var boards = BoardsOf(world);
        return board == ProfitBoard ? boards.Profit : boards.Power;
    }

    /// <summary>Highest first; of equal values, the older role first.</summary>
    private static List<(long Number, RankEntry Entry, int Rank)> Ranked(Dictionary<long, RankEntry> entries) =>
        [.. entries.OrderByDescending(pair => pair.Value.Rate).ThenBy(pair => pair.Key)
            .Select((pair, index) => (pair.Key, pair.Value, index + 1))];

    /// <summary>The numbers liked on a board since the last settlement.</summary>
    private static HashSet<long> LikedBy(Role role, int board)
    {
        var likes = role.State<RankLikes>();
        var settled = BoardsOf(role.World).SettledAt;
        if (likes.Since < settled)
            (likes.Since, likes.Liked) = (settled, []);

        if (!likes.Liked.TryGetValue(board, out var liked))
            liked = likes.Liked[board] = [];

        return liked;
    }
}
