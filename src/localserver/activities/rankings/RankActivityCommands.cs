using cfg;
using Messages;

namespace Lanfan.LocalServer;

/// <summary>Why a ranking refuses; each is a row of the tips table.</summary>
public static class RankActivityStatus
{
    /// <summary>The ranking is not running: it has ended, has not begun, or never was.</summary>
    public const ushort Ended = 22181;
}

/// <summary>
/// The time-limited rankings: each runs in its window of the programme and ranks the players of this world with the
/// rivals of its roster, highest first. At its end each ranked role is mailed its band's rewards. A role's marks of the
/// tabs it has opened are kept for each ranking.
/// </summary>
public static class RankActivityCommands
{
    private const int RankingFunction = Programme.Ranking;
    private const string Sender = "商会";

    /// <summary>The rankings whose window is open, in the order of their tabs.</summary>
    public static IEnumerable<RankActivity> Running(World world)
    {
        return world.ServerTables.VxRankActivity.DataList
            .Where(activity => RunOf(world, activity).IsNow(world))
            .OrderBy(activity => activity.Order);
    }

    /// <summary>Unix seconds at which a ranking starts and ends.</summary>
    public static ActivityRun RunOf(World world, RankActivity activity)
    {
        var window = world.ServerTables.VxActivityWindow.Get(activity.Window);
        return ActivityRun.OfDays(world, window.StartDay, window.Days);
    }

    [Command]
    public static Down.IapRankRewardUI List(Up.IapRankRewardUI request, Role role, World world)
    {
        var reply = new Down.IapRankRewardUI();
        reply.ActList.Add(Running(world).Select(activity => Describe(role, activity)));
        return reply;
    }

    /// <summary>Marks a ranking's tab as opened; marking it again answers the same.</summary>
    [Command]
    public static Down.ClickRankRewardLabel Mark(Up.ClickRankRewardLabel request, Role role, World world)
    {
        var activity = Running(world).FirstOrDefault(activity => activity.Id == request.ActId)
            ?? throw new Refusal(RankActivityStatus.Ended);
        Refusal.If(activity.Cate != request.ActType, Status.BadRequest);
        role.State<RankSeen>().Seen.Add(activity.Id);
        return new Down.ClickRankRewardLabel
        {
            ActId = activity.Id,
            ActType = activity.Cate,
            Result = ReplyResult.Done,
        };
    }

    /// <summary>The running rankings whose tab the role has not opened.</summary>
    [On]
    public static void Count(RedDotsAsked asked, Role role) => asked.Report(RankingFunction, () =>
    {
        var seen = role.State<RankSeen>().Seen;
        return Running(role.World).Count(activity => !seen.Contains(activity.Id));
    });

    /// <summary>Mails the bands of every ranking that has ended since it was last looked at.</summary>
    [On]
    public static void Settle(WorldTick tick, World world)
    {
        var now = world.Now.ToUnixTimeSeconds();
        var settled = world.State<RankSettlements>().Settled;
        foreach (var activity in world.ServerTables.VxRankActivity.DataList)
        {
            if (settled.Contains(activity.Id) || now < RunOf(world, activity).Stop)
                continue;

            settled.Add(activity.Id);
            foreach (var (entry, rank) in Board(world, activity).Select((entry, index) => (entry, index + 1)))
            {
                var band = activity.Bands.FirstOrDefault(band => Covers(band.Ranking, rank));
                if (entry.Number is { } number && band is not null && world.FindRole(number) is { } player)
                    player.Send(LetterOf(world, activity, rank, band));
            }
        }
    }

    /// <summary>
    /// Every entry of a ranking, highest first; of equal scores, players before rivals and the older role first. A
    /// player is on it with a score above 0, once the rankings are open to it.
    /// </summary>
    public static List<Entry> Board(World world, RankActivity activity)
    {
        var (start, stop) = RunOf(world, activity);
        var gone = (world.Now.ToUnixTimeSeconds() - start) / (double)Math.Max(1, stop - start);
        var entries = RankRoster.Of(world, activity).Rivals
            .Select((rival, index) => new Entry(null, $"r{activity.Id}-{index + 1}", rival.Name, rival.Server,
                rival.ScoreAt(gone)))
            .ToList();
        foreach (var player in world.Roles.Where(player => player.IsOpen(RankingFunction)))
        {
            if (RankScores.Of(player, activity) is > 0 and var score)
                entries.Add(new Entry(player.Number, $"{player.Number}", player.Profile.Name, ServerList.Name, score));
        }

        return [.. entries
            .OrderByDescending(entry => entry.Score)
            .ThenBy(entry => entry.Number is null)
            .ThenBy(entry => entry.Number)];
    }

    /// <summary>One place of a ranking: a player of this world, or a rival without a number.</summary>
    public sealed record Entry(long? Number, string RoleId, string Name, string Server, long Score);

    private static Down.IapRankActInfo Describe(Role role, RankActivity activity)
    {
        var world = role.World;
        var (start, stop) = RunOf(world, activity);
        var info = new Down.IapRankActInfo
        {
            ActId = activity.Id,
            Name = activity.Name,
            Type = activity.Kind,
            Pic = activity.Pic,
            StartTime = start,
            StopTime = stop,
            Intro = activity.Intro,
            Value1 = activity.Kind,
            Order = activity.Order,
            ActCate = activity.Cate,
            Clicked = role.State<RankSeen>().Seen.Contains(activity.Id) ? SeenMark.Seen : SeenMark.Unseen,
        };
        info.RwdList.Add(activity.Bands.Select(band => new Down.IapRankRwdInfo
        {
            RankList = { band.Ranking },
            Reward = { band.Rewards.ToMessages() },
        }));
        var board = Board(world, activity);
        foreach (var (entry, index) in board.Take(activity.Shown).Select((entry, index) => (entry, index)))
        {
            info.UserList.Add(new Down.IapRankItem
            {
                ServerName = entry.Server,
                RoleId = entry.RoleId,
                UserName = entry.Name,
                Rate = (ulong)entry.Score,
                Rank = index + 1,
            });
        }

        var own = board.FindIndex(entry => entry.Number == role.Number);
        info.SelfRank = own + 1;
        info.SelfRate = (ulong)RankScores.Of(role, activity);
        return info;
    }

    private static bool Covers(IReadOnlyList<int> ranks, int rank) =>
        ranks.Count >= 2 ? ranks[0] <= rank && rank <= ranks[1] : ranks.Count == 1 && ranks[0] == rank;

    private static Letter LetterOf(World world, RankActivity activity, int rank, RankRewardBean band)
    {
        var template = world.Tables.VxMail.GetOrDefault(activity.Mail);
        var letter = new Letter
        {
            ConfigId = activity.Mail,
            Sender = Sender,
            Title = template?.Title ?? activity.Name,
            Text = template?.Text ?? "",
        };
        letter.Args.Add(activity.Name);
        letter.IntArgs.Add(rank);
        letter.Attachments.AddRange(band.Rewards.ToMessages());
        return letter;
    }
}

/// <summary>The rankings whose tab a role has opened.</summary>
public sealed class RankSeen
{
    public HashSet<int> Seen { get; set; } = [];
}

/// <summary>The rankings whose bands have been mailed.</summary>
public sealed class RankSettlements
{
    public HashSet<int> Settled { get; set; } = [];
}
