using cfg;
using Messages;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// The ladder of the rank match: one place a rank, without gaps, held by the made-up rivals of the battle group and
/// by the roles, who enter at the bottom. A place is held by <see cref="Rung.Who"/>: a role's number, or the negated
/// team id of a made-up rival.
/// </summary>
public sealed class RankLadder
{
    public List<Rung> Rungs { get; set; } = [];

    /// <summary>The day whose start last noted every role's rank.</summary>
    public DateOnly NotedDay { get; set; }

    public sealed class Rung
    {
        public long Who { get; set; }

        public int Wins { get; set; }

        public int Fights { get; set; }
    }
}

/// <summary>A role's part in the rank match.</summary>
public sealed class RankProgress
{
    public const int RecordsKept = 30;

    /// <summary>The day that the counters count for.</summary>
    public DateOnly Day { get; set; }

    public int FreeUsed { get; set; }

    public int BuyNum { get; set; }

    /// <summary>When the rivals were last drawn anew by the player, in Unix seconds; 0 for never.</summary>
    public long RefreshTime { get; set; }

    /// <summary>Who is on offer, as <see cref="RankLadder.Rung.Who"/>.</summary>
    public List<long> Offers { get; set; } = [];

    /// <summary>The rank at the start of the day; 0 when the role had none.</summary>
    public int NotedRank { get; set; }

    /// <summary>Whether the reward of <see cref="NotedRank"/> has been taken or sent.</summary>
    public bool NotedClaimed { get; set; }

    /// <summary>The role's fights in the rank match, newest first.</summary>
    public List<Down.RaceFightRecord> Records { get; set; } = [];

    /// <summary>When a rival next challenges the role, in Unix milliseconds; 0 until the role is first seen.</summary>
    public long NextChallengeMs { get; set; }
}

/// <summary>The rules of the ladder: places, offers, fights and the daily rewards.</summary>
public static class RankRules
{
    public const int RankFunction = (int)FuncType.挑战排名赛;
    public const string FreeTries = "ranking_free";
    public const string Buys = "ranking_buy";
    public const string Prices = "ranking_price";
    public const string RefreshSeconds = "ranking_refresh";
    public const string WinReward = "ranking_win";
    public const string LossReward = "ranking_loss";
    public const int RewardMail = 2;
    public const string RivalPrefix = "npc";

    private const long MinuteMs = 60_000;

    /// <summary>The battle group whose rivals and bands the ladder is made of.</summary>
    public static BattleGroup GroupOf(World world) =>
        world.Tables.VxBattleGroup.DataList.FirstOrDefault() ?? throw new Refusal(RankStatus.NoLadder);

    /// <summary>The ladder, made once for the world from the made-up rivals, the first the best.</summary>
    public static RankLadder LadderOf(World world)
    {
        if (world.Find<RankLadder>("") is { Rungs.Count: > 0 } known)
            return known;

        var ladder = world.State<RankLadder>();
        var rivals = GroupOf(world).Npclist;
        for (var i = 0; i < rivals.Count; i++)
        {
            // Made-up rivals come with a record of their own: the better the place, the more often they have won.
            var fights = 40 + (i * 7 % 23);
            var share = Math.Max(20, 92 - (i * 60 / Math.Max(1, rivals.Count)));
            ladder.Rungs.Add(new RankLadder.Rung { Who = -rivals[i], Fights = fights, Wins = fights * share / 100 });
        }

        ladder.NotedDay = world.Today;
        return ladder;
    }

    /// <summary>The role's counters of today, its place (at the bottom when new) and the day's settlement.</summary>
    public static RankProgress ProgressOf(Role role)
    {
        var world = role.World;
        Settle(world);
        var ladder = LadderOf(world);
        var progress = role.State<RankProgress>();
        if (ladder.Rungs.All(rung => rung.Who != role.Number))
        {
            ladder.Rungs.Add(new RankLadder.Rung { Who = role.Number });
            progress.NextChallengeMs = world.Now.ToUnixTimeMilliseconds() + FirstChallengeDelayMs(world);
        }

        if (progress.Day != world.Today)
        {
            progress.Day = world.Today;
            progress.FreeUsed = 0;
            progress.BuyNum = 0;
        }

        if (progress.Offers.Count == 0)
            Draw(role, ladder, progress);

        return progress;
    }

    public static int RankOf(RankLadder ladder, long who) => ladder.Rungs.FindIndex(rung => rung.Who == who) + 1;

    /// <summary>Rank 1 always, and as many places around the role as the group offers, most of them above it.</summary>
    public static void Draw(Role role, RankLadder ladder, RankProgress progress)
    {
        var world = role.World;
        var wanted = Math.Max(1, GroupOf(world).Num);
        var own = RankOf(ladder, role.Number);
        var from = Math.Max(2, own - (wanted * 2));
        var above = Enumerable.Range(from, Math.Max(0, own - from))
            .OrderBy(_ => world.Random.Next())
            .Take(wanted)
            .ToList();
        for (var rank = own + 1; above.Count < wanted && rank <= ladder.Rungs.Count; rank++)
        {
            if (rank != 1)
                above.Add(rank);
        }

        progress.Offers.Clear();
        progress.Offers.Add(ladder.Rungs[0].Who);
        progress.Offers.AddRange(above.Where(rank => rank != 1).Order().Select(rank => ladder.Rungs[rank - 1].Who));
    }

    public static Down.RaceGameStatus StatusOf(World world, RankProgress progress) => new()
    {
        LeftNum = Math.Max(0, world.Var(FreeTries) - progress.FreeUsed),
        BuyNum = progress.BuyNum,
        RefreshTime = progress.RefreshTime,
        LastDayRewardGet = IsRewardWaiting(world, progress) ? 0 : 1,
    };

    public static IEnumerable<Down.RaceGameItem> OffersOf(World world, RankLadder ladder, RankProgress progress) =>
        progress.Offers.Select(who => RankOf(ladder, who))
            .Where(rank => rank > 0)
            .Select(rank => Describe(world, ladder, rank));

    /// <summary>The one who holds a place, as the lists show it.</summary>
    public static Down.RaceGameItem Describe(World world, RankLadder ladder, int rank)
    {
        var rung = ladder.Rungs[rank - 1];
        var item = new Down.RaceGameItem
        {
            Rank = rank,
            WinRate = rung.Fights > 0 ? (int)((long)rung.Wins * WireShare.Whole / rung.Fights) : 0,
        };
        if (rung.Who < 0)
        {
            var team = world.Tables.VxTeam.Get((int)-rung.Who);
            var ships = RivalShipsOf(world.Tables, team);
            var top = ships.MaxBy(ship => ship.Row.FightValue);
            item.RoleId = $"{RivalPrefix}{team.Id}";
            item.UserName = team.Name;
            item.Power = (ulong)ships.Sum(ship => (long)ship.Row.FightValue);
            item.TopShip = top.Blueprint?.Id ?? 0;
            item.TopCaptain = top.Captain?.Id ?? 0;
        }
        else if (world.FindRole(rung.Who) is { } role)
        {
            var fleet = WarShipsOf(role);
            var top = fleet.MaxBy(ship => role.SheetOf(ship).Message.Power);
            item.RoleId = $"{role.Number}";
            item.UserName = role.Profile.Name;
            item.Power = role.PowerOf(FleetType.War);
            item.TopShip = top?.ConfigId ?? 0;
            item.TopCaptain = role.Captains.All.MaxBy(captain => captain.Power)?.ConfigId ?? 0;
        }

        return item;
    }

    /// <summary>A made-up rival's ships with the blueprints that they are built to and their captains.</summary>
    public static List<(SingleShip Row, ShipMake? Blueprint, Captain? Captain)> RivalShipsOf(Tables tables, Team team) =>
        [.. team.SingleShip.Where(id => id > 0).Select(tables.VxSingleShip.Get).Select(row => (
            row,
            tables.VxShipMake.DataList.FirstOrDefault(make => make.Type == 1 && make.Shipmodel == row.Model),
            tables.VxCaptain.DataList.FirstOrDefault(captain => captain.Type == 1 && captain.Half == row.Face)))];

    public static List<OwnedShip> WarShipsOf(Role role) =>
        [.. role.Harbour.Seats(FleetType.War).Where(id => id != 0).Select(role.Harbour.Get)];

    /// <summary>The side that fights for whoever holds a place.</summary>
    public static FightSide SideOf(World world, long who) => who < 0
        ? FightSides.SideOf(world.Tables.VxTeam.Get((int)-who), world.Tables)
        : FightSides.SideOf(world.FindRole(who) ?? throw new Refusal(RankStatus.UnknownRival));

    public static string NameOf(World world, long who) => who < 0
        ? world.Tables.VxTeam.Get((int)-who).Name
        : world.FindRole(who)?.Profile.Name ?? "";

    /// <summary>
    /// Fights the challenger against the holder of a place. A win over a better place swaps the two; both sides keep a
    /// record when they are roles.
    /// </summary>
    public static (Down.Pk Record, bool Won) Fight(World world, long challenger, long defender)
    {
        var ladder = LadderOf(world);
        var oldChallenger = RankOf(ladder, challenger);
        var oldDefender = RankOf(ladder, defender);
        var record = FightArchive.Fight(world, SideOf(world, challenger), SideOf(world, defender));
        var won = record.WinId == record.Fighter1.Id;
        var rungs = (ladder.Rungs[oldChallenger - 1], ladder.Rungs[oldDefender - 1]);
        rungs.Item1.Fights++;
        rungs.Item2.Fights++;
        (won ? rungs.Item1 : rungs.Item2).Wins++;
        var swapped = won && oldDefender < oldChallenger;
        if (swapped)
            (ladder.Rungs[oldChallenger - 1], ladder.Rungs[oldDefender - 1]) = (rungs.Item2, rungs.Item1);

        var fightTime = world.Now.ToUnixTimeMilliseconds();
        Note(world, challenger, new Down.RaceFightRecord
        {
            FightId = record.FightId,
            FightTime = fightTime,
            RivalName = NameOf(world, defender),
            OldRank = oldChallenger,
            NewRank = swapped ? oldDefender : 0,
            InitAttack = 1,
            IsWinner = won ? 1 : 0,
        });
        Note(world, defender, new Down.RaceFightRecord
        {
            FightId = record.FightId,
            FightTime = fightTime,
            RivalName = NameOf(world, challenger),
            OldRank = oldDefender,
            NewRank = swapped ? oldChallenger : 0,
            InitAttack = 0,
            IsWinner = won ? 0 : 1,
        });
        return (record, won);
    }

    private static void Note(World world, long who, Down.RaceFightRecord record)
    {
        if (who < 0 || world.FindRole(who) is not { } role)
            return;

        var records = role.State<RankProgress>().Records;
        records.Insert(0, record);
        if (records.Count > RankProgress.RecordsKept)
            records.RemoveRange(RankProgress.RecordsKept, records.Count - RankProgress.RecordsKept);
    }

    /// <summary>The records as the client gets them: a fight that the archive no longer holds cannot be watched.</summary>
    public static IEnumerable<Down.RaceFightRecord> RecordsOf(World world, RankProgress progress)
    {
        var archive = world.State<FightArchive>();
        return progress.Records.Select(record =>
        {
            var shown = record.Clone();
            if (archive.Find(record.FightId) is null)
                shown.FightId = "";

            return shown;
        });
    }

    /// <summary>The band that covers a rank, or null.</summary>
    public static RankRewardBean? BandOf(World world, int rank) => rank < 1
        ? null
        : GroupOf(world).RankRewardList.LastOrDefault(band => band.Ranking.Count >= 2
            ? band.Ranking[0] <= rank && rank <= band.Ranking[1]
            : band.Ranking.Count == 1 && band.Ranking[0] == rank);

    public static bool IsRewardWaiting(World world, RankProgress progress) =>
        !progress.NotedClaimed && BandOf(world, progress.NotedRank) is { Rewards.Count: > 0 };

    public static IEnumerable<Down.IdNumType> ToMessages(RankRewardBean? band) =>
        band?.Rewards.Select(reward => ((Amount)reward).ToMessage()) ?? [];

    /// <summary>
    /// At the first call of a new day, notes every role's rank for its daily reward; a reward of the day before that
    /// was not taken goes by mail.
    /// </summary>
    public static void Settle(World world)
    {
        var ladder = LadderOf(world);
        if (ladder.NotedDay == world.Today)
            return;

        ladder.NotedDay = world.Today;
        for (var rank = 1; rank <= ladder.Rungs.Count; rank++)
        {
            var who = ladder.Rungs[rank - 1].Who;
            if (who < 0 || world.FindRole(who) is not { } role)
                continue;

            var progress = role.State<RankProgress>();
            if (IsRewardWaiting(world, progress))
                MailReward(role, progress.NotedRank);

            progress.NotedRank = rank;
            progress.NotedClaimed = false;
        }
    }

    private static void MailReward(Role role, int rank)
    {
        var template = role.World.Tables.VxMail.GetOrDefault(RewardMail);
        var letter = new Letter
        {
            ConfigId = RewardMail,
            Sender = "排名赛",
            Title = template?.Title ?? "",
            Text = template?.Text ?? "",
        };
        letter.IntArgs.Add(rank);
        letter.Attachments.AddRange(ToMessages(BandOf(role.World, rank)));
        role.Send(letter);
    }

    /// <summary>Now and then a rival from a few places below challenges an online role.</summary>
    public static void ChallengeNowAndThen(World world)
    {
        var now = world.Now.ToUnixTimeMilliseconds();
        foreach (var role in world.OnlineRoles)
        {
            var progress = role.State<RankProgress>();
            if (progress.NextChallengeMs == 0 || now < progress.NextChallengeMs)
                continue;

            progress.NextChallengeMs = now + ((20 + world.Random.Next(0, 40)) * MinuteMs);
            var ladder = LadderOf(world);
            var own = RankOf(ladder, role.Number);
            var rivals = Enumerable.Range(own + 1, Math.Max(0, Math.Min(5, ladder.Rungs.Count - own)))
                .Select(rank => ladder.Rungs[rank - 1].Who)
                .Where(who => who < 0)
                .ToList();
            if (own < 1 || rivals.Count == 0 || WarShipsOf(role).Count == 0)
                continue;

            Fight(world, rivals[world.Random.Next(rivals.Count)], role.Number);
        }
    }

    private static long FirstChallengeDelayMs(World world) => (40 + world.Random.Next(0, 20)) * MinuteMs;
}
