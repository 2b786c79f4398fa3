using cfg;
using processData;

namespace Lanfan.LocalServer;

/// <summary>A role's own standing: its profit since it last began anew, and the likes it has received.</summary>
public sealed class RankStanding
{
    public ulong Profit { get; set; }

    public DateTimeOffset ProfitSince { get; set; }

    public Dictionary<int, int> Likes { get; set; } = [];
}

/// <summary>When the boards were last settled.</summary>
public sealed class RankSettlement
{
    public DateTimeOffset SettledAt { get; set; }
}

/// <summary>One role on a board, as the index holds it.</summary>
public sealed class RankEntry
{
    public string Name { get; set; } = "";

    public ulong Rate { get; set; }

    public int Likes { get; set; }
}

/// <summary>
/// The two boards in memory, by role number: war-fleet power, and profit since the last settlement. Built once from
/// every role's records when first asked, then kept up from each role that a transaction touches as it commits.
/// </summary>
internal sealed class RankIndex
{
    public bool Built { get; set; }

    public Dictionary<long, RankEntry> Power { get; } = [];

    public Dictionary<long, RankEntry> Profit { get; } = [];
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
    private const int RankFunction = (int)FuncType.排行榜;
    private const int Shown = 50;
    private const int Likeable = 3;

    [Command]
    public static Down.RankingUI Show(Up.RankingUI request, Role role)
    {
        role.RequireOpen(RankFunction);
        var board = BoardOf(role.World, request.RankingId);
        var entries = EntriesOf(role.World, board.Id);
        var liked = LikedBy(role, board.Id);
        var reply = new Down.RankingUI { RankingId = board.Id, LikeNum = liked.Count };
        foreach (var (number, entry, rank) in Ranked(entries, Shown))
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

        if (entries.TryGetValue(role.Number, out var own))
            (reply.SelfRank, reply.SelfRate) = (RankOf(entries, role.Number, own), own.Rate);

        return reply;
    }

    [Command]
    public static Down.RankingLike Like(Up.RankingLike request, Role role)
    {
        role.RequireOpen(RankFunction);
        var board = BoardOf(role.World, request.RankingId);
        Refusal.Unless(long.TryParse(request.PeerId, out var peer) && peer != role.Number, RankingStatus.NotLikeable);
        var top = Ranked(EntriesOf(role.World, board.Id), Likeable).FirstOrDefault(line => line.Number == peer);
        Refusal.If(top.Entry is null, RankingStatus.NotLikeable);
        var liked = LikedBy(role, board.Id);
        Refusal.If(liked.Contains(peer), RankingStatus.LikedAlready);
        Refusal.If(liked.Count >= board.LikeLim, RankingStatus.NoLikesLeft);
        liked.Add(peer);
        var likes = StandingOf(role.World.FindRole(peer)!).Likes;
        likes[board.Id] = likes.GetValueOrDefault(board.Id) + 1;
        role.Gain(board.LikeReward);
        return new() { RankingId = board.Id, PeerId = request.PeerId, LikeNum = liked.Count };
    }

    /// <summary>Copies the standing of every role that a transaction touched into the index.</summary>
    [On(Order = 1)]
    public static void Keep(Committing committing, Role role)
    {
        var index = role.World.Realm.Memory<RankIndex>();
        if (index.Built)
            Copy(role, index);
    }

    [On]
    public static void KeepProfit(CargoSold sold, Role role)
    {
        if (sold.Reply.TotalMargin > 0)
            StandingOf(role).Profit += (ulong)sold.Reply.TotalMargin;
    }

    /// <summary>At 6:00 of the server's day, mails each ranked role its band's rewards; profit begins anew.</summary>
    [On]
    public static void Settle(WorldTick tick, World world)
    {
        var due = LastSettlement(world.Now);
        var settlement = SettlementOf(world);
        if (settlement.SettledAt >= due)
            return;

        var settled = world.Tables.VxRankings.DataList.Where(board => board.Id is PowerBoard or ProfitBoard);
        foreach (var board in settled)
            MailRewards(world, board);

        IndexOf(world).Profit.Clear();
        settlement.SettledAt = due;
    }

    private static void MailRewards(World world, Rankings board)
    {
        var template = world.Tables.VxMail.GetOrDefault(board.Mail);
        var entries = EntriesOf(world, board.Id);
        foreach (var (number, _, rank) in Ranked(entries, entries.Count))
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
        return GameDay.LastTurn(now.ToOffset(World.Zone));
    }

    private static Rankings BoardOf(World world, int id) =>
        world.Tables.VxRankings.GetOrDefault(id) is { Id: PowerBoard or ProfitBoard } board
            ? board
            : throw new Refusal(Status.BadRequest);

    /// <summary>A new world counts from the last 6:00 before it began.</summary>
    private static RankSettlement SettlementOf(World world)
    {
        var settlement = world.State<RankSettlement>();
        if (settlement.SettledAt == default)
            settlement.SettledAt = LastSettlement(world.Now);

        return settlement;
    }

    /// <summary>The role's standing, its profit begun anew if a settlement has come since.</summary>
    private static RankStanding StandingOf(Role role)
    {
        var standing = role.State<RankStanding>();
        var settled = SettlementOf(role.World).SettledAt;
        if (standing.ProfitSince < settled)
            (standing.Profit, standing.ProfitSince) = (0, settled);

        return standing;
    }

    /// <summary>The index, built from every role the first time.</summary>
    private static RankIndex IndexOf(World world)
    {
        var index = world.Realm.Memory<RankIndex>();
        if (index.Built)
            return index;

        foreach (var role in world.Roles)
            Copy(role, index);

        index.Built = true;
        return index;
    }

    private static void Copy(Role role, RankIndex index)
    {
        var standing = StandingOf(role);
        var name = role.Profile.Name;
        Put(index.Power, role.Number, name, role.PowerOf(FleetType.War), standing.Likes.GetValueOrDefault(PowerBoard));
        if (standing.Profit > 0)
            Put(index.Profit, role.Number, name, standing.Profit, standing.Likes.GetValueOrDefault(ProfitBoard));
        else
            index.Profit.Remove(role.Number);
    }

    private static void Put(Dictionary<long, RankEntry> board, long number, string name, ulong rate, int likes)
    {
        if (!board.TryGetValue(number, out var entry))
            entry = board[number] = new RankEntry();

        (entry.Name, entry.Rate, entry.Likes) = (name, rate, likes);
    }

    private static Dictionary<long, RankEntry> EntriesOf(World world, int board)
    {
        var index = IndexOf(world);
        return board == ProfitBoard ? index.Profit : index.Power;
    }

    /// <summary>The first entries, highest first; of equal values, the older role first.</summary>
    private static List<(long Number, RankEntry Entry, int Rank)> Ranked(
        Dictionary<long, RankEntry> entries, int count) =>
        [.. entries.OrderByDescending(pair => pair.Value.Rate).ThenBy(pair => pair.Key).Take(count)
            .Select((pair, index) => (pair.Key, pair.Value, index + 1))];

    /// <summary>One place behind each entry that stands before this one.</summary>
    private static int RankOf(Dictionary<long, RankEntry> entries, long number, RankEntry own)
    {
        var ahead = 0;
        foreach (var (other, entry) in entries)
        {
            if (entry.Rate > own.Rate || (entry.Rate == own.Rate && other < number))
                ahead++;
        }

        return ahead + 1;
    }

    /// <summary>The numbers liked on a board since the last settlement.</summary>
    private static HashSet<long> LikedBy(Role role, int board)
    {
        var likes = role.State<RankLikes>();
        var settled = SettlementOf(role.World).SettledAt;
        if (likes.Since < settled)
            (likes.Since, likes.Liked) = (settled, []);

        if (!likes.Liked.TryGetValue(board, out var liked))
            liked = likes.Liked[board] = [];

        return liked;
    }
}
