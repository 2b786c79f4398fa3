using cfg;
using Messages;

namespace Lanfan.LocalServer;

/// <summary>
/// The sea bosses' hunt as the client is told of it: the window and its bosses, each with its ranking of who dealt
/// what and the role's own place in it, and the boss that is out among the fleets in a role's sight.
/// </summary>
public static class SeaBossView
{
    /// <summary>Whole health, and a whole ranking's damage, are this many parts.</summary>

    private const int ListedDealers = 20;
    private const string IdPrefix = "boss";

    /// <summary>The hunt as a role sees it: the window, and each boss with its ranking and the role's place in it.</summary>
    public static Down.GonghaiBossUI Describe(World world, Role? role = null)
    {
        var reply = new Down.GonghaiBossUI();
        var bosses = SeaBossWindow.InOrder(world.Tables);
        if (bosses.Count == 0)
            return reply;

        var hunt = SeaBossWindow.HuntOf(world);
        var (begin, end) = SeaBossWindow.WindowOf(bosses[0], world.Now);
        reply.ActivityBegin = begin;
        reply.ActivityEnd = end;
        reply.ActivityStatus = SeaBossWindow.StatusOf(world);
        reply.BossList.Add(hunt.Bosses.Select(quarry => InfoOf(quarry, role)));

        // The list opens on the boss that is out, else on the next to come, else on the last one sunk.
        var current = hunt.Bosses.Find(boss => boss.Status == SeaBossState.Present)
            ?? hunt.Bosses.Find(boss => boss.Status == SeaBossState.Waiting)
            ?? hunt.Bosses.LastOrDefault();
        reply.CurrentBossId = current?.BossId ?? bosses[0].Id;
        return reply;
    }

    /// <summary>The boss that is out, while its window runs, at its place.</summary>
    public static IEnumerable<Down.SceneUserInfo> InSight(World world, int mapId, SeaLanes.Spot here, float range)
    {
        if (SeaBossWindow.StatusOf(world) != SeaBossHuntState.Running
            || SeaBossWindow.HuntOf(world).Bosses.Find(boss => boss.Status == SeaBossState.Present) is not { } quarry)
        {
            yield break;
        }

        var boss = world.Tables.VxBossChallenge.Get(quarry.BossId);
        var team = world.Tables.VxTeam.Get(boss.Teamid);
        if (team.Bornmap != mapId || SeaBossCommands.PlaceOf(world, boss) is not { } at || SeaCourse.Distance(at, here) > range)
            yield break;

        yield return new Down.SceneUserInfo
        {
            RoleId = $"{IdPrefix}{boss.Id}",
            Name = team.Name,
            Foo = 1,
            TeamId = team.Id,
            SceneInfo = new Down.SceneData { SceneType = SeaCourse.SeaScene, MapId = mapId, Pos = new() { X = at.X, Y = at.Y } },
            Power = (ulong)SeaRaiders.PowerOf(world, team),
            HpPercent = HealthOf(quarry),
        };
    }

    /// <summary>Tells every role on the public sea how the boss stands, each with its own place in the ranking.</summary>
    public static void Tell(World world, SeaBossHunt.Quarry quarry)
    {
        foreach (var role in world.OnlineRoles.Where(role => role.Voyage.MapId == SeaBossCommands.PublicSea))
            role.Push(InfoOf(quarry, role));
    }

    /// <summary>A boss as the client is told of it.</summary>
    public static Down.GonghaiBossInfo InfoOf(SeaBossHunt.Quarry quarry, Role? role)
    {
        var info = new Down.GonghaiBossInfo
        {
            BossId = quarry.BossId,
            HpPercent = HealthOf(quarry),
            ShowTime = quarry.ShowTime,
            BossStatus = quarry.Status,
            LastHitRoleId = quarry.LastHitId,
            LastHitUserName = quarry.LastHitName,
        };
        var total = quarry.TotalDamage;
        var ranked = quarry.Ranked();
        for (var i = 0; i < ranked.Count; i++)
        {
            var dealer = ranked[i];
            var share = ShareOf(dealer.Damage, total);
            if (i < ListedDealers)
            {
                info.DmgList.Add(new Down.BossDamage
                {
                    RoleId = dealer.Id,
                    User = dealer.Name,
                    Rank = i + 1,
                    Damage = dealer.Damage,
                    DamagePercent = share,
                    FirstBattleShip = dealer.Ship,
                });
            }

            if (role is not null && dealer.RoleNumber == role.Number)
                (info.SelfRank, info.SelfDamage, info.SelfDamagePercent) = (i + 1, dealer.Damage, share);
        }

        return info;
    }

    private static int ShareOf(long damage, long total) => total <= 0 ? 0 : (int)(damage * WireShare.Whole / total);

    private static int HealthOf(SeaBossHunt.Quarry quarry) =>
        quarry.MaxHp <= 0 ? 0 : (int)Math.Ceiling(quarry.Hp * (double)WireShare.Whole / quarry.MaxHp);
}
