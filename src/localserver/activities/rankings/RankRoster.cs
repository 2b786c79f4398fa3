using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// The made-up sailors of one ranking, made once for the world from the ranking's seed. Each heads for a score of its
/// own by the end and gets there at a pace of its own, so that places change hands as the clock goes on.
/// </summary>
public sealed class RankRoster
{
    public List<Rival> Rivals { get; set; } = [];

    public sealed class Rival
    {
        public string Name { get; set; } = "";

        public string Server { get; set; } = "";

        /// <summary>The score at the end.</summary>
        public long Final { get; set; }

        /// <summary>How the score follows the time gone: the fraction gone to this power, in hundredths.</summary>
        public int Pace { get; set; } = 100;

        /// <summary>The score when a fraction of the run has gone.</summary>
        public long ScoreAt(double gone) => (long)Math.Floor(Final * Math.Pow(Math.Clamp(gone, 0, 1), Pace / 100.0));
    }

    private const int LeastPace = 70;
    private const int MostPace = 150;
    private const double Spread = 0.15;

    /// <summary>The ranking's rivals, made when first asked for.</summary>
    public static RankRoster Of(World world, RankActivity activity)
    {
        var key = $"{activity.Id}";
        if (world.Find<RankRoster>(key) is { } known)
            return known;

        var roster = world.State<RankRoster>(key);
        var random = new Random(activity.Id * 7919 + WorldCalendar.FirstDayOf(world).DayNumber);
        var names = world.Tables.VxPlayerName.DataList;
        for (var i = 0; i < activity.Rivals && names.Count > 0; i++)
        {
            var male = random.Next(2) == 0;
            var (first, second, third) = (Any(), Any(), Any());
            var share = 1 - (double)i / Math.Max(activity.Rivals, 1);
            roster.Rivals.Add(new Rival
            {
                Name = male
                    ? first.Male1st + second.Male2nd + third.Male3rd
                    : first.Female1st + second.Female2nd + third.Female3rd,
                Server = activity.Servers[random.Next(activity.Servers.Count)],
                Final = Math.Max(1, (long)(activity.TopScore * share * (1 - Spread * random.NextDouble()))),
                Pace = random.Next(LeastPace, MostPace + 1),
            });
        }

        return roster;

        PlayerName Any() => names[random.Next(names.Count)];
    }
}
