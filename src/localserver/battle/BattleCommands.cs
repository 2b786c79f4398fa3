namespace Lanfan.LocalServer;

/// <summary>Fights on request, and the records of fights that have been fought.</summary>
internal static class BattleCommands
{
    /// <summary>A fight of the role's war fleet against the NPC fleet whose team id the request names.</summary>
    [Command]
    public static Down.Pk Pk(Up.Pk request, Role role, World world)
    {
        var team = int.TryParse(request.Id, out var id) ? world.Tables.VxTeam.GetOrDefault(id) : null;
        Refusal.If(team is null, BattleStatus.NoSuchFleet);
        return FightArchive.Fight(world, FightSides.SideOf(role), FightSides.SideOf(team!, world.Tables));
    }

    /// <summary>The client has left the battle scene.</summary>
    [Command]
    public static void PkEnd(Up.PkEnd request)
    {
    }

    /// <summary>A stored fight, to watch again.</summary>
    [Command]
    public static Down.PkLook PkLook(Up.PkLook request, World world) =>
        new()
        {
            PkResult = world.State<FightArchive>().Find(request.FightId)
                ?? throw new Refusal(BattleStatus.UnknownFight),
        };

    /// <summary>Stages a fight against an NPC fleet, which arrives as a push.</summary>
    [Gm("pk")]
    public static void Stage(GmCall call, Role role, World world)
    {
        var team = world.Tables.VxTeam.GetOrDefault(call.Id(call.Args.Count - 1))
            ?? throw new Refusal(BattleStatus.NoSuchFleet);
        role.Push(FightArchive.Fight(world, FightSides.SideOf(role), FightSides.SideOf(team, world.Tables)));
    }
}
