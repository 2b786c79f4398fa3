using cfg;
using Messages;

namespace Lanfan.LocalServer;

/// <summary>
/// The made-up hunters who sail with the players against the sea's bosses: drawn for each window, they strike the
/// boss that is out on the world's tick, at a pace that sinks the last boss of the chain a little before the window
/// ends, so that a player who comes late still finds a boss to strike.
/// </summary>
public static class SeaBossHunters
{
    public const int Hunters = 6;

    private const int HunterShareLow = 100;
    private const int HunterShareHigh = 200;

    /// <summary>The hunters' pace sinks the last boss this part of the window before its end.</summary>
    private const int FinishBeforeEndParts = 12;

    private const string HunterPrefix = "hunter";

    /// <summary>
    /// The next boss comes out when its time has come, and the hunters strike the one that is out: each strike takes
    /// the hunter's part of the pace over the time since its last.
    /// </summary>
    [On]
    public static void Hunt(WorldTick tick, World world)
    {
        var hunt = SeaBossWindow.HuntOf(world);
        if (SeaBossWindow.StatusOf(world) != SeaBossHuntState.Running
            || hunt.Bosses.Find(boss => boss.Status == SeaBossState.Present) is not { } quarry)
        {
            return;
        }

        var row = world.Tables.VxBossChallenge.Get(quarry.BossId);
        var now = world.NowMs();
        var pace = PaceOf(world, hunt, quarry, now);
        var weights = Math.Max(1, hunt.Hunters.Sum(hunter => Math.Max(1, hunter.Share)));
        var cameOut = quarry.ShowTime * 1000;
        var struck = false;
        foreach (var hunter in hunt.Hunters)
        {
            if (quarry.Status != SeaBossState.Present)
                break;

            if (hunter.NextMs == 0 || hunter.NextMs < cameOut)
                hunter.NextMs = now + world.Random.Next(1, Math.Max(2, row.Damageinterval)) * 1000L;

            if (now < hunter.NextMs)
                continue;

            var since = Math.Max(hunter.LastMs, cameOut);
            hunter.LastMs = now;
            hunter.NextMs = now + (Math.Max(1, row.Damageinterval) * 1000L) + world.Random.Next(0, 3000);
            var part = Math.Max(1, hunter.Share) / (double)weights;
            var damage = (long)Math.Ceiling(pace * Math.Max(0, now - since) / 1000 * part);
            SeaBossSinking.Strike(world, hunt, quarry, hunter.Id, 0, hunter.Name, hunter.Ship, damage);
            struck = true;
        }

        if (struck)
            SeaBossView.Tell(world, quarry);
    }

    /// <summary>The hunters of a window, drawn from the window itself, so that a new window leaves the world's dice to the rest.</summary>
    public static List<SeaBossHunt.Hunter> Draw(World world, long begin)
    {
        var random = new Random((int)(begin % int.MaxValue));
        var names = world.Tables.VxPlayerName.DataList;
        var ships = world.Tables.VxShipMake.DataList.Where(ship => ship.Type == 1).Select(ship => ship.Id).ToList();
        var hunters = new List<SeaBossHunt.Hunter>();
        for (var i = 0; i < Hunters && names.Count > 0; i++)
        {
            var (a, b, c) = (names[(i * 3) % names.Count], names[(i * 5 + 2) % names.Count], names[(i * 7 + 1) % names.Count]);
            hunters.Add(new SeaBossHunt.Hunter
            {
                Id = $"{HunterPrefix}{i + 1}",
                Name = i % 2 == 0 ? a.Male1st + b.Male2nd + c.Male3rd : a.Female1st + b.Female2nd + c.Female3rd,
                Ship = ships.Count == 0 ? 0 : ships[random.Next(ships.Count)],
                Share = random.Next(HunterShareLow, HunterShareHigh + 1),
            });
        }

        return hunters;
    }

    /// <summary>
    /// The hit points a second that the hunters take together off the boss that is out: what is left of the chain,
    /// in bosses, over the time left until its planned end less the waits for the bosses still to come.
    /// </summary>
    private static double PaceOf(World world, SeaBossHunt hunt, SeaBossHunt.Quarry quarry, long nowMs)
    {
        var (begin, end) = SeaBossWindow.WindowOf(SeaBossWindow.InOrder(world.Tables)[0], world.Now);
        var finish = (end - ((end - begin) / FinishBeforeEndParts)) * 1000;
        var after = hunt.Bosses.Count - hunt.Bosses.IndexOf(quarry) - 1;
        var bossesLeft = (quarry.Hp / (double)quarry.MaxHp) + after;
        var secondsLeft = (finish - nowMs - (after * SeaBossCommands.NextBossAfterSeconds * 1000L)) / 1000.0;
        return secondsLeft < 1 ? quarry.MaxHp * bossesLeft : quarry.MaxHp * bossesLeft / secondsLeft;
    }
}
